namespace Tadwick.Bogwarden;

/// <summary>
/// Stat names and the stat-change kinds' sentences in the selected language: the "Stats" text under the stat's
/// name ("PickupRange"), the "StatLines" text under the kind's key, the Chinese of the catalogue and the kinds where
/// the language has none.
/// </summary>
public static class StatTexts
{
    public const string STATS_TABLE = "Stats";
    public const string LINES_TABLE = "StatLines";
    public const string PLACEHOLDER = "{0}";
    public const string OTHER_PLACEHOLDER = "{1}";

    /// <summary>The player-facing name of <paramref name="a_stat"/> in the selected language; "" for anything but the 40 stats.</summary>
    public static string Name(StatType a_stat)
    {
        string chinese = PlayerStat.GetStatName(a_stat);
        return chinese.Length == 0 ? chinese : GameTexts.Get(STATS_TABLE, a_stat.ToString(), chinese);
    }

    /// <summary>
    /// The sentence <paramref name="a_key"/> (Chinese form <paramref name="a_chinese"/>) with "{0}" replaced by
    /// <paramref name="a_first"/> and "{1}" by <paramref name="a_second"/>.
    /// </summary>
    public static string Line(string a_key, string a_chinese, string a_first, string a_second = "") =>
        GameTexts.Get(LINES_TABLE, a_key, a_chinese).Replace(PLACEHOLDER, a_first).Replace(OTHER_PLACEHOLDER, a_second);
}
