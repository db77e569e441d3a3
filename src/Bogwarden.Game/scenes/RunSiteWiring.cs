using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// What a run map gets for fishing, mining and the night: fishing spots round the pond, ore spawn points on open
/// ground, lamps by the pond, the farm, the shop and the middle; then the managers that use them, the day and
/// night looks and the daily gems.
/// </summary>
public static class RunSiteWiring
{
    /// <summary>Ore spawn points on a season's first map; each later map has one more.</summary>
    public const int BASE_ORE_POINTS = 6;

    private const float LAMP_CLEARANCE = 0.6f;

    /// <summary>
    /// Lays out the sites on <paramref name="a_layout"/>: spots in the pond over <paramref name="a_pondMin"/> to
    /// <paramref name="a_pondMax"/>, lamps and ore points clear of <paramref name="a_keepClear"/>, to which they
    /// add their own ground.
    /// </summary>
    public static void Place(GameplayMapLayout a_layout, MapInfo a_map, (int X, int Y) a_pondMin, (int X, int Y) a_pondMax, (int X, int Y) a_farmMax, List<RectF> a_keepClear)
    {
        a_layout.fishingSpots = CatchSites.PlaceFishingSpots(a_layout.Transform, a_pondMin, a_pondMax);
        a_layout.lampSpots.AddRange(
        [
            new Vector2(a_pondMin.X - 0.7f, a_pondMax.Y - 0.6f),
            new Vector2(a_pondMax.X + 0.7f, a_pondMin.Y + 0.8f),
            new Vector2(a_farmMax.X + 0.8f, a_farmMax.Y - 0.5f),
            new Vector2(2.3f, 5.2f),
            new Vector2(-2.6f, -2.4f),
        ]);
        foreach (var lamp in a_layout.lampSpots)
            a_keepClear.Add(new RectF(lamp.X - LAMP_CLEARANCE, lamp.Y - 0.3f, LAMP_CLEARANCE * 2f, 1.8f));
        a_layout.oreSpawnPoints = CatchSites.PlaceOrePoints(a_layout.Transform, a_layout.gameBoundary, a_keepClear, BASE_ORE_POINTS + a_map.Tier - 1,
            2000 + (int)a_map.MapType);
    }

    /// <summary>The fishing and mining managers at the layout's sites, the looks with their lamps, and the daily gem drop.</summary>
    public static void Build(GameApp a_app, MapInfo a_map, GameplayMapLayout a_layout)
    {
        CatchManagers.Build(a_app.Content.Catches, a_app.Art, a_app.Sounds, a_map.Season, a_map.MapType.ToString(), a_layout.fishingSpots, a_layout.oreSpawnPoints);
        NightLookBuilder.ForRun(a_app.Art, a_layout.lampSpots);
        new GameObject("Daily Gems").AddComponent<DailyMetaCurrencyDropper>();
    }
}
