using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Sets the pets' showcase up once the run has started: the player moved beside the farm, a pet of every kind,
/// every other plot planted from the bag, coins dropped around the player and a few enemies a little way off.
/// </summary>
public sealed class PetParade : Behaviour
{
    private const int COINS = 6;
    private const float COIN_RING = 5f;
    private const float ENEMY_DISTANCE = 6f;
    private static readonly Vector2 s_besideTheFarm = new(3f, -1f);

    public float delaySeconds = 0.2f;

    /// <summary>Regular enemies of the map's season, one of each placed near the player.</summary>
    public Template[] enemyTemplates = Array.Empty<Template>();

    private float m_elapsed;

    protected override void Update()
    {
        m_elapsed += World.Time.DeltaTime;
        if (m_elapsed < delaySeconds) return;
        Enabled = false;
        var plots = FarmingPlotManager.Instance.Plots;
        var player = PlayerComponents.Instance;
        if (plots.Count > 0 && player.PlayerTransform != null) player.PlayerTransform.Position = Centre(plots) + s_besideTheFarm;
        foreach (var kind in PlayerPetManager.KINDS_IN_ORDER) PlayerPetManager.Instance.SpawnPet(kind, false);
        var bag = SeedInventory.InstanceIfPresent;
        for (int i = 0; i < plots.Count; i += 2)
        {
            var seed = bag?.ExtractPrioritizedSeed();
            if (seed == null) break;
            plots[i].PlantSeed(seed, false);
        }
        var centre = player.PlayerTransform?.Position ?? Vector2.Zero;
        for (int i = 0; i < COINS; i++)
            RunCurrencyEmitter.Instance.EmitLoot(centre + VectorMath.FromAngle(i * 360f / COINS) * COIN_RING, 5f, false);
        for (int i = 0; i < enemyTemplates.Length; i++)
        {
            var at = centre + VectorMath.FromAngle(20f + i * 40f) * ENEMY_DISTANCE;
            ObjectPool.Instance.GetObject(enemyTemplates[i], at, true).GetComponent<Enemy>()?.OnSpawn(null);
        }
    }

    private static Vector2 Centre(IReadOnlyList<FarmingPlot> a_plots)
    {
        var sum = Vector2.Zero;
        foreach (var plot in a_plots) sum += plot.Transform.Position;
        return sum / a_plots.Count;
    }
}
