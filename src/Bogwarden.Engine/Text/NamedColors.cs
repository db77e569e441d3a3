/*
 * Resolves a colour name cut from markup to a fixed colour through one static table, which the
 * parser consults before it tries the value as hex.
 */
namespace Bogwarden.Engine.Text;

/// <summary>The colour names markup accepts in <c>&lt;color=name&gt;</c>, matched case-insensitively.</summary>
internal static class NamedColors
{
    /// <summary>
    /// The comparer does the case folding, so keys differing only in case would collide; the
    /// indexer initialiser lets the later one win silently.
    /// </summary>
    private static readonly Dictionary<string, Color> s_colors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.FromBytes(0x00, 0x00, 0x00),
        ["white"] = Color.FromBytes(0xFF, 0xFF, 0xFF),
        ["red"] = Color.FromBytes(0xFF, 0x00, 0x00),
        ["green"] = Color.FromBytes(0x00, 0xFF, 0x00),
        ["blue"] = Color.FromBytes(0x00, 0x00, 0xFF),
        ["yellow"] = Color.FromBytes(0xFF, 0xFF, 0x00),
        ["orange"] = Color.FromBytes(0xFF, 0x80, 0x00),
        ["purple"] = Color.FromBytes(0xA0, 0x20, 0xF0),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["cyan"] = Color.FromBytes(0x00, 0xFF, 0xFF),
        ["magenta"] = Color.FromBytes(0xFF, 0x00, 0xFF),
        ["pink"] = Color.FromBytes(0xFF, 0xC0, 0xCB),
        ["brown"] = Color.FromBytes(0x8B, 0x45, 0x13),
    };

    /// <summary>
    /// Lets a span be looked up without allocating a string. Static initialisers run in textual
    /// order, so this must stay below the table.
    /// </summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> s_lookup =
        s_colors.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Spaces are not trimmed: "RED" matches, " red" does not.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color color) => s_lookup.TryGetValue(name, out color);
}
