namespace Bogwarden.Engine.Physics;

/// <summary>A set of layers as 32 bits: bit n stands for layer n. Converts to and from <see cref="int"/>.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>True when <paramref name="layer"/> (0 to 31) is in the set; false for any other index.</summary>
    public bool Contains(int layer) => (uint)layer < PhysicsLayers.Count && (Value & (1 << layer)) != 0;

    /// <summary>The mask holding only <paramref name="layer"/> (0 to 31); <see cref="Nothing"/> for any other index.</summary>
    public static LayerMask FromLayer(int layer) => (uint)layer < PhysicsLayers.Count ? new LayerMask(1 << layer) : Nothing;

    /// <summary>The mask of the named layers; see <see cref="PhysicsLayers.GetMask"/>.</summary>
    public static LayerMask GetMask(params ReadOnlySpan<string> names) => PhysicsLayers.GetMask(names);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}
