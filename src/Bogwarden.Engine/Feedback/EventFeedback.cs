namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Calls game code when its time comes: raises <see cref="Event"/> and then calls <see cref="Action"/>, either
/// of which may be unset. The same on a backward play. An exception from <see cref="Action"/> is logged as an error
/// (the event logs its own listeners' failures).
/// </summary>
public sealed class EventFeedback : FeedbackStep
{
    /// <summary>An event to raise, the step's own or one shared with other code.</summary>
    public GameEvent? Event { get; set; }

    /// <summary>A callback to call after the event.</summary>
    public Action? Action { get; set; }

    protected override void OnPlay(float intensity)
    {
        Event?.Invoke();
        if (Action == null) return;
        try { Action(); }
        catch (Exception e) { Log.Error($"An event feedback on {Player!.Name} failed: {e}", Player); }
    }
}
