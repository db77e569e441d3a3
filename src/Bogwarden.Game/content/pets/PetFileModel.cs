namespace Tadwick.Bogwarden;

/// <summary>The pets file as written: every look, the pets a run starts with and the shop dog's woof.</summary>
public sealed class PetFileModel
{
    public List<PetEntryModel?>? Pets { get; set; }
    public StartingPetsModel? StartingPets { get; set; }
    public WoofModel? Woof { get; set; }
}
