using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>
/// What an autoplay run did: the map and character, the day it got to out of the run's days, how it ended, the
/// player's level and the level-up rewards taken, the kills as the game's kill counter counts them (at most one a
/// frame), the coins held and the gems gained at the end, the fish caught and the ore mined, the frames stepped and the game seconds they simulated.
/// </summary>
public sealed record AutoplaySummary(string Map, string Character, int DaysReached, int TotalDays, AutoplayOutcome Outcome, int Level, int RewardsTaken,
    int Kills, int Coins, int Gems, int Fish, int Ore, int Frames, float SecondsSimulated)
{
    /// <summary>A run that played nothing.</summary>
    public static AutoplaySummary Refused(string a_map, string a_character) => new(a_map, a_character, 0, 0, AutoplayOutcome.Refused, 0, 0, 0, 0, 0, 0, 0, 0, 0f);

    /// <summary>
    /// One line for the console, e.g. "Autoplay SummerI as Zor: Won on day 1 of 1, level 4 (3 rewards), 120 kills,
    /// 310 coins, 2 gems, 4 fish, 3 ore, after 8102 frames (135.03 s)."
    /// </summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"Autoplay {Map} as {Character}: {Outcome} on day {DaysReached} of {TotalDays}, level {Level} ({RewardsTaken} rewards), {Kills} kills, {Coins} coins, {Gems} gems, {Fish} fish, {Ore} ore, after {Frames} frames ({SecondsSimulated:0.00} s).");
}
