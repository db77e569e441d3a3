using Bogwarden.Engine.Animation;

namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Drives any float through <see cref="Setter"/> from <see cref="From"/> to <see cref="To"/> over the duration
/// through <see cref="Ease"/> (a canvas group's alpha, a panel's scale), so UI can be animated without this step
/// knowing the UI. The first value is set when the step starts and the last is exactly <see cref="To"/>; backwards
/// it runs from <see cref="To"/> to exactly <see cref="From"/>. Intensity does not change it. Stopping leaves the
/// value where it was.
/// </summary>
public sealed class FloatFeedback : FeedbackStep
{
    /// <summary>A change over 0.3 s.</summary>
    public FloatFeedback() => Duration = 0.3f;

    /// <summary>Receives each value; a step without one does nothing (warned at initialisation).</summary>
    public Action<float>? Setter { get; set; }

    /// <summary>The value at progress 0.</summary>
    public float From { get; set; }

    /// <summary>The value at progress 1, 1 by default.</summary>
    public float To { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.Linear;

    protected override void OnInitialize()
    {
        if (Setter == null) Log.Warning($"A float feedback on {Player!.Name} has no setter", Player);
    }

    protected override void OnPlay(float intensity) { }

    protected override void OnUpdate(float progress)
    {
        var setter = Setter;
        if (setter == null) return;
        float value = progress >= 1f ? To : progress <= 0f ? From : MathUtil.LerpUnclamped(From, To, Easing.Evaluate(Ease, progress));
        try { setter(value); }
        catch (Exception e) { Log.Error($"A float feedback on {Player!.Name} failed: {e}", Player); }
    }
}
