namespace Bogwarden.Engine.Graphics;

/// <summary>
/// A named set of named colours ("grass" → green). Sheets refer to keys of the base palette; a season palette
/// (Spring, Summer, Autumn, Winter) defines some of the same keys with other colours, and
/// <see cref="SpriteSheet.Recolor"/> swaps them in. Keys are case-sensitive.
/// </summary>
public sealed class Palette
{
    private readonly Dictionary<string, Color> _colors;

    /// <summary>Copies <paramref name="colors"/>; later changes to the source do not show here.</summary>
    public Palette(string name, IReadOnlyDictionary<string, Color> colors)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _colors = new Dictionary<string, Color>(colors, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>Every key, in ordinal order (so listings are stable).</summary>
    public IEnumerable<string> Keys => _colors.Keys.Order(StringComparer.Ordinal);

    public int Count => _colors.Count;

    public bool Contains(string key) => _colors.ContainsKey(key);

    public bool TryGet(string key, out Color color) => _colors.TryGetValue(key, out color);

    public override string ToString() => $"{Name} ({Count} colours)";
}
