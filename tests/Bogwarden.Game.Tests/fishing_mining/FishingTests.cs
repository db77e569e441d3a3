/*
 * Exercises fishing from both ends: by stepping frames with the player near a placed fish, and by
 * calling the fishing manager directly. Every test builds its own CatchWorld, whose Create already
 * runs one frame, so spots and rarities that the first spawn attempt should see are set in the
 * callback passed to Create. Fish meant to be caught lie within reach of the player at the origin;
 * those placed ten or more units away stay untouched. Frames of 1/16 s add up exactly in binary,
 * which is why elapsed times are compared without a tolerance.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class FishingTests
{
    private const float FRAME = CatchWorld.FRAME;

    /// <summary>
    /// The base time is three seconds. A bonus divides it, 3 / 1.5 = 2, while a penalty multiplies
    /// it, 3 * 1.5 = 4.5, rather than dividing by the remaining half, which would give 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0.5f, 2f)]
    [InlineData(-0.5f, 4.5f)]
    public void A_fish_is_caught_on_the_first_frame_strictly_past_its_fishing_time_and_pays_its_yield_at_once(float a_speed, float a_seconds)
    {
        var world = CatchWorld.Create();
        world.run.stats.AddModifier(a_speed, StatType.FishingSpeed, false, false);
        var fish = world.PlaceFish(new Vector2(1f, 0f));

        // With 1/16 s frames the wait stops exactly on the limit, 48 frames for 3 s or 72 for 4.5
        // s, which lets the next lines tell "reached" from "passed".
        Assert.True(world.run.host.StepUntil(() => fish.FishingTimeElapsed >= a_seconds, 200));
        Assert.Equal(a_seconds, fish.FishingTimeElapsed);
        Assert.True(fish.GameObject.ActiveSelf, "exactly the fishing time is not yet enough");
        world.Step();

        Assert.False(fish.GameObject.ActiveSelf);
        Assert.Equal(a_seconds + FRAME, fish.FishingTimeElapsed);
        Assert.Equal(1, world.fishing.NumFishCaught);
        Assert.Equal([CompendiumEntry.Perch], world.compendium.filled);
        Assert.Equal(200f, world.ExpInOrbs());
        // Orbs from a fish are already on their way to the player in the frame of the catch,
        // unlike the coin piles of an ore, which stay on the ground.
        Assert.All(LootWorld.Active<ExpDrop>(world.World), o => Assert.True(o.IsBeingCollected));
    }

    [Fact]
    public void Walking_away_keeps_the_progress_and_coming_back_finishes_after_the_rest()
    {
        var world = CatchWorld.Create();
        var fish = world.PlaceFish(new Vector2(1f, 0f));
        Assert.True(world.run.host.StepUntil(() => fish.FishingTimeElapsed >= 2f, 100));

        // Two units from the fish, beyond the cancel range of 1.5. The progress is read only after
        // two frames, since the player may fish on until the move is noticed.
        world.run.PlayerPosition = new Vector2(3f, 0f);
        world.Step(2);
        Assert.False(fish.IsBeingFished);
        float kept = fish.FishingTimeElapsed;
        // Forty frames are 2.5 s, more than the second still missing, so progress that kept
        // running would have finished the catch here.
        world.Step(40);
        Assert.Equal(kept, fish.FishingTimeElapsed);

        world.run.PlayerPosition = Vector2.Zero;
        int frames = 0;
        while (fish.GameObject.ActiveSelf && frames < 100)
        {
            world.Step();
            frames++;
        }
        // Only fished frames count towards the total, so it is exact however long the player was
        // away; the frames counted since the return depend on when the moves were noticed and get
        // a margin of three.
        Assert.Equal(3f + FRAME, fish.FishingTimeElapsed);
        // About one more second: the rest of the three, give or take the frames it took to notice the moves.
        Assert.InRange(frames * FRAME, 1f - 3 * FRAME, 1f + 3 * FRAME);
    }

    [Fact]
    public void Between_the_start_and_cancel_ranges_fishing_carries_on_but_no_new_fish_is_started()
    {
        var world = CatchWorld.Create();
        var first = world.PlaceFish(new Vector2(1f, 0f));
        world.Step();
        Assert.Same(first, world.playerFishing.FishBeingCaught);

        // 1.4 from the first fish: past the start range (1.25), inside the cancel range (1.5).
        world.run.PlayerPosition = new Vector2(-0.4f, 0f);
        // From the player's new place the second fish is 1.3 away and the third 0.5. The third
        // could be started at once, so only the fish already held keeps it waiting.
        var second = world.PlaceFish(new Vector2(-0.4f, 1.3f));
        var third = world.PlaceFish(new Vector2(-0.4f, -0.5f));
        world.Step(4);
        Assert.True(first.IsBeingFished);
        Assert.False(second.IsBeingFished);
        Assert.False(third.IsBeingFished);

        Assert.True(world.run.host.StepUntil(() => !first.GameObject.ActiveSelf, 100));
        // A few frames for the player to let go of the caught fish and look for the next one.
        world.Step(3);
        Assert.True(third.IsBeingFished, "the nearest fish within the start range is next");
        Assert.False(second.IsBeingFished, "1.3 away is outside the start range");
    }

    [Fact]
    public void A_caught_fish_goes_back_to_its_pool_once()
    {
        var world = CatchWorld.Create();
        var fish = world.PlaceFish(new Vector2(1f, 0f));
        using var log = Log.Capture();
        Assert.True(world.run.host.StepUntil(() => !fish.GameObject.ActiveSelf, 100));
        world.Step(10);

        // Two requests show whether the fish was returned once: the first gets the same copy back,
        // and the second would get it too if the pool held it twice. Both lie far from the player,
        // so neither is fished.
        var again = world.PlaceFish(new Vector2(20f, 0f));
        var other = world.PlaceFish(new Vector2(20f, 5f));
        Assert.Same(fish, again);
        Assert.NotSame(again, other);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_fish_handed_out_again_in_the_frame_it_was_caught_is_fished_afresh_rather_than_held_idle()
    {
        var world = CatchWorld.Create();
        var fish = world.PlaceFish(new Vector2(1f, 0f));
        // The wait ends on the very frame of the catch, before the player has had another frame to
        // notice that its fish is gone. The copy placed next is the same object and active again,
        // so a check of the reference or of its active state alone would take it for the fish
        // still held.
        Assert.True(world.run.host.StepUntil(() => !fish.GameObject.ActiveSelf, 100));
        // A spawn before the player looks again takes the copy that just went back.
        var respawned = world.PlaceFish(new Vector2(1f, 0f));
        Assert.Same(fish, respawned);
        Assert.False(respawned.IsBeingFished);

        world.Step(2);
        Assert.True(respawned.IsBeingFished);
        Assert.Same(respawned, world.playerFishing.FishBeingCaught);
    }

    [Fact]
    public void The_fiftieth_catch_completes_the_achievement_and_the_fifty_first_does_not_again()
    {
        var world = CatchWorld.Create();
        // Thirty units away the player cannot catch it, so the count comes from the direct calls
        // alone. The manager counts calls, not distinct fish, and one fish serves for all of them.
        var fish = world.PlaceFish(new Vector2(30f, 0f));
        for (int i = 0; i < 49; i++) world.fishing.FishCaught(fish);
        Assert.Empty(world.achievements.completed);
        world.fishing.FishCaught(fish);
        world.fishing.FishCaught(fish);
        Assert.Equal([FishingManager.CATCH_50_FISH_ACHIEVEMENT], world.achievements.completed);
    }

    [Fact]
    public void A_catch_fills_the_compendium_before_its_listeners_hear_of_it()
    {
        var world = CatchWorld.Create();
        bool filledFirst = false;
        // Reads the compendium from inside the event, as the state after the call would not show
        // the order. The flag starts false, so a listener that is never called fails the test too.
        world.fishing.onFishCaught.AddListener(() => filledFirst = world.compendium.IsComplete(CompendiumEntry.Perch));
        world.fishing.FishCaught(world.PlaceFish(new Vector2(30f, 0f)));
        Assert.True(filledFirst);
    }

    /// <summary>
    /// The tokens 30 and 20 give running sums of 30 and 50. A roll of 29.99 is below 30 and is
    /// Rare; 30 is not, and goes on to Epic; 50 is below neither sum. Common is not in the table,
    /// so that last row can only come from the fallback.
    /// </summary>
    [Theory]
    [InlineData(0f, FishRarity.Rare)]
    [InlineData(29.99f, FishRarity.Rare)]
    [InlineData(30f, FishRarity.Epic)]
    [InlineData(49.99f, FishRarity.Epic)]
    [InlineData(50f, FishRarity.Common)]
    public void A_roll_falls_on_the_first_token_whose_running_sum_is_strictly_above_it_and_the_very_top_is_common(float a_roll, FishRarity a_expected)
    {
        var world = CatchWorld.Create();
        world.fishing.baseFishRarities = [new(FishRarity.Rare, 30), new(FishRarity.Epic, 20)];
        Assert.Equal(a_expected, world.fishing.RarityFor(a_roll));
    }

    [Fact]
    public void The_first_attempt_comes_on_the_first_frame_and_a_full_pond_waits_a_whole_cooldown()
    {
        var world = CatchWorld.Create((w, _) =>
        {
            // The spot is ten units from the player, so the fish is never caught and keeps its
            // place.
            w.fishing.spawnPointsRoot = CatchWorld.Sites<FishingSpot>("Spots", new Vector2(10f, 0f));
            w.fishing.commonFish.Add(w.perch);
            w.fishing.baseFishRarities.Add(new(FishRarity.Common, 100));
        });
        // Create has stepped just one frame by now, so the fish came from an attempt on that
        // frame.
        Assert.Single(Fish.SpawnedFish);

        // The one spot stays taken, so every attempt until the fish goes is skipped.
        world.run.host.RunSeconds(25f);
        Assert.Single(Fish.SpawnedFish);
    }

    [Fact]
    public void A_rarity_with_no_fish_skips_the_attempt_with_a_warning_naming_the_map_and_rarity()
    {
        // The capture has to start before the world is built, because the attempt that warns
        // happens in the frame Create steps.
        using var log = Log.Capture();
        var world = CatchWorld.Create((w, _) =>
        {
            w.fishing.mapName = "SummerII";
            w.fishing.spawnPointsRoot = CatchWorld.Sites<FishingSpot>("Spots", new Vector2(10f, 0f));
            // The only fish is a common one while the only token is Legendary, so each roll lands
            // on an empty list; the common fish must not step in for it.
            w.fishing.commonFish.Add(w.perch);
            w.fishing.baseFishRarities.Add(new(FishRarity.Legendary, 100));
        });
        Assert.Empty(Fish.SpawnedFish);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("SummerII") && l.Message.Contains("Legendary"));
    }
}
