using Bogwarden.Engine;
using Bogwarden.Engine.Localization;

namespace Tadwick.Bogwarden;

/// <summary>Maps' names in the selected language: the "Maps" text under the map's type ("SummerI").</summary>
public static class MapNames
{
    public const string TABLE = "Maps";

    /// <summary>
    /// The name of <paramref name="a_map"/> in <paramref name="a_world"/>'s selected language; its own display name
    /// ("夏天I") where the world has no localization or the language has no text for it.
    /// </summary>
    public static string Get(World a_world, MapType a_map)
    {
        var localization = a_world.States.Find<LocalizationSystem>();
        var locale = localization?.SelectedLocale ?? localization?.DefaultLocale;
        if (locale != null && localization!.TryGetTable(TABLE, out var table) && table.TryGetString(locale.Code, a_map.ToString(), out var name))
            return name;
        return MapInfo.GetMapNameName(a_map);
    }
}
