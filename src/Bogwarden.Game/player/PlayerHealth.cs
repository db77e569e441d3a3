using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's health: maximum and regeneration from the stat block, a short cooldown between hits, shield
/// charges that each absorb one hit, resistance, and a softened blow when a hit would leave the player nearly
/// dead. Apples picked up are counted here.
/// </summary>
public sealed class PlayerHealth : Health, IPlayerHealthReadout, IStatChangeTriggerSource
{
    public const string REACH_200_MAX_HEALTH_ACHIEVEMENT = "Reach200MaxHealth";
    public const string COLLECT_20_APPLES_ACHIEVEMENT = "Collect20ApplesOneRun";
    public const string SHIELD_BREAK_TRIGGER = "Break";

    private const float ACHIEVEMENT_MAX_HEALTH = 200f;
    private const int ACHIEVEMENT_APPLES = 20;

    /// <summary>Seconds after a hit during which further hits are dropped.</summary>
    public float takeDamageCooldown = 0.1f;

    /// <summary>A hit that would leave this share of the maximum or less is softened.</summary>
    public float lowHealthFractionThreshold = 0.15f;

    public float lowHealthDamageMultiplier = 0.5f;

    /// <summary>Regeneration R heals R / (R + this) per second, so no amount ever reaches one point a second.</summary>
    public float regenIncreaseFactor = 5f;

    /// <summary>The shield bubble, drawn while charges remain; its object may carry the shield's hit flash.</summary>
    public SpriteRenderer? shieldSprite;

    /// <summary>Plays the shield's "Break" trigger when the last charge goes.</summary>
    public Animator? shieldAnimator;

    /// <summary>Extra seconds without hits after a shield absorbs one.</summary>
    public float shieldDamageInvulnerabilityDuration = 1f;

    private double m_lastTimeDamageTaken = double.NegativeInfinity;
    private float m_extraInvulernableDuration;
    private float m_regenFrequency = 1f;
    private float m_regenCountdown;
    private int m_shieldHealth;
    private int m_numApplesCollected;
    private FeedbackPlayer? m_shieldHitFlash;

    /// <summary>Raised by an apple when the player picks it up.</summary>
    public GameEvent onAppleCollected { get; } = new();

    /// <summary>True once any hit got past the cooldown and the shield this run (read at the win).</summary>
    public bool TookAnyDamage { get; private set; }

    /// <summary>Shield charges left.</summary>
    public int ShieldHealth => m_shieldHealth;

    public int NumApplesCollected => m_numApplesCollected;

    protected override void Start()
    {
        var stats = PlayerStats.Instance;
        maxHealth = GetMaxHealthStat();
        base.Start();
        m_shieldHitFlash = shieldSprite?.GetComponent<FeedbackPlayer>();
        RefreshShieldSprite();
        stats.AddStatChangeCallback(OnMaxHealthChanged, StatType.MaxHealth);
        onAppleCollected.AddListener(CountApple);
    }

    protected override void Update()
    {
        // A body on the floor waiting for the continue must not get back up by itself.
        if (!IsAlive) return;
        m_regenCountdown -= World.Time.DeltaTime;
        if (m_regenCountdown > 0f) return;
        m_regenCountdown = m_regenFrequency;
        float regen = PlayerStats.Instance.GetBaseAdd(StatType.HealthRegen);
        if (regen > 0f) RegenHealth(regen / (regen + regenIncreaseFactor));
    }

    /// <summary>The maximum the stat block gives: base plus modifier of MaxHealth, never below 1.</summary>
    public float GetMaxHealthStat() => MathF.Max(PlayerStats.Instance.GetBaseAdd(StatType.MaxHealth), 1f);

    /// <summary>
    /// An enemy's hit: dropped inside the cooldown; otherwise a shield charge absorbs it, or it is scaled by
    /// resistance, halved when it would leave the player nearly dead, and taken (at least the minimum damage).
    /// </summary>
    public override void TakeDamage(float a_damageAmount)
    {
        if (!IsAlive) return;
        double now = World.Time.Time;
        if (now < m_lastTimeDamageTaken + takeDamageCooldown + m_extraInvulernableDuration) return;
        m_lastTimeDamageTaken = now;

        if (m_shieldHealth > 0 && !IsInvincible)
        {
            AbsorbWithShield();
            return;
        }

        TookAnyDamage = true;
        float resistance = PlayerStats.Instance.GetStatModifier(StatType.Resistance);
        float damage = resistance > 0f ? a_damageAmount / (1f + resistance) : a_damageAmount * (1f + MathF.Abs(resistance));
        if ((CurrentHealth - damage) / maxHealth <= lowHealthFractionThreshold) damage *= lowHealthDamageMultiplier;
        m_extraInvulernableDuration = 0f;
        base.TakeDamage(damage);
    }

    /// <summary>Adds shield charges (negative amounts take them away); the shield shows while any remain.</summary>
    public void AddShieldHealth(int a_amount)
    {
        m_shieldHealth += a_amount;
        RefreshShieldSprite();
    }

    bool IStatChangeTriggerSource.RaisesStatChangeTrigger(StatChangeType a_kind) => a_kind == StatChangeType.OnApplePickup;

    bool IStatChangeTriggerSource.HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
    {
        if (a_kind != StatChangeType.OnApplePickup) return false;
        onAppleCollected.AddListener(a_onTriggered);
        return true;
    }

    private void AbsorbWithShield()
    {
        m_shieldHealth--;
        m_extraInvulernableDuration = shieldDamageInvulnerabilityDuration;
        onDamaged.Invoke(0f);
        if (m_shieldHealth > 0)
        {
            m_shieldHitFlash?.Play();
            return;
        }
        shieldAnimator?.SetTrigger(SHIELD_BREAK_TRIGGER);
        StartRoutine(HideShieldAfterBreak());
    }

    private IEnumerator HideShieldAfterBreak()
    {
        yield return new WaitForSeconds(m_shieldHitFlash?.Length ?? 0f);
        // A charge bought while the bubble was breaking keeps it up.
        if (m_shieldHealth <= 0) RefreshShieldSprite();
    }

    private void RefreshShieldSprite()
    {
        if (shieldSprite.IsAlive()) shieldSprite!.Enabled = m_shieldHealth > 0;
    }

    private void OnMaxHealthChanged()
    {
        float newMax = GetMaxHealthStat();
        float oldMax = maxHealth;
        maxHealth = newMax;
        if (newMax > oldMax) RegenHealth(newMax - oldMax);
        if (newMax < CurrentHealth) CurrentHealth = newMax;
        if (newMax >= ACHIEVEMENT_MAX_HEALTH) CompleteAchievement(REACH_200_MAX_HEALTH_ACHIEVEMENT);
    }

    private void CountApple()
    {
        m_numApplesCollected++;
        if (m_numApplesCollected == ACHIEVEMENT_APPLES) CompleteAchievement(COLLECT_20_APPLES_ACHIEVEMENT);
    }

    private void CompleteAchievement(string a_name) => World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(a_name);
}
