using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The unlock rules of the hub's choosers: an entry whose unlock achievement is "None" is always open, any other
/// opens once that achievement is complete. The records come from the scene's <see cref="IAchievementRecords"/>
/// (the condition texts from its <see cref="IUnlockRecords"/>); with none, only the entries open from the start are open.
/// </summary>
public static class HubUnlocks
{
    public const string NO_ACHIEVEMENT = "None";
    public const string UNLOCK_SUFFIX = " 解锁";

    public static bool IsLocked(World a_world, string a_unlockCondition) =>
        a_unlockCondition != NO_ACHIEVEMENT && !IsComplete(a_world, a_unlockCondition);

    public static bool IsComplete(World a_world, string a_achievementName) =>
        a_world.FindFirstObjectOfType<IAchievementRecords>()?.IsAchievementComplete(a_achievementName) ?? false;

    /// <summary>The locked entry's text: the achievement's condition followed by " 解锁" (" to unlock" in English).</summary>
    public static string UnlockText(World a_world, string a_unlockCondition) =>
        (a_world.FindFirstObjectOfType<IUnlockRecords>()?.GetConditionText(a_unlockCondition) ?? a_unlockCondition)
        + GameTexts.Get(a_world, GameTexts.SCREENS_TABLE, "unlockSuffix", UNLOCK_SUFFIX);

    /// <summary>
    /// The achievement whose completion gives <paramref name="a_character"/> a gold border: "MaxWin" and its name,
    /// for Zor through Sir Hopselot except Hunter; null for Hunter, Cupcake and Serena.
    /// </summary>
    public static string? MaxWinAchievement(Character a_character) =>
        a_character is Character.Hunter || a_character > Character.SirHopselot || a_character < Character.Zor ? null : "MaxWin" + a_character;
}
