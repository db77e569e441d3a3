using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The combat pet's action: run to the nearest enemy or boss (at any distance) and bite once. A bite deals
/// <see cref="baseDamage"/> plus <see cref="damageIncreasePerLevel"/> per player level past the first, ignoring
/// the player's damage and crits, and knocks back by the Knockback stat's share of <see cref="baseKnockback"/>.
/// </summary>
public sealed class PetAttackState : PlayerPetActionState
{
    public string? attackAnimation;
    public PlayerPetAttackHitbox? attackHitbox;
    public float baseDamage = 5f;
    public float baseDuration = 0.5f;
    public float baseKnockback = 1f;
    public float damageIncreasePerLevel = 2f;

    private Enemy? m_targetEnemy;
    private bool m_isAttacking;
    private float m_attackingCountdown;
    private PlayerExp? m_playerExp;

    protected override void Awake()
    {
        TakeSearchPhase();
        if (attackHitbox == null) return;
        attackHitbox.onHit.AddListener(DamageEnemy);
        attackHitbox.Init();
    }

    public override bool ShouldSwitchTo() => IsCooldownOver && Search(false) != null;

    public override void OnSwitchedTo()
    {
        base.OnSwitchedTo();
        m_isAttacking = false;
        m_targetEnemy = Search(true);
        if (m_targetEnemy == null) Owner.SwapToIdle();
    }

    protected override void UpdateAction()
    {
        if (m_isAttacking)
        {
            m_attackingCountdown -= World.Time.DeltaTime;
            if (m_attackingCountdown < 0f) Owner.SwapToWander();
            return;
        }
        // A pooled enemy that died still exists; only a destroyed one sends the pet searching.
        if (TargetExists)
        {
            if (MoveTowards(m_targetEnemy!.Position2D)) StartAttacking();
            return;
        }
        m_targetEnemy = Search(true);
        if (m_targetEnemy == null) Owner.SwapToIdle();
    }

    /// <summary>The bite's damage at the player's current level.</summary>
    public float BiteDamage => baseDamage + damageIncreasePerLevel * (PlayerLevel - 1);

    /// <summary>Called by the hitbox for each enemy its bite reaches.</summary>
    public void DamageEnemy(GameObject a_enemyObject)
    {
        var enemy = a_enemyObject.GetComponent<Enemy>();
        var health = a_enemyObject.GetComponent<Health>();
        if (health == null) return;
        float damage = BiteDamage;
        health.TakeDamage(damage);
        DamageNumberSpawner.InstanceIfPresent?.SpawnDamageNumber(a_enemyObject.Transform.Position, damage, 0);
        enemy?.TakeKnockback(PlayerStats.Instance.GetPercentageStatResult(baseKnockback, StatType.Knockback));
    }

    private void StartAttacking()
    {
        if (!TargetExists)
        {
            m_targetEnemy = Search(true);
            if (m_targetEnemy == null) Owner.SwapToIdle();
            return;
        }
        SetVelocity(System.Numerics.Vector2.Zero);
        m_isAttacking = true;
        m_attackingCountdown = baseDuration;
        attackHitbox?.StartAttack(Owner.IsFlippedX, baseDuration);
        if (attackAnimation != null) Owner.PlayAnimation(attackAnimation);
    }

    private bool TargetExists => m_targetEnemy is { IsDestroyed: false };

    private Enemy? Search(bool a_forced) => MaySearch(a_forced) ? Enemy.GetClosestEnemy(Transform.Position) : null;

    private int PlayerLevel
    {
        get
        {
            if (!m_playerExp.IsAlive()) m_playerExp = PlayerComponents.InstanceIfPresent?.PlayerObject?.GetComponent<PlayerExp>();
            return m_playerExp?.CurrentLevel ?? 1;
        }
    }
}
