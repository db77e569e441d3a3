using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>A scripted walk into the house: the walker goes from <see cref="from"/> to <see cref="to"/> in <see cref="seconds"/>.</summary>
public sealed class HubEntrySequence
{
    public Vector2 from;
    public Vector2 to;
    public float seconds = 0.8f;
}
