using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

[Collection(AllocationCollection.NAME)]
public class FightAllocationTests
{
    private const string SCENE = "AllocationArena";
    private const int ENEMIES = 60;
    private const float FRAME = 1f / 60f;

    // One of each way a weapon gets its hitboxes: its own (lash, blade, axe), pooled (oil, spew) and a turret firing
    // pooled bullets.
    private static readonly WeaponType[] s_weapons = [WeaponType.TongueLash, WeaponType.MowerBlade, WeaponType.WoodAxe, WeaponType.ToadOil, WeaponType.TadpoleSpew, WeaponType.MoleTurret];

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_fight_of_kills_drops_and_pickups_allocates_nothing_once_warm(int a_pets)
    {
        var data = Directory.CreateTempSubdirectory("bogwarden-alloc").FullName;
        try
        {
            var app = GameApp.TryCreate(new GameAppOptions { dataDirectory = data, seed = 1 }, out var errors);
            Assert.Empty(errors);
            app!.World.Scenes.Register(SCENE, _ => Build(app));
            app.World.Scenes.Load(SCENE);
            var player = PlayerComponents.Instance;
            player.PlayerHealth!.IsInvincible = true;
            GameStateManager.Instance.PlayGame();
            Equip(app, player);
            // Pets of every kind in turn: the cats bite into the crowd, the others wait and search.
            var pets = PlayerPetManager.Instance;
            for (int i = 0; i < a_pets; i++) pets.SpawnPet(PlayerPetManager.KINDS_IN_ORDER[i % PlayerPetManager.KINDS_IN_ORDER.Length], false);
            var kills = app.World.FindFirstObjectOfType<KillCounterTracker>()!;
            var coins = player.PlayerRunCurrency!;
            // Long enough for the crowd to close in and for every pool, buffer and record to grow to this fight.
            Run(app, 3600);
            int killsBefore = kills.NumKills;
            int coinsBefore = coins.Amount;
            Assert.True(killsBefore > 0, "the warm-up saw kills");

            // The performance overlay's census walks the fight too; once its lists have grown it must not allocate either.
            var census = new RunCensus();
            for (int i = 0; i < 600; i++)
            {
                app.Step(FRAME);
                census.Take(app.World);
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 600; i++)
            {
                app.Step(FRAME);
                census.Take(app.World);
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(kills.NumKills > killsBefore + 20, "enemies died during the window");
            Assert.True(coins.Amount > coinsBefore, "coins were picked up during the window");
            Assert.Equal(ENEMIES, Enemy.AliveEnemies.Count);
            Assert.Equal(ENEMIES, census.Enemies);
            Assert.True(census.Hitboxes > 0 && census.Pickups > 0, $"{census.Hitboxes} hitboxes and {census.Pickups} pickups were counted");
            Assert.Equal(0, allocated);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static void Run(GameApp a_app, int a_frames)
    {
        for (int i = 0; i < a_frames; i++) a_app.Step(FRAME);
    }

    // A field without walls around a player standing still, a spawner that keeps the head count, and a clock whose
    // day never ends, so the measured frames are all the same kind of frame.
    private static void Build(GameApp a_app)
    {
        var content = a_app.Content;
        SceneSpine.PersistentRoot();
        var managers = new GameObject("Managers");
        RunManagers.AddCombat(managers, a_app);
        a_app.Content.Pets.Configure(managers.AddComponent<PlayerPetManager>());
        var clock = managers.AddComponent<TimeKeeper>();
        clock.dayLengthSeconds = 1e6f;
        clock.totalNumDays = 1;

        var wave = new SpawnWave
        {
            enemyTemplate = content.Enemies.GetTemplate("mosquito"),
            spawnDay = 1,
            stopAtNightEnd = true,
            initialAmount = ENEMIES,
            minAmount = ENEMIES,
            maxAmount = ENEMIES,
            frequencyAmount = ENEMIES,
        };
        var spawner = new GameObject("Enemy Spawner").AddComponent<EnemySpawner>();
        spawner.wavesProps = new EnemyWavesProps { mapType = MapType.SummerI, dayLengthSeconds = 1e6f };
        spawner.wavesProps.spawnWaves.Add(wave);
        spawner.GameObject.AddComponent<KillCounterTracker>();

        a_app.World.Instantiate(content.Characters.Characters[0].characterTemplate, Vector2.Zero);
        SceneSpine.Camera(new Color(0.1f, 0.14f, 0.1f), Vector2.Zero);
    }

    private static void Equip(GameApp a_app, PlayerComponents a_player)
    {
        var weapons = a_app.Content.Weapons;
        foreach (var type in s_weapons)
        {
            var template = weapons.GetTemplate(type)!;
            var weapon = a_app.World.Instantiate(template, a_player.WeaponsRoot!.Position, 0f, a_player.WeaponsRoot).GetComponent<PlayerWeapon>()!;
            weapon.OnEquipt(false);
        }
        // Experience all but switched off, as a level-up would pause the fight under its menu; a pickup range
        // over the whole field, so every drop is collected and the number lying about holds steady.
        PlayerStats.Instance.AddModifier(new StatValuePair(StatType.ExpGain, -999f));
        PlayerStats.Instance.AddModifier(new StatValuePair(StatType.PickupRange, 50f));
    }
}
