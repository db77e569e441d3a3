namespace Tadwick.Bogwarden;

/// <summary>The shop dog's woof: its sheet and how far from the dog it may appear.</summary>
public sealed class WoofModel
{
    public string? Sheet { get; set; }
    public float VarianceX { get; set; }
    public float VarianceY { get; set; }
}
