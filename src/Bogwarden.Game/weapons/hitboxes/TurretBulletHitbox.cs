using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A turret's bullet: flies straight at the enemy nearest to where it appears, or anywhere when none is left.</summary>
public sealed class TurretBulletHitbox : PlayerAttackHitbox
{
    /// <summary>Sizes the bullet like its turret: the template scale times <paramref name="a_sizeMultiplier"/>.</summary>
    public void UpdateScale(float a_sizeMultiplier)
    {
        Transform.LocalScale = InitialScale * a_sizeMultiplier;
        m_lastSizeMultiplier = a_sizeMultiplier;
    }

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        var position = Transform.Position;
        var closest = Enemy.GetClosestEnemy(position);
        var direction = closest != null ? closest.Position2D - position : RandomDirection();
        PointUpAlong(Transform, direction);
        Velocity = VectorMath.SafeNormalize(direction) * a_speed;
    }
}
