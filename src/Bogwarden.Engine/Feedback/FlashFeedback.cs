using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Feedback;

/// <summary>
/// The hit flash: switches a sprite renderer to <see cref="MaterialKind.FlatColor"/> in <see cref="Color"/> and
/// fades the amount from the play's intensity (at most 1) to 0 over the step's duration, through
/// <see cref="Ease"/>. At the end, or when stopped or restarted, the renderer's previous material, colour and
/// amount come back exactly. Backwards, the amount rises instead and the material is restored at the end.
/// </summary>
public sealed class FlashFeedback : FeedbackStep
{
    private MaterialKind _savedMaterial;
    private Color _savedColor;
    private float _savedAmount;
    private float _peak;
    // The renderer this play changed, so a target swapped mid-flash still gets its own look back.
    private SpriteRenderer? _flashed;

    /// <summary>A flash of 0.1 s.</summary>
    public FlashFeedback() => Duration = 0.1f;

    /// <summary>The renderer to flash; a step without one does nothing (warned at initialisation).</summary>
    public SpriteRenderer? Target { get; set; }

    /// <summary>The flash colour, white by default.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Shape of the fade over the duration.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    protected override void OnInitialize()
    {
        if (Target == null) Log.Warning($"A flash feedback on {Player!.Name} has no sprite renderer", Player);
    }

    protected override void OnPlay(float intensity)
    {
        var target = Target;
        if (target == null || target.IsDestroyed) return;
        _savedMaterial = target.Material;
        _savedColor = target.MaterialColor;
        _savedAmount = target.MaterialAmount;
        _peak = MathUtil.Clamp01(intensity);
        _flashed = target;
        target.Material = MaterialKind.FlatColor;
        target.MaterialColor = Color;
    }

    protected override void OnUpdate(float progress)
    {
        if (_flashed == null || _flashed.IsDestroyed) return;
        _flashed.MaterialAmount = _peak * (1f - Easing.Evaluate(Ease, progress));
    }

    protected override void OnFinish() => Restore();

    protected override void OnStop() => Restore();

    private void Restore()
    {
        var target = _flashed;
        _flashed = null;
        if (target == null || target.IsDestroyed) return;
        target.Material = _savedMaterial;
        target.MaterialColor = _savedColor;
        target.MaterialAmount = _savedAmount;
    }
}
