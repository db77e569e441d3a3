namespace Tadwick.Bogwarden;

/// <summary>The pet looks file as written.</summary>
public sealed class PetLookFileModel
{
    public List<PetLookModel?>? Looks { get; set; }
}
