/*
 * Proves that stepping and drawing a varied world allocates no managed memory once its buffers
 * have grown. The test builds 400 sprites, some with shadows, trails, lines or particles, then
 * runs the same Frame function for a warm-up and a measured stretch. Allocation is counted for the
 * current thread only. The closing checks make sure the scene really drew something.
 */
using System.Numerics;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Tests.Rendering;

/// <summary>
/// xUnit doesn't run tests of the same collection at the same time.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RenderAllocationTests
{
    [Fact]
    public void SimulatingAndRenderingABusyWorldAllocatesNothing()
    {
        var world = new World();
        var list = new DrawList();
        var sprite = Sprite.FromImage("box", new Image(16, 16));
        var camera = new GameObject(world, "camera").AddComponent<Camera>();
        var looks = new GameObject(world, "looks").AddComponent<ScreenLooks>();
        looks.Set("night", new Color(0.2f, 0.2f, 0.5f), 0.6f);
        looks.Set("golden", new Color(1f, 0.8f, 0.5f), 0.3f);
        var movers = new List<Transform>();
        var toggled = new List<Renderer>();
        for (int i = 0; i < 400; i++)
        {
            var go = new GameObject(world, $"thing{i}");
            go.Transform.Position = new Vector2(i % 20 - 10, i / 20 - 10);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.DropShadow = i % 2 == 0;
            if (i % 5 == 0) toggled.Add(renderer);
            if (i % 20 == 0)
            {
                var trail = go.AddComponent<TrailRenderer>();
                // With so low a limit a trail can reach its full length during the warm-up instead
                // of growing while memory is measured.
                trail.MaxPoints = 16;
                movers.Add(go.Transform);
            }
            if (i % 40 == 0)
            {
                var line = go.AddComponent<LineRenderer>();
                line.UseWorldSpace = false;
                line.Loop = true;
                line.Points.AddRange([Vector2.Zero, Vector2.UnitX, Vector2.One]);
            }
            if (i % 50 == 0)
            {
                var particles = go.AddComponent<ParticleSystem>();
                particles.Bursts.Add(new ParticleBurst(0.1f, 20));
                particles.RateOverTime = 60f;
                particles.Duration = 0.5f;
                // Lifetimes and the looping duration are short against the 2 s warm-up, so
                // emission, expiry and slot reuse have all happened before measuring starts.
                particles.StartLifetime = new FloatRange(0.2f, 0.8f);
                particles.Gravity = new Vector2(0f, -4f);
                particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
                particles.SimulateInWorldSpace = i % 100 == 0;
            }
        }
        // Called directly and not turned into a delegate, so calling it costs no allocation that
        // would spoil the count.
        void Frame(int f)
        {
            for (int i = 0; i < movers.Count; i++) movers[i].Position += new Vector2(0.1f, MathF.Sin(f * 0.1f) * 0.1f);
            // One of the 80 collected renderers flips per frame, so sources keep leaving and
            // joining the world's list.
            var renderer = toggled[f % toggled.Count];
            renderer.Enabled = !renderer.Enabled;
            if (f % 30 == 0) camera.Shake(0.3f, 0.2f);
            // Every quality level takes its turn: thinning and leaving out shadows allocate nothing either.
            if (f % 40 == 0) world.Rendering.Quality.SetLevel(f / 40 % RenderQuality.LevelCount);
            camera.Transform.Position = new Vector2(MathF.Sin(f * 0.05f) * 3f, 0f);
            world.Step(1f / 60f);
            world.Rendering.Render(list);
        }
        // Each run of 120 frames changes the quality level three times, so the measured run
        // repeats kinds of work already done here.
        for (int f = 0; f < 120; f++) Frame(f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 120; f < 240; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(list.Count > 400);
        Assert.Contains(list.ToArray(), c => c.Kind == DrawKind.Line);
        // Particles are quads in world space; the space is checked because the screen tint is a
        // quad as well.
        Assert.Contains(list.ToArray(), c => c.Kind == DrawKind.Quad && c.Space == DrawSpace.World);
    }
}
