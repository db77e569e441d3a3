namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Shows or hides an object when its time comes (pop-ups): sets <see cref="Target"/> active to
/// <see cref="Active"/>, or to the opposite on a backward play, so a panel shown on open is hidden on close.
/// </summary>
public sealed class ActivateFeedback : FeedbackStep
{
    /// <summary>The object to switch; a step without one does nothing (warned at initialisation).</summary>
    public GameObject? Target { get; set; }

    /// <summary>The state a forward play sets, true by default.</summary>
    public bool Active { get; set; } = true;

    protected override void OnInitialize()
    {
        if (Target == null) Log.Warning($"An activate feedback on {Player!.Name} has no target object", Player);
    }

    protected override void OnPlay(float intensity)
    {
        if (Target != null && !Target.IsDestroyed) Target.SetActive(IsReversed ? !Active : Active);
    }
}
