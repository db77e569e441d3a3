using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>Flies straight, starting tilted by a fixed offset (the other way when aimed left, if asked).</summary>
public sealed class InitialRotationAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Degrees added to the placed rotation.</summary>
    public float initialRotationOffset;

    /// <summary>Subtract the offset instead when the weapon points left.</summary>
    public bool flipAngleOnLeftSide;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        base.SetMovement(a_lookDirection, a_speed);
        if (a_lookDirection.X < 0f && flipAngleOnLeftSide) Transform.Rotation -= initialRotationOffset;
        else Transform.Rotation += initialRotationOffset;
    }
}
