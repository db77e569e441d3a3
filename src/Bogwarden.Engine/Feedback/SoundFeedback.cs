using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Plays a clip through the world's <see cref="SoundManager"/> as an effect, at <see cref="Volume"/> × the play's
/// intensity and a pitch drawn from [<see cref="MinPitch"/>, <see cref="MaxPitch"/>] by the player's own random
/// source (so pitch variety never moves the gameplay sequence). The sound plays out in full unless the step has a
/// <see cref="FeedbackStep.Duration"/> and the player is stopped inside it, which cuts the sound (a fishing reel that
/// stops when the cast is cancelled).
/// </summary>
public sealed class SoundFeedback : FeedbackStep
{
    private VoiceHandle _voice;

    /// <summary>The clip; a step without one plays nothing (warned at initialisation).</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume scale before intensity, 1 by default; the sound manager clamps the product to [0, 1].</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Lowest pitch factor drawn, 1 by default.</summary>
    public float MinPitch { get; set; } = 1f;

    /// <summary>Highest pitch factor drawn, 1 by default; equal bounds always play that pitch and draw nothing.</summary>
    public float MaxPitch { get; set; } = 1f;

    /// <summary>Voice priority for the sound manager (lower is more important).</summary>
    public int Priority { get; set; } = SoundManager.DefaultPriority;

    /// <summary>The voice started by the last play of this step, or <see cref="VoiceHandle.None"/>.</summary>
    public VoiceHandle Voice => _voice;

    protected override void OnInitialize()
    {
        if (Clip == null) Log.Warning($"A sound feedback on {Player!.Name} has no clip", Player);
    }

    protected override void OnPlay(float intensity)
    {
        _voice = VoiceHandle.None;
        if (Clip == null) return;
        float pitch = MinPitch == MaxPitch ? MinPitch : Random.Range(MinPitch, MaxPitch);
        _voice = Player!.World.Audio.Play(Clip, Volume * intensity, pitch, Priority);
    }

    protected override void OnStop() => Player!.World.Audio.Stop(_voice);
}
