using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Maps' names in the selected language: the "Maps" text under the map's type ("SummerI").</summary>
public static class MapNames
{
    public const string TABLE = "Maps";

    /// <summary>
    /// The name of <paramref name="a_map"/> in <paramref name="a_world"/>'s selected language; its own display name
    /// ("夏天I") where the world has no localization or the language has no text for it.
    /// </summary>
    public static string Get(World a_world, MapType a_map) => GameTexts.Get(a_world, TABLE, a_map.ToString(), MapInfo.GetMapNameName(a_map));
}
