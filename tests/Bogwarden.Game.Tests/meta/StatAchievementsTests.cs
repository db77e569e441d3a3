/*
 * Raises a stat in a running map scene to just under a threshold and then past it, checking that
 * only the second step completes the achievement.
 */
namespace Tadwick.Bogwarden.Tests;

public class StatAchievementsTests
{
    [Theory]
    [InlineData(StatType.MoveSpeed, 0.74f, 0.05f, Achievement.Reach75MoveSpeed)]
    [InlineData(StatType.ProjectileSpeed, 0.99f, 0.05f, Achievement.Reach100ProjectileSpeed)]
    [InlineData(StatType.EnemySpawns, 0.49f, 0.05f, Achievement.Reach50EnemySpawns)]
    public void A_stat_reaching_its_threshold_completes_its_achievement(StatType a_stat, float a_below, float a_rest, Achievement a_achievement)
    {
        using var game = new SpineApp("SummerIGameplay");
        game.Step(5);
        var tracker = AchievementTracker.Instance;
        var stats = PlayerStats.Instance;
        float start = stats.GetStatModifier(a_stat);

        // Taking off the starting value lands on a_below whatever the character brings: from 0.1,
        // adding 0.64 gives 0.74, and 0.05 more passes 0.75.
        stats.AddModifier(a_below - start, a_stat, false, false);
        Assert.False(tracker.IsComplete(a_achievement));
        stats.AddModifier(a_rest, a_stat, false, false);
        Assert.True(tracker.IsComplete(a_achievement));
    }
}
