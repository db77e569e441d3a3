namespace Tadwick.Bogwarden;

/// <summary>
/// The checks that need more than one content file: names one file gives that another must define. Each problem
/// names the file and entry that hold the reference; a reference to something left out for its own problems is a
/// follow-on.
/// </summary>
public static class ContentCrossChecks
{
    public static void Run(CharacterLibrary a_characters, WeaponCatalogue a_weapons, WaveTableCatalogue a_waves, ArtLibrary a_art, ContentProblems a_problems)
    {
        foreach (var character in a_characters.Characters)
        {
            a_problems.CheckReference(CharacterContentLoader.CHARACTERS_FILE_NAME, ContentProblems.EntryLabel(CharacterContentLoader.KIND, 0, character.character.ToString()),
                "startWeapon", WeaponCatalogue.KIND, character.startWeapon, a_weapons.Has(character.startWeapon));
        }
        foreach (var table in a_waves.All)
        {
            if (table.mapSprite.Length == 0 || a_art.TryGetSprite(table.mapSprite, out _) || BrokenArt.TryAddFollowOn(a_problems, table.mapSprite)) continue;
            a_problems.Add(a_waves.FileOf(table.mapType), null, "mapSprite", $"names no sprite \"{table.mapSprite}\"");
        }
    }
}
