using System.Text.RegularExpressions;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>One compendium entry as the content describes it: its name, kind, rarity, season, picture and description.</summary>
public sealed partial class CompendiumEntryProps
{
    public string entryName = "";
    public CompendiumEntry entryID;
    public EntryType entryType;
    public EntryRarity entryRarity;
    public EntrySeason entrySeason;
    public Sprite? entrySprite;
    public string entryDescription = "";

    public string EntryName => entryName;

    public CompendiumEntry EntryID => entryID;

    public Sprite? EntrySprite => entrySprite;

    public string EntryDescription => entryDescription;

    /// <summary>The kind's name with its words spaced out ("Mineral", "Fish").</summary>
    public string EntryType => SpaceWords(entryType.ToString());

    /// <summary>The rarity's name for the panel.</summary>
    public string EntryRarity => GetEntryRarityName(entryRarity);

    /// <summary>The season's name for the panel; empty for finds of every season.</summary>
    public string EntrySeason => GetEntrySeasonName(entrySeason);

    /// <summary>The tracker's record of this entry; null where the scene has no tracker or the entry is unlisted.</summary>
    public CompendiumUnlockInstance? UnlockData => CompendiumTracker.InstanceIfPresent?.GetEntryData(entryID);

    /// <summary>True while the entry has not been filled (always, where the scene has no tracker).</summary>
    public bool IsAchievementLocked() => UnlockData is not { isComplete: true };

    public static string GetEntryRarityName(EntryRarity a_rarity) => a_rarity switch
    {
        global::Tadwick.Bogwarden.EntryRarity.Common => "普通",
        global::Tadwick.Bogwarden.EntryRarity.Uncommon => "不常见",
        global::Tadwick.Bogwarden.EntryRarity.Rare => "稀有",
        global::Tadwick.Bogwarden.EntryRarity.Epic => "史诗",
        global::Tadwick.Bogwarden.EntryRarity.Legendary => "传说",
        _ => "",
    };

    public static string GetEntrySeasonName(EntrySeason a_season) => a_season switch
    {
        global::Tadwick.Bogwarden.EntrySeason.Spring => "春天",
        global::Tadwick.Bogwarden.EntrySeason.Summer => "夏天",
        global::Tadwick.Bogwarden.EntrySeason.Autumn => "秋天",
        global::Tadwick.Bogwarden.EntrySeason.Winter => "冬天",
        _ => "",
    };

    /// <summary>
    /// Puts a space before each capital that follows a lower-case letter or that starts a new capitalised word,
    /// never at the start: "RedPorgy" → "Red Porgy", "HTMLText" → "HTML Text".
    /// </summary>
    public static string SpaceWords(string a_name) => WordStart().Replace(a_name, " $0");

    [GeneratedRegex(@"((?<=\p{Ll})\p{Lu})|((?!\A)\p{Lu}(?>\p{Ll}))")]
    private static partial Regex WordStart();
}
