/*
 * Checks the reward catalogue both as shipped and against deliberately broken JSON. LoadShipped
 * reads the real data file from the test's output folder, while the broken entries go straight to
 * Parse as text. Both routes gather mistakes in a ContentProblems list, which the tests read as
 * lines.
 */
namespace Tadwick.Bogwarden.Tests;

public class RewardCatalogueTests
{
    /// <summary>
    /// Problems are added to a_errors, so a caller has to look there to learn whether the load was
    /// clean.
    /// </summary>
    private static IReadOnlyList<LevelUpRewardProps> LoadShipped(ContentProblems a_errors) =>
        LevelUpRewardCatalogue.Load(Path.Combine(AppContext.BaseDirectory, GameContent.DATA_FOLDER, LevelUpRewardCatalogue.FILE), LevelUpWorld.art.Value, a_errors);

    [Fact]
    public void The_shipped_catalogue_loads_cleanly_and_reaches_every_stat_kind_and_rarity()
    {
        var errors = new ContentProblems();
        var rewards = LoadShipped(errors);
        Assert.Empty(errors.ToLines());
        // Reading a special reward's template builds it, which needs a world.
        _ = new global::Bogwarden.Engine.Hosting.HeadlessHost();

        var options = rewards.SelectMany(r => r.reward.statChanges).ToList();
        // Peek looks for the special reward on each template, and the type checks below run on
        // what it finds.
        var specialStats = rewards.SelectMany(r => r.reward.customRewardTemplates).Select(t => t.Peek<CustomLevelReward>()).ToList();
        var reached = options.Select(o => o.statToChange).ToHashSet();
        // Only plain stat options count here, so a stat raised solely by a special reward is still
        // reported. None is left out because it names no stat.
        var unreachedStats = Enum.GetValues<StatType>().Where(s => s != StatType.None && !reached.Contains(s)).ToList();
        // A kind is unused when no option has it. A value added to StatChangeType therefore needs
        // a catalogue entry too, and the same goes for a new stat or rarity.
        var unusedKinds = Enum.GetValues<StatChangeType>().Where(k => options.All(o => o.statChangeType != k)).ToList();
        var missingRarities = Enum.GetValues<LevelUpRewardRarity>().Where(r => rewards.All(p => p.rarity != r)).ToList();
        Assert.Empty(unreachedStats);
        Assert.Empty(unusedKinds);
        Assert.Empty(missingRarities);
        Assert.Contains(specialStats, s => s is DayOnlyStatChange);
        Assert.Contains(specialStats, s => s is NightOnlyStatChange);
        Assert.Contains(specialStats, s => s is TempStatChangeOnHarvest);
        Assert.Contains(specialStats, s => s is StatChangePerMissingHealth);
        // These are matched by exact type, so a subclass would not count, whereas the checks above
        // accept one.
        foreach (var kind in new[] { typeof(AddShieldReward), typeof(AdditionalPetChanceReward), typeof(BoostStatPerPlotOccupiedReward),
            typeof(CropMatureOnFishOrMineReward), typeof(ExpOnPlantReward), typeof(ExpOnWaterReward), typeof(GainEachPetReward) })
            Assert.Contains(specialStats, s => s!.GetType() == kind);
        Assert.All(rewards, r => Assert.NotNull(r.displaySprite));
    }

    [Fact]
    public void The_shipped_catalogue_holds_enough_picks_for_a_long_run()
    {
        // Counts picks and not entries: a reward that can be taken three times adds 3. Load
        // problems are ignored here because the test above already covers them.
        var rewards = LoadShipped(new ContentProblems());
        // Comfortably more than the levels of a fifteen-day run, so late level-ups still offer a real choice.
        Assert.True(rewards.Sum(r => r.maxQuantity) >= 150);
    }

    /// <summary>
    /// Each row holds a single mistake and a piece of the message it should cause. The stat "10" is
    /// there because .NET enum parsing accepts numbers as text, so names need a check of their own.
    /// ExpOnPlant without an amount is read as 0, a stat on GainEachPet is refused because that
    /// effect does not use it, and the last row is JSON cut off midway.
    /// </summary>
    [Theory]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Mythic","stats":[{"kind":"Add","stat":"Damage","value":0.1}]}]}""", "reward \"x\": rarity \"Mythic\"")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"nope","rarity":"Common","stats":[{"kind":"Add","stat":"Damage","value":0.1}]}]}""", "reward \"x\": sprite names no sprite \"nope\"")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common","stats":[{"kind":"Add","stat":"Luck","value":0.1}]}]}""", "stats[0].stat \"Luck\"")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common","stats":[{"kind":"WithOtherStat","stat":"Damage","value":0.1}]}]}""", "otherStat")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common","stats":[{"kind":"Add","stat":"10","value":0.1}]}]}""", ".stat")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common","maxQuantity":0,"stats":[{"kind":"Add","stat":"Damage","value":0.1}]}]}""", "maxQuantity")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common","effects":[{"kind":"DayOnly","stat":"Damage","amount":0.1}]}]}""", "effects[0].text is missing")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common","effects":[{"kind":"GainEachPet","stat":"Damage","text":"t"}]}]}""", "effects[0].stat is not read by GainEachPet")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common","effects":[{"kind":"ExpOnPlant","text":"t"}]}]}""", "effects[0].amount 0 changes nothing")]
    [InlineData("""{"rewards":[{"id":"x","title":"t","sprite":"icon_star","rarity":"Common"}]}""", "grants nothing")]
    [InlineData("""{"rewards":[""", "cannot be read")]
    public void A_bad_entry_is_reported_with_file_reward_and_field_and_left_out(string a_json, string a_expected)
    {
        var errors = new ContentProblems();
        var rewards = LevelUpRewardCatalogue.Parse(a_json, LevelUpWorld.art.Value, errors);
        // The faulty reward must be dropped and not returned half filled.
        Assert.Empty(rewards);
        // One mistake gives one line, so a message that sets off further messages fails here too.
        var error = Assert.Single(errors.ToLines());
        Assert.StartsWith(LevelUpRewardCatalogue.FILE_NAME + ": ", error);
        Assert.Contains(a_expected, error);
    }
}
