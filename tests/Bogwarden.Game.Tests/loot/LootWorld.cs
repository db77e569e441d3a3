using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A run scene cut down to what drops need: game state, stats, pools, a player at the origin with a wallet and
/// experience, the four emitters with plain templates (no art), a gem bank and a map multiplier that take notes.
/// Frames are 1/16 s, exact in binary.
/// </summary>
internal sealed class LootWorld
{
    public const float FRAME = 1f / 16f;
    public const float PICKUP_RANGE = 2f;

    public sealed class Bank : Behaviour, IMetaCurrencyBank, IMetaCurrencyMultiplierSource
    {
        public readonly List<int> changes = new();
        public float multiplier = 1f;

        public float MetaCurrencyMultiplier => multiplier;

        public void ChangeCurrency(int a_amount) => changes.Add(a_amount);
    }

    public HeadlessHost host = null!;
    public GameStateManager gameState = null!;
    public PlayerStats stats = null!;
    public PlayerComponents player = null!;
    public PlayerRunCurrency wallet = null!;
    public PlayerExp exp = null!;
    public Bank bank = null!;
    public ExpEmitter expEmitter = null!;
    public RunCurrencyEmitter coins = null!;
    public MetaCurrencyEmitter gems = null!;
    public TimeKeeper? clock;
    public PlayerHealth? health;

    public static Template OrbTemplate(params int[] a_thresholds) => new("TestOrb", a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        a_root.AddComponent<ExpDrop>().tiers = a_thresholds.Select(t => new SpriteValueColorTiers { tierThreshold = t }).ToArray();
    });

    /// <param name="a_orb">The experience orb template; plain orbs of tiers 0, 10 and 100 when null.</param>
    /// <param name="a_extras">Adds more to the managers' object while the scene is built.</param>
    /// <param name="a_withHealth">Gives the player a health of 100 (apples heal it).</param>
    public static LootWorld Create(Template? a_orb = null, Action<LootWorld, GameObject>? a_extras = null, bool a_withHealth = false)
    {
        var world = new LootWorld();
        world.host = new HeadlessHost(FRAME);
        // Pile hops and offsets draw from the world's source: seed it so the piles land the same every time.
        GameRandom.InitState(1234);
        world.host.LoadScene("Run", _ =>
        {
            var managers = new GameObject("Managers");
            world.gameState = managers.AddComponent<GameStateManager>();
            managers.AddComponent<CustomStatChangeManager>();
            managers.AddComponent<ObjectPool>();
            world.bank = managers.AddComponent<Bank>();
            world.expEmitter = managers.AddComponent<ExpEmitter>();
            world.expEmitter.expTemplate = a_orb ?? OrbTemplate(0, 10, 100);
            world.coins = managers.AddComponent<RunCurrencyEmitter>();
            world.coins.currencyTemplate = new Template("TestCoin", a_root =>
            {
                a_root.AddComponent<PoolableObject>();
                a_root.AddComponent<RunCurrencyDrop>();
            });
            world.gems = managers.AddComponent<MetaCurrencyEmitter>();
            world.gems.currencyTemplate = new Template("TestGem", a_root =>
            {
                a_root.AddComponent<PoolableObject>();
                a_root.AddComponent<MetaCurrencyDrop>();
            });
            managers.AddComponent<RunMetaCurrencyTracker>();
            a_extras?.Invoke(world, managers);

            var body = new GameObject("Player");
            world.stats = body.AddComponent<PlayerStats>();
            world.stats.baseStatData = new StatWorld.FakeBaseStats { pairs = { new StatValuePair(StatType.PickupRange, PICKUP_RANGE), new StatValuePair(StatType.MaxHealth, 100f) } };
            if (a_withHealth) world.health = body.AddComponent<PlayerHealth>();
            world.wallet = body.AddComponent<PlayerRunCurrency>();
            world.exp = body.AddComponent<PlayerExp>();
            world.player = body.AddComponent<PlayerComponents>();
            world.player.playerObject = body;
        });
        world.gameState.CurrentState = GameState.Playing;
        return world;
    }

    public Vector2 PlayerPosition
    {
        get => player.PlayerObject!.Transform.Position;
        set => player.PlayerObject!.Transform.Position = value;
    }

    public static List<T> Active<T>(World a_world) where T : Behaviour
    {
        var found = new List<T>();
        a_world.FindObjectsOfType(found);
        return found;
    }
}
