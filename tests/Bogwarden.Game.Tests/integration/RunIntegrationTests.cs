/*
 * Plays the whole game without a window, through the SpineApp harness, to check that the systems
 * work together. The long runs are driven by the autoplay runner or by a bot that must think
 * before each step; the shorter tests load a gameplay scene, step a few frames for it to settle
 * and then cause one kill, level-up or death by hand. Managers are reached through their static
 * instances, so these refer to the game currently running. Several tests also require a log
 * without errors, while warnings are let through.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class RunIntegrationTests
{
    private const float SHORT_DAY_SECONDS = 60f;

    [Fact]
    public void A_short_day_on_summer_one_as_zor_spawns_enemies_the_weapon_kills_them_and_their_coins_are_picked_up()
    {
        using var log = Log.Capture();
        using var game = new SpineApp();
        var summary = AutoplayRunner.Run(game.App, "SummerI", 1, 20_000, "Zor", SHORT_DAY_SECONDS);

        // Winning and dying are both proper ends of a run; what fails is a run that stops for
        // another reason.
        Assert.Contains(summary.Outcome, new[] { AutoplayOutcome.Won, AutoplayOutcome.Died });
        Assert.Equal(("SummerI", "Zor"), (summary.Map, summary.Character));
        // Kills are counted from enemies the spawner placed, so there were enemies to kill.
        Assert.True(summary.Kills > 5, summary.Describe());
        Assert.True(summary.Coins > 0, summary.Describe());
        // The starting weapon is the only one active, so the kills are its work.
        Assert.Equal(WeaponType.TongueLash, Assert.Single(WeaponManager.Instance.ActiveWeapons).WeaponType);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Fifteen_short_days_play_through_to_the_win_continuing_after_a_fall()
    {
        using var log = Log.Capture();
        using var game = new SpineApp();
        Assert.NotNull(AutoplaySession.Begin(game.App, "WinterIV", 0, "Zor", 4f));
        // The session's bot stops at the first fall; this one plays on through the death screen's continue.
        var bot = new AutoplayBot(game.World, 1);
        var clock = TimeKeeper.Instance;
        // The pauses between days and after the last one are cut as well, so that the days fit
        // into the 10,000 frames of the loop.
        clock.betweenDaysLengthSeconds = 1f;
        clock.lastDayEndedDuration = 2f;
        var death = game.Find<DeathScreen>();
        bool won = false;
        // Ends the loop below; without a win it runs out of frames and the message tells how far
        // it got.
        clock.onGameWon.AddListener(() => won = true);
        int continues = 0;
        for (int frame = 0; frame < 10_000 && !won; frame++)
        {
            // One fall on day 2 at the latest, so the continue is played for sure.
            if (frame == 600) PlayerComponents.Instance.PlayerHealth!.TakeDamage(1e6f);
            if (death.IsVisible)
            {
                // Continues before the bot thinks and the game steps, so the frame is played with
                // a living player.
                death.Continue();
                continues++;
            }
            bot.Think();
            game.Step();
        }

        Assert.True(won, $"day {clock.CurrentDay} of {clock.totalNumDays} after {continues} continues");
        Assert.True(continues >= 1, "the player never fell");
        Assert.Empty(Enemy.AliveEnemies);
        Assert.Empty(Enemy.AliveBosses);
        // Days this short drop the later wave rows with a warning; nothing may go wrong.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_play_out_the_same()
    {
        AutoplaySummary Play()
        {
            // Disposed when the run returns, so the second run starts from a new game and not from
            // what the first left behind.
            using var game = new SpineApp();
            return AutoplayRunner.Run(game.App, "SummerI", 1, 3_000, "Zor", SHORT_DAY_SECONDS);
        }

        var first = Play();
        // Two runs in which nothing happened would also be equal, so the first must have seen
        // kills.
        Assert.True(first.Kills > 0, first.Describe());
        Assert.Equal(first, Play());
    }

    [Fact]
    public void A_killed_enemy_leaves_coins_and_no_experience()
    {
        using var game = new SpineApp("SummerIGameplay");
        game.Step(5);
        var enemies = game.App.Content.Enemies;
        var template = enemies.GetTemplate(enemies.All.First(e => e.Season == "Summer" && !e.IsBoss).Name)!;
        var at = PlayerComponents.Instance.PlayerPosition2D + new System.Numerics.Vector2(8f, 0f);
        var enemy = ObjectPool.Instance.GetObject(template, at, true).GetComponent<Enemy>()!;
        // The enemy is taken straight from the pool, not placed by the spawner, so the test makes
        // the spawn call itself before dealing damage.
        enemy.OnSpawn(null);
        enemy.GetComponent<Health>()!.TakeDamage(1e6f);
        game.Step();

        Assert.NotEmpty(LootWorld.Active<RunCurrencyDrop>(game.World));
        Assert.Empty(LootWorld.Active<ExpDrop>(game.World));
    }

    [Fact]
    public void Experience_fills_the_bar_the_level_up_menu_opens_and_the_bot_takes_a_card_and_plays_on()
    {
        using var log = Log.Capture();
        using var game = new SpineApp("SummerIGameplay");
        game.Step(5);
        var player = PlayerComponents.Instance;
        var exp = player.PlayerObject!.GetComponent<PlayerExp>()!;
        // The bar must read the same component that receives the experience, or it would not move
        // with it.
        Assert.Same(exp, game.Find<RunPlayerSetup>().expBar!.expReference);

        // Experience emitted as a harvest emits it, collected at once.
        ExpEmitter.Instance.EmitLoot(player.PlayerPosition2D, exp.CurrentLevelRequirement + 10f, true);
        var bot = new AutoplayBot(game.World, 1);
        // Stops at the first card taken, or after 300 frames if the menu never opens, in which
        // case the count below fails.
        for (int i = 0; i < 300 && bot.RewardsTaken == 0; i++)
        {
            bot.Think();
            game.Step();
        }
        // Time for the menu to close and the game to resume before both are checked.
        game.Step(60);

        Assert.Equal(1, bot.RewardsTaken);
        Assert.Equal(2, exp.CurrentLevel);
        Assert.False(LevelUpMenu.Instance.IsOpened);
        Assert.False(GameStateManager.Instance.IsPaused);
        Assert.Equal("Lv 2", game.Find<RunLevelDisplay>().levelText!.Content);
        Assert.Single(LevelUpRewardInstance.RewardInventory);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_death_pauses_under_the_death_screen_continue_revives_fully_and_quit_goes_home()
    {
        using var game = new SpineApp("SummerIGameplay");
        game.Step(5);
        var health = PlayerComponents.Instance.PlayerHealth!;
        var death = game.Find<DeathScreen>();
        float restored = 0f;
        health.onHealthAdded.AddListener(a_amount => restored = a_amount);

        health.TakeDamage(10_000f);
        // No frame is stepped after the blow: the death screen, the pause and the dead flag all
        // follow within the damage call.
        Assert.True(death.IsVisible);
        Assert.True(GameStateManager.Instance.IsPaused);
        Assert.True(PlayerMovement.IsDead);
        // Escape over a dead player opens no pause menu.
        game.Tap(Key.Escape);
        Assert.False(game.Find<PauseMenu>().IsPaused);

        death.continueButton!.onClick.Invoke();
        Assert.False(death.IsVisible);
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        // The amount reported is the full maximum, as the revival starts from no health at all.
        Assert.Equal(health.MaxHealth, restored);
        Assert.False(GameStateManager.Instance.IsPaused);
        Assert.False(PlayerMovement.IsDead);

        // Play goes on for a few frames before the second death, which shows that a revived player
        // can die again and get the same screen.
        game.Step(5);
        health.TakeDamage(10_000f);
        death.quitButton!.onClick.Invoke();
        // The change of scene is not immediate, so the game runs on for a little over a second
        // before the scene is checked.
        game.RunSeconds(1.2f);
        Assert.Equal(HouseInteriorScene.SCENE_NAME, game.Scene);
    }
}
