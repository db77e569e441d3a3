namespace Tadwick.Bogwarden;

/// <summary>What the hub's choosers ask about unlocks: the achievement tracker implements it.</summary>
public interface IUnlockRecords
{
    /// <summary>True once the achievement named <paramref name="a_achievementName"/> is complete.</summary>
    bool IsAchievementComplete(string a_achievementName);

    /// <summary>The text that says how to complete the achievement named <paramref name="a_achievementName"/>.</summary>
    string GetConditionText(string a_achievementName);
}
