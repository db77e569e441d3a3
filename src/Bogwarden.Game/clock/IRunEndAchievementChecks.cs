namespace Tadwick.Bogwarden;

/// <summary>
/// The achievements the run clock tests at the end of a run. The clock asks the first component in the loaded
/// scenes that implements this when the last day ends and when the run is won; with none, nothing is tested.
/// </summary>
public interface IRunEndAchievementChecks
{
    /// <summary>Called when the last day ends: the health and duck achievements.</summary>
    void TryLastDayEndAchievements(TimeKeeper a_clock);

    /// <summary>Called when the run is won: hitless, coins, first wave, weapon count, map and character.</summary>
    void TryGameWinAchievements(TimeKeeper a_clock);
}
