using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A map's wave table and everything the map menu shows about it: picture, description, scene, unlock condition,
/// the map-wide multipliers and the list of <see cref="SpawnWave"/> rows. The spawner applies five of the
/// multipliers to its own copy; <see cref="metaCurrencyMultiplier"/> is the gem emitter's.
/// </summary>
public sealed class EnemyWavesProps
{
    /// <summary>The unlock condition of a map that is always open.</summary>
    public const string NO_UNLOCK_CONDITION = "None";

    public MapType mapType;

    /// <summary>Sprite name of the map's picture in the selection menu.</summary>
    public string mapSprite = "";

    public string mapDescription = "";

    /// <summary>Name of the run scene of this map.</summary>
    public string sceneToLoad = "";

    /// <summary>Achievement (by name) that unlocks the map; <see cref="NO_UNLOCK_CONDITION"/> for always open.</summary>
    public string unlockCondition = NO_UNLOCK_CONDITION;

    public float globalSpawnAmountMultiplier = 1f;
    public float globalHealthMultiplier = 1f;
    public float globalDamageMultiplier = 1f;
    public float globalMoveSpeedMultiplier = 1f;
    public float globalEnemyYieldMultiplier = 1f;
    public float metaCurrencyMultiplier = 1f;

    /// <summary>Seconds per day the table was written for: every wave must start within it.</summary>
    public float dayLengthSeconds = 120f;

    /// <summary>Days of a run on this map; every wave's day lies within them.</summary>
    public int totalNumDays = 15;

    public List<SpawnWave> spawnWaves = new();

    public List<SpawnWave> SpawnWaves => spawnWaves;

    /// <summary>The map's display name, from <see cref="MapInfo.GetMapNameName"/>.</summary>
    public string MapName => GetMapNameName(mapType);

    public MapType MapType => mapType;

    public string SceneToLoad => sceneToLoad;

    public string MapSprite => mapSprite;

    public string MapDescription => mapDescription;

    public float GlobalSpawnAmountMultiplier => globalSpawnAmountMultiplier;

    public float GlobalHealthMultiplier => globalHealthMultiplier;

    public float GlobalDamageMultiplier => globalDamageMultiplier;

    public float GlobalMoveSpeedMultiplier => globalMoveSpeedMultiplier;

    public float GlobalEnemyYieldMultiplier => globalEnemyYieldMultiplier;

    public float MetaCurrencyMultiplier => metaCurrencyMultiplier;

    /// <summary>The map's display name ("夏天I" …); the empty text for a value that is no map.</summary>
    public static string GetMapNameName(MapType a_mapType) => MapInfo.GetMapNameName(a_mapType);

    /// <summary>
    /// True when the map has an unlock condition whose achievement is not complete. Without achievement records in
    /// the loaded scenes nothing counts as complete, so such a map stays locked.
    /// </summary>
    public bool IsAchievementLocked()
    {
        if (string.IsNullOrEmpty(unlockCondition) || unlockCondition == NO_UNLOCK_CONDITION) return false;
        var records = World.CurrentOrNull?.FindFirstObjectOfType<IAchievementRecords>();
        return records == null || !records.IsAchievementComplete(unlockCondition);
    }

    /// <summary>A full copy: the same values and a copy of every wave, so scaling the copy leaves this table alone.</summary>
    public EnemyWavesProps DeepCopy()
    {
        var copy = (EnemyWavesProps)MemberwiseClone();
        copy.spawnWaves = new List<SpawnWave>(spawnWaves.Count);
        foreach (var wave in spawnWaves)
        {
            if (wave != null) copy.spawnWaves.Add(wave.Clone());
        }
        return copy;
    }
}
