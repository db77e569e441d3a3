/*
 * Checks the MapInfo table from both sides: sample maps are compared field by field and through
 * each lookup, then the whole list is held against the MapType enum.
 */
namespace Tadwick.Bogwarden.Tests;

public class MapInfoTests
{
    [Theory]
    [InlineData(MapType.SummerI, "夏天I", "SummerIGameplay", "Summer", 1)]
    [InlineData(MapType.SummerIV, "夏天IV", "SummerIVGameplay", "Summer", 4)]
    [InlineData(MapType.WinterII, "冬天II", "WinterIIGameplay", "Winter", 2)]
    [InlineData(MapType.AutumnIII, "秋天III", "AutumnIIIGameplay", "Autumn", 3)]
    [InlineData(MapType.SpringIV, "春天IV", "SpringIVGameplay", "Spring", 4)]
    public void A_map_has_its_name_scene_season_and_tier(MapType a_map, string a_name, string a_scene, string a_season, int a_tier)
    {
        // Equal compares the contents with a newly made MapInfo, while Same below requires the
        // lookups to return the very entry that Find gives.
        Assert.Equal(new MapInfo(a_map, a_name, a_scene, a_season, a_tier), MapInfo.Find(a_map));
        Assert.Equal(a_name, MapInfo.GetMapNameName(a_map));
        Assert.Same(MapInfo.Find(a_map), MapInfo.FindByName(a_map.ToString()));
        Assert.Same(MapInfo.Find(a_map), MapInfo.FindByScene(a_scene));
    }

    [Fact]
    public void Every_map_value_is_listed_once_with_its_own_scene_and_other_values_have_no_name()
    {
        // Enum.GetValues returns ascending values, so the table must keep that order as well as
        // being complete.
        Assert.Equal(Enum.GetValues<MapType>(), MapInfo.All.Select(m => m.MapType));
        Assert.Equal(16, MapInfo.All.Select(m => m.SceneName).Distinct().Count());
        Assert.Equal("", MapInfo.GetMapNameName((MapType)4));
        // Names match by exact case, and a null scene name gives null instead of throwing.
        Assert.Null(MapInfo.FindByName("summeri"));
        Assert.Null(MapInfo.FindByScene(null));
    }
}
