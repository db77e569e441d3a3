/*
 * Starts a run map and checks that the scene's parts are wired to its layout and season: fish and
 * their spawn points, ore points, and the lighting of the night. One frame is stepped before the
 * layout is read, so the spawn points and first spawns exist. The same game then runs on into the
 * night.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class RunSiteWiringTests
{
    [Theory]
    [InlineData("SummerIGameplay", MapInfo.SUMMER)]
    [InlineData("WinterIVGameplay", MapInfo.WINTER)]
    public void A_run_map_fishes_its_seasons_fish_in_its_pond_mines_on_open_ground_and_darkens_with_lamps_lit_at_night(string a_scene, string a_season)
    {
        using var app = new SpineApp(a_scene);
        var clock = TimeKeeper.Instance;
        // The day is shortened before the first step; at ten seconds a day, the 7.5 seconds run
        // below end at night.
        clock.dayLengthSeconds = 10f;
        app.Step();

        var layout = app.World.FindSingleton<GameplayMapLayout>()!;
        var pond = layout.pond!.GameObject.GetComponent<Collider2D>()!.Bounds;
        var fishing = FishingManager.Instance;
        Assert.NotEmpty(fishing.SpawnPoints);
        // Each fishing point may lie up to half a unit outside the pond's bounds.
        Assert.All(fishing.SpawnPoints, s => Assert.True(s.Transform.Position.X > pond.Min.X - 0.5f && s.Transform.Position.X < pond.Max.X + 0.5f
            && s.Transform.Position.Y > pond.Min.Y - 0.5f && s.Transform.Position.Y < pond.Max.Y + 0.5f));
        var allFish = new[] { fishing.commonFish, fishing.uncommonFish, fishing.rareFish, fishing.epicFish, fishing.legendaryFish }.SelectMany(l => l).ToList();
        var seasonFish = app.App.Content.Catches.FishOfSeason(a_season).Select(f => f.Entry).ToHashSet();
        // The five rarity lists together must hold exactly the season's catches; comparing sets
        // ignores order and repeats.
        Assert.Equal(seasonFish, allFish.Select(t => t.Peek<Fish>()!.EntryData).ToHashSet());
        Assert.True(MiningOreManager.Instance.SpawnPoints.Count >= RunSiteWiring.BASE_ORE_POINTS);
        Assert.All(MiningOreManager.Instance.SpawnPoints, p => Assert.False(layout.gameBoundary.IsOutside(p.Transform.Position)));
        Assert.Single(Fish.SpawnedFish);
        Assert.Single(MiningOre.LiveOres);

        var looks = new List<ScreenLooks>();
        app.World.FindObjectsOfType(looks);
        var night = looks.SelectMany(l => l.Looks).Single(l => l.Name == NightLookBuilder.NIGHT_LOOK);
        var lampLight = app.World.FindFirstObjectOfType<NightLighting>()!.lightingObject!;
        Assert.False(lampLight.ActiveSelf);
        app.RunSeconds(7.5f);
        Assert.True(clock.IsNightTime);
        Assert.Equal(1f, night.Weight);
        Assert.True(lampLight.ActiveInHierarchy);
    }
}
