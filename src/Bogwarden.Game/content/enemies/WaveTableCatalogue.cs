/*
 * Turns the JSON wave files of a data folder into one checked table per map. Load reads the files
 * in name order and hands each text to ReadTable, which reads the header first, because ReadRow
 * checks days and times against the header's run length and day length. Mistakes collect in the
 * ContentProblems passed through the steps, and a step learns that it failed by comparing the
 * counts before and after. One bad row therefore refuses its whole table, while a row that merely
 * could never start is dropped and the rest is kept.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The wave table of every map, read from data/waves/*.json and checked against the enemy catalogue: every map
/// has exactly one table, every row names a known enemy, every number is in range and every row's day lies in the
/// run. Problems name the file, the row and the field. A row that starts at or after the end of its day (and not
/// at nightfall) could never start and would stop every later day from loading; it is dropped with a warning.
/// </summary>
public sealed class WaveTableCatalogue : IMapWaveTables
{
    public const string FOLDER = "waves";

    private readonly Dictionary<MapType, EnemyWavesProps> m_byMap = new();
    private readonly List<EnemyWavesProps> m_all = new();
    private readonly Dictionary<MapType, string> m_files = new();

    private WaveTableCatalogue() { }

    /// <summary>Every table, in the order of <see cref="MapInfo.All"/>.</summary>
    public IReadOnlyList<EnemyWavesProps> All => m_all;

    /// <summary>The table of <paramref name="a_mapType"/>, or null when it has none.</summary>
    public EnemyWavesProps? Get(MapType a_mapType) => m_byMap.GetValueOrDefault(a_mapType);

    /// <summary>The file <paramref name="a_mapType"/>'s table came from, as problem lines name it.</summary>
    public string FileOf(MapType a_mapType) => m_files.GetValueOrDefault(a_mapType) ?? FolderName;

    /// <summary>The kind name wave rows go by in problem lines.</summary>
    public const string KIND = "wave";

    /// <summary>
    /// Load looks up broken maps under this kind and the map type's text, so MarkMapBroken has to
    /// mark them with the same pair.
    /// </summary>
    private const string MAP_KIND = "map";

    private static readonly ContentListNaming s_naming = new("waves", KIND, null);

    private static string FolderName => GameContent.DATA_FOLDER + "/" + FOLDER;

    /// <summary>Reads every *.json under <paramref name="a_dataFolder"/>/waves; problems go to <paramref name="a_problems"/>.</summary>
    public static WaveTableCatalogue Load(string a_dataFolder, EnemyCatalogue a_enemies, ContentProblems a_problems)
    {
        var tables = new List<(EnemyWavesProps Table, string File)>();
        string folder = Path.Combine(a_dataFolder, FOLDER);
        if (!Directory.Exists(folder)) a_problems.Add(FolderName, null, null, "the wave tables folder is missing");
        else
        {
            // Directory.GetFiles promises no order, so sorting by ordinal name makes the same file
            // win on every machine when two claim one map.
            foreach (string path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                string file = FolderName + "/" + Path.GetFileName(path);
                string? json = ContentJson.ReadText(path, file, a_problems);
                // A refused table comes back as null and is not collected, so a broken file can't
                // make a good one look like a duplicate.
                var table = json == null ? null : ReadTable(json, file, a_enemies, a_problems);
                if (table != null) tables.Add((table, file));
            }
        }

        var catalogue = new WaveTableCatalogue();
        var files = catalogue.m_files;
        foreach (var (table, file) in tables)
        {
            // The first file by name keeps the map: with a.json and b.json both for one map,
            // a.json stays and b.json is reported and skipped.
            if (files.TryGetValue(table.mapType, out string? first))
            {
                a_problems.Add(file, null, "mapType", $"{table.mapType} already has its waves in {first}");
                continue;
            }
            files.Add(table.mapType, file);
            catalogue.m_byMap.Add(table.mapType, table);
        }
        foreach (var map in MapInfo.All)
        {
            if (catalogue.m_byMap.TryGetValue(map.MapType, out var table)) catalogue.m_all.Add(table);
            // A table left out for its own problems explains its map's gap.
            else if (!a_problems.TryAddFollowOn(MAP_KIND, map.MapType.ToString())) a_problems.Add(FolderName, null, null, $"map {map.MapType} has no wave table");
        }
        return catalogue;
    }

    /// <summary>
    /// Reads one map's table from <paramref name="a_json"/>; <paramref name="a_file"/> names it in problems. Returns
    /// null when anything is wrong (every problem listed), or the table without the rows that could never start.
    /// </summary>
    public static EnemyWavesProps? ReadTable(string a_json, string a_file, EnemyCatalogue a_enemies, ContentProblems a_problems)
    {
        var model = ContentJson.Read(a_json, a_file, EnemyContentJsonContext.Default.WaveFileModel, s_naming, a_problems);
        if (model == null)
        {
            // There is no model to ask, so the map's name is taken from the raw text; the mark
            // lets Load tie the map's gap to this file.
            MarkMapBroken(ContentJson.TopLevelString(a_json, "mapType"), a_problems);
            return null;
        }
        int before = a_problems.Count;
        int followOns = a_problems.FollowOnCount;
        // A header with problems still comes back as a table, which lets the rows be checked and
        // their mistakes show in the same run.
        var table = ReadHeader(model, new EntryProblems(a_problems, a_file, null));
        if (model.Waves == null || model.Waves.Count == 0) a_problems.Add(a_file, null, "waves", "is empty: the table has no waves");
        else
        {
            for (int i = 0; i < model.Waves.Count; i++)
            {
                var wave = ReadRow(model.Waves[i], new EntryProblems(a_problems, a_file, RowLabel(i, model.Waves[i]?.Enemy)), table, a_enemies);
                if (wave != null) table.spawnWaves.Add(wave);
            }
        }
        // Follow-ons are compared as well, so a row whose only trouble is a follow-on still
        // refuses the table. A row dropped with a warning adds to neither count, so the table is
        // returned without it.
        if (a_problems.Count == before && a_problems.FollowOnCount == followOns) return table;
        MarkMapBroken(model.MapType, a_problems);
        return null;
    }

    // Rows have no names of their own; the enemy they bring tells them apart for a reader.
    private static string RowLabel(int a_index, string? a_enemy) => a_enemy == null ? $"{KIND} {a_index + 1}" : $"{KIND} {a_index + 1} ({a_enemy})";

    // A table left out leaves its map without waves; that gap is the table's problem, not another.
    private static void MarkMapBroken(string? a_mapName, ContentProblems a_problems) =>
        a_problems.MarkBroken(MAP_KIND, MapInfo.FindByName(a_mapName)?.MapType.ToString());

    /// <summary>
    /// Fills omitted fields with defaults and reports bad ones, but returns a table either way;
    /// ReadTable decides by the problem counts whether it may be used.
    /// </summary>
    private static EnemyWavesProps ReadHeader(WaveFileModel a_model, EntryProblems a_problems)
    {
        var table = new EnemyWavesProps();
        var map = MapInfo.FindByName(a_model.MapType);
        if (map == null) a_problems.Add("mapType", $"\"{a_model.MapType}\" is not a map");
        else table.mapType = map.MapType;

        table.sceneToLoad = a_model.SceneToLoad ?? map?.SceneName ?? "";
        if (map != null && table.sceneToLoad != map.SceneName)
            a_problems.Add("sceneToLoad", $"\"{table.sceneToLoad}\" is not {map.MapType}'s scene \"{map.SceneName}\"");
        table.mapSprite = a_model.MapSprite ?? "";
        table.mapDescription = a_model.MapDescription ?? "";
        table.unlockCondition = string.IsNullOrWhiteSpace(a_model.UnlockCondition) ? EnemyWavesProps.NO_UNLOCK_CONDITION : a_model.UnlockCondition;

        table.globalSpawnAmountMultiplier = Multiplier(a_model.GlobalSpawnAmountMultiplier, "globalSpawnAmountMultiplier", a_problems);
        table.globalHealthMultiplier = Multiplier(a_model.GlobalHealthMultiplier, "globalHealthMultiplier", a_problems);
        table.globalDamageMultiplier = Multiplier(a_model.GlobalDamageMultiplier, "globalDamageMultiplier", a_problems);
        table.globalMoveSpeedMultiplier = Multiplier(a_model.GlobalMoveSpeedMultiplier, "globalMoveSpeedMultiplier", a_problems);
        table.globalEnemyYieldMultiplier = Multiplier(a_model.GlobalEnemyYieldMultiplier, "globalEnemyYieldMultiplier", a_problems);
        table.metaCurrencyMultiplier = Multiplier(a_model.MetaCurrencyMultiplier, "metaCurrencyMultiplier", a_problems);

        // The default is the value a new EnemyWavesProps starts with. The negated comparison also
        // catches NaN, which is not above anything; IsFinite catches infinity.
        table.dayLengthSeconds = a_model.DayLengthSeconds ?? table.dayLengthSeconds;
        if (!(table.dayLengthSeconds > 0f) || !float.IsFinite(table.dayLengthSeconds))
            a_problems.Add("dayLengthSeconds", $"must be above 0, not {Invariant.Format(table.dayLengthSeconds)}");
        table.totalNumDays = a_model.TotalNumDays ?? table.totalNumDays;
        if (table.totalNumDays < 1) a_problems.Add("totalNumDays", $"must be at least 1, not {table.totalNumDays}");
        return table;
    }

    /// <summary>
    /// Checks one row against the header and the enemy catalogue. Null means either that problems
    /// were recorded, which refuses the table, or that the row was dropped with a warning;
    /// ReadTable tells them apart by the counts.
    /// </summary>
    private static SpawnWave? ReadRow(WaveRowModel? a_row, EntryProblems a_problems, EnemyWavesProps a_table, EnemyCatalogue a_enemies)
    {
        if (a_row == null)
        {
            a_problems.Add(null, "is null");
            return null;
        }
        // A bad count or multiplier carries on as 0 or 1 so that later fields are checked too;
        // comparing with these counts below keeps such a wave from being used.
        int before = a_problems.Count;
        int followOns = a_problems.FollowOnCount;
        var wave = new SpawnWave();
        var kind = a_enemies.Find(a_row.Enemy);
        if (a_row.Enemy == null) a_problems.Add("enemy", "is missing");
        else if (kind == null) a_problems.CheckReference("enemy", EnemyCatalogue.KIND, a_row.Enemy, false);
        wave.enemyTemplate = a_enemies.GetTemplate(a_row.Enemy);
        wave.arachnidReplacementTemplate = a_enemies.GetReplacementTemplate(a_row.Enemy);
        wave.bossSpawn = a_row.BossSpawn ?? false;
        // Row and catalogue must agree both ways. An omitted bossSpawn counts as false, so a row
        // for a boss has to write true.
        if (kind != null && kind.IsBoss != wave.bossSpawn)
            a_problems.Add("bossSpawn", $"is {Flag(wave.bossSpawn)} but \"{kind.Name}\" {(kind.IsBoss ? "is" : "is not")} a boss");

        // Days count from 1 and the last one is included: in a run of 10 days, 10 passes while 0
        // and 11 are refused.
        if (a_row.SpawnDay is not { } day) a_problems.Add("spawnDay", "is missing");
        else if (day < 1 || day > a_table.totalNumDays) a_problems.Add("spawnDay", $"{day} is outside the run's days 1 to {a_table.totalNumDays}");
        wave.spawnDay = a_row.SpawnDay ?? 1;
        wave.spawnAtNightStart = a_row.SpawnAtNightStart ?? false;
        wave.spawnTimeAfterDayStart = Seconds(a_row.SpawnTimeAfterDayStart ?? 0f, "spawnTimeAfterDayStart", a_problems);

        wave.initialAmount = Count(a_row.InitialAmount ?? 0, "initialAmount", a_problems);
        wave.minAmount = Count(a_row.MinAmount ?? 0, "minAmount", a_problems);
        // An omitted maximum follows the minimum: minAmount 5 alone gives 5 to 5, while minAmount
        // 5 with maxAmount 3 is refused below.
        wave.maxAmount = Count(a_row.MaxAmount ?? wave.minAmount, "maxAmount", a_problems);
        if (wave.minAmount > wave.maxAmount) a_problems.Add("minAmount", $"{wave.minAmount} is above maxAmount {wave.maxAmount}");
        wave.frequencyAmount = Count(a_row.FrequencyAmount ?? 0, "frequencyAmount", a_problems);
        wave.frequencySeconds = a_row.FrequencySeconds ?? 1f;
        if (!(wave.frequencySeconds > 0f) || !float.IsFinite(wave.frequencySeconds))
            a_problems.Add("frequencySeconds", $"must be above 0, not {Invariant.Format(wave.frequencySeconds)}");
        // Testing maxAmount is enough, since a minimum above it has already been reported.
        if (wave.initialAmount == 0 && wave.maxAmount == 0) a_problems.Add(null, "brings no enemies (initialAmount and maxAmount are 0)");

        wave.stopAtNightEnd = a_row.StopAtNightEnd ?? false;
        wave.stopAtNightStart = a_row.StopAtNightStart ?? false;
        wave.stopTimeAfterDayStart = Seconds(a_row.StopTimeAfterDayStart ?? a_table.dayLengthSeconds, "stopTimeAfterDayStart", a_problems);
        // A start equal to the day's length is already too late: with a 60 s day, 59.5 can start
        // and 60 can't. Nightfall starts ignore spawnTimeAfterDayStart.
        bool canStart = wave.spawnAtNightStart || wave.spawnTimeAfterDayStart < a_table.dayLengthSeconds;
        // Nightfall is half the day's length, 30 s in a 60 s day, so a night wave with a stop time
        // of 30 is refused. Rows that can't start skip the check: with the default stop of 60, a
        // start at 60 would otherwise refuse the table instead of just being dropped.
        float start = wave.spawnAtNightStart ? a_table.dayLengthSeconds * 0.5f : wave.spawnTimeAfterDayStart;
        if (canStart && !wave.stopAtNightEnd && !wave.stopAtNightStart && wave.stopTimeAfterDayStart <= start)
            a_problems.Add("stopTimeAfterDayStart", $"{Invariant.Format(wave.stopTimeAfterDayStart)} is not after the wave's start at {Invariant.Format(start)} s");
        if (wave.spawnAtNightStart && wave.stopAtNightStart) a_problems.Add("stopAtNightStart", "cannot be true for a wave that starts at nightfall");

        wave.healthMultiplier = Multiplier(a_row.HealthMultiplier, "healthMultiplier", a_problems);
        wave.damageMultiplier = Multiplier(a_row.DamageMultiplier, "damageMultiplier", a_problems);
        wave.moveSpeedMultiplier = Multiplier(a_row.MoveSpeedMultiplier, "moveSpeedMultiplier", a_problems);
        wave.currencyMultiplier = Multiplier(a_row.CurrencyMultiplier, "currencyMultiplier", a_problems);
        if (a_problems.Count > before || a_problems.FollowOnCount > followOns) return null;

        // Comes after the problem check, so only a row that is otherwise in order gets the
        // warning.
        if (!canStart)
        {
            Log.Warning($"{a_problems.Describe("spawnTimeAfterDayStart")} {Invariant.Format(wave.spawnTimeAfterDayStart)} is not within the day of {Invariant.Format(a_table.dayLengthSeconds)} s, so the wave could never start; it is dropped");
            return null;
        }
        return wave;
    }

    /// <summary>
    /// A bool in an interpolated string prints as True or False; this gives the spelling the JSON
    /// uses.
    /// </summary>
    private static string Flag(bool a_value) => a_value ? "true" : "false";

    /// <summary>
    /// Returns 0 after reporting a negative, so the caller can go on and list further mistakes; 0
    /// itself is allowed.
    /// </summary>
    private static int Count(int a_value, string a_field, EntryProblems a_problems)
    {
        if (a_value >= 0) return a_value;
        a_problems.Add(a_field, $"must be 0 or more, not {a_value}");
        return 0;
    }

    private static float Seconds(float a_value, string a_field, EntryProblems a_problems)
    {
        if (a_value >= 0f && float.IsFinite(a_value)) return a_value;
        a_problems.Add(a_field, $"must be 0 or more seconds, not {Invariant.Format(a_value)}");
        return 0f;
    }

    /// <summary>
    /// An omitted factor is 1, which changes nothing when multiplied. Zero, negatives, NaN and
    /// infinity are reported and give 1, so reading can go on.
    /// </summary>
    private static float Multiplier(float? a_value, string a_field, EntryProblems a_problems)
    {
        float value = a_value ?? 1f;
        if (value > 0f && float.IsFinite(value)) return value;
        a_problems.Add(a_field, $"must be above 0, not {Invariant.Format(value)}");
        return 1f;
    }
}
