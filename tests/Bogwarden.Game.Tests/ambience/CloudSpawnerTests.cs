/*
 * Checks how clouds are spawned, moved, pooled and thinned out by quality level, stepping headless
 * worlds in frames of 0.05 s. One test watches pooled clouds for 40 s and checks their positions
 * and the gaps between spawns. The other runs the same random seed at three quality levels and
 * compares the number of clouds and the next random draw.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class CloudSpawnerTests
{
    private const float FRAME = 0.05f;

    /// <summary>
    /// A height of 3 is 2 below the bottom and lands 2 below the top, at 8. Heights inside the
    /// band, and the bottom edge itself, stay as they are.
    /// </summary>
    [Theory]
    [InlineData(12f, 7f)]
    [InlineData(3f, 8f)]
    [InlineData(6f, 6f)]
    [InlineData(5f, 5f)]
    [InlineData(7f, 7f)]
    public void A_height_that_leaves_the_band_comes_back_in_from_the_other_side(float a_height, float a_placed) =>
        // The band runs from 5 to 10: 2 above its top is 2 above its bottom.
        Assert.Equal(a_placed, CloudSpawner.WrapHeight(a_height, 5f, 10f));

    [Fact]
    public void Clouds_come_every_seven_to_ten_seconds_within_the_band_and_go_back_to_their_pool_past_the_despawn_x()
    {
        var host = new HeadlessHost(FRAME);
        CloudSpawner spawner = null!;
        var cloud = new Template("Cloud", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<CloudMovement>();
        });
        host.LoadScene("Sky", _ =>
        {
            var player = new GameObject("Player");
            // The spawn heights of -3 to 3 count from the player, so a player at 20 gives the 17
            // to 23 checked below.
            player.Transform.Position = new Vector2(0f, 20f);
            spawner = new GameObject("Clouds").AddComponent<CloudSpawner>();
            spawner.player = player.Transform;
            spawner.cloudTemplates = [cloud];
            spawner.minSpawnHeight = -3f;
            spawner.maxSpawnHeight = 3f;
            spawner.maxSpawnHeightDifference = 5f;
            // Equal limits leave one possible speed, which makes a cloud's lifetime predictable.
            spawner.minVelocity = spawner.maxVelocity = new Vector2(20f, 0f);
        });
        host.Step();

        var spawnTimes = new List<double>();
        var clouds = new List<CloudMovement>();
        // Starting at 1 keeps a cloud that is already out after the first step from being recorded
        // as a new spawn.
        int lastActive = 1;
        for (int i = 0; i < 40 * 20; i++)
        {
            host.Step();
            clouds.Clear();
            host.World.FindObjectsOfType(clouds);
            // A spawn shows only as a rise in the active count, which works because the previous
            // cloud has gone by then.
            if (clouds.Count > lastActive) spawnTimes.Add(host.World.Time.Time);
            lastActive = clouds.Count;
            foreach (var c in clouds)
            {
                Assert.InRange(c.Transform.Position.Y, 17f, 23f);
                // At 20 units a second a frame moves a cloud by 1 unit, so the upper limit leaves
                // half a unit beyond x = 50.
                Assert.InRange(c.Transform.Position.X, -30f, 50.5f);
            }
        }
        // Moving at 20 units a second from x = -30, a cloud lives 4 s: gone before the next comes.
        Assert.InRange(spawnTimes.Count, 3, 6);
        // Times are read once a frame, so a gap can seem one frame shorter or longer than it was.
        foreach (var (a, b) in spawnTimes.Zip(spawnTimes.Skip(1))) Assert.InRange(b - a, 7f - FRAME, 10f + FRAME);
        // Each cloud went back to its pool and was handed out again.
        clouds.Clear();
        host.World.FindObjectsOfType(clouds, includeInactive: true);
        // At least four clouds were sent, counting the first, so three objects or fewer means that
        // some were reused.
        Assert.InRange(clouds.Count, 1, 3);
    }

    [Fact]
    public void Lower_qualities_send_their_share_of_the_clouds_and_draw_the_same_random_numbers()
    {
        var high = FlyClouds(QualityLevel.High);
        var medium = FlyClouds(QualityLevel.Medium);
        var low = FlyClouds(QualityLevel.Low);

        // Gaps of 7 to 10 s fit between 10 and 14 times into 100 s, and the first cloud adds one.
        Assert.InRange(high.Clouds, 10, 15);
        // A third: the first cloud, then every third; two thirds: two of every three.
        Assert.Equal((high.Clouds + 2) / 3, low.Clouds);
        Assert.InRange(medium.Clouds, high.Clouds * 2 / 3, high.Clouds * 2 / 3 + 1);
        Assert.Equal(high.NextRandom, medium.NextRandom);
        Assert.Equal(high.NextRandom, low.NextRandom);
    }

    // 100 s of clouds that never leave; how many came, and what the random source draws next.
    private static (int Clouds, int NextRandom) FlyClouds(QualityLevel a_level)
    {
        var host = new HeadlessHost(FRAME);
        // The random source lives in the world, so the host has to exist before the seed is set.
        // The same seed for each level makes the runs comparable.
        GameRandom.InitState(7);
        host.World.Rendering.Quality.SetLevel((int)a_level);
        var cloud = new Template("Cloud", a_root => a_root.AddComponent<CloudMovement>());
        host.LoadScene("Sky", _ =>
        {
            var spawner = new GameObject("Clouds").AddComponent<CloudSpawner>();
            spawner.cloudTemplates = [cloud];
            // No cloud ever passes this x, so the count at the end equals the number sent.
            spawner.despawnPositionX = float.PositiveInfinity;
        });
        host.Step();
        while (host.World.Time.Time < 100.0) host.Step();
        var clouds = new List<CloudMovement>();
        host.World.FindObjectsOfType(clouds);
        // The next draw differs if a level used more or fewer random numbers on the way, for
        // instance by not drawing for a cloud it skips.
        return (clouds.Count, host.World.Random.Range(0, int.MaxValue));
    }
}
