/*
 * Hooks counters to the fish-caught and ore-mined stat triggers and calls the managers directly,
 * one catch and two breaks, so unequal totals show that neither trigger answers to the other's
 * event.
 */
namespace Tadwick.Bogwarden.Tests;

public class CatchStatTriggerTests
{
    [Fact]
    public void The_caught_fish_and_mined_ore_stat_changes_fire_on_each_catch_and_break()
    {
        var world = CatchWorld.Create();
        int fish = 0, ore = 0;
        Assert.True(StatChangeTriggers.Hook(world.World, StatChangeType.OnFishCaught, () => fish++));
        Assert.True(StatChangeTriggers.Hook(world.World, StatChangeType.OnOreMined, () => ore++));
        world.fishing.FishCaught(world.PlaceFish(new(30f, 0f)));
        world.mining.OreMined(world.PlaceOre(new(-30f, 0f)));
        world.mining.OreMined(world.PlaceOre(new(-30f, 5f)));
        Assert.Equal((1, 2), (fish, ore));
    }
}
