using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Fires a particle system: with <see cref="EmitCount"/> above 0 it emits that many particles × the play's
/// intensity (rounded half to even) at once; at 0 it restarts the system's cycle with <see cref="ParticleSystem.Play"/>.
/// A cycle started by a step with a duration stops emitting when the player is stopped inside that duration.
/// </summary>
public sealed class ParticlesFeedback : FeedbackStep
{
    /// <summary>The system to fire; a step without one does nothing (warned at initialisation).</summary>
    public ParticleSystem? Target { get; set; }

    /// <summary>Particles to emit in one go; 0 (the default) plays the system instead.</summary>
    public int EmitCount { get; set; }

    protected override void OnInitialize()
    {
        if (Target == null) Log.Warning($"A particles feedback on {Player!.Name} has no particle system", Player);
    }

    protected override void OnPlay(float intensity)
    {
        var target = Target;
        if (target == null || target.IsDestroyed) return;
        if (EmitCount > 0) target.Emit(MathUtil.RoundToInt(EmitCount * intensity));
        else target.Play();
    }

    protected override void OnStop()
    {
        var target = Target;
        if (EmitCount <= 0 && target != null && !target.IsDestroyed) target.Stop();
    }
}
