/*
 * Builds the achievement list from its JSON file and checks that the file covers the whole
 * Achievement enum. Load walks the entries and Read checks each one, returning null when it added
 * a root problem. Both share the seen set, which Read fills and Load compares with the enum after
 * the loop, so the coverage check must come last.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Loads data/meta/achievements.json: one entry per achievement (every one but <see cref="Achievement.None"/>),
/// each checked field by field. An entry with problems is left out and its name marked broken.
/// </summary>
public static class AchievementContentLoader
{
    public const string FILE = "achievements.json";
    public const string FILE_NAME = GameContent.DATA_FOLDER + "/" + MetaContentLoader.FOLDER + "/" + FILE;
    public const string KIND = "achievement";

    private static readonly ContentListNaming s_naming = new("achievements", KIND, "achievement");

    public static List<AchievementInstance> Load(string a_metaFolder, ArtLibrary a_art, ContentProblems a_problems)
    {
        var instances = new List<AchievementInstance>();
        string? json = ContentJson.ReadText(Path.Combine(a_metaFolder, FILE), FILE_NAME, a_problems);
        var model = json == null ? null : ContentJson.Read(json, FILE_NAME, MetaJsonContext.Default.AchievementFileModel, s_naming, a_problems);
        if (model == null) return instances;
        if (model.Achievements == null)
        {
            a_problems.Add(FILE_NAME, null, s_naming.List, "is missing");
            return instances;
        }
        var seen = new HashSet<Achievement>();
        int misnamed = 0;
        for (int i = 0; i < model.Achievements.Count; i++)
        {
            var entry = model.Achievements[i];
            var problems = new EntryProblems(a_problems, FILE_NAME, ContentProblems.EntryLabel(KIND, i, entry?.Achievement));
            if (entry == null) { problems.Add(null, "is null"); continue; }
            // Counts entries whose name matches no achievement, so each can explain one uncovered
            // member below. With one misspelt entry and two members uncovered, the first is a
            // follow-on and only the second is reported.
            if (!AchievementTracker.TryParse(entry.Achievement, out var achievement) || achievement == Achievement.None) misnamed++;
            var instance = Read(entry, problems, a_art, seen);
            if (instance != null) instances.Add(instance);
            else a_problems.MarkBroken(KIND, entry.Achievement);
        }
        var missing = Enum.GetValues<Achievement>().Where(a => a != Achievement.None && !seen.Contains(a)).Select(a => a.ToString());
        a_problems.AddMissingEntries(FILE_NAME, s_naming.List, KIND, missing, misnamed);
        return instances;
    }

    private static AchievementInstance? Read(AchievementEntryModel a_entry, EntryProblems a_problems, ArtLibrary a_art, HashSet<Achievement> a_seen)
    {
        // The count spans all entries, so only its change tells whether this one failed.
        // Follow-ons do not move it: an icon from a broken sheet does not drop the entry.
        int before = a_problems.Count;
        Achievement? achievement = null;
        // A valid name enters the seen set even if later checks fail, so a dropped entry is not
        // also reported as missing.
        if (!AchievementTracker.TryParse(a_entry.Achievement, out var parsed) || parsed == Achievement.None)
            a_problems.Add("achievement", a_entry.Achievement == null ? "is missing" : $"\"{a_entry.Achievement}\" is not an achievement");
        else if (!a_seen.Add(parsed)) a_problems.Add("achievement", $"\"{parsed}\" is given twice");
        else achievement = parsed;
        CheckSprite(a_entry.Icon, "icon", a_problems, a_art);
        CheckSprite(a_entry.BlockedIcon, "blockedIcon", a_problems, a_art);
        if (a_entry.Condition == null) a_problems.Add("condition", "is missing (write \"\" for none)");
        // -1 makes an absent reward fail the same test as a negative one; the message then tells
        // them apart. 0 is valid.
        int gems = a_entry.MetaCurrencyReward ?? -1;
        if (gems < 0) a_problems.Add("metaCurrencyReward", a_entry.MetaCurrencyReward == null ? "is missing" : $"must be 0 or more, not {gems}");
        if (a_problems.Count != before || achievement is not { } valid) return null;
        // The null-forgiving marks hold because a null condition or icon has already added a
        // problem and returned above.
        return new AchievementInstance(valid, a_entry.Condition!, gems, a_entry.Hidden)
        {
            icon = a_entry.Icon!,
            blockedIcon = a_entry.BlockedIcon!,
            unlockReward = a_entry.UnlockReward ?? "",
        };
    }

    private static void CheckSprite(string? a_name, string a_field, EntryProblems a_problems, ArtLibrary a_art)
    {
        // Order matters: a follow-on is counted only after the sprite lookup fails, and a root
        // problem is added only when no broken sheet explains it.
        if (string.IsNullOrEmpty(a_name)) a_problems.Add(a_field, "is missing");
        else if (!a_art.TryGetSprite(a_name, out _) && !a_problems.TryAddArtFollowOn(a_name)) a_problems.Add(a_field, $"names no sprite \"{a_name}\"");
    }
}
