using System.Globalization;
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One equipped weapon. It attacks by itself: after its cooldown it switches on a number of hitboxes, lets them
/// move and hit, and starts the cooldown again either at once (pooled hitboxes) or once the last of its own
/// hitboxes has gone. Its base values are scaled by the player's stat modifiers plus the weapon's own modifiers,
/// which only its level-up rewards raise.
/// <para>
/// An attack is a small state machine rather than a routine, so attacking allocates nothing. It keeps a
/// routine's timing: it runs at once up to the first group delay, and its later steps come after the frame's
/// updates, a delayed group in the first later frame whose game time has reached the delay.
/// </para>
/// </summary>
public sealed class PlayerWeapon : Behaviour
{
    public const float MIN_DAMAGE = 1f;
    public const int MIN_AMOUNT = 1;
    public const int MIN_PIERCING = 0;
    public const int CREDITS_REQUIRED_INCREASE_PER_LEVEL = 1;
    public const int MAX_LEVEL = 5;
    public const string TRIPLE_CRIT_ACHIEVEMENT = "HitTripleCrit";

    // The crit roll never draws the very ends, so a chance of exactly 0 never crits and exactly 1 always does.
    private const float MIN_CRIT_ROLL = 0.00001f;
    private const float MAX_CRIT_ROLL = 0.99999f;
    private const float FIRST_ATTACK_DELAY = 0.1f;
    private const float MIN_GROUP_DELAY = 0.0001f;
    private const int START_CREDITS_REQUIRED = 2;

    public WeaponType weaponType;
    public Sprite? weaponSprite;
    public RotationType rotationType;
    public float rotationOffset;
    public WeaponLevelRewardsPairList? levelUpRewardOptionsSO;
    public bool consistentHitboxLookDirection;
    public bool cooldownStartsImmediately;
    /// <summary>Pooled hitbox handed out for every hitbox of an attack; only with <see cref="cooldownStartsImmediately"/>.</summary>
    public Template? hitboxTemplate;
    public float baseCritChance;
    public float baseCritDamageMultiplier = 1.5f;
    public float baseDamage = 5f;
    public float baseFrequency = 1.5f;
    public float baseDuration = 0.3f;
    public float baseAmount = 1f;
    public int basePiercing = 999;
    public float baseSpeed;
    public float baseAttackSize = 1f;
    public float baseKnockback = 0.2f;
    public float subsequentHitboxDelay = 0.1f;
    public int numHitboxesBeforeDelay = 1;
    public string weaponDescription = "";

    private readonly List<PlayerAttackHitbox> m_attackHitboxes = new();
    private readonly List<WeaponLevelRewardsPair> m_levelUpRewards = new();
    private readonly Dictionary<StatType, float> m_statModifiers = new(40);
    private readonly Action<GameObject> m_damageEnemy;
    private PlayerStats? m_playerStats;
    private PlayerMovement? m_owner;
    private WeaponCooldownUI? m_cooldownUI;
    private DamageNumberSpawner? m_damageNumbers;
    // Seconds between groups of hitboxes, fixed when the weapon wakes; null for none.
    private float? m_groupDelay;
    private AttackStep m_attackStep;
    private int m_attackAmount;
    private int m_nextHitboxIndex;
    private Vector2 m_attackDirection;
    private double m_groupResumeAt;
    private int m_attackStepFrame;
    private bool m_anyHitboxWasActive;
    private float m_cooldownCountdown = FIRST_ATTACK_DELAY;
    private float m_currentCooldownTotal;
    private bool m_isActive;
    private int m_currentLevel;
    private int m_levelCredits;
    private int m_levelCreditsRequired = START_CREDITS_REQUIRED;
    private int m_numHitboxesSinceDelay;

    public PlayerWeapon() => m_damageEnemy = DamageEnemy;

    private enum AttackStep
    {
        None,
        DelayingGroup,
        WaitingForHitboxes,
    }

    /// <summary>True on every equipped copy; false on a template's kept prototype, which never wakes.</summary>
    public bool IsOwned { get; private set; }

    /// <summary>Damage dealt so far, counting each hit in full even past the enemy's remaining health.</summary>
    public float TotalDamage { get; private set; }

    /// <summary>Game time at which the weapon was equipped.</summary>
    public float TimeEquipt { get; private set; }

