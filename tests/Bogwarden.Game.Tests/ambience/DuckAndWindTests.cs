/*
 * Tests scenery that reacts to things passing by: ducks that the player scares off, gusts that
 * sweep across the map, and trees that a gust shakes. Each test builds a small headless world,
 * steps it in frames of 0.05 s so that physics and behaviours run, and then reads the resulting
 * state. Pond and Walker supply the duck and the bodies that touch it. The record of scared ducks
 * is kept in the world's states, so the host is created before the static members of DuckBehaviour
 * are used.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class DuckAndWindTests
{
    private const float FRAME = 0.05f;

    /// <summary>
    /// The body is kinematic, so it stays where it is put while its collider still sets off
    /// triggers. Pets and players made here share a layer and differ only in their tag.
    /// </summary>
    private static GameObject Walker(World a_world, Vector2 a_at, string a_tag)
    {
        var go = new GameObject(a_world, "Walker") { Layer = Constants.playerLayer, Tag = a_tag };
        go.Transform.Position = a_at;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return go;
    }

    private static (HeadlessHost Host, DuckBehaviour Duck) Pond()
    {
        var host = new HeadlessHost(FRAME);
        DuckBehaviour duck = null!;
        host.LoadScene("Pond", _ =>
        {
            var go = new GameObject("Duck");
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.5f;
            duck = go.AddComponent<DuckBehaviour>();
            duck.triggerCollider = trigger;
            duck.spriteRenderer = go.AddComponent<SpriteRenderer>();
            duck.playerTag = "Player";
        });
        host.Step();
        return (host, duck);
    }

    [Fact]
    public void A_duck_left_alone_clears_the_runs_flag_and_one_touched_by_the_player_flies_and_sets_it()
    {
        var (host, duck) = Pond();
        // This has to run after the duck is in the scene, because a run that starts without ducks
        // sets the flag instead of clearing it.
        DuckBehaviour.OnNewRunStart();
        Assert.False(DuckBehaviour.WereAnyScared);

        // Something else on the player's layer (a pet, say) does not scare it.
        Walker(host.World, Vector2.Zero, "Pet");
        host.Step(3);
        Assert.False(DuckBehaviour.WereAnyScared);

        Walker(host.World, Vector2.Zero, "Player");
        host.Step();
        Assert.True(DuckBehaviour.WereAnyScared);
        Assert.False(duck.triggerCollider!.Enabled);
        Assert.False(duck.spriteRenderer!.Enabled);
        // The division turns the delay into frames; the cast drops any fraction, and the two extra
        // frames make up for that and for the removal itself.
        host.Step((int)(DuckBehaviour.DESTROY_DELAY / FRAME) + 2);
        Assert.False(duck.IsAlive());
    }

    [Fact]
    public void A_run_on_a_map_without_ducks_counts_as_scared()
    {
        var host = new HeadlessHost(FRAME);
        host.LoadScene("Dry", _ => { });
        host.Step();
        // Cleared by hand first, so that a true value afterwards can only come from OnNewRunStart.
        host.World.States.Get<DuckScareRecord>().wereAnyScared = false;
        DuckBehaviour.OnNewRunStart();
        Assert.True(DuckBehaviour.WereAnyScared);
    }

    [Fact]
    public void A_gust_sweeps_its_way_and_starts_over_past_its_despawn_distance()
    {
        var host = new HeadlessHost(FRAME);
        WindTrigger gust = null!;
        host.LoadScene("Field", _ =>
        {
            var go = new GameObject("Gust");
            go.Transform.Position = new Vector2(-20f, 3f);
            gust = go.AddComponent<WindTrigger>();
            gust.moveDirection = new Vector2(2f, 0f);
        });
        host.Step();
        Assert.InRange(gust.Speed, 10f, 20f);
        float furthest = 0f;
        bool restarted = false;
        // 200 frames are 10 s, in which even the slowest gust of 10 units a second covers 100
        // units and so has to restart.
        for (int i = 0; i < 200; i++)
        {
            float before = gust.Transform.Position.X;
            host.Step();
            // Adding 20 turns the position into the distance from the start at x = -20.
            furthest = MathF.Max(furthest, gust.Transform.Position.X + 20f);
            // The gust moves to the right, so a smaller x than in the frame before means it was
            // put back.
            restarted |= gust.Transform.Position.X < before;
            Assert.Equal(3f, gust.Transform.Position.Y);
        }
        Assert.True(restarted);
        // At 20 units a second or less a frame covers at most 1 unit, so the last position seen
        // before a restart is between 49 and 50. The direction of length 2 must not double the
        // speed.
        Assert.InRange(furthest, 49f, 50f);
    }

    [Fact]
    public void A_passing_gust_shakes_the_tree_without_fading_it()
    {
        var host = new HeadlessHost(FRAME);
        TreeTriggers tree = null!;
        host.LoadScene("Grove", _ =>
        {
            tree = TreeTriggers.Attach(new GameObject("Tree").AddComponent<SpriteRenderer>());
            TreeShake.Attach(tree);
            var gust = new GameObject("Gust") { Layer = Constants.windLayer };
            // Starting 6 units to the left, the gust reaches the tree after about 0.3 s at 20
            // units a second, well within the 20 frames of the loop.
            gust.Transform.Position = new Vector2(-6f, 1.35f);
            gust.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
            gust.AddComponent<BoxCollider2D>().IsTrigger = true;
            gust.AddComponent<WindTrigger>().minSpeed = 20f;
        });
        float sway = 0f;
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            // The tree swings both ways and settles again, so the largest angle is kept instead of
            // the last one.
            sway = MathF.Max(sway, MathF.Abs(tree.Transform.LocalRotation));
        }
        Assert.InRange(sway, 1f, 5f);
        // The gust must not count as someone behind the crown, so there are no overlaps and the
        // alpha stays at 1.
        Assert.Equal((0, 1f), (tree.NumOverlaps, tree.affectedSprite!.Color.A));
        // One more second lets the shake end, after which the tree must stand upright in its still
        // state.
        host.Step(20);
        Assert.Equal(TreeShake.STILL_STATE, tree.animator!.CurrentState!.Name);
        Assert.Equal(0f, tree.Transform.LocalRotation, 3);
    }
}
