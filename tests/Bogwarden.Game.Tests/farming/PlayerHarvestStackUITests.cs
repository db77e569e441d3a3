/*
 * Checks that the harvest stack readout finds its bonus even when that component appears long
 * after the readout, and then shows the stack count.
 */
using System.Numerics;
using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class PlayerHarvestStackUITests
{
    [Fact]
    public void The_stack_readout_stays_hidden_until_the_harvest_bonus_arrives_and_then_counts_its_stacks()
    {
        var run = FarmWorld.Create();
        var readout = new GameObject(run.World, "Harvest Stacks").AddComponent<PlayerHarvestStackUI>();
        readout.text = readout.GameObject.AddChild("Count").AddComponent<UiText>();
        // Forty frames without a bonus give the readout time to look for one and find nothing.
        run.Step(40);
        Assert.False(readout.text.GameObject.ActiveSelf);

        // The bonus comes with a level-up reward, long after the HUD was built.
        var bonus = new GameObject(run.World, "Harvest Frenzy").AddComponent<TempStatChangeOnHarvest>();
        bonus.stat = StatType.Damage;
        bonus.statAmount = 0.05f;
        var plot = run.AddPlot(Vector2.Zero);
        run.Step();
        // The plot lies at the player, so this crop ripens after 1 second and is harvested within
        // the 2 that run, giving one stack.
        plot.PlantSeed(FarmWorld.ExpSeed(a_growth: 1f, a_water: 60f), false);
        run.RunSeconds(2f);

        Assert.True(readout.text.GameObject.ActiveSelf);
        Assert.Equal("1", readout.text.Content);
    }
}
