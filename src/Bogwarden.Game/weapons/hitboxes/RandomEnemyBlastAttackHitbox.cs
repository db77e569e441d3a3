using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>A blast sent at a random enemy that slows to a crawl on its first hit and plays its burst.</summary>
public sealed class RandomEnemyBlastAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Animator bool set while the blast has hit something this use.</summary>
    public const string HAS_HIT_ENEMY_PARAMETER = "hasHitEnemy";

    /// <summary>Share of its speed the blast keeps after its first hit.</summary>
    public float slowdownOnHitMultiplier = 0.3f;

    private bool m_didHitThisUse;
    private SpriteRenderer? m_sprite;
    private Animator? m_animator;

    protected override void Awake()
    {
        onHit.AddListener(TryHitSlowdown);
        m_sprite = GetComponent<SpriteRenderer>();
        m_animator = GetComponent<Animator>();
    }

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        m_didHitThisUse = false;
        if (m_animator != null) m_animator.SetBool(HAS_HIT_ENEMY_PARAMETER, false);
        var target = Enemy.GetRandomEnemy();
        var direction = VectorMath.SafeNormalize(target != null ? target.Position2D - PlayerPosition : a_lookDirection);
        Velocity = direction * a_speed;
        if (m_sprite != null) m_sprite.FlipX = direction.X > 0f;
    }

    private void TryHitSlowdown(GameObject a_hitObject)
    {
        if (m_didHitThisUse) return;
        m_didHitThisUse = true;
        if (m_animator != null) m_animator.SetBool(HAS_HIT_ENEMY_PARAMETER, true);
        Velocity *= slowdownOnHitMultiplier;
    }
}
