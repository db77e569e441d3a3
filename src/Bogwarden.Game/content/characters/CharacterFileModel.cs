namespace Tadwick.Bogwarden;

/// <summary>The characters file as written: one entry per character.</summary>
public sealed class CharacterFileModel
{
    public List<CharacterEntryModel?>? Characters { get; set; }
}