    public WeaponType WeaponType => weaponType;
    public Sprite? WeaponSprite => weaponSprite;
    public int CurrentLevel => m_currentLevel;
    public int LevelCredits => m_levelCredits;
    public int LevelCreditsRequired => m_levelCreditsRequired;
    public bool IsMaxLevel => m_currentLevel >= MAX_LEVEL;
    public float BaseAmount => baseAmount;
    public int BasePiercing => basePiercing;
    public float BaseCritMultiplier => baseCritDamageMultiplier;
    public string Description => weaponDescription;

    /// <summary>True while an attack runs (from its start until its cooldown begins again).</summary>
    public bool IsAttacking => m_isActive;

    /// <summary>Seconds until the next attack may start; keeps falling during an attack.</summary>
    public float CooldownCountdown => m_cooldownCountdown;

    /// <summary>Length of the cooldown last started.</summary>
    public float CurrentCooldownTotal => m_currentCooldownTotal;

    /// <summary>The slot of the owned-weapons bar showing this weapon; null when the bar had none left.</summary>
    public WeaponCooldownUI? CooldownUI => m_cooldownUI;

    /// <summary>The weapon's own hitboxes, in child order (empty for weapons that take theirs from a pool).</summary>
    public IReadOnlyList<PlayerAttackHitbox> AttackHitboxes => m_attackHitboxes;

    /// <summary>Level-up pairs still to come; the next level's pair first.</summary>
    public IReadOnlyList<WeaponLevelRewardsPair> RemainingLevelUpRewards => m_levelUpRewards;

    public float TotalDps => TotalDamage / ((float)World.Time.Time + 0.001f - TimeEquipt);

    public float CurrentAmountMod => GetWeaponStatModifier(StatType.Amount);
    public float CurrentCritChanceMod => GetWeaponStatModifier(StatType.CritChance);
    public float CurrentCritDamageMod => GetWeaponStatModifier(StatType.CritDamage);
    public float CurrentDamageMod => GetWeaponStatModifier(StatType.Damage);
    public float CurrentFrequencyMod => GetWeaponStatModifier(StatType.AttackFrequency);
    public float CurrentDurationMod => GetWeaponStatModifier(StatType.AttackDuration);
    public float CurrentPiercingMod => GetWeaponStatModifier(StatType.Piercing);
    public float CurrentProjectileSpeedMod => GetWeaponStatModifier(StatType.ProjectileSpeed);
    public float CurrentSizeMod => GetWeaponStatModifier(StatType.AttackSize);
    public float CurrentKnockbackMod => GetWeaponStatModifier(StatType.Knockback);

    protected override void Awake()
    {
        if (levelUpRewardOptionsSO != null) m_levelUpRewards.AddRange(levelUpRewardOptionsSO.RewardsList);
        foreach (StatType stat in Enum.GetValues<StatType>())
            if (stat != StatType.None) m_statModifiers[stat] = 0f;

        GetComponentsInChildren(m_attackHitboxes, includeInactive: true);
        var player = PlayerComponents.Instance;
        m_owner = player.PlayerMovement;
        m_playerStats = PlayerStats.Instance;
        IsOwned = true;
        for (int i = 0; i < m_attackHitboxes.Count; i++) m_attackHitboxes[i].GameObject.SetActive(false);
        if (subsequentHitboxDelay > MIN_GROUP_DELAY) m_groupDelay = subsequentHitboxDelay;
    }

    protected override void Start()
    {
        m_damageNumbers = DamageNumberSpawner.InstanceIfPresent;
        for (int i = 0; i < m_attackHitboxes.Count; i++) m_attackHitboxes[i].Init(i + 1, this);
    }

    protected override void OnDestroy()
    {
        // The hitboxes were moved under the player's hitbox root, so they do not go with the weapon by themselves.
        for (int i = 0; i < m_attackHitboxes.Count; i++)
            if (m_attackHitboxes[i].IsAlive()) Destroy(m_attackHitboxes[i].GameObject);
        m_attackHitboxes.Clear();
    }

