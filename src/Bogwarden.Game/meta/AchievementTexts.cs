using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>How an achievement reads in the menus, the run's pop-up and the post-run list.</summary>
public static class AchievementTexts
{
    public const string UNLOCK_PREFIX = "解锁: ";

    /// <summary>Conditions and unlock rewards in languages other than Chinese, keyed by the achievement's name ("HitlessRun").</summary>
    public const string CONDITIONS_TABLE = "AchievementConditions";
    public const string REWARDS_TABLE = "AchievementRewards";
    public const string GEM_SPRITE = "<sprite name=\"icon_gem\">";

    /// <summary>The condition in bold, what it unlocks, and the gems it pays.</summary>
    public static string Describe(AchievementInstance a_instance)
    {
        string text = "<b>" + Condition(a_instance) + "</b>\n";
        if (a_instance.unlockReward.Length > 0) text += UnlockPrefix() + UnlockReward(a_instance) + "\n";
        if (a_instance.metaCurrencyReward > 0) text += GEM_SPRITE + Invariant.Format(a_instance.metaCurrencyReward);
        return text;
    }

    /// <summary>The pop-up's line: the condition, then on a new line what it unlocks.</summary>
    public static string Announce(AchievementInstance a_instance) =>
        a_instance.unlockReward.Length > 0 ? Condition(a_instance) + "\n" + UnlockPrefix() + UnlockReward(a_instance) : Condition(a_instance);

    /// <summary>The condition in the selected language.</summary>
    public static string Condition(AchievementInstance a_instance) =>
        a_instance.condition.Length == 0 ? "" : GameTexts.Get(CONDITIONS_TABLE, a_instance.achievement.ToString(), a_instance.condition);

    /// <summary>What completing it unlocks, in the selected language.</summary>
    public static string UnlockReward(AchievementInstance a_instance) =>
        a_instance.unlockReward.Length == 0 ? "" : GameTexts.Get(REWARDS_TABLE, a_instance.achievement.ToString(), a_instance.unlockReward);

    private static string UnlockPrefix() => GameTexts.Get(GameTexts.SCREENS_TABLE, "unlocks", UNLOCK_PREFIX);

    /// <summary>The sprite name of the icon: its own once complete, the blocked one before.</summary>
    public static string IconOf(AchievementInstance a_instance) => a_instance.isComplete ? a_instance.icon : a_instance.blockedIcon;
}
