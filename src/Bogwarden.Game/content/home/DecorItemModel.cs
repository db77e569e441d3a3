namespace Tadwick.Bogwarden;

/// <summary>One decoration as written; exactly one of a slot's items is its free default.</summary>
public sealed class DecorItemModel
{
    /// <summary>Its identity, unique over both lists.</summary>
    public string? Name { get; set; }
    public string? DisplayName { get; set; }
    public string? Description { get; set; }
    public string? Sprite { get; set; }
    public int? Cost { get; set; }
    public bool? Default { get; set; }
}
