namespace Tadwick.Bogwarden;

/// <summary>The compendium file as written: every entry in display order.</summary>
public sealed class CompendiumFileModel
{
    public List<CompendiumEntryModel?>? Entries { get; set; }
}
