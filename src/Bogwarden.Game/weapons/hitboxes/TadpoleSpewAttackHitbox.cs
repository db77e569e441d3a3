using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Sprays along the aim with a random wobble, so a volley fans out a little.</summary>
public sealed class TadpoleSpewAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Largest turn away from the aim, either way, in degrees.</summary>
    public const float MAX_ROTATION = 30f;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        var turned = VectorMath.Rotate(a_lookDirection, GameRandom.Shared.Range(-MAX_ROTATION, MAX_ROTATION));
        Velocity = VectorMath.SafeNormalize(turned) * a_speed;
    }
}
