using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Opens the farm's locked plot segments one at a time, in order, as the shop sells plots.</summary>
public sealed class PlotUnlocker : Singleton<PlotUnlocker>
{
    /// <summary>The segments still locked, in the order purchases open them.</summary>
    public List<PlotSegment> lockedSegments = new();

    public int NumPlotsUnlocked { get; set; } = 1;

    public bool AnyPlotsAvailable => lockedSegments.Count > 0;

    public void UnlockNextPlot()
    {
        if (lockedSegments.Count == 0)
        {
            Log.Warning("Tried to unlock plot when there are no more available", this);
            return;
        }
        NumPlotsUnlocked++;
        var next = lockedSegments[0];
        lockedSegments.RemoveAt(0);
        next.UnlockSegment();
    }
}