    protected override void Update()
    {
        if (GameStateManager.Instance.IsPaused) return;
        if (m_owner != null)
        {
            if (rotationType == RotationType.Horizontal) UpdateRotation(m_owner.HorizontalAngle + rotationOffset);
            else if (rotationType == RotationType.AllDirections) UpdateRotation(m_owner.LookAngle + rotationOffset);
        }
        if (!m_isActive && m_cooldownCountdown < 0f) StartAttack();
        m_cooldownCountdown -= World.Time.DeltaTime;
        if (m_cooldownUI != null)
            m_cooldownUI.SetCooldownFill(m_currentCooldownTotal > 0f ? Math.Clamp(1f - m_cooldownCountdown / m_currentCooldownTotal, 0f, 1f) : 1f);
    }

    protected override void LateUpdate()
    {
        if (m_attackStep == AttackStep.None || World.Time.FrameCount <= m_attackStepFrame) return;
        if (m_attackStep == AttackStep.DelayingGroup)
        {
            if (World.Time.Time >= m_groupResumeAt) ContinueAttack();
            return;
        }
        // The check is taken in one frame and acted on in the next, so the cooldown starts the frame after the
        // last hitbox has ended.
        if (m_anyHitboxWasActive)
        {
            m_anyHitboxWasActive = AnyHitboxActive(m_attackAmount);
            m_attackStepFrame = World.Time.FrameCount;
            return;
        }
        m_attackStep = AttackStep.None;
        StartCooldown();
        m_isActive = false;
    }

    // Switched off mid-attack, the attack stops where it is, as a routine would.
    protected override void OnDisable() => m_attackStep = AttackStep.None;

    public float GetWeaponStatModifier(StatType a_type) => m_statModifiers.GetValueOrDefault(a_type);

    /// <summary>Adds <paramref name="a_change"/> to the weapon's own modifier for the stat.</summary>
    public void SetWeaponStatModifier(StatType a_type, float a_change)
    {
        if (!m_statModifiers.ContainsKey(a_type))
        {
            Log.Warning($"Tried to change the weapon stat {a_type}, which weapons do not have", this);
            return;
        }
        m_statModifiers[a_type] += a_change;
    }

    /// <summary>The weapon's own modifier plus the player's, unclamped.</summary>
    public float GetTotalStatModifier(StatType a_type) =>
        m_playerStats != null ? m_playerStats.GetWeaponTotalModifier(a_type, GetWeaponStatModifier(a_type)) : GetWeaponStatModifier(a_type);

    public MinMaxValue GetStatLimit(StatType a_type)
    {
        var info = PlayerStat.GetStatInfo(a_type);
        return new MinMaxValue(info.MinLimit, info.MaxLimit);
    }

    /// <summary>The total modifier clamped into the stat's limits.</summary>
    public float GetTotalCappedStat(StatType a_type) => PlayerStat.GetStatInfo(a_type).GetClampedValue(GetTotalStatModifier(a_type));

    /// <summary>The percentage rule on <paramref name="a_baseValue"/> with the capped total modifier.</summary>
    public float GetTotalModifiedStat(float a_baseValue, StatType a_type) =>
        PlayerStats.GetPercentageStatResult(a_baseValue, GetTotalCappedStat(a_type));

    /// <summary>Called by each hitbox's initialisation: its confirmed hits become this weapon's damage.</summary>
    public void RegisterHitboxHits(PlayerAttackHitbox a_hitbox) => a_hitbox.onHit.AddListener(m_damageEnemy);

    /// <summary>One confirmed hit: damage with crits, knockback, the running total and a damage number.</summary>
    public void DamageEnemy(GameObject a_enemyObject)
    {
        if (!a_enemyObject.IsAlive()) return;
        float damage = MathF.Max(GetTotalModifiedStat(baseDamage, StatType.Damage), MIN_DAMAGE);
        int crits = RollCrits(baseCritChance + GetTotalStatModifier(StatType.CritChance));
        if (crits == 3) CompleteAchievement(TRIPLE_CRIT_ACHIEVEMENT);
        float bonus = MathF.Max(GetTotalModifiedStat(baseCritDamageMultiplier - 1f, StatType.CritDamage), 0f);
        damage *= 1f + bonus * crits;

        a_enemyObject.GetComponent<Health>()?.TakeDamage(damage);
        a_enemyObject.GetComponent<Enemy>()?.TakeKnockback(GetTotalModifiedStat(baseKnockback, StatType.Knockback));
        TotalDamage += damage;
        if (m_damageNumbers.IsAlive()) m_damageNumbers!.SpawnDamageNumber(a_enemyObject.Transform.Position, damage, crits);
    }

