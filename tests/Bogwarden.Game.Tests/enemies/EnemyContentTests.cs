/*
 * Checks the enemy roster and wave tables that ship with the game, and how their readers treat bad
 * input. The tests on shipped data load the enemies first, because the wave tables refer to them,
 * and collect problems in one ContentProblems that must stay empty. The tests on bad input pass
 * short JSON strings to the readers and compare the reported text. Threat and Bosses reduce a
 * table to one number each, so that the maps of a season can be ranked.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class EnemyContentTests
{
    private static readonly string s_data = Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER);
    /// <summary>
    /// Loaded on first use and then shared by the tests, so the art is read just once.
    /// </summary>
    private static readonly Lazy<ArtLibrary> s_art = new(() => ArtLibrary.Load(ArtLibrary.DefaultRoot));

    [Fact]
    public void The_roster_and_all_sixteen_wave_tables_load_clean_and_every_template_builds()
    {
        var errors = new ContentProblems();
        using var log = Log.Capture();
        var enemies = EnemyCatalogue.Load(s_data, s_art.Value, errors);
        var waves = WaveTableCatalogue.Load(s_data, enemies, errors);
        Assert.Empty(errors.ToLines());
        // Rows that are dropped give a warning and not an error, so the log has to be clean as
        // well.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(24, enemies.All.Count);
        // Compares in order, so a missing, doubled or misplaced table fails here.
        Assert.Equal(MapInfo.All.Select(m => m.MapType), waves.All.Select(t => t.mapType));

        var host = new HeadlessHost();
        // Gives the templates a world to be instantiated in.
        host.LoadScene("Templates", _ => { });
        foreach (var kind in enemies.All)
        {
            var copy = host.World.Instantiate(enemies.GetTemplate(kind.Name)!, System.Numerics.Vector2.Zero);
            var enemy = copy.GetComponent<Enemy>()!;
            Assert.Equal(Constants.enemyLayer, copy.Layer);
            Assert.Equal(kind.MaxHealth, copy.GetComponent<Health>()!.maxHealth);
            Assert.Equal(kind.IsBoss, enemy.isBoss);
            Assert.NotNull(enemy.spriteRenderer!.Sprite);
            // Arachnids must have a replacement template, and other kinds must have none.
            Assert.Equal(kind.IsArachnid, enemies.GetReplacementTemplate(kind.Name) != null);
        }
    }

    [Fact]
    public void Within_each_season_every_map_is_harder_than_the_one_before()
    {
        var errors = new ContentProblems();
        var enemies = EnemyCatalogue.Load(s_data, s_art.Value, errors);
        var waves = WaveTableCatalogue.Load(s_data, enemies, errors);
        foreach (var season in MapInfo.All.GroupBy(m => m.Season))
        {
            var tables = season.OrderBy(m => m.Tier).Select(m => waves.Get(m.MapType)!).ToList();
            for (int i = 1; i < tables.Count; i++)
            {
                // A margin of a fifth is required: if the easier map has a threat of 1000, the
                // next one needs more than 1200.
                Assert.True(Threat(tables[i], enemies) > Threat(tables[i - 1], enemies) * 1.2f, $"{tables[i].mapType} is not clearly harder than {tables[i - 1].mapType}");
                Assert.True(Bosses(tables[i]) > Bosses(tables[i - 1]), $"{tables[i].mapType} has no more bosses than {tables[i - 1].mapType}");
                Assert.True(tables[i].globalMoveSpeedMultiplier > tables[i - 1].globalMoveSpeedMultiplier);
            }
        }
    }

    /// <summary>
    /// Pairs a table holding one mistake with the start of the error it must give. An unknown field
    /// is reported by wave number alone, whereas errors about a field's value also name the enemy.
    /// </summary>
    public static TheoryData<string, string> BadTables => new()
    {
        { Row("\"enemy\": \"ghost\", \"spawnDay\": 1, \"initialAmount\": 1"), "waves/test.json: wave 1 (ghost): enemy \"ghost\" is not a known enemy" },
        { Row("\"enemy\": \"grub\", \"spawnDay\": 16, \"initialAmount\": 1"), "waves/test.json: wave 1 (grub): spawnDay 16 is outside the run's days 1 to 15" },
        { Row("\"enemy\": \"grub\", \"spawnDay\": 0, \"initialAmount\": 1"), "waves/test.json: wave 1 (grub): spawnDay 0 is outside" },
        { Row("\"enemy\": \"grub\", \"spawnDay\": 1, \"minAmount\": 5, \"maxAmount\": 3"), "waves/test.json: wave 1 (grub): minAmount 5 is above maxAmount 3" },
        { Row("\"enemy\": \"grub\", \"spawnDay\": 1, \"initialAmount\": 1, \"frequencySeconds\": 0"), "waves/test.json: wave 1 (grub): frequencySeconds must be above 0" },
        { Row("\"enemy\": \"grub\", \"spawnDay\": 1, \"initialAmount\": -2"), "waves/test.json: wave 1 (grub): initialAmount must be 0 or more" },
        { Row("\"enemy\": \"grub\", \"spawnDay\": 1, \"initialAmount\": 1, \"healthMultiplier\": 0"), "waves/test.json: wave 1 (grub): healthMultiplier must be above 0" },
        { Row("\"enemy\": \"king\", \"spawnDay\": 1, \"initialAmount\": 1"), "waves/test.json: wave 1 (king): bossSpawn is false but \"king\" is a boss" },
        { Row("\"enemy\": \"grub\", \"spawnday\": 1"), "waves/test.json: wave 1: spawnday is not a known field" },
        { Row("\"enemy\": \"grub\", \"initialAmount\": 1"), "waves/test.json: wave 1 (grub): spawnDay is missing" },
        { "{ \"mapType\": \"MoonI\", \"waves\": [ { \"enemy\": \"grub\", \"spawnDay\": 1, \"initialAmount\": 1 } ] }", "waves/test.json: mapType \"MoonI\" is not a map" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_bad_table_is_refused_naming_file_row_and_field(string a_json, string a_error)
    {
        var errors = new ContentProblems();
        Assert.Null(WaveTableCatalogue.ReadTable(a_json, "waves/test.json", EnemyWorld.kinds, errors));
        // Compares just the beginning, so an expected text may stop early, as the one for spawnDay
        // 0 does.
        Assert.Contains(errors.ToLines(), e => e.StartsWith(a_error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_row_that_starts_after_its_day_is_dropped_with_a_warning_and_the_rest_is_kept()
    {
        // The day lasts 60 seconds, so a start at 60 falls on its end and the first row can never
        // begin. The second row is valid and must survive.
        string json = "{ \"mapType\": \"SummerII\", \"dayLengthSeconds\": 60, \"waves\": [" +
            "{ \"enemy\": \"grub\", \"spawnDay\": 1, \"spawnTimeAfterDayStart\": 60, \"initialAmount\": 1 }," +
            "{ \"enemy\": \"grub\", \"spawnDay\": 2, \"initialAmount\": 1, \"stopAtNightEnd\": true } ] }";
        var errors = new ContentProblems();
        using var log = Log.Capture();
        var table = WaveTableCatalogue.ReadTable(json, "waves/test.json", EnemyWorld.kinds, errors);
        Assert.Empty(errors.ToLines());
        Assert.Equal(2, Assert.Single(table!.spawnWaves).spawnDay);
        // The JSON names no scene, so the reader derives it from the map type: SummerII gives
        // SummerIIGameplay.
        Assert.Equal("SummerIIGameplay", table.sceneToLoad);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("waves/test.json: wave 1 (grub): spawnTimeAfterDayStart 60", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_enemy_entry_names_its_file_entry_and_field()
    {
        string json = "{ \"enemies\": [ { \"name\": \"gnat\", \"season\": \"Summer\", \"maxHealth\": 0, \"moveSpeed\": 2, \"damage\": 1, \"colliderRadius\": 0.3 }," +
            " { \"name\": \"mite\", \"season\": \"Moon\", \"maxHealth\": 5, \"moveSpeed\": 2, \"damage\": 1, \"colliderRadius\": 0.3 } ] }";
        var errors = new ContentProblems();
        var kinds = new List<EnemyData>();
        EnemyCatalogue.ReadFile(json, "enemies/test.json", s_art.Value, kinds, errors);
        // Neither entry is kept. The reader goes on after an error: the second entry is still
        // checked, and both its season and its missing sheet are reported.
        Assert.Empty(kinds);
        Assert.Contains("enemies/test.json: enemy \"gnat\": maxHealth must be above 0, not 0", errors.ToLines());
        Assert.Contains(errors.ToLines(), e => e.StartsWith("enemies/test.json: enemy \"mite\": season \"Moon\"", StringComparison.Ordinal));
        Assert.Contains("enemies/test.json: enemy \"mite\": sheet \"enemy_mite\" is not in the art", errors.ToLines());
    }

    /// <summary>
    /// Wraps the given fields as the single wave of an otherwise valid SummerI table, so the error
    /// can come from nowhere else. Doubled braces stand for literal ones in the interpolated
    /// string.
    /// </summary>
    private static string Row(string a_fields) => $"{{ \"mapType\": \"SummerI\", \"waves\": [ {{ {a_fields} }} ] }}";

    /// <summary>Health the player must chew through: every head count the table can field, by its enemies' scaled health.</summary>
    private static float Threat(EnemyWavesProps a_table, EnemyCatalogue a_enemies)
    {
        float total = 0f;
        foreach (var wave in a_table.spawnWaves)
        {
            // Waves hold a template and not a name, so the kind is found by template identity.
            // First throws if a wave uses a template outside the catalogue.
            var kind = a_enemies.All.First(k => a_enemies.GetTemplate(k.Name) == wave.enemyTemplate);
            float heads = wave.initialAmount + wave.maxAmount;
            // Boss waves are left unscaled, as the spawner leaves them. With a multiplier of 1.5,
            // a regular wave of initial 5 and maximum 10 counts 22.5 heads, unrounded, while a
            // boss wave keeps its 15.
            if (!wave.bossSpawn) heads *= a_table.globalSpawnAmountMultiplier;
            total += heads * kind.MaxHealth * wave.healthMultiplier * a_table.globalHealthMultiplier;
        }
        return total;
    }

    /// <summary>
    /// Counts just the bosses placed when a wave starts, not later refills.
    /// </summary>
    private static int Bosses(EnemyWavesProps a_table) => a_table.spawnWaves.Where(w => w.bossSpawn).Sum(w => w.initialAmount);
}
