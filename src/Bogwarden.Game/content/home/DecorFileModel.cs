namespace Tadwick.Bogwarden;

/// <summary>The decorations file as written: the house's slots, then the garden's.</summary>
public sealed class DecorFileModel
{
    public List<DecorGroupModel?>? Interior { get; set; }
    public List<DecorGroupModel?>? Exterior { get; set; }
}
