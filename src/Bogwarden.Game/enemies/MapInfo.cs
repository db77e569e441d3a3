namespace Tadwick.Bogwarden;

/// <summary>
/// What the hub and the run need to know about a map before its waves exist: its display name, the gameplay
/// scene that plays it (the map's name followed by "Gameplay") and its season, which is also the name of the
/// art palette its terrain is drawn with. <see cref="Tier"/> is the map's place in its season, 1 to 4.
/// </summary>
public sealed record MapInfo(MapType MapType, string DisplayName, string SceneName, string Season, int Tier)
{
    public const string SCENE_NAME_SUFFIX = "Gameplay";
    public const string SUMMER = "Summer";
    public const string WINTER = "Winter";
    public const string AUTUMN = "Autumn";
    public const string SPRING = "Spring";

    private static readonly MapInfo[] s_all =
    [
        Make(MapType.SummerI, "夏天I", SUMMER, 1),
        Make(MapType.SummerII, "夏天II", SUMMER, 2),
        Make(MapType.SummerIII, "夏天III", SUMMER, 3),
        Make(MapType.SummerIV, "夏天IV", SUMMER, 4),
        Make(MapType.WinterI, "冬天I", WINTER, 1),
        Make(MapType.WinterII, "冬天II", WINTER, 2),
        Make(MapType.WinterIII, "冬天III", WINTER, 3),
        Make(MapType.WinterIV, "冬天IV", WINTER, 4),
        Make(MapType.AutumnI, "秋天I", AUTUMN, 1),
        Make(MapType.AutumnII, "秋天II", AUTUMN, 2),
        Make(MapType.AutumnIII, "秋天III", AUTUMN, 3),
        Make(MapType.AutumnIV, "秋天IV", AUTUMN, 4),
        Make(MapType.SpringI, "春天I", SPRING, 1),
        Make(MapType.SpringII, "春天II", SPRING, 2),
        Make(MapType.SpringIII, "春天III", SPRING, 3),
        Make(MapType.SpringIV, "春天IV", SPRING, 4),
    ];

    /// <summary>Every map in the order the hub lists them: summer, winter, autumn, spring, each from I to IV.</summary>
    public static IReadOnlyList<MapInfo> All => s_all;

    /// <summary>The map's display name ("夏天I" …); the empty text for a value that is no map.</summary>
    public static string GetMapNameName(MapType a_mapType) => Find(a_mapType)?.DisplayName ?? "";

    /// <summary>The map of <paramref name="a_mapType"/>, or null for a value that is no map.</summary>
    public static MapInfo? Find(MapType a_mapType)
    {
        foreach (var map in s_all)
        {
            if (map.MapType == a_mapType) return map;
        }
        return null;
    }

    /// <summary>The map whose <see cref="MapType"/> is named <paramref name="a_name"/> exactly ("SummerI"); null otherwise.</summary>
    public static MapInfo? FindByName(string? a_name)
    {
        foreach (var map in s_all)
        {
            if (string.Equals(map.MapType.ToString(), a_name, StringComparison.Ordinal)) return map;
        }
        return null;
    }

    /// <summary>The map played in the scene named <paramref name="a_sceneName"/>; null when no map is.</summary>
    public static MapInfo? FindByScene(string? a_sceneName)
    {
        foreach (var map in s_all)
        {
            if (string.Equals(map.SceneName, a_sceneName, StringComparison.Ordinal)) return map;
        }
        return null;
    }

    private static MapInfo Make(MapType a_mapType, string a_displayName, string a_season, int a_tier) =>
        new(a_mapType, a_displayName, a_mapType + SCENE_NAME_SUFFIX, a_season, a_tier);
}
