/*
 * Gathers the permanent-progress content into one catalogue, after the characters and wave tables
 * have been loaded, since it also checks their unlock conditions. Problems go to the shared
 * ContentProblems and do not stop the load, so a catalogue is returned even when some were found.
 */
namespace Tadwick.Bogwarden;

/// <summary>
/// Loads data/meta (the achievements and the upgrade tree) into the <see cref="MetaCatalogue"/>, then checks that
/// every character's and map's unlock condition names an achievement.
/// </summary>
public static class MetaContentLoader
{
    public const string FOLDER = "meta";

    public static MetaCatalogue Load(string a_dataFolder, ArtLibrary a_art, CharacterLibrary a_characters, WaveTableCatalogue a_waves, ContentProblems a_problems)
    {
        string folder = Path.Combine(a_dataFolder, FOLDER);
        var achievements = AchievementContentLoader.Load(folder, a_art, a_problems);
        var (nodes, shelves) = UpgradeTreeContentLoader.Load(folder, a_problems);
        foreach (var character in a_characters.Characters)
        {
            // The entry's place in its file is not known here, so 0 is passed and the character's
            // name has to identify it.
            CheckCondition(a_problems, CharacterContentLoader.CHARACTERS_FILE_NAME, ContentProblems.EntryLabel(CharacterContentLoader.KIND, 0, character.character.ToString()),
                character.unlockCondition);
        }
        foreach (var table in a_waves.All) CheckCondition(a_problems, a_waves.FileOf(table.mapType), null, table.unlockCondition);
        return new MetaCatalogue(achievements, nodes, shelves);
    }

    /// <summary>
    /// AchievementTracker.TryParse decides whether the name is known; the achievements loaded above
    /// are not consulted.
    /// </summary>
    private static void CheckCondition(ContentProblems a_problems, string a_file, string? a_entry, string a_condition) =>
        a_problems.CheckReference(a_file, a_entry, "unlockCondition", AchievementContentLoader.KIND, a_condition, AchievementTracker.TryParse(a_condition, out _));
}
