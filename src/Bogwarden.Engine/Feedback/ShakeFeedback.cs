using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Shakes the world's main camera by <see cref="Amplitude"/> × the play's intensity world units, decaying over
/// the step's duration (see <see cref="Camera.Shake"/>: real time, scaled by the player's shake setting). Nothing
/// happens without a main camera or with a duration of 0. Stopping the player leaves a shake to decay, since other
/// effects may be shaking the same camera.
/// </summary>
public sealed class ShakeFeedback : FeedbackStep
{
    /// <summary>A shake of 0.2 s.</summary>
    public ShakeFeedback() => Duration = 0.2f;

    /// <summary>Peak offset in world units before intensity, 0.1 by default.</summary>
    public float Amplitude { get; set; } = 0.1f;

    protected override void OnPlay(float intensity) => Player!.World.Rendering.MainCamera?.Shake(Amplitude * intensity, Duration);
}
