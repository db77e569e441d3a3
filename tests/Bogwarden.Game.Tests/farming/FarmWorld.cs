using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A run cut down to what the farm needs: the weapon world (stats, pools, a player at the origin with weapon slots,
/// achievement notes) plus experience with a bar that never fills, the experience and weapon emitters, the plot
/// manager, and plots placed by the test. One frame is 0.02 s.
/// </summary>
internal sealed class FarmWorld
{
    public const float PICKUP_RANGE = 2f;

    public WeaponWorld weapons = null!;
    public FarmingPlotManager farm = null!;
    public PlayerExp exp = null!;

    public HeadlessHost Host => weapons.host;
    public World World => weapons.World;
    public List<string> Achievements => weapons.records.completed;

    public static FarmWorld Create(Action<FarmWorld, GameObject>? a_extras = null)
    {
        var world = new FarmWorld();
        WeaponWorld.Create((w, managers) =>
        {
            world.weapons = w;
            w.stats.baseStatData = new StatWorld.FakeBaseStats
            {
                pairs =
                {
                    new StatValuePair(StatType.PickupRange, PICKUP_RANGE), new StatValuePair(StatType.PlantingSpeed, 2f),
                    new StatValuePair(StatType.WateringSpeed, 1f), new StatValuePair(StatType.WateringRange, 1f),
                    new StatValuePair(StatType.WaterCapacity, 5f),
                },
            };
            managers.AddComponent<ExpEmitter>().expTemplate = LootWorld.OrbTemplate(0, 10, 100);
            managers.AddComponent<WeaponDropEmitter>().weaponDropTemplate = new Template("TestWeaponDrop", a_root =>
            {
                a_root.AddComponent<PoolableObject>();
                a_root.AddComponent<WeaponDrop>();
            });
            world.farm = managers.AddComponent<FarmingPlotManager>();
            world.exp = w.player.AddComponent<PlayerExp>();
            // A bar that never fills keeps the total experience readable in one number.
            world.exp.firstLevelRequirement = 1e9f;
            a_extras?.Invoke(world, managers);
        });
        return world;
    }

    public static Seed ExpSeed(string a_name = "wheat", float a_growth = 30f, float a_water = 11f, float a_yield = 40f) =>
        new() { name = a_name, seedName = a_name, growthTime = a_growth, waterFrequency = a_water, cropYield = a_yield };

    public static Seed WeaponSeed(Template a_weapon, string a_name = "weapon_katana") =>
        new() { name = a_name, seedName = a_name, seedType = SeedType.Weapon, growthTime = 10f, waterFrequency = 60f, weaponTemplate = a_weapon };

    /// <summary>A plot at <paramref name="a_position"/> with its thirst marker; it registers before its first frame.</summary>
    public FarmingPlot AddPlot(Vector2 a_position)
    {
        var go = new GameObject(World, "Plot");
        go.Transform.Position = a_position;
        var plot = go.AddComponent<FarmingPlot>();
        plot.needsWaterAnimator = go.AddChild("Thirst Marker").AddComponent<Animator>();
        return plot;
    }

    public List<FarmingPlot> AddPlots(int a_count, Vector2 a_start)
    {
        var plots = new List<FarmingPlot>();
        for (int i = 0; i < a_count; i++) plots.Add(AddPlot(a_start + new Vector2(i % 8, i / 8)));
        Host.Step();
        return plots;
    }

    public Vector2 PlayerPosition
    {
        get => weapons.player.Transform.Position;
        set => weapons.player.Transform.Position = value;
    }

    public void Step(int a_frames = 1) => Host.Step(a_frames);

    public void RunSeconds(float a_seconds) => Host.RunSeconds(a_seconds);

}
