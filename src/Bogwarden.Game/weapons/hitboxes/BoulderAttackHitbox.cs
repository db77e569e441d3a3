using Bogwarden.Engine;
using Bogwarden.Engine.Animation;

namespace Tadwick.Bogwarden;

/// <summary>Rolls straight on, gathering speed, its roll animation keeping pace with it.</summary>
public sealed class BoulderAttackHitbox : PlayerAttackHitbox
{
    /// <summary>World units per second gained each second.</summary>
    public float acceleration = 2f;

    /// <summary>Animator speed per unit of travel speed.</summary>
    public float rotationMultiplier = 1f;

    private Animator? m_animator;

    protected override void Start() => m_animator = GetComponent<Animator>();

    public override void Move()
    {
        var velocity = Velocity;
        Velocity = velocity + VectorMath.SafeNormalize(velocity) * (acceleration * World.Time.DeltaTime);
        if (m_animator != null) m_animator.Speed = Velocity.Length() * rotationMultiplier;
        base.Move();
    }
}
