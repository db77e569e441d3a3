namespace Tadwick.Bogwarden;

/// <summary>
/// One achievement as content describes it: its icons (sprite names, complete and not yet), the condition that
/// tells the player how to earn it (also the unlock text of what it unlocks), the text naming what it unlocks,
/// the gems it pays and whether the menu hides it. <see cref="isComplete"/> is the saved state, not content.
/// </summary>
public sealed class AchievementInstance
{
    public Achievement achievement;
    public string icon = "";
    public string blockedIcon = "";
    public string condition = "";
    public string unlockReward = "";
    public int metaCurrencyReward;
    public bool isHiddenFromMenu;

    /// <summary>True once completed; loaded from and saved to the store by the tracker.</summary>
    public bool isComplete;

    public AchievementInstance(Achievement a_achievement, string a_condition = "", int a_metaCurrencyReward = 0, bool a_isHiddenFromMenu = false)
    {
        achievement = a_achievement;
        condition = a_condition;
        metaCurrencyReward = a_metaCurrencyReward;
        isHiddenFromMenu = a_isHiddenFromMenu;
    }

    /// <summary>Shown in the run and listed after it: not hidden and with a condition to show.</summary>
    public bool IsAnnounced => !isHiddenFromMenu && condition.Length > 0;
}
