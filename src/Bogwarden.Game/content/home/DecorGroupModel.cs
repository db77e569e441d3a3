namespace Tadwick.Bogwarden;

/// <summary>One decoration slot as written: its name, where it stands ([x, y]) and its alternatives.</summary>
public sealed class DecorGroupModel
{
    public string? Group { get; set; }
    public float[]? Position { get; set; }
    public List<DecorItemModel?>? Items { get; set; }
}