    /// <summary>
    /// Crits stack: each chance of 1 or more is a sure crit, and what is left below 1 may give one more. The loop
    /// stops at the first failed roll or once the chance is used up.
    /// </summary>
    public static int RollCrits(float a_chance)
    {
        int crits = 0;
        do
        {
            if (a_chance < GameRandom.Shared.Range(MIN_CRIT_ROLL, MAX_CRIT_ROLL)) break;
            a_chance -= 1f;
            crits++;
        } while (a_chance > 0f);
        return crits;
    }

    /// <summary>Called by <see cref="WeaponManager.AddWeapon"/> right after the copy is made; the popup flag is not used.</summary>
    public void OnEquipt(bool a_showPopup)
    {
        TimeEquipt = (float)World.Time.Time;
        m_cooldownUI = OwnedWeaponsUI.InstanceIfPresent?.FillSlot(weaponSprite);
        m_cooldownUI?.SetLevelText("");
    }

    /// <summary>One more copy of this weapon was collected; enough of them gain a level.</summary>
    public void AddLevelCredit()
    {
        if (m_levelUpRewards.Count == 0) return;
        m_levelCredits++;
        if (m_levelCredits >= m_levelCreditsRequired) LevelUp();
    }

    public void LevelUp()
    {
        m_currentLevel++;
        m_levelCredits = 0;
        m_levelCreditsRequired += CREDITS_REQUIRED_INCREASE_PER_LEVEL;
        m_cooldownUI?.SetLevelText(m_currentLevel.ToString(CultureInfo.InvariantCulture));
        if (m_levelUpRewards.Count > 0)
        {
            var pair = m_levelUpRewards[0];
            m_levelUpRewards.RemoveAt(0);
            World.FindFirstObjectOfType<IWeaponLevelUpPopup>()?.ShowPopup(this, pair);
        }
        if (m_currentLevel == MAX_LEVEL) TryWeaponMaxLevelAchievements();
    }

    /// <summary>The chosen option of a level-up: every stat change goes to this weapon's own modifiers, in order.</summary>
    public void ApplyLevelUpReward(WeaponLevelReward a_reward)
    {
        for (int i = 0; i < a_reward.statChanges.Count; i++) ApplyStatChange(a_reward.statChanges[i]);
    }

    public void ApplyStatChange(StatValuePair a_statChange) => SetWeaponStatModifier(a_statChange.statType, a_statChange.value);

    public void TryWeaponMaxLevelAchievements()
    {
        string? achievement = GetMasteryAchievement(weaponType);
        if (achievement != null) CompleteAchievement(achievement);
    }

    /// <summary>The achievement completed when a weapon of <paramref name="a_type"/> reaches its last level; null for none.</summary>
    public static string? GetMasteryAchievement(WeaponType a_type) => a_type switch
    {
        WeaponType.TongueLash => "MaxTongueLash",
        WeaponType.ToadOil => "MaxToadOil",
        WeaponType.TadpoleSpew => "MaxTadpoleSpew",
        WeaponType.BonkHammer => "MaxBonkHammer",
        WeaponType.Haybale => "MaxHaybale",
        WeaponType.Katana => "MaxKatana",
        WeaponType.MowerBlade => "MaxMowerBlade",
        WeaponType.WaterBeam => "MaxWaterBeam",
        WeaponType.WeedWacker => "MaxWeedWacker",
        WeaponType.Bombs => "MaxBombs",
        WeaponType.Pitchfork => "MaxPitchfork",
        WeaponType.Boomerang => "MaxBoomerang",
        WeaponType.LawnMower => "MaxLawnmower",
        WeaponType.BouncyBall => "MaxBouncyBall",
        WeaponType.MoleTurret => "MaxMoleTurret",
        WeaponType.CrowBoom => "MaxScarecrow",
        WeaponType.FairyDance => "MaxFairyDance",
        WeaponType.Yoyo => "MaxYoyo",
        WeaponType.WoodAxe => "MaxWoodAxe",
        WeaponType.TwinScythes => "MaxTwinScythes",
        _ => null,
    };

