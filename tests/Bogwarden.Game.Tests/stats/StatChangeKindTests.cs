/*
 * Checks when each kind of stat change pays out: links at once and on later changes, triggered
 * kinds when their event fires. Options go in through run.Apply and are held per kind by
 * CustomStatChangeManager until a raiser or a change of the linked stat calls for them. Raisers
 * are hooked when the run begins, which the clock brings about on its first frame, so trigger
 * tests call host.Step before raising anything they expect to count. The last test follows the
 * manager's listeners across a scene change.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class StatChangeKindTests
{
    /// <summary>
    /// Both raisers are needed to cover the triggered kinds: FakeTriggers has no event for
    /// OnDayStart, which comes from the clock's onNightEnded.
    /// </summary>
    private static StatWorld WithRaisers() => StatWorld.Create((w, managers) =>
    {
        w.triggers = managers.AddComponent<StatWorld.FakeTriggers>();
        w.clock = managers.AddComponent<TimeKeeper>();
    });

    [Fact]
    public void A_link_takes_its_share_at_once_and_follows_later_changes_of_the_other_stat()
    {
        var run = StatWorld.Create();
        run.stats.AddModifier(0.2f, StatType.CritChance, false, true);
        // CritChance already stands at 0.2, or 20 points, so 20 × 0.005 = 0.1 is due immediately;
        // the next 0.1 adds 10 × 0.005 = 0.05.
        run.Apply(StatChangeType.WithOtherStat, StatType.Damage, 0.005f, StatType.CritChance);
        Assert.Equal(0.1f, run[StatType.Damage], 5);

        run.stats.AddModifier(0.1f, StatType.CritChance, false, true);
        Assert.Equal(0.15f, run[StatType.Damage], 5);
        // GetModifier returns the rate stored for this pair of stats, not the amount paid out so
        // far.
        Assert.Equal(0.005f, run.Kind(StatChangeType.WithOtherStat).GetModifier(StatType.Damage, StatType.CritChance));

        // Per point of an Absolute stat, which counts its base too.
        run.bases.pairs.Add(new StatValuePair(StatType.MaxHealth, 100f));
        // The 100 base points × 0.02 give 2 at once, and 50 more points then add 1.
        run.Apply(StatChangeType.WithOtherStat, StatType.Piercing, 0.02f, StatType.MaxHealth);
        Assert.Equal(2f, run[StatType.Piercing], 5);
        run.stats.AddModifier(50f, StatType.MaxHealth, false, true);
        Assert.Equal(3f, run[StatType.Piercing], 5);
    }

    [Fact]
    public void Links_do_not_chain_and_linked_grants_use_effectiveness()
    {
        var run = StatWorld.Create();
        // The stats are still zero here, so neither link grants anything on being added.
        run.Apply(StatChangeType.WithOtherStat, StatType.Damage, 0.01f, StatType.CritChance);
        run.Apply(StatChangeType.WithOtherStat, StatType.CritDamage, 0.01f, StatType.Damage);
        run.Apply(StatChangeType.Effectiveness, StatType.Damage, 1f);

        // Ten points × 0.01 = 0.1 for Damage, doubled by its effectiveness of 1 to 0.2. If that
        // grant counted as a change for the second link, CritDamage would rise too, and two links
        // pointing at each other could feed themselves without end.
        run.stats.AddModifier(0.1f, StatType.CritChance, false, true);
        Assert.Equal(0.2f, run[StatType.Damage], 5);
        Assert.Equal(0f, run[StatType.CritDamage]);

        // A change of Damage itself still reaches its own link.
        run.stats.AddModifier(0.05f, StatType.Damage, false, false);
        Assert.Equal(0.05f, run[StatType.CritDamage], 5);
    }

    [Fact]
    public void A_link_without_a_second_stat_or_to_itself_is_refused()
    {
        var run = StatWorld.Create();
        run.stats.AddModifier(0.5f, StatType.Damage, false, true);
        using var log = Log.Capture();
        // Damage stands at 0.5, so a link to itself that got through would pay out at once and
        // show in the value checked below.
        run.Apply(StatChangeType.WithOtherStat, StatType.Damage, 0.1f);
        run.Apply(StatChangeType.WithOtherStat, StatType.Damage, 0.1f, StatType.Damage);
        Assert.Equal(new[]
        {
            "Must supply a second stat when adding a WithOtherStat modifier",
            "Tried to add WithOtherStat with two of the same stat",
        }, log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        Assert.Equal(0.5f, run[StatType.Damage]);
        Assert.Equal(0f, run.Kind(StatChangeType.WithOtherStat).GetModifier(StatType.Damage, StatType.None));
    }

    [Theory]
    [InlineData(StatChangeType.OnCropHarvest)]
    [InlineData(StatChangeType.OnWeaponHarvest)]
    [InlineData(StatChangeType.OnOreMined)]
    [InlineData(StatChangeType.OnFishCaught)]
    [InlineData(StatChangeType.OnApplePickup)]
    [InlineData(StatChangeType.OnDayStart)]
    [InlineData(StatChangeType.PerLevel)]
    public void A_triggered_kind_grants_its_amounts_each_time_its_raiser_fires_after_the_run_begins(StatChangeType a_kind)
    {
        var run = WithRaisers();
        run.Apply(a_kind, StatType.Damage, 0.1f);
        run.Apply(a_kind, StatType.Damage, 0.05f);
        run.Apply(a_kind, StatType.Piercing, 1f);
        run.Apply(StatChangeType.Effectiveness, StatType.Piercing, 1f);
        void Fire()
        {
            if (a_kind == StatChangeType.OnDayStart) run.clock!.onNightEnded.Invoke();
            else run.triggers!.Raise(a_kind);
        }

        // Before the run begins no listener is attached, so this firing is lost and not paid out
        // later.
        Fire();
        Assert.Equal(0f, run[StatType.Damage]);
        // The clock begins the run on its first frame.
        run.host.Step();
        Fire();
        Fire();
        // Amounts for the same stat add up to 0.15 per firing, so two firings give 0.3. Piercing
        // gets 1 × (1 + 1) = 2 each time, which shows that triggered grants use effectiveness.
        Assert.Equal(0.3f, run[StatType.Damage], 5);
        Assert.Equal(4f, run[StatType.Piercing]);
        // Only the kind's own raiser grants it.
        foreach (var other in run.triggers!.events.Keys.Where(k => k != a_kind)) run.triggers.Raise(other);
        if (a_kind != StatChangeType.OnDayStart) run.clock!.onNightEnded.Invoke();
        Assert.Equal(0.3f, run[StatType.Damage], 5);
    }

    /// <summary>
    /// Two starting rerolls and one from the option give 3 per level. Spending one leaves 2 and the
    /// next level brings 5, so the grant adds to what is left and does not reset it.
    /// </summary>
    [Fact]
    public void Each_level_up_grants_the_starting_rerolls_plus_those_of_rewards()
    {
        var run = WithRaisers();
        run.host.Step();
        run.Apply(StatChangeType.PerLevel, StatType.Rerolls, 1f);
        run.triggers!.Raise(StatChangeType.PerLevel);
        Assert.Equal(3f, run[StatType.Rerolls]);
        run.stats.AddModifier(-1f, StatType.Rerolls, false, true);
        run.triggers.Raise(StatChangeType.PerLevel);
        Assert.Equal(5f, run[StatType.Rerolls]);
    }

    [Fact]
    public void A_trigger_reaches_the_kinds_the_manager_holds_when_it_fires()
    {
        var run = WithRaisers();
        run.host.Step();
        run.Apply(StatChangeType.OnFishCaught, StatType.Damage, 0.1f);
        // This starts the kinds over and drops the Damage amount, while the hook made when the run
        // began stays in place. The hook must therefore look its kind up when it fires; one tied
        // to the old kind would grant Damage and miss Knockback.
        run.stats.ApplyStartingStats();
        run.Apply(StatChangeType.OnFishCaught, StatType.Knockback, 0.2f);
        run.triggers!.Raise(StatChangeType.OnFishCaught);
        Assert.Equal(0f, run[StatType.Damage]);
        Assert.Equal(0.2f, run[StatType.Knockback]);
    }

    [Fact]
    public void A_manager_whose_scene_is_gone_misses_the_next_run()
    {
        GameStateManager? gameState = null;
        CustomStatChangeManager? oldChanges = null;
        var host = new HeadlessHost();
        host.LoadScene("First", _ =>
        {
            var keep = new GameObject("Keep");
            gameState = keep.AddComponent<GameStateManager>();
            // The game state outlives the scene while the Stats object does not, so the manager's
            // onRunBegin listener would remain on a live event unless it is removed on
            // destruction.
            keep.World.Scenes.DontDestroyOnLoad(keep);
            oldChanges = new GameObject("Stats").AddComponent<CustomStatChangeManager>();
        });
        Assert.Equal(1, gameState!.onRunBegin.ListenerCount);

        host.LoadScene("Next", _ => new GameObject("Raisers").AddComponent<StatWorld.FakeTriggers>());
        var raisers = host.World.FindFirstObjectOfType<StatWorld.FakeTriggers>()!;
        // A listener left behind would let the destroyed manager hook itself to these new raisers,
        // which the listener counts of zero rule out.
        gameState.onRunBegin.Invoke();
        Assert.True(oldChanges!.IsDestroyed);
        Assert.Equal(0, gameState.onRunBegin.ListenerCount);
        Assert.Equal(0, raisers.events[StatChangeType.OnCropHarvest].ListenerCount);
    }
}
