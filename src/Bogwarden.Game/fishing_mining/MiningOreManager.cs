using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Brings ore rocks to the map's spawn points and keeps the run's mined count. From the first frame on, every
/// 5 to 10 seconds (the OreSpawns stat shortens the wait) an ore of a rarity drawn from
/// <see cref="baseOreRarities"/>, and within it drawn by the ores' own weights, appears at a random free point;
/// with every point taken, that attempt is skipped. A break raises <see cref="onOreMined"/>, then fills the ore's
/// compendium entry and, at the 50th, completes "Mine50Ore".
/// </summary>
public sealed class MiningOreManager : Singleton<MiningOreManager>, IStatChangeTriggerSource
{
    public const string MINE_50_ORE_ACHIEVEMENT = "Mine50Ore";
    public const int ORE_FOR_ACHIEVEMENT = 50;

    public float baseMinSpawnCooldown = 5f;
    public float baseMaxSpawnCooldown = 10f;

    /// <summary>The object whose children carry the <see cref="OreSpawnPoint"/>s.</summary>
    public Transform? spawnPointsRoot;

    /// <summary>Pooled ore templates per rarity, each with a <see cref="MiningOre"/> on its root.</summary>
    public List<Template> commonOre = new();
    public List<Template> uncommonOre = new();
    public List<Template> rareOre = new();
    public List<Template> epicOre = new();

    /// <summary>The rarity draw: each token's weight against the others'.</summary>
    public List<RarityToken<OreRarity>> baseOreRarities = new();

    /// <summary>Names the map in warnings about its ore.</summary>
    public string mapName = "";

    private readonly List<OreSpawnPoint> m_spawnPoints = new();
    private readonly List<OreSpawnPoint> m_freePoints = new();
    private float m_spawnCountdown;
    private int m_numOresMined;

    /// <summary>A condition on one ore, for <see cref="GetClosestOre(Vector2, OreConditionDelegate)"/>.</summary>
    public delegate bool OreConditionDelegate(MiningOre a_ore);

    /// <summary>Raised for every break, before the compendium entry is filled.</summary>
    public GameEvent onOreMined { get; } = new();

    public int NumOresMined => m_numOresMined;

    /// <summary>What a broken ore pays: coins unless something says otherwise.</summary>
    public DropType OreReward { get; set; } = DropType.RunCurrency;

    public IReadOnlyList<OreSpawnPoint> SpawnPoints => m_spawnPoints;

    protected override void Start()
    {
        if (spawnPointsRoot != null) spawnPointsRoot.GetComponentsInChildren(m_spawnPoints);
    }

    protected override void Update()
    {
        m_spawnCountdown -= World.Time.DeltaTime;
        if (m_spawnCountdown > 0f) return;
        m_spawnCountdown = CatchSpawning.NextCooldown(baseMinSpawnCooldown, baseMaxSpawnCooldown, StatType.OreSpawns);
        SpawnOre();
    }

    /// <summary>Counts the break, raises <see cref="onOreMined"/>, fills the compendium entry and completes "Mine50Ore" at the 50th.</summary>
    public void OreMined(MiningOre a_ore)
    {
        m_numOresMined++;
        onOreMined.Invoke();
        World.FindFirstObjectOfType<ICompendiumRecords>()?.FillEntry(a_ore.EntryData);
        if (m_numOresMined == ORE_FOR_ACHIEVEMENT)
            World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(MINE_50_ORE_ACHIEVEMENT);
    }

    /// <summary>The nearest ore on the ground; of equally near ores, the one that appeared last.</summary>
    public MiningOre? GetClosestOre(Vector2 a_position) => CatchSpawning.Closest(MiningOre.LiveOres, a_position, null);

    /// <summary>The nearest ore that satisfies <paramref name="a_condition"/>; of equally near ores, the one that appeared last.</summary>
    public MiningOre? GetClosestOre(Vector2 a_position, OreConditionDelegate a_condition) => CatchSpawning.Closest(MiningOre.LiveOres, a_position, a_ore => a_condition(a_ore));

    /// <summary>The ore list of <paramref name="a_rarity"/>; any value other than Common, Uncommon and Rare is the epic list.</summary>
    public List<Template> OreOf(OreRarity a_rarity) => a_rarity switch
    {
        OreRarity.Rare => rareOre,
        OreRarity.Uncommon => uncommonOre,
        OreRarity.Common => commonOre,
        _ => epicOre,
    };

    /// <summary>The rarity <paramref name="a_roll"/> (in [0, W]) falls on: the first token whose running sum is strictly above it, else Common.</summary>
    public OreRarity RarityFor(float a_roll) => WeightedDraw.Pick(baseOreRarities, a_roll) ?? OreRarity.Common;

    /// <summary>
    /// The ore of <paramref name="a_list"/> that <paramref name="a_roll"/> (in [0, W'] for W' the list's total
    /// weight) falls on: the first whose running sum of weights is strictly above it, else the list's first.
    /// </summary>
    public static Template OreFor(IReadOnlyList<Template> a_list, float a_roll)
    {
        float sum = 0f;
        for (int i = 0; i < a_list.Count; i++)
        {
            sum += Weight(a_list[i]);
            if (a_roll < sum) return a_list[i];
        }
        return a_list[0];
    }

    /// <summary>The sum of the ores' weights.</summary>
    public static float TotalWeight(IReadOnlyList<Template> a_list)
    {
        float total = 0f;
        for (int i = 0; i < a_list.Count; i++) total += Weight(a_list[i]);
        return total;
    }

    bool IStatChangeTriggerSource.RaisesStatChangeTrigger(StatChangeType a_kind) => a_kind == StatChangeType.OnOreMined;

    bool IStatChangeTriggerSource.HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
    {
        if (a_kind != StatChangeType.OnOreMined) return false;
        onOreMined.AddListener(a_onTriggered);
        return true;
    }

    private void SpawnOre()
    {
        var point = CatchSpawning.PickFreeSite(m_spawnPoints, m_freePoints);
        if (point == null) return;

        var rarity = RarityFor(GameRandom.Shared.Range(0f, WeightedDraw.Total(baseOreRarities)));
        var list = OreOf(rarity);
        if (list.Count == 0)
        {
            Log.Warning($"Map '{mapName}' has no {rarity} ore; no ore appears this time", this);
            return;
        }
        var template = OreFor(list, GameRandom.Shared.Range(0f, TotalWeight(list)));
        var ore = ObjectPool.Instance.GetObject(template, point.Transform.Position, 0f, true).GetComponent<MiningOre>();
        if (ore != null) point.Place(ore);
    }

    private static int Weight(Template a_template) => Math.Max(a_template.Peek<MiningOre>()?.DropProbability ?? 0, 0);
}
