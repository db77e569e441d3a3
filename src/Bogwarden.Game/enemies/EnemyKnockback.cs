using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>One push an enemy is taking: a fixed direction, the push per second and the time it has left.</summary>
internal struct EnemyKnockback
{
    public Vector2 direction;
    public float unitsPerSecond;
    public float countdown;
    public int startFrame;
}
