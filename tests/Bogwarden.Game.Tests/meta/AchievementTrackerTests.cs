/*
 * Checks that AchievementTracker completes an achievement once, saves it under a numeric key, pays
 * its reward and passes it to the run's announcer. Most tests build a MetaWorld from the list made
 * by Instances; those about announcements add a RunAchievementHolder and let the tracker find it
 * before completing anything. Completion flows from the tracker to the store, to the currency in
 * the upgrades and to the holder, which shows pop-ups one after another. The remaining tests cover
 * early use of the tracker, unknown achievements and lookup by name.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Storage;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class AchievementTrackerTests
{
    private const float POP_UP_SECONDS = 0.5f;

    /// <summary>
    /// Builds new instances on every call, because they carry their own isComplete flag and sharing
    /// them would let one test's progress leak into another. The list covers a normal reward, an
    /// empty condition text, one hidden from the menu, and the achievement for completing all
    /// others.
    /// </summary>
    private static List<AchievementInstance> Instances() =>
    [
        new(Achievement.HitlessRun, "无伤通关", 100),
        new(Achievement.Reach10kKills, "一局击杀一万", 50),
        new(Achievement.StandStill60s, "", 30),
        new(Achievement.FirstFullReleaseOpen, "隐藏", 0, a_isHiddenFromMenu: true),
        new(Achievement.UnlockAllAchievements, "完成所有成就", 500),
    ];

    /// <summary>A run scene's announcer: a pop-up text and a feedback of <see cref="POP_UP_SECONDS"/> on real time.</summary>
    private static RunAchievementHolder Announcer(GameObject a_parent)
    {
        var holder = a_parent.AddChild("Announcer").AddComponent<RunAchievementHolder>();
        holder.achievementBodyDisplay = holder.GameObject.AddComponent<Text>();
        holder.achievementUnlockedFeedbacks = holder.GameObject.AddComponent<FeedbackPlayer>();
        holder.achievementUnlockedFeedbacks.UnscaledTime = true;
        holder.achievementUnlockedFeedbacks.Add(new ActivateFeedback { Duration = POP_UP_SECONDS });
        return holder;
    }

    [Fact]
    public void Completing_is_saved_counted_paid_once_and_reloads_the_same()
    {
        var meta = new MetaWorld().Build(a_achievements: Instances());
        meta.tracker.CompleteAchievement(Achievement.HitlessRun);
        meta.tracker.CompleteAchievement(Achievement.HitlessRun);

        // The second call must pay nothing: the currency is 100, not 200.
        Assert.Equal(("true", 1, 100), (meta.store.GetString("11"), meta.tracker.TotalUnlocked, meta.upgrades.Currency));

        meta.store.SetString("702", "true");
        // Reading the store again must count afresh: the saved "11" and the planted "702" make 2,
        // whereas adding to the old count would make 3.
        meta.tracker.InitAchievements();
        Assert.Equal(2, meta.tracker.TotalUnlocked);
        Assert.Equal(meta.tracker.AchievementInstances.Count(a => a.isComplete), meta.tracker.TotalUnlocked);
    }

    [Fact]
    public void The_last_shown_achievement_completes_all_of_them_first_and_lists_it_first()
    {
        RunAchievementHolder holder = null!;
        var meta = new MetaWorld().Build(a_achievements: Instances(), a_build: (_, root) => holder = Announcer(root));
        // The holder has to be known to the tracker before the completions, or they would not be
        // listed on it.
        meta.tracker.TryFindRunAchievementHolder();
        meta.tracker.CompleteAchievement(Achievement.HitlessRun);
        meta.tracker.CompleteAchievement(Achievement.StandStill60s);
        int before = meta.upgrades.Currency;

        // The hidden one is not needed.
        meta.tracker.CompleteAchievement(Achievement.Reach10kKills);

        Assert.True(meta.tracker.IsComplete(Achievement.UnlockAllAchievements));
        // 500 for completing all and 50 for the kills, both paid within the one call.
        Assert.Equal(before + 500 + 50, meta.upgrades.Currency);
        // The achievement for all comes ahead of the kills that triggered it, since it is
        // completed before the kills are announced. StandStill60s counts towards it but is missing
        // here because its condition text is empty.
        Assert.Equal([Achievement.HitlessRun, Achievement.UnlockAllAchievements, Achievement.Reach10kKills], holder.RunAchievements.Select(a => a.achievement));
    }

    [Fact]
    public void An_achievement_without_a_condition_pays_but_is_not_announced()
    {
        RunAchievementHolder holder = null!;
        var meta = new MetaWorld().Build(a_achievements: Instances(), a_build: (_, root) => holder = Announcer(root));
        meta.tracker.TryFindRunAchievementHolder();

        meta.tracker.CompleteAchievement(Achievement.StandStill60s);

        Assert.Equal((30, "true"), (meta.upgrades.Currency, meta.store.GetString("713")));
        Assert.Empty(holder.RunAchievements);
    }

    [Fact]
    public void Three_in_one_frame_are_announced_in_order_each_after_the_last_pop_up_even_while_paused()
    {
        RunAchievementHolder holder = null!;
        var meta = new MetaWorld().Build(a_achievements: Instances(), a_build: (_, root) => holder = Announcer(root));
        meta.tracker.TryFindRunAchievementHolder();
        // Pausing first shows that the pop-ups run on unscaled time; on game time the first text
        // would never give way.
        GameStateManager.Instance.PauseGame();
        var shown = new List<string>();

        meta.tracker.CompleteAchievement(Achievement.HitlessRun);
        meta.tracker.CompleteAchievement(Achievement.Reach10kKills);
        meta.tracker.CompleteAchievement(Achievement.UnlockAllAchievements);
        for (int frame = 0; frame < 40; frame++)
        {
            string text = holder.achievementBodyDisplay!.Content;
            // Notes a text only when it changes, so the list ends up as the order of pop-ups
            // however many frames they last. The first read comes before any step, so the first
            // text must already be set by the completing call.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            meta.host.Step();
        }

        Assert.Equal(["无伤通关", "一局击杀一万", "完成所有成就"], shown);
        Assert.Equal(3, holder.NumAchievementsDisplayed);
    }

    [Fact]
    public void A_tracker_reached_before_its_creation_step_does_not_pay_a_saved_achievement_again()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("11", "true");
        // The sum is 400 + 50 = 450. HitlessRun is already saved as complete, so its 100 must not
        // be added again, which would give 550.
        store.SetString(SaveKeys.CURRENCY, "400");
        var meta = new MetaWorld(store);
        meta.host.LoadScene("Hub", _ =>
        {
            // A part built early in the scene completes an achievement through a tracker made for it on the spot.
            var tracker = AchievementTracker.Instance;
            // A tracker made on the spot has no achievements yet, so they are added before the
            // first completion.
            tracker.achievementInstances.AddRange(Instances());
            tracker.CompleteAchievement(Achievement.HitlessRun);
            tracker.CompleteAchievement(Achievement.Reach10kKills);
        });
        meta.host.Step();

        Assert.Equal("450", store.GetString(SaveKeys.CURRENCY));
    }

    [Fact]
    public void Completing_with_no_tracker_or_an_unlisted_value_is_an_error_and_changes_nothing()
    {
        var meta = new MetaWorld();
        meta.host.LoadScene("Empty", _ => { });
        using var log = Log.Capture();
        AchievementTracker.Complete(Achievement.HitlessRun);
        meta.Build(a_achievements: Instances());
        meta.tracker.CompleteAchievement(Achievement.MaxYoyo);
        ((IAchievementRecords)meta.tracker).CompleteAchievement("NoSuchThing");

        // One error for each attempt: no tracker in the scene, a value missing from the list, and
        // a name that is no member.
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.Equal(0, meta.tracker.TotalUnlocked);
    }

    [Fact]
    public void Content_names_achievements_by_their_members_name()
    {
        var meta = new MetaWorld().Build(a_achievements: Instances());
        IAchievementRecords records = meta.tracker;
        records.CompleteAchievement("HitlessRun");
        Assert.True(records.IsAchievementComplete("HitlessRun"));
        // "11" is the key HitlessRun is saved under, not its name. Enum parsing in .NET accepts
        // numbers as text, so a plain parse would wrongly find it.
        Assert.False(records.IsAchievementComplete("11"));
    }
}
