using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>
/// What an autoplay run did: the map and character, the day it got to out of the run's days, how it ended, the
/// player's level and the level-up rewards taken, the kills as the game's kill counter counts them (at most one a
/// frame), the coins held and the gems gained at the end, the frames stepped and the game seconds they simulated.
/// </summary>
public sealed record AutoplaySummary(string Map, string Character, int DaysReached, int TotalDays, AutoplayOutcome Outcome, int Level, int RewardsTaken,
    int Kills, int Coins, int Gems, int Frames, float SecondsSimulated)
{
    /// <summary>Crops harvested over the whole run.</summary>
    public int CropsHarvested { get; init; }

    /// <summary>Fish caught over the run; none until the run has fishing spots.</summary>
    public int FishCaught { get; init; }

    /// <summary>Ore mined over the run; none until the run has rocks to mine.</summary>
    public int OreMined { get; init; }

    /// <summary>Pets that came along; none until there are pets.</summary>
    public int Pets { get; init; }

    /// <summary>Damage the player took over the run, as applied after resistance.</summary>
    public float DamageTaken { get; init; }

    /// <summary>A run that played nothing.</summary>
    public static AutoplaySummary Refused(string a_map, string a_character) => new(a_map, a_character, 0, 0, AutoplayOutcome.Refused, 0, 0, 0, 0, 0, 0, 0f);

    /// <summary>
    /// One line for the console, e.g. "Autoplay SummerI as Zor: Won on day 1 of 1, level 4 (3 rewards), 120 kills,
    /// 310 coins, 2 gems, after 8102 frames (135.03 s)."
    /// </summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"Autoplay {Map} as {Character}: {Outcome} on day {DaysReached} of {TotalDays}, level {Level} ({RewardsTaken} rewards), {Kills} kills, {Coins} coins, {Gems} gems, after {Frames} frames ({SecondsSimulated:0.00} s).");
}
