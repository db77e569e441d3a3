namespace Tadwick.Bogwarden;

/// <summary>One compendium entry as written; every field is required.</summary>
public sealed class CompendiumEntryModel
{
    /// <summary>The <see cref="CompendiumEntry"/> member, e.g. "RedPorgy".</summary>
    public string? Entry { get; set; }
    public string? Name { get; set; }
    public string? Type { get; set; }
    public string? Rarity { get; set; }
    public string? Season { get; set; }
    public string? Sprite { get; set; }
    public string? Description { get; set; }
}
