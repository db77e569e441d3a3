/*
 * Checks that a MapSelectionHolder, found through its interface, reports a gem multiplier of 1
 * until a map is set, and then reads the map's value afresh, here 1.6.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class MapGemMultiplierTests
{
    [Fact]
    public void The_chosen_maps_multiplier_scales_gems_and_none_chosen_is_one()
    {
        var host = new HeadlessHost();
        MapSelectionHolder holder = null!;
        host.LoadScene("Run", _ => holder = new GameObject("Holder").AddComponent<MapSelectionHolder>());
        IMetaCurrencyMultiplierSource source = host.World.FindFirstObjectOfType<IMetaCurrencyMultiplierSource>()!;
        Assert.Equal(1f, source.MetaCurrencyMultiplier);

        holder.MapWaves = new EnemyWavesProps { metaCurrencyMultiplier = 1.6f };
        Assert.Equal(1.6f, source.MetaCurrencyMultiplier);
    }
}
