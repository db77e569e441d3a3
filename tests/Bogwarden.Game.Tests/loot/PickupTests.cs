/*
 * Follows pickups from emission to payment: a drop lands, is noticed by the player or a pet, hops
 * away, flies in and pays. Most tests use LootWorld's 1/16 s frames and its player at the origin
 * with a pickup range of 2, and place drops inside or outside that range on purpose. Passing true
 * as EmitLoot's last argument starts collection whatever the distance. The chest test goes further
 * and covers the pause, the lock presses and the return to play.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class PickupTests
{
    [Fact]
    public void A_pile_in_range_is_noticed_within_ten_frames_hops_away_flies_in_and_pays_once()
    {
        var run = LootWorld.Create();
        run.coins.EmitLoot(new Vector2(1f, 0f), 7f, false);
        var pile = Assert.Single(RunCurrencyDrop.ActiveDrops);
        int started = -1;
        // Records the frame in which collection starts; -1 means it never did.
        pile.onCollectionStart.AddListener(() => started = run.host.World.Time.FrameCount);

        // The pile's landing hop decides when it may be collected; from then it is noticed within ten frames.
        Assert.True(run.host.StepUntil(pile.CanBeCollected, 120));
        run.host.Step(RangedLootDrop.MAX_FRAME_CHECK_FREQUENCY);
        Assert.True(pile.IsBeingCollected);
        // A pile looks for the player only in frames whose number modulo the check frequency
        // equals its slot, which spreads the checks over frames. That is why noticing can take a
        // full round.
        Assert.Equal(pile.FrameCheckSlot, started % RangedLootDrop.MAX_FRAME_CHECK_FREQUENCY);

        run.host.Step();
        Assert.True(pile.Transform.Position.X > 1f, "moves away from the player first");
        run.host.StepUntil(() => !pile.GameObject.ActiveSelf, 40);
        // The extra frames give a second payment the chance to show up; the wallet must still hold
        // 7.
        run.host.Step(20);
        Assert.Equal(7, run.wallet.Amount);
        Assert.Empty(RunCurrencyDrop.ActiveDrops);
    }

    [Fact]
    public void The_fly_in_ends_after_its_travel_time_even_when_the_player_outruns_the_pickup()
    {
        var run = LootWorld.Create();
        // Without scatter the orb lies exactly at the emission point.
        run.expEmitter.maxPositionOffset = 0f;
        run.expEmitter.EmitLoot(new Vector2(40f, 0f), 5f, true);
        var orb = Assert.Single(LootWorld.Active<ExpDrop>(run.host.World));
        int frames = 0;
        // The cap of 100 frames makes an orb that never arrives fail the range check below instead
        // of hanging the test.
        while (orb.GameObject.ActiveSelf && frames < 100)
        {
            // 30 units a frame is 480 units a second away from the orb, so it cannot arrive by
            // closing the distance; its travel time has to end the flight.
            run.PlayerPosition += new Vector2(-30f, 0f);
            run.host.Step();
            frames++;
        }
        // 0.3 s of hop and at most 0.3 s of flight, in 1/16 s frames.
        Assert.InRange(frames, 1, 11);
        Assert.Equal(5f, run.exp.CurrentAmount);
    }

    [Fact]
    public void A_pickup_exactly_on_the_player_never_turns_its_position_into_nan()
    {
        var run = LootWorld.Create();
        // Pile and player share one point, so the direction between them has no length, and
        // normalising a zero vector divides by zero and yields NaN.
        run.coins.EmitLoot(Vector2.Zero, 3f, true);
        var pile = Assert.Single(RunCurrencyDrop.ActiveDrops);
        run.host.Step();
        Assert.False(float.IsNaN(pile.Transform.Position.X) || float.IsNaN(pile.Transform.Position.Y));
        run.host.Step(12);
        Assert.Equal(3, run.wallet.Amount);
    }

    private sealed class Pet : Behaviour, ICollectorPetRange
    {
        public Vector2 centre;

        /// <summary>
        /// The pet adds its own reach of 1 to the radius asked for, bounds included: with a radius
        /// of 2, a drop 3 away is in range.
        /// </summary>
        public bool AreAnyWithinPickupRange(Vector2 a_position, float a_radius) => Vector2.Distance(a_position, centre) <= 1f + a_radius;
    }

    [Fact]
    public void A_pickup_asks_its_own_scenes_pet_and_one_woken_after_the_pet_was_replaced_asks_the_new_one()
    {
        // The pet stands 20 from the player, far beyond the pickup range of 2, so an orb beside it
        // can be noticed only through the pet.
        var run = LootWorld.Create(a_extras: (_, a_managers) => a_managers.AddComponent<Pet>().centre = new Vector2(-20f, 0f));
        run.expEmitter.maxPositionOffset = 0f;
        run.expEmitter.EmitLoot(new Vector2(-20f, 0f), 1f, false);
        var fetched = Assert.Single(LootWorld.Active<ExpDrop>(run.host.World));
        Assert.True(run.host.StepUntil(() => fetched.IsBeingCollected, 2 * RangedLootDrop.MAX_FRAME_CHECK_FREQUENCY));

        // Still in flight, the first orb makes the pool wake a new copy for the second.
        run.host.World.Destroy(run.host.World.FindFirstObjectOfType<Pet>()!);
        run.host.Step();
        new GameObject(run.host.World, "New pet").AddComponent<Pet>().centre = new Vector2(20f, 0f);
        run.expEmitter.EmitLoot(new Vector2(20f, 0f), 1f, false);
        // Single also proves that a separate copy was woken: had the first orb been reused, no
        // other would be found.
        var second = LootWorld.Active<ExpDrop>(run.host.World).Single(o => o != fetched);
        Assert.True(run.host.StepUntil(() => second.IsBeingCollected, 2 * RangedLootDrop.MAX_FRAME_CHECK_FREQUENCY));

        // A world of its own has no pet, whatever another world still holds.
        var other = LootWorld.Create();
        other.expEmitter.maxPositionOffset = 0f;
        // Same spot as the new pet in the first world, which still exists, so a lookup shared
        // between worlds would wrongly collect this orb.
        other.expEmitter.EmitLoot(new Vector2(20f, 0f), 1f, false);
        other.host.Step(2 * RangedLootDrop.MAX_FRAME_CHECK_FREQUENCY);
        Assert.False(Assert.Single(LootWorld.Active<ExpDrop>(other.host.World)).IsBeingCollected);
    }

    [Fact]
    public void Nothing_is_noticed_while_the_game_is_paused()
    {
        var run = LootWorld.Create();
        run.coins.EmitLoot(new Vector2(1f, 0f), 2f, false);
        // Paused before the first frame. The pile lies within reach, so the pause is what must
        // keep it from being noticed.
        run.gameState.PauseGame();
        run.host.Step(2 * RangedLootDrop.MAX_FRAME_CHECK_FREQUENCY);
        Assert.False(Assert.Single(RunCurrencyDrop.ActiveDrops).IsBeingCollected);
    }

    [Fact]
    public void A_chest_drops_the_days_loot_pauses_on_touch_opens_after_three_presses_and_resumes()
    {
        var chestTemplate = new Template("TestChest", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            var chest = a_root.AddComponent<ChestDrop>();
            var screen = a_root.AddChild("Screen");
            chest.canvasRoot = screen;
            chest.canvasGroup = screen.AddComponent<CanvasGroup>();
        });
        var run = LootWorld.Create(a_extras: (w, managers) =>
        {
            w.clock = managers.AddComponent<TimeKeeper>();
            w.clock.dayLengthSeconds = 1f;
            w.clock.betweenDaysLengthSeconds = 0.25f;
        });
        run.host.StepUntil(() => run.clock!.CurrentDay == 3);
        // Player and chest are 60 apart, so neither the chest nor its coins are picked up before
        // they are counted.
        run.PlayerPosition = new Vector2(-30f, 0f);
        var chest = ObjectPool.Instance.GetObject(chestTemplate, new Vector2(30f, 0f), true).GetComponent<ChestDrop>()!;
        run.host.Step();

        // No daily dropper is in this scene, so the single bank change is the chest's own.
        Assert.Equal(new[] { 140 }, run.bank.changes);
        Assert.Equal(ChestDrop.COIN_PILES, RunCurrencyDrop.ActiveDrops.Count);
        Assert.All(RunCurrencyDrop.ActiveDrops, p => Assert.Equal(50, p.CurrencyValue));

        run.PlayerPosition = chest.Transform.Position;
        run.host.Step();
        Assert.True(chest.IsCollected);
        Assert.True(run.gameState.IsPaused);
        Assert.True(chest.canvasRoot!.ActiveSelf);

        chest.ShakeLock();
        chest.ShakeLock();
        // Two presses and some frames must not open the chest; the third press is what does.
        run.host.Step(5);
        Assert.True(run.gameState.IsPaused);
        chest.ShakeLock();
        run.host.RunSeconds(1f);
        Assert.False(run.gameState.IsPaused);
        Assert.False(chest.GameObject.ActiveSelf);
        // The chest goes back to the pool, so its press count must be zero for the next use.
        Assert.Equal(0, chest.CurrentClicks);
    }
}
