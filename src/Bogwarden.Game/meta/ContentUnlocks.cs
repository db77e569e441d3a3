using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Whether a character or a map may be chosen, and what unlocks it: each names an achievement as its unlock
/// condition ("None" for always open), complete in the scene's tracker. Without a tracker in the loaded scenes
/// only the always-open ones are unlocked.
/// </summary>
public static class ContentUnlocks
{
    public static bool IsCharacterUnlocked(Character a_character) => IsUnlocked(CharacterCondition(a_character));

    public static bool IsMapUnlocked(MapType a_map) => IsUnlocked(MapCondition(a_map));

    /// <summary>The achievement that unlocks the character; <see cref="Achievement.None"/> when always open or not listed.</summary>
    public static Achievement CharacterCondition(Character a_character)
    {
        var roster = World.Current.States.Find<ICharacterRoster>();
        var props = roster?.Characters.FirstOrDefault(c => c.character == a_character);
        return Parse(props?.unlockCondition);
    }

    /// <summary>The achievement that unlocks the map; <see cref="Achievement.None"/> when always open or without a table.</summary>
    public static Achievement MapCondition(MapType a_map) => Parse(World.Current.States.Find<IMapWaveTables>()?.Get(a_map)?.unlockCondition);

    /// <summary>The condition text of what is needed to unlock (the achievement's own condition, in the selected language); empty when unlocked.</summary>
    public static string LockedText(Achievement a_condition) =>
        IsUnlocked(a_condition) || AchievementTracker.InstanceIfPresent?.GetAchievementData(a_condition) is not { } data ? "" : AchievementTexts.Condition(data);

    private static bool IsUnlocked(Achievement a_condition) =>
        a_condition == Achievement.None || (AchievementTracker.InstanceIfPresent?.IsComplete(a_condition) ?? false);

    private static Achievement Parse(string? a_name) => AchievementTracker.TryParse(a_name, out var achievement) ? achievement : Achievement.None;
}
