using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A group of plots that opens as one. A locked segment keeps its object inactive, so its plots neither show nor
/// register until a purchase unlocks it.
/// </summary>
public sealed class PlotSegment : Behaviour
{
    /// <summary>Open from the start of the run.</summary>
    public bool unlocked;

    public GameEvent onUnlocked { get; } = new();

    protected override void Awake() => GameObject.SetActive(unlocked);

    /// <summary>Opens the segment: its plots register before their first frame.</summary>
    public void UnlockSegment()
    {
        unlocked = true;
        GameObject.SetActive(true);
        onUnlocked.Invoke();
    }
}
