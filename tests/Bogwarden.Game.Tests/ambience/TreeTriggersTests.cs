/*
 * Tests that a tree's crown fades to half opacity while something stands behind it and returns to
 * full once the area is empty. Plant builds the tree in a headless world, and Grove.Walker places
 * bodies behind it. The tests then move, pool or destroy those bodies and read the overlap count
 * and the crown's alpha. At 60 frames a second the usual 30 steps last half a second, longer than
 * the fade.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class TreeTriggersTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// Plant fills the fields, and Walker can only be called after that because it creates its
    /// objects in the host's world.
    /// </summary>
    private sealed class Grove
    {
        public HeadlessHost host = null!;
        public TreeTriggers tree = null!;
        public SpriteRenderer crown = null!;

        public GameObject Walker(Vector2 a_at, int a_layer = 0)
        {
            var go = new GameObject(host.World, "Walker") { Layer = a_layer };
            go.Transform.Position = a_at;
            go.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
            go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            return go;
        }
    }

    private static Grove Plant()
    {
        var grove = new Grove { host = new HeadlessHost(FRAME) };
        grove.host.LoadScene("Grove", _ =>
        {
            grove.crown = new GameObject("Tree").AddComponent<SpriteRenderer>();
            // The area is centred on (0, 1.5), so the walkers at x = 0 and x = 0.5 are both inside
            // it.
            grove.tree = TreeTriggers.Attach(grove.crown, new Vector2(2f, 1f), new Vector2(0f, 1.5f));
        });
        grove.host.Step();
        return grove;
    }

    [Fact]
    public void The_crown_fades_while_anyone_stands_behind_it_and_comes_back_only_when_the_last_one_leaves()
    {
        var grove = Plant();
        var first = grove.Walker(new Vector2(0f, 1.5f));
        grove.host.Step(30);
        Assert.Equal(0.5f, grove.crown.Color.A, 4);

        // The second walker arrives before the first leaves, so the count goes from 2 to 1 without
        // touching 0 and the crown must stay faded.
        var second = grove.Walker(new Vector2(0.5f, 1.5f));
        grove.host.Step(5);
        first.Transform.Position = new Vector2(10f, 0f);
        grove.host.Step(30);
        Assert.Equal((1, 0.5f), (grove.tree.NumOverlaps, grove.crown.Color.A));

        second.Transform.Position = new Vector2(-10f, 0f);
        grove.host.Step(2);
        float partWay = grove.crown.Color.A;
        // Two frames after the last one leaves, the alpha must be between its end values: neither
        // still faded nor back in one jump.
        Assert.InRange(partWay, 0.5001f, 0.9999f);
        // About a third of a second with the default speed.
        grove.host.Step(20);
        Assert.Equal((0, 1f), (grove.tree.NumOverlaps, grove.crown.Color.A));
    }

    [Fact]
    public void Objects_that_vanish_behind_the_crown_leave_it_as_if_they_had_walked_out()
    {
        var grove = Plant();
        var enemy = new Template("Enemy", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
            a_root.AddComponent<CircleCollider2D>().Radius = 0.3f;
        });
        // Taken from the pool, since only an object that came from there can show what going back
        // does to the overlap count.
        var pooled = ObjectPool.Instance.GetObject(enemy, new Vector2(0f, 1.5f), false);
        var other = grove.Walker(new Vector2(0.5f, 1.5f));
        grove.host.Step(30);
        Assert.Equal((2, 0.5f), (grove.tree.NumOverlaps, grove.crown.Color.A));

        // Back to its pool: the one still there keeps the crown faded.
        pooled.GetComponent<PoolableObject>()!.ReturnToPool();
        grove.host.Step(30);
        Assert.Equal((1, 0.5f), (grove.tree.NumOverlaps, grove.crown.Color.A));

        // Destroying is the second way to vanish without moving out of the area, and it has to
        // lower the count as well.
        grove.host.World.Destroy(other);
        grove.host.Step(30);
        Assert.Equal((0, 1f), (grove.tree.NumOverlaps, grove.crown.Color.A));
    }

    [Fact]
    public void A_gust_passing_through_leaves_the_crown_as_it_is()
    {
        var grove = Plant();
        // The place is one where an ordinary walker fades the crown, so only the wind layer makes
        // the difference.
        grove.Walker(new Vector2(0f, 1.5f), Constants.windLayer);
        grove.host.Step(30);
        Assert.Equal((0, 1f), (grove.tree.NumOverlaps, grove.crown.Color.A));
    }

    /// <summary>
    /// Halfway gives the sine of 45 degrees, about 0.7071, so the fade starts fast and slows
    /// towards its end, while 0 and 1 map to themselves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.70710677f)]
    [InlineData(1f, 1f)]
    public void The_fade_eases_out_along_a_quarter_sine(float a_progress, float a_eased) =>
        Assert.Equal(a_eased, TreeTriggers.FadeParamEase(a_progress), 5);
}
