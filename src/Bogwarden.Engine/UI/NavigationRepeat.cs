using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Turns a held navigation direction into single steps with key repeat. The held vector (y up) is reduced to its
/// dominant axis (x wins a tie) when that component reaches 0.5 in size. A step is given on the update a direction
/// starts (or changes), then again once <see cref="RepeatDelay"/> seconds have passed, then every
/// <see cref="RepeatRate"/> seconds while it is held — at most one per update. Releasing resets it.
/// </summary>
public sealed class NavigationRepeat
{
    public const float RepeatDelay = 0.5f;
    public const float RepeatRate = 0.1f;

    private Vector2 _held;
    private float _untilRepeat;
    private bool _ignoreHeld;

    /// <summary>
    /// Gives no steps for the direction held now until it is released: a panel opened while a key is down (walking
    /// onto a spot) does not take that key as navigation.
    /// </summary>
    public void IgnoreHeld() => _ignoreHeld = true;

    /// <summary>The step for this update: a unit direction or zero.</summary>
    public Vector2 Update(Vector2 held, float unscaledDeltaTime)
    {
        var direction = Snap(held);
        if (direction == Vector2.Zero)
        {
            _held = Vector2.Zero;
            _ignoreHeld = false;
            return Vector2.Zero;
        }
        if (_ignoreHeld) return Vector2.Zero;
        if (direction != _held)
        {
            _held = direction;
            _untilRepeat = RepeatDelay;
            return direction;
        }
        _untilRepeat -= Math.Max(0f, unscaledDeltaTime);
        // A small tolerance so a delay made of many float frame steps lands on the frame it should.
        if (_untilRepeat > 1e-4f) return Vector2.Zero;
        _untilRepeat = Math.Max(_untilRepeat + RepeatRate, 0f);
        return direction;
    }

    private static Vector2 Snap(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        if (MathF.Abs(v.X) >= MathF.Abs(v.Y)) return MathF.Abs(v.X) >= 0.5f ? new Vector2(MathF.Sign(v.X), 0f) : Vector2.Zero;
        return MathF.Abs(v.Y) >= 0.5f ? new Vector2(0f, MathF.Sign(v.Y)) : Vector2.Zero;
    }
}
