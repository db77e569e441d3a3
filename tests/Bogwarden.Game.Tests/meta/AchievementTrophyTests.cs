/*
 * Checks that AchievementTrophy reveals its object once the tracker's total of unlocks reaches the
 * required number. The trophy looks at the total from time to time, so the test lets some seconds
 * pass after completing achievements before it reads the object's active state.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class AchievementTrophyTests
{
    [Fact]
    public void A_trophy_for_ten_unlocks_shows_within_a_check_after_the_tenth()
    {
        // Ten neighbouring enum values, counted up from MaxTongueLash, stand in for any ten
        // achievements.
        var instances = Enumerable.Range(0, 10).Select(i => new AchievementInstance(Achievement.MaxTongueLash + i, "x")).ToList();
        GameObject shown = null!;
        var meta = new MetaWorld().Build(a_achievements: instances, a_build: (_, root) =>
        {
            var trophy = root.AddChild("Trophy").AddComponent<AchievementTrophy>();
            trophy.requireTotalNumUnlocks = true;
            trophy.requiredNumAchievements = 10;
            shown = trophy.GameObject.AddChild("Cup");
            trophy.trophyObject = shown;
        });
        Assert.False(shown.ActiveSelf);

        foreach (var instance in instances.Take(9)) meta.tracker.CompleteAchievement(instance.achievement);
        // Longer than the wait allowed for success below, so a trophy that appeared at nine would
        // be caught.
        meta.host.RunSeconds(1.5f);
        Assert.False(shown.ActiveSelf);
        meta.tracker.CompleteAchievement(instances[9].achievement);
        meta.host.RunSeconds(1.1f);
        Assert.True(shown.ActiveSelf);
    }
}
