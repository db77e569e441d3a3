namespace Tadwick.Bogwarden;

/// <summary>
/// The achievement records as the player and the characters need them; the achievement tracker implements it.
/// Achievements are named by their enum member's name ("StandStill60s"), so content can name one before the
/// tracker exists. Callers take the first implementer in the loaded scenes; with none, completions go nowhere
/// and nothing counts as complete.
/// </summary>
public interface IAchievementRecords
{
    /// <summary>Completes the named achievement; completing one twice changes nothing.</summary>
    void CompleteAchievement(string a_achievementName);

    /// <summary>True once the named achievement has been completed.</summary>
    bool IsAchievementComplete(string a_achievementName);
}
