using System.Collections;
using System.Numerics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Animation;

/// <summary>
/// Eased changes over time, run as routines of an owner behaviour: they stop with the owner's routines (the
/// owner's object deactivated or the owner destroyed) and can be stopped early with
/// <see cref="Behaviour.StopRoutine"/>. Each sets its start value at once, then once per routine phase; the
/// last step sets exactly the end value and then calls <c>onComplete</c>. Scaled time unless
/// <c>unscaled</c> is true (menus while paused). A non-positive duration jumps straight to the end. Returns
/// null (with a warning from the owner) when the owner's object is inactive.
/// </summary>
public static class Tween
{
    /// <summary>Drives <paramref name="setter"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Routine? Float(Behaviour owner, float from, float to, float duration, Action<float> setter,
        Ease ease = Ease.Linear, bool unscaled = false, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(setter);
        return owner.StartRoutine(Run(owner.World.Time, duration, ease, unscaled, t => setter(t == 1f ? to : MathUtil.LerpUnclamped(from, to, t)), onComplete));
    }

    /// <summary>Moves <paramref name="target"/>'s world position from where it is now to <paramref name="to"/>.</summary>
    public static Routine? Move(Behaviour owner, Transform target, Vector2 to, float duration,
        Ease ease = Ease.Linear, bool unscaled = false, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = target.Position;
        return Vector(owner, from, to, duration, v => { if (!target.IsDestroyed) target.Position = v; }, ease, unscaled, onComplete);
    }

    /// <summary>Scales <paramref name="target"/>'s local scale from what it is now to <paramref name="to"/>.</summary>
    public static Routine? Scale(Behaviour owner, Transform target, Vector2 to, float duration,
        Ease ease = Ease.Linear, bool unscaled = false, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = target.LocalScale;
        return Vector(owner, from, to, duration, v => { if (!target.IsDestroyed) target.LocalScale = v; }, ease, unscaled, onComplete);
    }

    /// <summary>Fades a sprite renderer's tint alpha from what it is now to <paramref name="to"/>.</summary>
    public static Routine? Alpha(Behaviour owner, SpriteRenderer target, float to, float duration,
        Ease ease = Ease.Linear, bool unscaled = false, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        float from = target.Color.A;
        return Float(owner, from, to, duration, a => { if (!target.IsDestroyed) target.Color = target.Color.WithAlpha(a); }, ease, unscaled, onComplete);
    }

    private static Routine? Vector(Behaviour owner, Vector2 from, Vector2 to, float duration, Action<Vector2> setter,
        Ease ease, bool unscaled, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.StartRoutine(Run(owner.World.Time, duration, ease, unscaled, t => setter(t == 1f ? to : from + (to - from) * t), onComplete));
    }

    private static IEnumerator Run(GameTime time, float duration, Ease ease, bool unscaled, Action<float> apply, Action? onComplete)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            apply(Easing.Evaluate(ease, elapsed / duration));
            yield return null;
            elapsed += unscaled ? time.UnscaledDeltaTime : time.FrameDeltaTime;
        }
        apply(1f);
        onComplete?.Invoke();
    }
}
