using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

/// <summary>Records the entries filled, standing in for the compendium tracker.</summary>
internal sealed class FakeCompendium : Behaviour, ICompendiumRecords
{
    public readonly List<CompendiumEntry> filled = new();

    public void FillEntry(CompendiumEntry a_entry)
    {
        if (!filled.Contains(a_entry)) filled.Add(a_entry);
    }

    public bool IsComplete(CompendiumEntry a_entry) => filled.Contains(a_entry);
}

/// <summary>
/// The drops' run world (<see cref="LootWorld"/>: a player with no body radius at the origin, stats, pools,
/// emitters) with the fishing and mining managers, the player's fishing and mining, and stand-ins for the
/// compendium and the achievements. The managers have no spots of their own unless a test gives them some, so
/// fish and ore appear only where a test puts them. Frames are 1/16 s.
/// </summary>
internal sealed class CatchWorld
{
    public const float FRAME = LootWorld.FRAME;

    public LootWorld run = null!;
    public FishingManager fishing = null!;
    public MiningOreManager mining = null!;
    public PlayerFishing playerFishing = null!;
    public PlayerMining playerMining = null!;
    public FakeCompendium compendium = null!;
    public FakeAchievements achievements = null!;

    public readonly Template perch = FishTemplate("TestPerch", CompendiumEntry.Perch, FishRarity.Common);
    public readonly Template stone = OreTemplate("TestStone", CompendiumEntry.Stone, OreRarity.Common);

    public static Template FishTemplate(string a_name, CompendiumEntry a_entry, FishRarity a_rarity) => new(a_name, a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        var fish = a_root.AddComponent<Fish>();
        fish.fishCompendiumData = a_entry;
        fish.rarity = a_rarity;
    });

    public static Template OreTemplate(string a_name, CompendiumEntry a_entry, OreRarity a_rarity, int a_weight = 100) => new(a_name, a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        var ore = a_root.AddComponent<MiningOre>();
        ore.oreCompendiumData = a_entry;
        ore.rarity = a_rarity;
        ore.dropProbability = a_weight;
    });

    /// <param name="a_extras">Adds more to the managers' object while the scene is built.</param>
    public static CatchWorld Create(Action<CatchWorld, GameObject>? a_extras = null)
    {
        var world = new CatchWorld();
        world.run = LootWorld.Create(a_extras: (_, a_managers) =>
        {
            world.fishing = a_managers.AddComponent<FishingManager>();
            world.mining = a_managers.AddComponent<MiningOreManager>();
            world.compendium = a_managers.AddComponent<FakeCompendium>();
            world.achievements = a_managers.AddComponent<FakeAchievements>();
            a_extras?.Invoke(world, a_managers);
        });
        var body = world.run.player.PlayerObject!;
        world.playerFishing = body.AddComponent<PlayerFishing>();
        world.playerMining = body.AddComponent<PlayerMining>();
        world.run.host.Step();
        return world;
    }

    public World World => run.host.World;

    public void Step(int a_frames = 1) => run.host.Step(a_frames);

    public Fish PlaceFish(Vector2 a_at, Template? a_template = null) =>
        ObjectPool.Instance.GetObject(a_template ?? perch, a_at, 0f, true).GetComponent<Fish>()!;

    public MiningOre PlaceOre(Vector2 a_at, Template? a_template = null) =>
        ObjectPool.Instance.GetObject(a_template ?? stone, a_at, 0f, true).GetComponent<MiningOre>()!;

    /// <summary>The experience of the orbs lying about or flying in.</summary>
    public float ExpInOrbs() => LootWorld.Active<ExpDrop>(World).Sum(o => o.ExpAmount);

    /// <summary>Spots (or spawn points) under a new root at <paramref name="a_positions"/>.</summary>
    public static Transform Sites<T>(string a_name, params Vector2[] a_positions) where T : Behaviour, new()
    {
        var root = new GameObject(a_name);
        foreach (var at in a_positions)
        {
            var site = root.AddChild("Site");
            site.Transform.Position = at;
            site.AddComponent<T>();
        }
        return root.Transform;
    }
}
