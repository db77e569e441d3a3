/*
 * Checks how the stat block turns base values and stored modifiers into results, how it limits,
 * scales and announces a change, and what it starts with. The tests load a headless scene through
 * StatWorld.Create, change stats with AddModifier or run.Apply, and read the stored modifier back
 * through the indexer. AddModifier's last argument decides whether the stat's effectiveness scales
 * the change. Extras such as upgrades or a character must be added in the Create callback, because
 * the starting stats are already applied when Create returns.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class PlayerStatsTests
{
    /// <summary>
    /// A positive modifier m multiplies the base by 1 + m; zero or a negative one divides it by 1 +
    /// |m|, so the result nears zero without changing sign. For base 12 and modifier 0.5 that gives
    /// 12 × 1.5 = 18, and the inverse form gives 12 / 1.5 = 8; with -0.5 the two answers swap.
    /// </summary>
    [Theory]
    [InlineData(10f, -1f, 5f, 20f)]
    [InlineData(10f, 0f, 10f, 10f)]
    [InlineData(10f, 1f, 20f, 5f)]
    [InlineData(12f, 0.5f, 18f, 8f)]
    [InlineData(12f, -0.5f, 8f, 18f)]
    [InlineData(10f, -999.99f, 0.0099991f, 10009.9f)]
    public void Percentage_forms_multiply_for_a_positive_modifier_and_divide_otherwise(float a_base, float a_modifier, float a_result, float a_inverse)
    {
        Assert.Equal(a_result, PlayerStats.GetPercentageStatResult(a_base, a_modifier), 4);
        // The inverse is compared at one decimal because the largest case reaches 10 × 1000.99 =
        // 10009.9, where a float has few digits left after the point.
        Assert.Equal(a_inverse, PlayerStats.GetPercentageStatInverseResult(a_base, a_modifier), 1);
    }

    [Fact]
    public void Instance_read_forms_use_the_stored_modifier_and_the_first_base_pair()
    {
        var run = StatWorld.Create();
        // A null entry must be skipped, and of the two MoveSpeed pairs the first one wins, so 4 is
        // expected below and 99 must not appear.
        run.bases.pairs.Add(null);
        run.bases.pairs.Add(new StatValuePair(StatType.MoveSpeed, 4f));
        run.bases.pairs.Add(new StatValuePair(StatType.MoveSpeed, 99f));
        run.bases.pairs.Add(new StatValuePair(StatType.MaxHealth, 100f));
        run.stats.AddModifier(0.5f, StatType.MoveSpeed, false, true);
        run.stats.AddModifier(-1f, StatType.FishSpawns, false, true);
        run.stats.AddModifier(25f, StatType.MaxHealth, false, true);
        run.stats.AddModifier(3f, StatType.Damage, false, true);

        Assert.Equal(4f, run.stats.GetBaseValue(StatType.MoveSpeed));
        // MoveSpeed gives 4 × (1 + 0.5) = 6 as a percentage of its base, while the Absolute
        // MaxHealth adds its modifier to the base, 100 + 25 = 125.
        Assert.Equal(6f, run.stats.GetBasePercentageStatResult(StatType.MoveSpeed));
        Assert.Equal(125f, run.stats.GetBaseAdd(StatType.MaxHealth));
        // The stored -1 makes the factor 1 + |-1| = 2, so the inverse form multiplies 10 to 20 and
        // the plain form divides it to 5.
        Assert.Equal(20f, run.stats.GetPercentageStatInverseResult(10f, StatType.FishSpawns));
        Assert.Equal(5f, run.stats.GetPercentageStatResult(10f, StatType.FishSpawns));
        // A weapon's own modifier is summed with the stored one, 3 + 0.25, with no base involved.
        Assert.Equal(3.25f, run.stats.GetWeaponTotalModifier(StatType.Damage, 0.25f));
        // No base pair: the base is 0 whatever the modifier.
        Assert.Equal(0f, run.stats.GetBasePercentageStatResult(StatType.Damage));
        // Without a base source the lookup falls back to 0 instead of throwing.
        run.stats.baseStatData = null;
        Assert.Equal(0f, run.stats.GetBaseValue(StatType.MoveSpeed));
        // A modifier is held for every stat, changed or not: four were set here, yet the count is
        // 40.
        Assert.Equal(40, run.stats.StatModifiers.Count);
    }

    /// <summary>
    /// Percentage stats stop at ±999.99 and Absolute ones at the float range, so 2000 is cut for
    /// Damage but kept for MaxHealth. Infinity is accepted as a change and stored as
    /// float.MaxValue, unlike NaN, which is refused.
    /// </summary>
    [Theory]
    [InlineData(StatType.Damage, 2000f, 999.99f)]
    [InlineData(StatType.Damage, -2000f, -999.99f)]
    [InlineData(StatType.MaxHealth, 2000f, 2000f)]
    [InlineData(StatType.Rerolls, -2000f, -2000f)]
    [InlineData(StatType.Amount, float.PositiveInfinity, float.MaxValue)]
    public void Changes_are_clamped_to_the_stat_limits(StatType a_stat, float a_change, float a_stored)
    {
        var run = StatWorld.Create();
        run.stats.AddModifier(a_change, a_stat, false, false);
        Assert.Equal(a_stored, run[a_stat]);
    }

    /// <summary>
    /// A scaled change is multiplied by 1 + effectiveness, with that factor held at zero or above:
    /// 0.1 × 1.5 = 0.15 and 0.1 × 0.5 = 0.05. At -2 the factor would be -1, which must give 0 and
    /// not -0.1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.15f)]
    [InlineData(0.5f, false, 0.1f)]
    [InlineData(-0.5f, true, 0.05f)]
    [InlineData(-1f, true, 0f)]
    [InlineData(-2f, true, 0f)]
    public void Effectiveness_scales_only_changes_that_ask_for_it_and_never_reverses_them(float a_effectiveness, bool a_useEff, float a_added)
    {
        var run = StatWorld.Create();
        run.Apply(StatChangeType.Effectiveness, StatType.Damage, a_effectiveness);
        run.stats.AddModifier(0.1f, StatType.Damage, false, a_useEff);
        Assert.Equal(a_added, run[StatType.Damage], 6);
        // Neither the effectiveness nor the change may spill into another stat.
        Assert.Equal(0f, run[StatType.CritChance]);
    }

    [Fact]
    public void Callbacks_run_on_every_change_even_when_clamping_leaves_the_value_unchanged()
    {
        var run = StatWorld.Create();
        var seen = new List<float>();
        // The callback reads the stat when it runs, so the recorded numbers also show that the new
        // value is stored before listeners are called.
        run.stats.AddStatChangeCallback(() => seen.Add(run[StatType.Damage]), StatType.Damage);
        run.stats.AddModifier(999.99f, StatType.Damage, false, false);
        // Already at the limit, this leaves 999.99 in place, and the change of 0 after it does the
        // same; both must still notify. The CritChance change must not, hence three entries.
        run.stats.AddModifier(5f, StatType.Damage, false, false);
        run.stats.AddModifier(0f, StatType.Damage, false, false);
        run.stats.AddModifier(1f, StatType.CritChance, false, false);
        Assert.Equal(new[] { 999.99f, 999.99f, 999.99f }, seen);
    }

    [Fact]
    public void Links_follow_the_clamped_change_not_the_requested_one()
    {
        var run = StatWorld.Create();
        run.stats.AddModifier(999f, StatType.CritChance, false, false);
        // A link pays per point, and a point of a percentage stat is 0.01, so the existing 999
        // counts as 99900 points and 99900 × 0.001 = 99.9 is granted at once.
        run.Apply(StatChangeType.WithOtherStat, StatType.Damage, 0.001f, StatType.CritChance);
        float linked = run[StatType.Damage];
        Assert.Equal(99.9f, linked, 3);

        run.stats.AddModifier(5f, StatType.CritChance, false, false);
        // Only 0.99 of the 5 fit under the limit, and only that reaches the link.
        Assert.Equal(linked + 0.001f * 0.99f * 100f, run[StatType.Damage], 3);
        // CritChance now sits at 999.99, so the applied change is 0 and the link adds nothing
        // more.
        run.stats.AddModifier(5f, StatType.CritChance, false, false);
        Assert.Equal(linked + 0.001f * 0.99f * 100f, run[StatType.Damage], 3);
    }

    [Fact]
    public void Stats_outside_the_block_and_changes_that_are_not_numbers_are_refused()
    {
        var run = StatWorld.Create();
        using var log = Log.Capture();
        run.stats.AddModifier(1f, StatType.None, false, true);
        // Valid stats are numbered 0 to 39, which makes 40 the first value past the end.
        run.stats.AddModifier(1f, (StatType)40, false, true);
        run.stats.AddModifier(float.NaN, StatType.Damage, false, true);
        run.stats.AddStatChangeCallback(() => { }, StatType.None);
        // Three refused changes and one refused callback give four errors. The count is taken
        // before the GetStatModifier call below, so whether that read logs is left open.
        Assert.Equal(4, log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.Equal(0f, run[StatType.Damage]);
        Assert.Equal(0f, run.stats.GetStatModifier(StatType.None));
    }

    [Fact]
    public void Starting_stats_apply_upgrades_then_the_character_then_their_effectiveness()
    {
        var run = StatWorld.Create((w, managers) =>
        {
            w.upgrades = managers.AddComponent<StatWorld.FakeUpgrades>();
            // The second argument multiplies the option's value: 2 × 0.5 effectiveness here and 3
            // × 0.1 damage in the next option. Effectiveness stands before the Add in both lists,
            // so if it took hold at once, the Adds would be scaled and the total of 0.5 missed.
            w.upgrades.upgrades.Add(new UpgradeStatOption(new CustomStatOption(StatChangeType.Effectiveness, StatType.Damage, 0.5f), 2));
            w.upgrades.upgrades.Add(new UpgradeStatOption(new CustomStatOption(StatChangeType.Add, StatType.Damage, 0.1f), 3));
            w.character = managers.AddComponent<StatWorld.FakeCharacter>();
            w.character.options.Add(new CustomStatOption(StatChangeType.Effectiveness, StatType.Damage, -0.5f));
            // A null option must be passed over without stopping the ones after it.
            w.character.options.Add(null);
            w.character.options.Add(new CustomStatOption(StatChangeType.Add, StatType.Damage, 0.2f));
            w.character.options.Add(new CustomStatOption(StatChangeType.PerLevel, StatType.Rerolls, 1f));
            w.achievements = managers.AddComponent<StatWorld.FakeAchievements>();
        });

        // 3 × 0.1 from the upgrade and 0.2 from the character, neither scaled.
        Assert.Equal(0.5f, run[StatType.Damage], 5);
        // Effectiveness 2 × 0.5 − 0.5 = 0.5 scales what comes later.
        Assert.Equal(0.5f, run.Kind(StatChangeType.Effectiveness).GetModifier(StatType.Damage, StatType.None), 5);
        // Scaled by 1 + 0.5, the 0.2 becomes 0.3 and lifts Damage from 0.5 to 0.8.
        run.stats.AddModifier(0.2f, StatType.Damage, false, true);
        Assert.Equal(0.8f, run[StatType.Damage], 5);
        // Two rerolls per level are there without any option, as the hub test shows, and the
        // character's one makes 3.
        Assert.Equal(3f, run.Kind(StatChangeType.PerLevel).GetModifier(StatType.Rerolls, StatType.None));
        Assert.Equal(1, run.character!.rewardSpawns);
        Assert.Equal(1, run.achievements!.inits);

        // Applying again starts every kind over, so nothing doubles.
        run.stats.ApplyStartingStats();
        Assert.Equal(3f, run.Kind(StatChangeType.PerLevel).GetModifier(StatType.Rerolls, StatType.None));
    }

    /// <summary>
    /// The scene name passed to Create is what makes this the hub. The character's Add and the two
    /// starting rerolls per level still arrive, but SpawnCharacterRewards must not be called there.
    /// </summary>
    [Fact]
    public void The_hub_applies_the_characters_stats_but_brings_no_special_behaviours()
    {
        var run = StatWorld.Create((w, managers) =>
        {
            w.character = managers.AddComponent<StatWorld.FakeCharacter>();
            w.character.options.Add(new CustomStatOption(StatChangeType.Add, StatType.MoveSpeed, 0.1f));
        }, Constants.HOUSE_MENU_SCENE_NAME);
        Assert.Equal(0, run.character!.rewardSpawns);
        Assert.Equal(0.1f, run[StatType.MoveSpeed]);
        Assert.Equal(2f, run.Kind(StatChangeType.PerLevel).GetModifier(StatType.Rerolls, StatType.None));
    }

    [Fact]
    public void The_catalogue_holds_all_forty_stats_with_their_kind_limits_and_names()
    {
        // Enum.GetValues returns members in order of value, so comparing them with 0 to 39 also
        // catches gaps and duplicates.
        var stats = Enum.GetValues<StatType>().Where(s => s != StatType.None).ToArray();
        Assert.Equal(40, stats.Length);
        Assert.Equal(Enumerable.Range(0, 40), stats.Select(s => (int)s));
        // A stat left out of both arrays is expected to be a percentage that helps when it rises,
        // so a new stat with other traits has to be entered here, and the counts of 40 raised with
        // it.
        var absolute = new[] { StatType.MaxHealth, StatType.HealthRegen, StatType.Amount, StatType.Piercing, StatType.WaterCapacity, StatType.Rerolls };
        var harmful = new[] { StatType.CropThirst, StatType.ShopPrices, StatType.EnemySpawns, StatType.EnemyHealth, StatType.EnemyDamage, StatType.EnemySpeed };
        foreach (var stat in stats)
        {
            var info = PlayerStat.GetStatInfo(stat);
            Assert.Equal(stat, info.StatType);
            bool isAbsolute = absolute.Contains(stat);
            Assert.Equal(isAbsolute ? StatModification.Absolute : StatModification.Percentage, info.ModificationType);
            Assert.Equal(harmful.Contains(stat) ? StatHelpfulness.Negative : StatHelpfulness.Positive, info.StatIncreaseHelpfulness);
            Assert.Equal(isAbsolute ? float.MaxValue : 999.99f, info.MaxLimit);
            Assert.Equal(isAbsolute ? float.MinValue : -999.99f, info.MinLimit);
            Assert.NotEqual("", info.StatName);
        }
        Assert.Equal("最大生命", PlayerStat.GetStatName(StatType.MaxHealth));
        Assert.Equal("鱼货生成", PlayerStat.GetStatName(StatType.FishSpawns));
        Assert.Equal("怪物掠夺", PlayerStat.GetStatName(StatType.EnemyLootYield));
        Assert.Equal("", PlayerStat.GetStatName(StatType.None));
        Assert.Equal("", PlayerStat.GetStatName((StatType)40));
        // Names must differ, or two stats would read the same in a reward line.
        Assert.Equal(40, stats.Select(PlayerStat.GetStatName).Distinct().Count());
    }
}
