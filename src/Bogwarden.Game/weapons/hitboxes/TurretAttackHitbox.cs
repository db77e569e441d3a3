using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// A turret set down near the player that fires pooled bullets at the nearest enemy on a fixed beat. The
/// weapon's piercing goes to the bullets; the turret itself is never ended by hits.
/// </summary>
public sealed class TurretAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Animator trigger set at every shot.</summary>
    public const string FIRE_TRIGGER = "Fire";

    /// <summary>Pooled template of the bullet; it carries a <see cref="TurretBulletHitbox"/>.</summary>
    public Template? turretBulletTemplate;

    /// <summary>Played at every shot; may be unset.</summary>
    public FeedbackPlayer? bulletFiredFeedbacks;

    /// <summary>Where bullets appear; the turret itself when unset.</summary>
    public Transform? bulletSpawnPoint;

    /// <summary>Seconds each bullet lives.</summary>
    public float bulletDuration = 0.5f;

    /// <summary>Seconds between shots.</summary>
    public float firingCooldown = 0.3f;

    /// <summary>Nearest the turret is set down from its placed position.</summary>
    public float minSpawnDistance = 0.2f;

    /// <summary>Farthest the turret is set down from its placed position.</summary>
    public float maxSpawnDistance = 1f;

    private int m_bulletPiercing;
    private float m_bulletSpeed;
    private Animator? m_animator;
    private float m_firingCountdown;

    protected override void Awake()
    {
        m_animator = GetComponent<Animator>();
        if (m_animator == null) Log.Warning("m_animator value is null", this);
    }

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        m_bulletSpeed = a_speed;
        m_bulletPiercing = m_piercing;
        m_piercing = INFINITE_PIERCE_THRESHOLD;
        m_firingCountdown = firingCooldown;
        Transform.Position += GameRandom.Shared.OnUnitCircle * GameRandom.Shared.Range(minSpawnDistance, maxSpawnDistance);
    }

    public override void Move()
    {
        m_firingCountdown -= World.Time.DeltaTime;
        if (m_firingCountdown >= 0f) return;
        m_firingCountdown = firingCooldown;
        Fire();
    }

    private void Fire()
    {
        if (m_animator != null) m_animator.SetTrigger(FIRE_TRIGGER);
        if (bulletFiredFeedbacks != null) bulletFiredFeedbacks.Play();
        if (turretBulletTemplate == null)
        {
            Log.Warning($"Turret {Name} has no bullet template; it fires nothing", this);
            return;
        }
        var spawnAt = (bulletSpawnPoint ?? Transform).Position;
        var copy = ObjectPool.Instance.GetObject(turretBulletTemplate, spawnAt, true);
        var bullet = copy.GetComponent<TurretBulletHitbox>();
        if (bullet == null)
        {
            Log.Warning($"Bullet template \"{turretBulletTemplate.Name}\" of turret {Name} has no TurretBulletHitbox", this);
            copy.GetComponent<PoolableObject>()?.ReturnToPool();
            return;
        }
        copy.Transform.SetParent(Transform.Parent, true);
        bullet.Init(0, m_owner);
        bullet.UpdateScale(m_lastSizeMultiplier);
        bullet.Activate(bulletDuration, m_bulletPiercing);
        bullet.SetMovement(Vector2.Zero, m_bulletSpeed);
    }
}
