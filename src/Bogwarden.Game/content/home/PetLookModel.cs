namespace Tadwick.Bogwarden;

/// <summary>One pet look as written: each kind has exactly one free default; the others cost gems (1000 when left out).</summary>
public sealed class PetLookModel
{
    /// <summary>The name the player sees and the save keeps, unique over every kind.</summary>
    public string? Name { get; set; }
    public string? PetType { get; set; }
    public string? Sheet { get; set; }
    public string? Description { get; set; }
    public bool? Default { get; set; }
    public int? Cost { get; set; }
}
