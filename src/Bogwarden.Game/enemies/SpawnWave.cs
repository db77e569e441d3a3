using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// One row of a map's wave table: which enemy, on which day and when it starts, how many come at once, the head
/// count the wave keeps between <see cref="minAmount"/> and <see cref="maxAmount"/> with timed refills, when it
/// stops, and the multipliers its enemies get. The last two fields are the run's state of the wave; the spawner
/// works on its own copy of the table, so a run never changes the shared asset.
/// </summary>
public sealed class SpawnWave
{
    /// <summary>Pooled template carrying an <see cref="Enemy"/>.</summary>
    public Template? enemyTemplate;

    /// <summary>Spawned instead of <see cref="enemyTemplate"/> while the arachnophobia setting is on; optional.</summary>
    public Template? arachnidReplacementTemplate;

    /// <summary>The map's spawn-amount multiplier leaves this wave's head counts alone.</summary>
    public bool bossSpawn;

    /// <summary>The 1-based day on which the wave runs.</summary>
    public int spawnDay = 1;

    /// <summary>The wave starts when night falls on its day.</summary>
    public bool spawnAtNightStart;

    /// <summary>Seconds of day time at which the wave starts (ignored when <see cref="spawnAtNightStart"/>).</summary>
    public float spawnTimeAfterDayStart;

    /// <summary>Enemies queued at once when the wave starts.</summary>
    public int initialAmount;

    /// <summary>Head count below which the wave refills at once.</summary>
    public int minAmount;

    /// <summary>Head count the timed refill never exceeds.</summary>
    public int maxAmount;

    /// <summary>Seconds between timed refills.</summary>
    public float frequencySeconds = 1f;

    /// <summary>Enemies added per timed refill.</summary>
    public int frequencyAmount;

    /// <summary>The wave runs until the night ends.</summary>
    public bool stopAtNightEnd;

    /// <summary>The wave ends when night falls.</summary>
    public bool stopAtNightStart;

    /// <summary>Seconds of day time after which the wave ends (used only when neither stop flag is set).</summary>
    public float stopTimeAfterDayStart;

    public float healthMultiplier = 1f;
    public float damageMultiplier = 1f;
    public float moveSpeedMultiplier = 1f;

    /// <summary>Scales the loot of the wave's regular enemies.</summary>
    public float currencyMultiplier = 1f;

    /// <summary>Run state: seconds until the next timed refill.</summary>
    public float frequencyCountdown;

    /// <summary>Run state: enemies of this wave waiting to be placed or alive.</summary>
    public int numEnemiesAlive;

    public bool DoesNotSpawnAtNightStart => !spawnAtNightStart;

    public bool DoesNotStopAtNightEnd => !stopAtNightEnd;

    public bool DoesNotStopAtNightStart => !stopAtNightStart;

    /// <summary>
    /// Applies a map's multipliers: unless <see cref="bossSpawn"/>, each head count becomes round(count ×
    /// <paramref name="a_amount"/>) on single precision with halves to even; the four value multipliers are
    /// always multiplied in.
    /// </summary>
    public void ApplyGlobalMultipliers(float a_amount, float a_health, float a_damage, float a_speed, float a_currency)
    {
        if (!bossSpawn)
        {
            initialAmount = MathUtil.RoundToInt(initialAmount * a_amount);
            minAmount = MathUtil.RoundToInt(minAmount * a_amount);
            maxAmount = MathUtil.RoundToInt(maxAmount * a_amount);
            frequencyAmount = MathUtil.RoundToInt(frequencyAmount * a_amount);
        }
        healthMultiplier *= a_health;
        damageMultiplier *= a_damage;
        moveSpeedMultiplier *= a_speed;
        currencyMultiplier *= a_currency;
    }

    /// <summary>A copy with the same values; the templates are shared, as they are read-only.</summary>
    public SpawnWave Clone() => (SpawnWave)MemberwiseClone();
}
