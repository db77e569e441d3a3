/*
 * Carries the hitbox half of a weapon's content as init-only values, which the template builder
 * reads for each hitbox and turret bullet it assembles.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>The checked hitbox part of a weapon's data; see <see cref="WeaponHitboxModel"/> for what each value means.</summary>
public sealed class WeaponHitboxData
{
    /// <summary>
    /// Matched as an exact, case-sensitive string, both to choose the hitbox component and to look
    /// up its settings.
    /// </summary>
    public required string Kind { get; init; }
    public float Radius { get; init; } = 0.5f;
    public Vector2 Offset { get; init; }
    public Vector2 ColliderOffset { get; init; }
    public float Scale { get; init; } = 1f;
    public bool FaceMoveDirection { get; init; }
    public bool UseStaticStartRotation { get; init; }
    public float StaticStartRotation { get; init; }
    public float SameTargetHitCooldown { get; init; } = 999f;
    public bool TriggerOnStay { get; init; } = true;
    /// <summary>
    /// Empty by default, which leaves the component's own field values in place.
    /// </summary>
    public IReadOnlyDictionary<string, float> Settings { get; init; } = new Dictionary<string, float>();
    public IReadOnlyList<Sprite> BulletFrames { get; init; } = Array.Empty<Sprite>();
    public float BulletRadius { get; init; } = 0.2f;
    public Sprite? ExplosionSprite { get; init; }
}
