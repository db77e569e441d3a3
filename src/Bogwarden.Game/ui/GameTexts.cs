using Bogwarden.Engine;
using Bogwarden.Engine.Localization;

namespace Tadwick.Bogwarden;

/// <summary>
/// Texts whose Chinese form is the game's own (in code or in the content files) and whose other languages come from
/// the locale tables: content names keyed by their id ("Rewards"/"sharp_claws", "Stats"/"Damage") and the captions
/// the screens build.
/// </summary>
public static class GameTexts
{
    /// <summary>The screens' captions whose Chinese is built in code ("next", "chest").</summary>
    public const string SCREENS_TABLE = "Screens";

    /// <summary>
    /// The text of <paramref name="a_key"/> in <paramref name="a_table"/> for <paramref name="a_world"/>'s selected
    /// language; <paramref name="a_chinese"/> while Chinese is in force, in a world without localization, and where the
    /// language has no text for the key (or an empty one), so a gap in a table never shows as a blank or a key.
    /// </summary>
    public static string Get(World? a_world, string a_table, string a_key, string a_chinese)
    {
        var localization = a_world?.States.Find<LocalizationSystem>();
        var locale = localization?.SelectedLocale;
        if (locale == null || ReferenceEquals(locale, localization!.DefaultLocale)) return a_chinese;
        return localization.TryGetTable(a_table, out var table) && table.TryGetString(locale.Code, a_key, out var text) && text.Length > 0 ? text : a_chinese;
    }

    /// <summary><see cref="Get(World?, string, string, string)"/> in the world that last stepped.</summary>
    public static string Get(string a_table, string a_key, string a_chinese) => Get(World.CurrentOrNull, a_table, a_key, a_chinese);
}
