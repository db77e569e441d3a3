using System.Numerics;
using Bogwarden.Engine;
using Tadwick.Bogwarden;

namespace Bogwarden.Bench;

/// <summary>
/// A night of a run on an open field, built from the game's real content: the run's managers, the loot emitters,
/// the first character standing still at the origin (invincible, so the night never ends in a death), and a
/// spawner holding a fixed head count of the summer enemies with soft separation, spread over four kinds. Weapons
/// and lying pickups are added by the suites that need them. Stepped at 60 frames a second, time scale 1.
/// <para>
/// The field has no walls: a crowd of thousands would not fit inside a map's boundary, and walls are measured by
/// the physics suite. The clock's day is made too long to end, so no nightfall clears the field mid-measurement.
/// </para>
/// </summary>
public sealed class GameplayArena : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const string SceneName = "BenchArena";

    /// <summary>About what the last nights of the wave tables give; weapons need several hits per kill.</summary>
    public const float LateNightHealthMultiplier = 3f;

    /// <summary>Two attack cycles of the slowest weapon (the yo-yo), so every pool has grown to what the fight needs.</summary>
    public const int FightWarmUpFrames = 900;

    // The game places three a frame; a field this full is emptied faster than that, so the count would sag.
    private const int MaxSpawnsPerFrame = 100;

    private static readonly string[] s_enemyKinds = ["mosquito", "fly", "horsefly", "dragonfly_larva"];

    private readonly string _dataDirectory;
    private readonly RunCensus _census = new();

    /// <param name="enemies">The head count the spawner keeps (killed enemies come back at the spawn ring).</param>
    /// <param name="lootMultiplier">Scales what a killed enemy drops; 0 drops nothing.</param>
    public GameplayArena(int enemies, float lootMultiplier = 1f)
    {
        _dataDirectory = Directory.CreateTempSubdirectory("bogwarden-bench").FullName;
        using var log = Log.Capture();
        var app = GameApp.TryCreate(new GameAppOptions { dataDirectory = _dataDirectory, seed = 1 }, out var errors);
        if (app == null) throw new InvalidOperationException("The game's content did not load: " + string.Join("; ", errors));
        App = app;
        App.World.Scenes.Register(SceneName, _ => Build(enemies, lootMultiplier));
        App.World.Scenes.Load(SceneName);
        Player = PlayerComponents.Instance;
        Player.PlayerHealth!.IsInvincible = true;
        GameStateManager.Instance.PlayGame();
        ReportProblems("building the arena", log.Lines);
    }

    public GameApp App { get; }

    /// <summary>
    /// The combat suites' fight: <paramref name="enemies"/> enemies that drop nothing, against the player armed
    /// with <see cref="CombatLoadout"/>, warmed up for <see cref="FightWarmUpFrames"/> frames.
    /// </summary>
    public static GameplayArena Fight(int enemies)
    {
        var arena = new GameplayArena(enemies, lootMultiplier: 0f);
        arena.EquipWeapons(CombatLoadout.Weapons, CombatLoadout.WeaponCount, CombatLoadout.FramesBetweenRounds);
        arena.WarmUp(FightWarmUpFrames);
        return arena;
    }

    public World World => App.World;

    public PlayerComponents Player { get; }

    /// <summary>One frame.</summary>
    public void Step() => World.Step(FrameSeconds);

    /// <summary>Runs <paramref name="frames"/> frames, reporting anything the game logged meanwhile.</summary>
    public void WarmUp(int frames)
    {
        using var log = Log.Capture();
        for (int i = 0; i < frames; i++) Step();
        ReportProblems("warming up", log.Lines);
    }

    /// <summary>
    /// Equips <paramref name="count"/> weapons, going round <paramref name="types"/> in order, each firing all the
    /// hitboxes its last level would give it. They go straight under the player's weapon root: the five slots of
    /// the weapon bar would hold too few to fill the field. Each round comes <paramref name="framesBetweenRounds"/>
    /// frames after the last, so the copies of one weapon do not all fire in the same frame.
    /// </summary>
    public void EquipWeapons(IReadOnlyList<WeaponType> types, int count, int framesBetweenRounds)
    {
        using var log = Log.Capture();
        var weapons = App.Content.Weapons;
        var root = Player.WeaponsRoot ?? throw new InvalidOperationException("The player has no weapon root");
        for (int i = 0; i < count; i++)
        {
            var type = types[i % types.Count];
            var data = weapons.GetData(type) ?? throw new InvalidOperationException($"No weapon {type} in the content");
            var weapon = World.Instantiate(weapons.GetTemplate(type)!, root.Position, 0f, root).GetComponent<PlayerWeapon>()!;
            weapon.OnEquipt(false);
            weapon.SetWeaponStatModifier(StatType.Amount, data.HitboxCount - data.BaseAmount);
            if ((i + 1) % types.Count != 0) continue;
            for (int frame = 0; frame < framesBetweenRounds; frame++) Step();
        }
        ReportProblems("equipping weapons", log.Lines);
    }

    /// <summary>
    /// Drops <paramref name="coins"/> coin piles and <paramref name="orbs"/> experience orbs through the game's
    /// emitters, scattered uniformly over the ring between <paramref name="innerRadius"/> and
    /// <paramref name="outerRadius"/> around the player, beyond its pickup range.
    /// </summary>
    public void ScatterPickups(int coins, int orbs, float innerRadius, float outerRadius)
    {
        using var log = Log.Capture();
        var random = new Random(7);
        var centre = Player.PlayerPosition2D;
        for (int i = 0; i < coins; i++) RunCurrencyEmitter.Instance.EmitLoot(centre + RingPoint(random, innerRadius, outerRadius), 10f, false);
        for (int i = 0; i < orbs; i++) ExpEmitter.Instance.EmitLoot(centre + RingPoint(random, innerRadius, outerRadius), 5f, false);
        ReportProblems("scattering pickups", log.Lines);
    }

    /// <summary>
    /// Lays a farm of <paramref name="plots"/> plots in rows of eight, 5 units south of the player (beyond its
    /// pickup and watering reach), each growing a crop that would take days to ripen or thirst, and gives the
    /// player its planting and watering, so their searches run every frame too.
    /// </summary>
    public void PlantFarm(int plots)
    {
        using var log = Log.Capture();
        var farm = new GameObject(World, "Farm");
        farm.AddComponent<FarmingPlotManager>();
        farm.AddComponent<SeedInventory>();
        var painter = new TerrainPainter(App.Art, null, 1);
        var seed = new Seed { name = "bench_wheat", seedName = "bench_wheat", growthTime = 1e6f, waterFrequency = 1e6f };
        var placed = new List<FarmingPlot>();
        for (int i = 0; i < plots; i++)
            placed.Add(FarmField.AddPlot(App, painter, farm.Transform, new Vector2(-5f + 1.25f * (i % 8), -5f - 1.25f * (i / 8))));
        var body = Player.PlayerObject ?? throw new InvalidOperationException("The arena has no player");
        body.AddComponent<PlayerSeedPlanting>();
        body.AddComponent<PlayerWatering>();
        Step();
        foreach (var plot in placed) plot.PlantSeed(seed, false);
        ReportProblems("planting the farm", log.Lines);
    }

    /// <summary>
    /// Brings a pet manager with the game's pet content and <paramref name="pets"/> pets beside the player, the six
    /// kinds in turn, so the combat pets bite into the crowd and the others wait and search as in a run.
    /// </summary>
    public void AddPets(int pets)
    {
        using var log = Log.Capture();
        var manager = new GameObject(World, "Pets").AddComponent<PlayerPetManager>();
        App.Content.Pets.Configure(manager);
        Step();
        for (int i = 0; i < pets; i++) manager.SpawnPet(PlayerPetManager.KINDS_IN_ORDER[i % PlayerPetManager.KINDS_IN_ORDER.Length], false);
        ReportProblems("bringing the pets", log.Lines);
    }

    /// <summary>Live enemies, active hitboxes and pickups lying or flying, as of now.</summary>
    public ArenaCensus TakeCensus()
    {
        // The performance overlay's own census, so the bench and the overlay count the same things.
        _census.Take(World);
        return new ArenaCensus(Enemy.AliveEnemies.Count, _census.Hitboxes, _census.Pickups, RunCurrencyDrop.ActiveDrops.Count);
    }

    /// <summary>
    /// The census averaged over <paramref name="frames"/> further frames, printed with <paramref name="label"/>
    /// so the run's log shows the scene each figure was measured on.
    /// </summary>
    public void PrintCensus(string label, int frames)
    {
        long enemies = 0, hitboxes = 0, pickups = 0, coinPiles = 0;
        int minHitboxes = int.MaxValue, maxHitboxes = 0;
        for (int i = 0; i < frames; i++)
        {
            Step();
            var census = TakeCensus();
            enemies += census.Enemies;
            hitboxes += census.ActiveHitboxes;
            pickups += census.Pickups;
            coinPiles += census.CoinPiles;
            minHitboxes = Math.Min(minHitboxes, census.ActiveHitboxes);
            maxHitboxes = Math.Max(maxHitboxes, census.ActiveHitboxes);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"// {label}: over {frames} frames, {enemies / (double)frames:F0} enemies, {hitboxes / (double)frames:F0} active hitboxes ({minHitboxes} to {maxHitboxes}), {pickups / (double)frames:F0} pickups ({coinPiles / (double)frames:F0} coin piles)"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDirectory, true); }
        catch (IOException) { }
    }

    private void Build(int enemies, float lootMultiplier)
    {
        var content = App.Content;
        // The game state and settings live on the root that outlasts scene loads, as in every scene of the game.
        SceneSpine.PersistentRoot();
        var managers = new GameObject("Managers");
        RunManagers.AddCombat(managers, App);
        var clock = managers.AddComponent<TimeKeeper>();
        clock.dayLengthSeconds = 1e6f;
        clock.totalNumDays = 1;

        var spawner = new GameObject("Enemy Spawner").AddComponent<EnemySpawner>();
        spawner.wavesProps = Waves(enemies, lootMultiplier);
        spawner.maxSpawnsPerFrame = MaxSpawnsPerFrame;
        spawner.GameObject.AddComponent<KillCounterTracker>();

        var character = content.Characters.Characters[0];
        var player = World.Instantiate(character.characterTemplate, Vector2.Zero);
        var camera = SceneSpine.Camera(new Color(0.1f, 0.14f, 0.1f), Vector2.Zero);
        SceneSpine.Follow(camera, player.Transform.Find("Body") ?? player.Transform, new Vector2(-1000f), new Vector2(1000f));
    }

    private EnemyWavesProps Waves(int enemies, float lootMultiplier)
    {
        var table = new EnemyWavesProps { mapType = MapType.SummerI, dayLengthSeconds = 1e6f };
        for (int i = 0; i < s_enemyKinds.Length; i++)
        {
            int share = enemies / s_enemyKinds.Length + (i < enemies % s_enemyKinds.Length ? 1 : 0);
            table.spawnWaves.Add(new SpawnWave
            {
                enemyTemplate = App.Content.Enemies.GetTemplate(s_enemyKinds[i]) ?? throw new InvalidOperationException($"No enemy {s_enemyKinds[i]} in the content"),
                spawnDay = 1,
                stopAtNightEnd = true,
                initialAmount = share,
                minAmount = share,
                maxAmount = share,
                frequencyAmount = share,
                healthMultiplier = LateNightHealthMultiplier,
                currencyMultiplier = lootMultiplier,
            });
        }
        return table;
    }

    private static Vector2 RingPoint(Random random, float innerRadius, float outerRadius)
    {
        // Uniform over the ring's area, not its radius, so the outer part is not left sparse.
        float inner2 = innerRadius * innerRadius;
        float radius = MathF.Sqrt(inner2 + random.NextSingle() * (outerRadius * outerRadius - inner2));
        float angle = random.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static void ReportProblems(string stage, IReadOnlyList<LogEntry> lines)
    {
        var problems = lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        if (problems.Count == 0) return;
        Console.WriteLine($"// The game logged {problems.Count} warnings or errors while {stage}:");
        foreach (var group in problems.GroupBy(l => (l.Message, Source: (l.Context as Component)?.GameObject.Name ?? l.Context?.ToString())).Take(10))
            Console.WriteLine($"//   {group.Count()} × {group.Key.Message} ({group.Key.Source})");
    }
}
