using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Brings fish to the map's fishing spots and keeps the run's catch count. From the first frame on, every
/// 5 to 10 seconds (the FishSpawns stat shortens the wait) a fish of a rarity drawn from
/// <see cref="baseFishRarities"/> shows up at a random free spot; with every spot taken, that attempt is skipped.
/// A catch fills the fish's compendium entry, raises <see cref="onFishCaught"/> and, at the 50th, completes
/// "Catch50Fish".
/// </summary>
public sealed class FishingManager : Singleton<FishingManager>, IStatChangeTriggerSource
{
    public const string CATCH_50_FISH_ACHIEVEMENT = "Catch50Fish";
    public const int FISH_FOR_ACHIEVEMENT = 50;

    public float baseMinSpawnCooldown = 5f;
    public float baseMaxSpawnCooldown = 10f;

    /// <summary>The object whose children carry the <see cref="FishingSpot"/>s.</summary>
    public Transform? spawnPointsRoot;

    /// <summary>Pooled fish templates per rarity; a fish of the drawn rarity is picked uniformly.</summary>
    public List<Template> commonFish = new();
    public List<Template> uncommonFish = new();
    public List<Template> rareFish = new();
    public List<Template> epicFish = new();
    public List<Template> legendaryFish = new();

    /// <summary>The rarity draw: each token's weight against the others'.</summary>
    public List<RarityToken<FishRarity>> baseFishRarities = new();

    /// <summary>Names the map in warnings about its fish.</summary>
    public string mapName = "";

    private static readonly Func<Fish, bool> s_isAvailable = a_fish => a_fish.IsAvailable;

    private readonly List<FishingSpot> m_spawnPoints = new();
    private readonly List<FishingSpot> m_freeSpots = new();
    private float m_spawnCountdown;
    private int m_numFishCaught;

    /// <summary>A condition on one fish, for <see cref="GetClosestFish(Vector2, FishConditionDelegate)"/>.</summary>
    public delegate bool FishConditionDelegate(Fish a_fish);

    /// <summary>Raised for every catch, after the compendium entry is filled.</summary>
    public GameEvent onFishCaught { get; } = new();

    public int NumFishCaught => m_numFishCaught;

    /// <summary>What a caught fish pays: experience unless something says otherwise.</summary>
    public DropType FishReward { get; set; } = DropType.Exp;

    public IReadOnlyList<FishingSpot> SpawnPoints => m_spawnPoints;

    protected override void Start()
    {
        if (spawnPointsRoot != null) spawnPointsRoot.GetComponentsInChildren(m_spawnPoints);
    }

    protected override void Update()
    {
        m_spawnCountdown -= World.Time.DeltaTime;
        if (m_spawnCountdown > 0f) return;
        m_spawnCountdown = CatchSpawning.NextCooldown(baseMinSpawnCooldown, baseMaxSpawnCooldown, StatType.FishSpawns);
        SpawnFish();
    }

    /// <summary>Counts the catch, fills its compendium entry, raises <see cref="onFishCaught"/> and completes "Catch50Fish" at the 50th.</summary>
    public void FishCaught(Fish a_fish)
    {
        m_numFishCaught++;
        World.FindFirstObjectOfType<ICompendiumRecords>()?.FillEntry(a_fish.EntryData);
        onFishCaught.Invoke();
        if (m_numFishCaught == FISH_FOR_ACHIEVEMENT)
            World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(CATCH_50_FISH_ACHIEVEMENT);
    }

    /// <summary>The nearest available fish to <paramref name="a_position"/>; of equally near fish, the one that showed up last.</summary>
    public Fish? GetClosestFish(Vector2 a_position) => CatchSpawning.Closest(Fish.SpawnedFish, a_position, s_isAvailable);

    /// <summary>The nearest fish that satisfies <paramref name="a_condition"/>; of equally near fish, the one that showed up last.</summary>
    public Fish? GetClosestFish(Vector2 a_position, FishConditionDelegate a_condition) => CatchSpawning.Closest(Fish.SpawnedFish, a_position, a_fish => a_condition(a_fish));

    /// <summary>The fish list of <paramref name="a_rarity"/>; any value past Epic is the legendary list.</summary>
    public List<Template> FishOf(FishRarity a_rarity) => a_rarity switch
    {
        FishRarity.Common => commonFish,
        FishRarity.Uncommon => uncommonFish,
        FishRarity.Rare => rareFish,
        FishRarity.Epic => epicFish,
        _ => legendaryFish,
    };

    /// <summary>
    /// The rarity <paramref name="a_roll"/> (in [0, W] for W the tokens' total weight) falls on: the first token
    /// whose running sum is strictly above it, else Common.
    /// </summary>
    public FishRarity RarityFor(float a_roll) => WeightedDraw.Pick(baseFishRarities, a_roll) ?? FishRarity.Common;

    bool IStatChangeTriggerSource.RaisesStatChangeTrigger(StatChangeType a_kind) => a_kind == StatChangeType.OnFishCaught;

    bool IStatChangeTriggerSource.HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
    {
        if (a_kind != StatChangeType.OnFishCaught) return false;
        onFishCaught.AddListener(a_onTriggered);
        return true;
    }

    private void SpawnFish()
    {
        var spot = CatchSpawning.PickFreeSite(m_spawnPoints, m_freeSpots);
        if (spot == null) return;

        var rarity = RarityFor(GameRandom.Shared.Range(0f, WeightedDraw.Total(baseFishRarities)));
        var list = FishOf(rarity);
        if (list.Count == 0)
        {
            Log.Warning($"Map '{mapName}' has no {rarity} fish; no fish shows up this time", this);
            return;
        }
        var template = list[GameRandom.Shared.Range(0, list.Count)];
        var fish = ObjectPool.Instance.GetObject(template, spot.Transform.Position, 0f, true).GetComponent<Fish>();
        if (fish != null) spot.Place(fish);
    }
}
