using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The pushes an enemy took in one frame and has yet to finish: their summed velocity (fixed at the hit) and the
/// time they have left.
/// </summary>
internal struct EnemyKnockback
{
    public Vector2 velocity;
    public float countdown;
    public int startFrame;
}