    /// <summary>The number of hitboxes an attack uses: the base amount plus the weapon's own amount only.</summary>
    public int GetAttackAmount()
    {
        int amount = MathUtil.RoundToInt(baseAmount + GetWeaponStatModifier(StatType.Amount));
        return amount < 2 ? MIN_AMOUNT : amount;
    }

    /// <summary>The piercing handed to each hitbox: base plus the unclamped total, never below 0.</summary>
    public int GetAttackPiercing() => Math.Max(MathUtil.RoundToInt(basePiercing + GetTotalStatModifier(StatType.Piercing)), MIN_PIERCING);

    /// <summary>Starts an attack: marks it running and switches on hitboxes up to the first group delay at once.</summary>
    public void StartAttack()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Weapon {Name} cannot attack while inactive", this);
            return;
        }
        m_isActive = true;
        if (cooldownStartsImmediately) StartCooldown();
        int amount = GetAttackAmount();
        if (!cooldownStartsImmediately && m_attackHitboxes.Count < amount)
        {
            Log.Warning("Tried to activate more hitboxes than exists on weapon " + Name, this);
            amount = m_attackHitboxes.Count;
        }
        m_attackAmount = amount;
        m_nextHitboxIndex = 0;
        m_attackDirection = LookDirection();
        m_numHitboxesSinceDelay = 0;
        ContinueAttack();
    }

    // Switches on hitboxes until a group delay is due or all are out, then waits for them or ends the attack.
    private void ContinueAttack()
    {
        m_attackStep = AttackStep.None;
        m_attackStepFrame = World.Time.FrameCount;
        while (m_nextHitboxIndex < m_attackAmount)
        {
            int i = m_nextHitboxIndex++;
            if (!consistentHitboxLookDirection) m_attackDirection = LookDirection();
            var hitbox = cooldownStartsImmediately ? TakePooledHitbox() : m_attackHitboxes[i];
            if (hitbox != null)
            {
                hitbox.UpdateTransform(Transform, GetTotalModifiedStat(baseAttackSize, StatType.AttackSize));
                hitbox.Activate(GetTotalModifiedStat(baseDuration, StatType.AttackDuration), GetAttackPiercing());
                hitbox.SetMovement(m_attackDirection, GetTotalModifiedStat(baseSpeed, StatType.ProjectileSpeed));
            }
            m_numHitboxesSinceDelay++;
            if (m_groupDelay is float delay && m_numHitboxesSinceDelay >= numHitboxesBeforeDelay)
            {
                m_numHitboxesSinceDelay = 0;
                m_attackStep = AttackStep.DelayingGroup;
                m_groupResumeAt = World.Time.Time + delay;
                return;
            }
        }

        if (cooldownStartsImmediately)
        {
            m_isActive = false;
            return;
        }
        m_anyHitboxWasActive = AnyHitboxActive(m_attackAmount);
        m_attackStep = AttackStep.WaitingForHitboxes;
    }

    public void StartCooldown()
    {
        float length = 1f / GetTotalModifiedStat(baseFrequency, StatType.AttackFrequency);
        m_cooldownCountdown = length;
        m_currentCooldownTotal = length;
    }

    /// <summary>Turns the weapon to <paramref name="a_newAngle"/> degrees about the screen axis.</summary>
    public void UpdateRotation(float a_newAngle) => Transform.Rotation = a_newAngle;

    private Vector2 LookDirection() => Transform.Right;

    private PlayerAttackHitbox? TakePooledHitbox()
    {
        if (hitboxTemplate == null)
        {
            Log.Warning($"Weapon {Name} takes its hitboxes from a pool but has no hitbox template", this);
            return null;
        }
        var hitbox = ObjectPool.Instance.GetObject(hitboxTemplate, true).GetComponent<PlayerAttackHitbox>();
        if (hitbox == null)
        {
            Log.Warning($"The hitbox template {hitboxTemplate.Name} of weapon {Name} has no hitbox on its root", this);
            return null;
        }
        hitbox.Init(1, this);
        return hitbox;
    }

    private bool AnyHitboxActive(int a_count)
    {
        for (int i = 0; i < a_count && i < m_attackHitboxes.Count; i++)
            if (m_attackHitboxes[i].IsAlive() && m_attackHitboxes[i].GameObject.ActiveSelf) return true;
        return false;
    }

    private void CompleteAchievement(string a_name) => World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(a_name);
}
