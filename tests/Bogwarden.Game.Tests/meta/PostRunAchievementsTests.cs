/*
 * Plays a real map scene, completes one achievement mid-run, kills the player and checks the list
 * that opens over the death screen.
 */
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class PostRunAchievementsTests
{
    [Fact]
    public void A_death_lists_the_runs_achievements_over_the_death_screen_until_back()
    {
        using var game = new SpineApp("SummerIGameplay");
        game.Step(5);
        AchievementTracker.Instance.CompleteAchievement(Achievement.HitTripleCrit);
        var death = game.Find<DeathScreen>();
        var list = death.cheevosDisplay!;
        var behind = death.GetComponent<CanvasGroup>()!;

        // Far more than the player's health, so one hit ends the run; the two frames that follow
        // give the list time to open.
        PlayerComponents.Instance.PlayerHealth!.TakeDamage(10_000f);
        game.Step(2);

        Assert.True(list.IsOpened);
        Assert.False(behind.Interactable);
        var rows = new List<AchievementDisplayButton>();
        game.World.FindObjectsOfType(rows);
        Assert.Equal([Achievement.HitTripleCrit], rows.Select(r => r.LinkedCheevo!.achievement));
        Assert.Contains("解锁: 角色 Hunter", rows[0].achievementText!.Content);

        // Closing the list must also hand input back to the death screen behind it.
        game.Tap(Key.Backspace);
        Assert.False(list.IsOpened);
        Assert.True(behind.Interactable);
    }
}
