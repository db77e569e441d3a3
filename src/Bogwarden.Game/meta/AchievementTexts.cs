using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>How an achievement reads in the menus, the run's pop-up and the post-run list.</summary>
public static class AchievementTexts
{
    public const string UNLOCK_PREFIX = "解锁: ";
    public const string GEM_SPRITE = "<sprite name=\"icon_gem\">";

    /// <summary>The condition in bold, what it unlocks, and the gems it pays.</summary>
    public static string Describe(AchievementInstance a_instance)
    {
        string text = "<b>" + a_instance.condition + "</b>\n";
        if (a_instance.unlockReward.Length > 0) text += UNLOCK_PREFIX + a_instance.unlockReward + "\n";
        if (a_instance.metaCurrencyReward > 0) text += GEM_SPRITE + Invariant.Format(a_instance.metaCurrencyReward);
        return text;
    }

    /// <summary>The pop-up's line: the condition, then on a new line what it unlocks.</summary>
    public static string Announce(AchievementInstance a_instance) =>
        a_instance.unlockReward.Length > 0 ? a_instance.condition + "\n" + UNLOCK_PREFIX + a_instance.unlockReward : a_instance.condition;

    /// <summary>The sprite name of the icon: its own once complete, the blocked one before.</summary>
    public static string IconOf(AchievementInstance a_instance) => a_instance.isComplete ? a_instance.icon : a_instance.blockedIcon;
}
