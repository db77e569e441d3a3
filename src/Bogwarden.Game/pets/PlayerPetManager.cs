using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The run's pets: spawns them beside the player (always the chosen look of the asked-for kind), counts them per
/// kind, keeps the collectors for the pickups' range question and completes the pet achievement of a run. The run
/// starts with the configured pets of each kind, without the spawn event.
/// </summary>
public sealed class PlayerPetManager : Singleton<PlayerPetManager>, ICollectorPetRange
{
    public const string GET_10_PETS_ONE_RUN = "Get10PetsOneRun";

    /// <summary>The share of the player's pickup range a collector pet reaches.</summary>
    public const float COLLECTOR_RANGE_SHARE = 0.7f;

    private const int PETS_FOR_THE_ACHIEVEMENT = 10;
    private const int COLLECTORS_CAPACITY = 5;

    public static readonly PetType[] KINDS_IN_ORDER =
        [PetType.Combat, PetType.Collector, PetType.Planter, PetType.Waterer, PetType.FastGrowApplier, PetType.FertilizerApplier];

    public float spawnDistance = 0.7f;
    public int startingCombats;
    public int startingCollectors;
    public int startingPlanters;
    public int startingWaterers;
    public int startingFastGrowAppliers;
    public int startingFertilizerAppliers;

    /// <summary>The default look of each kind, indexed by <see cref="PetType"/>.</summary>
    public Template?[] defaultPets = new Template?[KINDS_IN_ORDER.Length];

    private readonly int[] m_petQuantities = new int[KINDS_IN_ORDER.Length];
    private readonly List<PlayerPet> m_collectors = new(COLLECTORS_CAPACITY);
    private IPetLookSelection? m_petHolder;
    private int m_totalPets;

    /// <summary>Raised with the template asked for when a pet is recruited with the event on.</summary>
    public GameEvent<Template> onPetSpawn { get; } = new();

    public int TotalPets => m_totalPets;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        m_petHolder = World.FindFirstObjectOfType<IPetLookSelection>();
    }

    protected override void Start()
    {
        if (IsDuplicate) return;
        SpawnStarting(PetType.Combat, startingCombats);
        SpawnStarting(PetType.Collector, startingCollectors);
        SpawnStarting(PetType.Planter, startingPlanters);
        SpawnStarting(PetType.Waterer, startingWaterers);
        SpawnStarting(PetType.FastGrowApplier, startingFastGrowAppliers);
        SpawnStarting(PetType.FertilizerApplier, startingFertilizerAppliers);
    }

    /// <summary>
    /// The template spawned for <paramref name="a_type"/>: the chosen look, else the kind's default. Null (with a
    /// warning) when the kind has neither.
    /// </summary>
    public Template? GetPetTemplate(PetType a_type)
    {
        var chosen = m_petHolder?.GetSelectedTemplate(a_type);
        if (chosen != null && chosen.Peek<PlayerPet>()?.PetType == a_type) return chosen;
        int index = (int)a_type;
        var fallback = index >= 0 && index < defaultPets.Length ? defaultPets[index] : null;
        if (fallback == null) Log.Warning($"No pet template for kind {a_type}", this);
        return fallback;
    }

    public int GetPetQuantity(PetType a_type)
    {
        int index = (int)a_type;
        return index >= 0 && index < m_petQuantities.Length ? m_petQuantities[index] : 0;
    }

    /// <summary>True when a pet of <paramref name="a_type"/> can join the run now (its template is known and the player is there).</summary>
    public bool CanSpawnNow(PetType a_type) => PlayerComponents.InstanceIfPresent?.PlayerTransform != null && GetPetTemplate(a_type) != null;

    /// <summary>Spawns the chosen look of <paramref name="a_template"/>'s kind; see <see cref="SpawnPet(PetType, bool)"/>.</summary>
    public PlayerPet? SpawnPet(Template a_template, bool a_triggerCallback)
    {
        var kind = a_template.Peek<PlayerPet>()?.PetType;
        if (kind == null)
        {
            Log.Warning($"Pet template \"{a_template.Name}\" has no PlayerPet", this);
            return null;
        }
        var pet = Spawn(kind.Value);
        if (pet != null && a_triggerCallback) onPetSpawn.Invoke(a_template);
        return pet;
    }

    /// <summary>
    /// Spawns a pet of <paramref name="a_type"/> beside the player, counts it (the tenth of a run completes the
    /// achievement) and, with <paramref name="a_triggerCallback"/>, raises <see cref="onPetSpawn"/>. Null when the
    /// kind has no template.
    /// </summary>
    public PlayerPet? SpawnPet(PetType a_type, bool a_triggerCallback)
    {
        var template = GetPetTemplate(a_type);
        return template == null ? null : SpawnPet(template, a_triggerCallback);
    }

    /// <summary>
    /// True when a collector pet is strictly inside max(PickupRange on its base, PickupRange's base) × 0.7 +
    /// <paramref name="a_radius"/> of <paramref name="a_position"/>.
    /// </summary>
    public bool AreAnyWithinPickupRange(Vector2 a_position, float a_radius)
    {
        if (m_collectors.Count == 0) return false;
        var stats = PlayerStats.Instance;
        float range = MathF.Max(stats.GetBasePercentageStatResult(StatType.PickupRange), stats.GetBaseValue(StatType.PickupRange)) * COLLECTOR_RANGE_SHARE + a_radius;
        float rangeSquared = range * range;
        for (int i = 0; i < m_collectors.Count; i++)
        {
            var collector = m_collectors[i];
            if (collector.IsDestroyed) continue;
            if (Vector2.DistanceSquared(collector.Transform.Position, a_position) < rangeSquared) return true;
        }
        return false;
    }

    /// <summary>A point <see cref="spawnDistance"/> from the player in a random direction (on the player when the draw is degenerate).</summary>
    public Vector2 GetSpawnPosition()
    {
        var direction = VectorMath.SafeNormalize(GameRandom.Shared.InsideUnitCircle);
        return (PlayerComponents.InstanceIfPresent?.PlayerPosition2D ?? Transform.Position) + direction * spawnDistance;
    }

    private PlayerPet? Spawn(PetType a_type)
    {
        var template = GetPetTemplate(a_type);
        if (template == null) return null;
        var pet = World.Instantiate(template, GetSpawnPosition(), 0f, Transform).GetComponent<PlayerPet>();
        if (pet == null) return null;
        if (a_type == PetType.Collector) m_collectors.Add(pet);
        m_petQuantities[(int)a_type]++;
        m_totalPets++;
        if (m_totalPets == PETS_FOR_THE_ACHIEVEMENT) World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(GET_10_PETS_ONE_RUN);
        return pet;
    }

    private void SpawnStarting(PetType a_type, int a_count)
    {
        for (int i = 0; i < a_count; i++) SpawnPet(a_type, false);
    }
}
