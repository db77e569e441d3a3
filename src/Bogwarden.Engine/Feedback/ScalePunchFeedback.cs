using System.Numerics;
using Bogwarden.Engine.Animation;

namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Punches a transform's local scale: at the start it jumps to base × (1 + <see cref="Amount"/> × intensity) and
/// eases back to the base scale (the scale it had when the step started) over the duration. With
/// <see cref="SquashAndStretch"/> the y axis moves the opposite way, base × (1 + k, 1 − k), the squash on a hit.
/// At the end, or when stopped or restarted, exactly the base scale comes back. Backwards, it grows from the base
/// to the punched size and snaps back at the end.
/// </summary>
public sealed class ScalePunchFeedback : FeedbackStep
{
    private Transform? _punched;
    private Vector2 _baseScale;
    private float _strength;

    /// <summary>A punch of 0.2 s.</summary>
    public ScalePunchFeedback() => Duration = 0.2f;

    /// <summary>The transform to punch; null punches the player's own object.</summary>
    public Transform? Target { get; set; }

    /// <summary>Fraction of the base scale added at the peak before intensity, 0.2 by default; negative shrinks.</summary>
    public float Amount { get; set; } = 0.2f;

    /// <summary>Shape of the return from the peak to the base scale.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>When set, y changes opposite to x (wider and shorter, or narrower and taller).</summary>
    public bool SquashAndStretch { get; set; }

    protected override void OnPlay(float intensity)
    {
        var target = Target ?? Player!.Transform;
        if (target.IsDestroyed) return;
        _punched = target;
        _baseScale = target.LocalScale;
        _strength = Amount * intensity;
    }

    protected override void OnUpdate(float progress)
    {
        if (_punched == null || _punched.IsDestroyed) return;
        float k = _strength * (1f - Easing.Evaluate(Ease, progress));
        _punched.LocalScale = _baseScale * new Vector2(1f + k, SquashAndStretch ? 1f - k : 1f + k);
    }

    protected override void OnFinish() => Restore();

    protected override void OnStop() => Restore();

    private void Restore()
    {
        var target = _punched;
        _punched = null;
        if (target != null && !target.IsDestroyed) target.LocalScale = _baseScale;
    }
}
