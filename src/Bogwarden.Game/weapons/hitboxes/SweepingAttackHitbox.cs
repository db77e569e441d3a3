using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>Sweeps straight down the screen whatever way the weapon points.</summary>
public sealed class SweepingAttackHitbox : PlayerAttackHitbox
{
    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        Velocity = new Vector2(0f, -1f) * a_speed;
    }
}
