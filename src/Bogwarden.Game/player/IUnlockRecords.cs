namespace Tadwick.Bogwarden;

/// <summary>
/// The achievement records as the hub's choosers read them: what is complete, and how to complete the rest. The
/// achievement tracker implements it.
/// </summary>
public interface IUnlockRecords : IAchievementRecords
{
    /// <summary>The text that says how to complete the achievement named <paramref name="a_achievementName"/>.</summary>
    string GetConditionText(string a_achievementName);
}
