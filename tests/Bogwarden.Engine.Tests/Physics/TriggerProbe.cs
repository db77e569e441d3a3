/*
 * Turns the three trigger callbacks into one ordered list of strings, so a test can compare
 * phases, partners and frame numbers in a single assertion.
 */
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

/// <summary>Records every trigger notification as "Phase:other@frame"; an optional reaction runs inside the callback.</summary>
public sealed class TriggerProbe : Behaviour
{
    public List<string> Seen { get; } = new();

    public Action<string, Collider2D>? React { get; set; }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Record("Enter", other);

    protected internal override void OnTriggerStay2D(Collider2D other) => Record("Stay", other);

    protected internal override void OnTriggerExit2D(Collider2D other) => Record("Exit", other);

    private void Record(string phase, Collider2D other)
    {
        // The entry goes in before the reaction runs, so notifications raised by the reaction are
        // listed after it.
        Seen.Add($"{phase}:{other.Name}@{World.Time.FrameCount}");
        React?.Invoke(phase, other);
    }
}
