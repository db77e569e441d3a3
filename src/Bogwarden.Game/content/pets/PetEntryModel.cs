namespace Tadwick.Bogwarden;

/// <summary>One pet look as written; the kind is a <see cref="PetType"/> member's name.</summary>
public sealed class PetEntryModel
{
    public string? Id { get; set; }
    public string? Kind { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public string? Sheet { get; set; }
    public float? MoveSpeed { get; set; }
    public int? DropWeight { get; set; }
}
