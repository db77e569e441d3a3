namespace Tadwick.Bogwarden;

/// <summary>
/// The compendium as the things that fill it need it; the compendium tracker implements it. Callers take the
/// first implementer in the loaded scenes; with none, nothing is filled.
/// </summary>
public interface ICompendiumRecords
{
    /// <summary>Fills <paramref name="a_entry"/>; filling an entry twice changes nothing.</summary>
    void FillEntry(CompendiumEntry a_entry);
}
