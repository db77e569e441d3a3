using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every few seconds drops an apple from one of the trees nearest the player whose apple is not on its way to
/// the player already. A higher apple-spawn stat shortens the wait (+100 % halves it).
/// </summary>
public sealed class AppleSpawnManager : Behaviour
{
    public float baseMinSpawnCooldown = 5f;
    public float baseMaxSpawnCooldown = 10f;

    /// <summary>How many of the nearest trees the drop is drawn from.</summary>
    public int numClosestSpawnsToEvaluate = 4;

    private readonly List<AppleSpawner> m_appleSpawners = new();
    private readonly List<AppleSpawner> m_candidates = new();
    private readonly Comparison<AppleSpawner> m_byPlayerDistance = (a, b) => a.SqrPlayerDistance.CompareTo(b.SqrPlayerDistance);
    private float m_spawnCountdown;

    /// <summary>The trees of the scene, found before the first frame.</summary>
    public IReadOnlyList<AppleSpawner> Spawners => m_appleSpawners;

    /// <summary>Seconds until the next apple.</summary>
    public float SpawnCountdown => m_spawnCountdown;

    /// <summary>Draws the next wait from the cooldown range, shortened or stretched by the apple-spawn stat.</summary>
    public void DetermineSpawnCooldown()
    {
        float countdown = GameRandom.Shared.Range(baseMinSpawnCooldown, baseMaxSpawnCooldown);
        m_spawnCountdown = PlayerStats.Instance.GetPercentageStatInverseResult(countdown, StatType.AppleSpawns);
    }

    /// <summary>Drops an apple from a random one of the nearest trees whose apple is free; nothing when there is none.</summary>
    public void SpawnApple()
    {
        m_candidates.Clear();
        for (int i = 0; i < m_appleSpawners.Count; i++)
            if (m_appleSpawners[i].IsAlive() && m_appleSpawners[i].CanSpawn) m_candidates.Add(m_appleSpawners[i]);
        m_candidates.Sort(m_byPlayerDistance);
        int n = Math.Min(numClosestSpawnsToEvaluate, m_candidates.Count);
        if (n > 0) m_candidates[GameRandom.Shared.Range(0, n)].SpawnApple();
    }

    protected override void Start()
    {
        World.FindObjectsOfType(m_appleSpawners);
        DetermineSpawnCooldown();
    }

    protected override void Update()
    {
        m_spawnCountdown -= World.Time.DeltaTime;
        if (m_spawnCountdown > 0f) return;
        SpawnApple();
        DetermineSpawnCooldown();
    }
}
