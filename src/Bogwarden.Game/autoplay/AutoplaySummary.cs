using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>
/// What an autoplay run did: the map and character, the day it got to out of the run's days, how it ended, the
/// player's level and the level-up rewards taken, the kills as the game's kill counter counts them (at most one a
/// frame), the coins held and the gems gained at the end, the fish caught and the ore mined, the frames stepped and
/// the game seconds they simulated; then what stays after the run: the achievements it completed, the saved gem
/// balance and the upgrade tiers bought before it.
/// </summary>
public sealed record AutoplaySummary(string Map, string Character, int DaysReached, int TotalDays, AutoplayOutcome Outcome, int Level, int RewardsTaken,
    int Kills, int Coins, int Gems, int Fish, int Ore, int Frames, float SecondsSimulated)
{
    public IReadOnlyList<string> Achievements { get; init; } = [];

    public int GemBalance { get; init; }

    public IReadOnlyList<string> UpgradesBought { get; init; } = [];

    /// <summary>Crops harvested over the whole run.</summary>
    public int CropsHarvested { get; init; }

    /// <summary>Experience the run's crops paid, before the player's experience gain.</summary>
    public float CropExperience { get; init; }

    /// <summary>Experience the run's fish paid, before the player's experience gain.</summary>
    public float FishExperience { get; init; }

    /// <summary>Pets that came along over the run.</summary>
    public int Pets { get; init; }

    /// <summary>Damage the player took over the run, as applied after resistance.</summary>
    public float DamageTaken { get; init; }

    /// <summary>Two summaries are equal when every figure is and both lists hold the same names in the same order.</summary>
    public bool Equals(AutoplaySummary? a_other) =>
        a_other is not null
        && (Map, Character, DaysReached, TotalDays, Outcome, Level, RewardsTaken, Kills, Coins, Gems, Fish, Ore, Frames, SecondsSimulated, GemBalance)
        == (a_other.Map, a_other.Character, a_other.DaysReached, a_other.TotalDays, a_other.Outcome, a_other.Level, a_other.RewardsTaken, a_other.Kills,
            a_other.Coins, a_other.Gems, a_other.Fish, a_other.Ore, a_other.Frames, a_other.SecondsSimulated, a_other.GemBalance)
        && Achievements.SequenceEqual(a_other.Achievements) && UpgradesBought.SequenceEqual(a_other.UpgradesBought);

    public override int GetHashCode() => HashCode.Combine(Map, Character, Outcome, Kills, Frames, GemBalance, Achievements.Count, UpgradesBought.Count);

    /// <summary>A run that played nothing.</summary>
    public static AutoplaySummary Refused(string a_map, string a_character) => new(a_map, a_character, 0, 0, AutoplayOutcome.Refused, 0, 0, 0, 0, 0, 0, 0, 0, 0f);

    /// <summary>
    /// One line for the console, e.g. "Autoplay SummerI as Zor: Won on day 1 of 1, level 4 (3 rewards), 120 kills,
    /// 310 coins, 2 gems, 4 fish, 3 ore, experience 480 from crops and 800 from fish, after 8102 frames (135.03 s); 2 achievements (WinSummer1, WinZor), gem
    /// balance 352, 1 upgrade bought (伤害 1)."
    /// </summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"Autoplay {Map} as {Character}: {Outcome} on day {DaysReached} of {TotalDays}, level {Level} ({RewardsTaken} rewards), {Kills} kills, {Coins} coins, {Gems} gems, {Fish} fish, {Ore} ore, experience {CropExperience:0} from crops and {FishExperience:0} from fish, after {Frames} frames ({SecondsSimulated:0.00} s); "
        + $"{Counted(Achievements, "achievement")}, gem balance {GemBalance}, {Counted(UpgradesBought, "upgrade")} bought.");

    private static string Counted(IReadOnlyList<string> a_items, string a_noun) =>
        a_items.Count == 0 ? $"0 {a_noun}s" : $"{a_items.Count} {a_noun}{(a_items.Count == 1 ? "" : "s")} ({string.Join(", ", a_items)})";
}
