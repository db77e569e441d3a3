/*
 * Plays short runs with the autoplay bot in a real game app and checks what it did. Each test
 * begins a session, sets up a situation and then alternates session.Think(), where the bot
 * decides, with game.Step(), which advances the game. Loops have a fixed number of passes, so a
 * stuck bot fails an assertion instead of hanging the test. Finish closes the session.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

public class AutoplayBotTests
{
    [Theory]
    [InlineData(2.5f, 0f)]
    [InlineData(0f, -2.5f)]
    [InlineData(-1.8f, 1.8f)]
    public void The_bot_backs_away_from_an_enemy_closing_in(float a_x, float a_y)
    {
        using var game = new SpineApp();
        var session = AutoplaySession.Begin(game.App, "SummerI", 0, "Zor")!;
        var player = PlayerComponents.Instance;
        var start = player.PlayerPosition2D;
        var enemyStart = start + new Vector2(a_x, a_y);
        var enemy = StandingEnemy.Build(new GameObject(game.World, "Enemy"), enemyStart);
        // A chaser a little slower than the player, as the first days send.
        enemy.moveSpeed = 3f;
        try
        {
            for (int i = 0; i < 60; i++)
            {
                session.Think();
                game.Step();
            }
            var moved = player.PlayerPosition2D - start;
            var away = Vector2.Normalize(start - enemyStart);
            // Checked before the direction, because normalising a zero vector gives NaN; a bot
            // that stood still is reported here by the distance it walked.
            Assert.True(moved.Length() > 2f, $"the bot walked only {moved.Length():0.00}");
            // Both vectors have length 1, so a dot product above 0.5 means the bot's path lies
            // within 60 degrees of straight away from the enemy's starting point.
            Assert.True(Vector2.Dot(Vector2.Normalize(moved), away) > 0.5f, $"the bot walked {moved} with the enemy at {enemyStart - start}");
            Assert.True(Vector2.Distance(player.PlayerPosition2D, enemy.Position2D) > Vector2.Distance(start, enemyStart));
            Assert.Equal(AutoplayOutcome.OutOfFrames, session.Finish().Outcome);
        }
        finally
        {
            // Runs even when an assertion fails, and before the app is disposed, since game is
            // declared outside the try.
            game.World.DestroyImmediate(enemy.GameObject);
        }
    }

    [Theory]
    [InlineData(0f, 1.2f)]
    [InlineData(2.2f, 0.9f)]
    [InlineData(-2.2f, 0.2f)]
    public void From_behind_the_stall_the_bot_walks_round_it_into_the_open_shop(float a_x, float a_y)
    {
        using var game = new SpineApp();
        var session = AutoplaySession.Begin(game.App, "SummerI", 0, "Zor")!;
        var shop = game.Find<RunShop>();
        var stall = shop.GetComponent<Collider2D>()!.Bounds;
        // Stood just behind the stall's back wall, with the entry on the far side.
        PlayerComponents.Instance.PlayerTransform!.Position = new Vector2(stall.Center.X + a_x, stall.Max.Y + a_y);
        shop.EnableEntry();
        for (int i = 0; i < 60 * 8 && shop.TimesOpened == 0; i++)
        {
            // Cleared on each pass, so that enemies appearing during the walk do not make the bot
            // dodge instead of heading for the shop.
            Enemy.DestroyAllEnemiesWithoutReward();
            session.Think();
            game.Step();
        }
        // The loop ends at the first opening, so 0 here means the bot did not arrive within 480
        // passes.
        Assert.Equal(1, shop.TimesOpened);
        session.Finish();
    }

    [Fact]
    public void With_nothing_close_the_bot_walks_up_to_a_slow_enemy_so_its_weapon_reaches()
    {
        using var game = new SpineApp();
        var session = AutoplaySession.Begin(game.App, "SummerI", 0, "Zor")!;
        var player = PlayerComponents.Instance;
        var enemy = StandingEnemy.Build(new GameObject(game.World, "Enemy"), player.PlayerPosition2D + new Vector2(-6f, 0f));
        enemy.moveSpeed = 0.5f;
        try
        {
            for (int i = 0; i < 60; i++)
            {
                session.Think();
                game.Step();
            }
            // The gap starts at 6, so it has to shrink by at least 2 within the 60 passes.
            Assert.InRange(Vector2.Distance(player.PlayerPosition2D, enemy.Position2D), 0f, 4f);
            session.Finish();
        }
        finally
        {
            game.World.DestroyImmediate(enemy.GameObject);
        }
    }

    [Fact]
    public void The_bot_closes_the_new_weapon_popup_takes_a_bundle_for_each_weapon_levelling_at_once_and_the_log_tells_the_levels_and_the_pets()
    {
        using var game = new SpineApp();
        var told = new List<string>();
        var session = AutoplaySession.Begin(game.App, "SummerI", 0, "Zor", a_onEvent: told.Add)!;
        game.Step();
        var weapons = WeaponManager.Instance;
        var second = weapons.AddWeapon(game.App.Content.Weapons.GetTemplate(WeaponType.Katana)!, false)!;
        var first = weapons.ActiveWeapons[0];

        NewWeaponPopup.Instance.OnNewWeaponFromDrop(second);
        first.LevelUp();
        second.LevelUp();
        PlayerPetManager.Instance.SpawnPet(PetType.Combat, true);
        // Waits on both conditions, as the level-up popup may be gone while something else still
        // holds the game paused.
        for (int i = 0; i < 300 && (WeaponLevelUpPopup.Instance.IsShown || GameStateManager.Instance.IsPaused); i++)
        {
            session.Think();
            game.Step();
        }
        // The loop's last Step has had no Think after it; this one lets the session see the final
        // state before the log is checked.
        session.Think();

        Assert.False(GameStateManager.Instance.IsPaused);
        Assert.False(NewWeaponPopup.Instance.IsShown);
        // Counts the stats whose modifier is not zero. Each weapon needs at least one, which shows
        // that a bundle was applied to both and not twice to the same weapon.
        Assert.All(new[] { first, second }, w => Assert.NotEqual(0, Enum.GetValues<StatType>().Count(s => w.GetWeaponStatModifier(s) != 0f)));
        Assert.Contains(told, l => l.Contains("Katana reaches LV 1"));
        Assert.Contains(told, l => l.Contains("a pet joins: 猫 (Combat; 1 pets in all)"));
        session.Finish();
    }
}
