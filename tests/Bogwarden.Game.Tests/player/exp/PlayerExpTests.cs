/*
 * Checks how experience fills the bar, raises the level and waits for the level-up menu. AddExp
 * begins a level-up that runs over several frames: it announces the level through onPreLevelUp,
 * waits until the game is playing, then raises onPostLevelUp. Experience that arrives in between
 * goes to a reserve and is added when the level-up ends. The Run helper plays the menu by pausing
 * inside the announcement, and CloseMenu resumes the game. Without extra thresholds the first
 * three levels need 150, 650 and 1150.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class PlayerExpTests
{
    /// <summary>Stands in for the level-up menu: pauses at every level announced, so the test decides when it closes.</summary>
    private sealed class Run
    {
        public readonly LootWorld world = LootWorld.Create();
        public readonly List<int> pre = new();
        public readonly List<int> post = new();
        public readonly List<float> added = new();
        public bool pauseOnLevel = true;

        public Run()
        {
            // The flag is read when the event fires and not here, so setting it in an object
            // initializer, which runs after this constructor, still works.
            Exp.onPreLevelUp.AddListener(l =>
            {
                pre.Add(l);
                if (pauseOnLevel) world.gameState.PauseGame();
            });
            Exp.onPostLevelUp.AddListener(post.Add);
            Exp.onExpAdded.AddListener(added.Add);
        }

        public PlayerExp Exp => world.exp;

        public void CloseMenu()
        {
            world.gameState.PlayGame();
            // Two frames let the waiting level-up finish and, if the bar is already full again,
            // announce the next level, which pauses the game once more.
            world.host.Step(2);
        }
    }

    [Fact]
    public void Filling_the_first_bar_exactly_gives_level_2_with_an_empty_bar_and_the_next_requirement()
    {
        var run = new Run();
        // Exactly the first requirement, so meeting it is enough to level up and nothing carries
        // over.
        run.Exp.AddExp(150f);
        run.world.host.Step(2);
        Assert.Equal(new[] { 2 }, run.pre);
        run.CloseMenu();
        Assert.Equal((2, 0f, 650f), (run.Exp.CurrentLevel, run.Exp.CurrentAmount, run.Exp.CurrentLevelRequirement));
        Assert.Equal(new[] { 2 }, run.post);
        Assert.False(run.Exp.IsLevelingUp);
    }

    [Fact]
    public void A_large_amount_levels_twice_opening_the_menu_for_each_level_in_turn()
    {
        var run = new Run();
        run.Exp.AddExp(1000f);
        run.world.host.Step(2);
        // The level and the amount have already changed while the menu is open: 1000 - 150 = 850.
        // That covers the next 650 too, but the second level waits for the first menu to close.
        Assert.Equal((2, 850f, 650f), (run.Exp.CurrentLevel, run.Exp.CurrentAmount, run.Exp.CurrentLevelRequirement));
        run.CloseMenu();
        // 850 - 650 = 200, which is below 1150, so this is the last level-up.
        Assert.Equal((3, 200f, 1150f), (run.Exp.CurrentLevel, run.Exp.CurrentAmount, run.Exp.CurrentLevelRequirement));
        Assert.Equal(new[] { 2, 3 }, run.pre);
        run.CloseMenu();
        Assert.Equal(new[] { 2, 3 }, run.post);
        Assert.False(run.Exp.IsLevelingUp);
    }

    [Fact]
    public void Experience_gained_during_the_level_up_is_banked_and_scaled_again_when_released()
    {
        var run = new Run { pauseOnLevel = false };
        run.world.stats.AddModifier(0.5f, StatType.ExpGain, false, false);
        // The gain of 0.5 turns 100 into 150, which just fills the first bar and starts the
        // level-up.
        run.Exp.AddExp(100f);
        Assert.True(run.Exp.IsLevelingUp);
        run.Exp.AddExp(40f);
        // The gain is applied on the way into the reserve, 40 * 1.5 = 60, and again on the way
        // out, 60 * 1.5 = 90, which is the 40 * 2.25 expected below.
        Assert.Equal(60f, run.Exp.ReserveAmount);
        run.world.host.Step(4);
        Assert.Equal(40f * 2.25f, run.Exp.CurrentAmount);
        Assert.Equal(0f, run.Exp.ReserveAmount);
    }

    [Fact]
    public void Experience_arriving_while_the_menu_is_open_is_banked_and_never_lost()
    {
        var run = new Run();
        run.Exp.AddExp(200f);
        run.world.host.Step(2);
        Assert.Equal(50f, run.Exp.CurrentAmount);
        // A reward that grants experience while the menu is still up.
        run.Exp.AddExp(700f);
        // The 700 is held in the reserve, so the bar keeps the 50 left over from 200 - 150 until
        // the menu closes.
        Assert.Equal(50f, run.Exp.CurrentAmount);
        run.CloseMenu();
        // 50 + 700 covers level 3 (650) once the reserve is counted, leaving 100.
        run.CloseMenu();
        Assert.Equal((3, 100f), (run.Exp.CurrentLevel, run.Exp.CurrentAmount));
        Assert.True(run.Exp.CurrentAmount >= 0f);
    }

    [Fact]
    public void Threshold_entries_add_to_the_requirement_at_their_level_and_two_for_one_level_both_count()
    {
        var run = new Run { pauseOnLevel = false };
        run.Exp.levelExpThresholds = new[]
        {
            new ExpThresholdIncrease { levelThreshold = 2, expIncrease = 100f },
            new ExpThresholdIncrease { levelThreshold = 2, expIncrease = 25f },
            new ExpThresholdIncrease { levelThreshold = 3, expIncrease = 1000f },
        };
        // An entry counts for its own level and every later one. Level 2 needs 650 + 100 + 25 =
        // 775, and level 3 needs 1150 + 125 + 1000 = 2275.
        Assert.Equal(new[] { 150f, 775f, 2275f }, new[] { 1, 2, 3 }.Select(run.Exp.GetRequirementForLevel));
        run.Exp.AddExp(150f);
        run.world.host.Step(3);
        Assert.Equal(775f, run.Exp.CurrentLevelRequirement);
    }

    [Fact]
    public void Without_a_menu_the_wait_for_play_passes_at_once()
    {
        var run = new Run { pauseOnLevel = false };
        run.Exp.AddExp(150f);
        // Nothing pauses the game, so the wait ends by itself and onPostLevelUp follows within
        // these frames without CloseMenu.
        run.world.host.Step(3);
        Assert.Equal(new[] { 2 }, run.post);
    }

    [Fact]
    public void Reaching_level_50_completes_its_achievement_once()
    {
        var run = new Run { pauseOnLevel = false };
        // Added to the run's own world before any levelling, so that it is there to receive the
        // achievement.
        var records = new GameObject(run.world.host.World, "Records").AddComponent<EnemyWorld.Records>();
        for (int level = 1; level < 51; level++)
        {
            // Adds just what the current bar lacks, so each pass gains one level and the 50 passes
            // end at 51. The three frames let the level-up finish; otherwise the next amount would
            // go to the reserve.
            run.Exp.AddExp(run.Exp.CurrentLevelRequirement - run.Exp.CurrentAmount);
            run.world.host.Step(3);
        }
        Assert.Equal(51, run.Exp.CurrentLevel);
        // Level 51 was reached as well, so a single entry shows that the achievement is not
        // completed again above 50.
        Assert.Equal(new[] { PlayerExp.REACH_LEVEL_50_ACHIEVEMENT }, records.completed);
    }

    [Fact]
    public void The_per_level_stat_changes_fire_with_each_level_announcement()
    {
        var run = new Run { pauseOnLevel = false };
        CustomStatChangeManager.Instance.HookUpCallbacks();
        new CustomStatOption(StatChangeType.PerLevel, StatType.Damage, 0.1f).ApplyStatChange();
        run.Exp.AddExp(150f);
        run.world.host.Step(3);
        // One level was gained, so the change of 0.1 applies once. Counting both announcements of
        // that level would give 0.2.
        Assert.Equal(0.1f, run.world.stats.GetStatModifier(StatType.Damage), 5);
    }
}
