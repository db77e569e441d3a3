using System.Text.Json;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The wave table of every map, read from data/waves/*.json and checked against the enemy catalogue: every map
/// has exactly one table, every row names a known enemy, every number is in range and every row's day lies in the
/// run. Problems name the file, the row and the field. A row that starts at or after the end of its day (and not
/// at nightfall) could never start and would stop every later day from loading; it is dropped with a warning.
/// </summary>
public sealed class WaveTableCatalogue
{
    public const string FOLDER = "waves";

    private readonly Dictionary<MapType, EnemyWavesProps> m_byMap = new();
    private readonly List<EnemyWavesProps> m_all = new();

    private WaveTableCatalogue() { }

    /// <summary>Every table, in the order of <see cref="MapInfo.All"/>.</summary>
    public IReadOnlyList<EnemyWavesProps> All => m_all;

    /// <summary>The table of <paramref name="a_mapType"/>, or null when it has none.</summary>
    public EnemyWavesProps? Get(MapType a_mapType) => m_byMap.GetValueOrDefault(a_mapType);

    /// <summary>Reads every *.json under <paramref name="a_dataFolder"/>/waves; problems go to <paramref name="a_errors"/>.</summary>
    public static WaveTableCatalogue Load(string a_dataFolder, EnemyCatalogue a_enemies, List<string> a_errors)
    {
        var tables = new List<(EnemyWavesProps Table, string File)>();
        string folder = Path.Combine(a_dataFolder, FOLDER);
        if (!Directory.Exists(folder)) a_errors.Add($"{FOLDER}: the wave tables folder is missing");
        else
        {
            foreach (string path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                string file = FOLDER + "/" + Path.GetFileName(path);
                var table = ReadTable(File.ReadAllText(path), file, a_enemies, a_errors);
                if (table != null) tables.Add((table, file));
            }
        }

        var catalogue = new WaveTableCatalogue();
        var files = new Dictionary<MapType, string>();
        foreach (var (table, file) in tables)
        {
            if (files.TryGetValue(table.mapType, out string? first))
            {
                a_errors.Add($"{file}: map {table.mapType} already has its waves in {first}");
                continue;
            }
            files.Add(table.mapType, file);
            catalogue.m_byMap.Add(table.mapType, table);
        }
        foreach (var map in MapInfo.All)
        {
            if (catalogue.m_byMap.TryGetValue(map.MapType, out var table)) catalogue.m_all.Add(table);
            else a_errors.Add($"{FOLDER}: map {map.MapType} has no wave table");
        }
        return catalogue;
    }

    /// <summary>
    /// Reads one map's table from <paramref name="a_json"/>; <paramref name="a_file"/> names it in problems. Returns
    /// null when anything is wrong (every problem listed), or the table without the rows that could never start.
    /// </summary>
    public static EnemyWavesProps? ReadTable(string a_json, string a_file, EnemyCatalogue a_enemies, List<string> a_errors)
    {
        WaveFileModel? model;
        try
        {
            model = JsonSerializer.Deserialize(a_json, EnemyContentJsonContext.Default.WaveFileModel);
        }
        catch (JsonException e)
        {
            a_errors.Add($"{a_file}: {(e.Path != null ? e.Path + ": " : "")}{e.Message}");
            return null;
        }
        if (model == null)
        {
            a_errors.Add($"{a_file}: the file must hold one wave table object");
            return null;
        }
        int before = a_errors.Count;
        var table = ReadHeader(model, a_file, a_errors);
        if (model.Waves == null || model.Waves.Count == 0) a_errors.Add($"{a_file}: waves: the table has no waves");
        else
        {
            for (int i = 0; i < model.Waves.Count; i++)
            {
                var wave = ReadRow(model.Waves[i], $"{a_file}: wave {i + 1}", table, a_enemies, a_errors);
                if (wave != null) table.spawnWaves.Add(wave);
            }
        }
        return a_errors.Count > before ? null : table;
    }

    private static EnemyWavesProps ReadHeader(WaveFileModel a_model, string a_file, List<string> a_errors)
    {
        var table = new EnemyWavesProps();
        var map = MapInfo.FindByName(a_model.MapType);
        if (map == null) a_errors.Add($"{a_file}: mapType '{a_model.MapType}' is not a map");
        else table.mapType = map.MapType;

        table.sceneToLoad = a_model.SceneToLoad ?? map?.SceneName ?? "";
        if (map != null && table.sceneToLoad != map.SceneName)
            a_errors.Add($"{a_file}: sceneToLoad '{table.sceneToLoad}' is not {map.MapType}'s scene '{map.SceneName}'");
        table.mapSprite = a_model.MapSprite ?? "";
        table.mapDescription = a_model.MapDescription ?? "";
        table.unlockCondition = string.IsNullOrWhiteSpace(a_model.UnlockCondition) ? EnemyWavesProps.NO_UNLOCK_CONDITION : a_model.UnlockCondition;

        table.globalSpawnAmountMultiplier = Multiplier(a_model.GlobalSpawnAmountMultiplier, "globalSpawnAmountMultiplier", a_file, a_errors);
        table.globalHealthMultiplier = Multiplier(a_model.GlobalHealthMultiplier, "globalHealthMultiplier", a_file, a_errors);
        table.globalDamageMultiplier = Multiplier(a_model.GlobalDamageMultiplier, "globalDamageMultiplier", a_file, a_errors);
        table.globalMoveSpeedMultiplier = Multiplier(a_model.GlobalMoveSpeedMultiplier, "globalMoveSpeedMultiplier", a_file, a_errors);
        table.globalEnemyYieldMultiplier = Multiplier(a_model.GlobalEnemyYieldMultiplier, "globalEnemyYieldMultiplier", a_file, a_errors);
        table.metaCurrencyMultiplier = Multiplier(a_model.MetaCurrencyMultiplier, "metaCurrencyMultiplier", a_file, a_errors);

        table.dayLengthSeconds = a_model.DayLengthSeconds ?? table.dayLengthSeconds;
        if (!(table.dayLengthSeconds > 0f) || !float.IsFinite(table.dayLengthSeconds))
            a_errors.Add($"{a_file}: dayLengthSeconds must be above 0, not {Invariant.Format(table.dayLengthSeconds)}");
        table.totalNumDays = a_model.TotalNumDays ?? table.totalNumDays;
        if (table.totalNumDays < 1) a_errors.Add($"{a_file}: totalNumDays must be at least 1, not {table.totalNumDays}");
        return table;
    }

    private static SpawnWave? ReadRow(WaveRowModel? a_row, string a_where, EnemyWavesProps a_table, EnemyCatalogue a_enemies, List<string> a_errors)
    {
        if (a_row == null)
        {
            a_errors.Add($"{a_where}: the row is empty");
            return null;
        }
        int before = a_errors.Count;
        string where = a_row.Enemy != null ? $"{a_where} ({a_row.Enemy})" : a_where;
        var wave = new SpawnWave();
        var kind = a_enemies.Find(a_row.Enemy);
        if (a_row.Enemy == null) a_errors.Add($"{where}: enemy is missing");
        else if (kind == null) a_errors.Add($"{where}: enemy '{a_row.Enemy}' is not a known enemy");
        wave.enemyTemplate = a_enemies.GetTemplate(a_row.Enemy);
        wave.arachnidReplacementTemplate = a_enemies.GetReplacementTemplate(a_row.Enemy);
        wave.bossSpawn = a_row.BossSpawn ?? false;
        if (kind != null && kind.IsBoss != wave.bossSpawn)
            a_errors.Add($"{where}: bossSpawn is {Flag(wave.bossSpawn)} but '{kind.Name}' {(kind.IsBoss ? "is" : "is not")} a boss");

        if (a_row.SpawnDay is not { } day) a_errors.Add($"{where}: spawnDay is missing");
        else if (day < 1 || day > a_table.totalNumDays) a_errors.Add($"{where}: spawnDay {day} is outside the run's days 1 to {a_table.totalNumDays}");
        wave.spawnDay = a_row.SpawnDay ?? 1;
        wave.spawnAtNightStart = a_row.SpawnAtNightStart ?? false;
        wave.spawnTimeAfterDayStart = Seconds(a_row.SpawnTimeAfterDayStart ?? 0f, "spawnTimeAfterDayStart", where, a_errors);

        wave.initialAmount = Count(a_row.InitialAmount ?? 0, "initialAmount", where, a_errors);
        wave.minAmount = Count(a_row.MinAmount ?? 0, "minAmount", where, a_errors);
        wave.maxAmount = Count(a_row.MaxAmount ?? wave.minAmount, "maxAmount", where, a_errors);
        if (wave.minAmount > wave.maxAmount) a_errors.Add($"{where}: minAmount {wave.minAmount} is above maxAmount {wave.maxAmount}");
        wave.frequencyAmount = Count(a_row.FrequencyAmount ?? 0, "frequencyAmount", where, a_errors);
        wave.frequencySeconds = a_row.FrequencySeconds ?? 1f;
        if (!(wave.frequencySeconds > 0f) || !float.IsFinite(wave.frequencySeconds))
            a_errors.Add($"{where}: frequencySeconds must be above 0, not {Invariant.Format(wave.frequencySeconds)}");
        if (wave.initialAmount == 0 && wave.maxAmount == 0) a_errors.Add($"{where}: the wave brings no enemies (initialAmount and maxAmount are 0)");

        wave.stopAtNightEnd = a_row.StopAtNightEnd ?? false;
        wave.stopAtNightStart = a_row.StopAtNightStart ?? false;
        wave.stopTimeAfterDayStart = Seconds(a_row.StopTimeAfterDayStart ?? a_table.dayLengthSeconds, "stopTimeAfterDayStart", where, a_errors);
        bool canStart = wave.spawnAtNightStart || wave.spawnTimeAfterDayStart < a_table.dayLengthSeconds;
        float start = wave.spawnAtNightStart ? a_table.dayLengthSeconds * 0.5f : wave.spawnTimeAfterDayStart;
        if (canStart && !wave.stopAtNightEnd && !wave.stopAtNightStart && wave.stopTimeAfterDayStart <= start)
            a_errors.Add($"{where}: stopTimeAfterDayStart {Invariant.Format(wave.stopTimeAfterDayStart)} is not after the wave's start at {Invariant.Format(start)} s");
        if (wave.spawnAtNightStart && wave.stopAtNightStart) a_errors.Add($"{where}: a wave that starts at nightfall cannot also stop at nightfall");

        wave.healthMultiplier = Multiplier(a_row.HealthMultiplier, "healthMultiplier", where, a_errors);
        wave.damageMultiplier = Multiplier(a_row.DamageMultiplier, "damageMultiplier", where, a_errors);
        wave.moveSpeedMultiplier = Multiplier(a_row.MoveSpeedMultiplier, "moveSpeedMultiplier", where, a_errors);
        wave.currencyMultiplier = Multiplier(a_row.CurrencyMultiplier, "currencyMultiplier", where, a_errors);
        if (a_errors.Count > before) return null;

        if (!canStart)
        {
            Log.Warning($"{where}: spawnTimeAfterDayStart {Invariant.Format(wave.spawnTimeAfterDayStart)} is not within the day of {Invariant.Format(a_table.dayLengthSeconds)} s, so the wave could never start; it is dropped");
            return null;
        }
        return wave;
    }

    private static string Flag(bool a_value) => a_value ? "true" : "false";

    private static int Count(int a_value, string a_field, string a_where, List<string> a_errors)
    {
        if (a_value >= 0) return a_value;
        a_errors.Add($"{a_where}: {a_field} must be 0 or more, not {a_value}");
        return 0;
    }

    private static float Seconds(float a_value, string a_field, string a_where, List<string> a_errors)
    {
        if (a_value >= 0f && float.IsFinite(a_value)) return a_value;
        a_errors.Add($"{a_where}: {a_field} must be 0 or more seconds, not {Invariant.Format(a_value)}");
        return 0f;
    }

    private static float Multiplier(float? a_value, string a_field, string a_where, List<string> a_errors)
    {
        float value = a_value ?? 1f;
        if (value > 0f && float.IsFinite(value)) return value;
        a_errors.Add($"{a_where}: {a_field} must be above 0, not {Invariant.Format(value)}");
        return 1f;
    }
}
