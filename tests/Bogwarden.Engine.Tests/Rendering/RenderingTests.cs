/*
 * Checks what the world's rendering puts into a draw list: order, culling, quality levels and the
 * commands of sprites, lines, trails and screen tints. Most tests build objects in a headless
 * world, render into a shared list and inspect the commands. Sprites are told apart by their x
 * position, which DrawnNames turns into text. The tests that switch renderers on and off also
 * guard the bookkeeping behind them, where slots are vacated and later closed up.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Tests.Rendering;

public class RenderingTests
{
    /// <summary>
    /// Nothing renders here, so the cleanup can't wait for a frame: the 5,000 rounds would
    /// otherwise leave thousands of vacated slots behind.
    /// </summary>
    [Fact]
    public void RenderersSwitchedOnAndOffInAWorldThatNeverDrawsKeepTheSourceListBounded()
    {
        var host = new HeadlessHost();
        // Assigned inside the scene callback, which has run by the time the loop uses it.
        GameObject go = null!;
        host.LoadScene("Test", _ => { go = new GameObject("Flicker"); go.AddComponent<SpriteRenderer>(); });
        for (int i = 0; i < 5_000; i++)
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        Assert.Equal(1, host.World.Rendering.SourceCount);
        Assert.True(host.World.Rendering.SlotsInUse < 100);
    }

    private readonly HeadlessHost _host = new(0.1f);
    /// <summary>
    /// Rendered into repeatedly without being cleared by the tests; their exact counts rely on
    /// Render replacing the earlier contents.
    /// </summary>
    private readonly DrawList _list = new();
    /// <summary>
    /// At 16 pixels per unit this image is 1 × 2 units.
    /// </summary>
    private static readonly Sprite s_sprite = Sprite.FromImage("box", new Image(16, 32));

    private SpriteRenderer AddSprite(string name, Vector2 position, int order = 0)
    {
        var go = new GameObject(_host.World, name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = s_sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Renders a frame and returns one entry per command in draw order: the x position for the
    /// shared box sprite, the command's kind for anything else. Sprites in one test therefore need
    /// different x values to be told apart.
    /// </summary>
    private string[] DrawnNames()
    {
        _host.World.Rendering.Render(_list);
        var names = new List<string>();
        foreach (var c in _list) names.Add(c.Sprite?.Name == "box" ? $"{c.Position.X}" : c.Kind.ToString());
        return names.ToArray();
    }

    [Fact]
    public void DrawOrderIsSortOrderThenHigherYFirstAndOnlyEnabledRenderersDraw()
    {
        AddSprite("low", new Vector2(1, -1));
        AddSprite("high", new Vector2(2, 3));
        AddSprite("front", new Vector2(3, 5), order: 1);
        var hidden = AddSprite("hidden", new Vector2(4, 0));
        hidden.Enabled = false;
        var gone = AddSprite("gone", new Vector2(5, 0));
        _host.World.DestroyImmediate(gone.GameObject);

        // Sprite 3 has the highest y but comes last, since its sorting order of 1 outranks y.
        Assert.Equal(["2", "1", "3"], DrawnNames());

        hidden.Enabled = true;
        hidden.GameObject.SetActive(false);
        Assert.Equal(["2", "1", "3"], DrawnNames());
        hidden.GameObject.SetActive(true);
        // At y = 0 the sprite returns between those at 3 and -1. It needed both its own switch and
        // its object's to be on.
        Assert.Equal(["2", "4", "1", "3"], DrawnNames());
    }

    [Fact]
    public void SpriteLooksFollowTheirRenderersThroughDisablingAndTheListClosingItsHoles()
    {
        var first = AddSprite("first", new Vector2(1, 0));
        var line = new GameObject(_host.World, "line").AddComponent<LineRenderer>();
        line.Points.AddRange([new Vector2(0, 0), new Vector2(0, 1)]);
        // The x values run from 0.5 to 4.25. One of them equals the first sprite's 1, but it is
        // among the eight switched off below, so "1" stays unambiguous.
        var others = Enumerable.Range(2, 16).Select(i => AddSprite($"s{i}", new Vector2(i * 0.25f, 0))).ToList();

        first.Enabled = false;
        // Changed while the renderer is off, so the values have to be kept somewhere that survives
        // its absence from the list.
        first.SortingOrder = 5;
        first.Color = new Color(1, 0, 0, 1);
        foreach (var other in others.Take(8)) other.Enabled = false;
        // Enough holes that the next frame closes them, moving the line and the sprites after it down.
        Assert.Equal(9, DrawnNames().Length);
        first.Enabled = true;
        // This sprite has just been moved to another slot, so the write must reach its new place
        // and not the old one.
        others[^1].FlipX = true;

        string[] drawn = DrawnNames();
        // The first sprite returns last because of its sorting order of 5; the rest tie and keep
        // the order they were added in.
        Assert.Equal(["Line", .. others.Skip(8).Select(o => $"{o.Transform.Position.X}"), "1"], drawn);
        var commands = _list.ToArray();
        Assert.Equal(new Color(1, 0, 0, 1), commands[^1].Color);
        Assert.Equal(5, commands[^1].SortOrder);
        Assert.True(commands[^2].FlipX);
        Assert.Equal(5, first.SortingOrder);
        Assert.True(others[^1].FlipX);
    }

    [Fact]
    public void SpriteCommandCarriesScaleFlipRotationAndMaterial()
    {
        var r = AddSprite("s", new Vector2(0, 0));
        r.Transform.LocalScale = new Vector2(-2, 1);
        r.Transform.LocalRotation = 30f;
        r.Color = new Color(1, 0, 0, 0.5f);
        r.Material = MaterialKind.Water;
        r.MaterialAmount = 0.25f;
        r.DropShadow = true; // water hides it

        _host.World.Rendering.Render(_list);

        var c = Assert.Single(_list.ToArray());
        // The 1 × 2 unit sprite is scaled by 2 and 1. The minus sign goes into FlipX, so the size
        // stays positive.
        Assert.Equal(new Vector2(2, 2), c.Size);
        Assert.True(c.FlipX);
        Assert.Equal(30f, c.Rotation);
        Assert.Equal(0.5f, c.Color.A);
        Assert.Equal(MaterialKind.Water, c.Material);
        Assert.Equal(0.25f, c.MaterialAmount);

        r.Material = MaterialKind.Default;
        _host.World.Rendering.Render(_list);
        Assert.Equal(2, _list.Count);
        Assert.Equal(MaterialKind.FlatColor, _list[0].Material); // the shadow lies under its sprite
    }

    /// <summary>
    /// Low keeps only the body. Medium adds its drop shadow, the shadow sprite and the flower, as
    /// 0.5 is under two thirds. High adds the tuft, whose 0.8 is over that limit.
    /// </summary>
    [Theory]
    [InlineData(QualityLevel.Low, 1)]
    [InlineData(QualityLevel.Medium, 4)]
    [InlineData(QualityLevel.High, 5)]
    public void LowerQualitiesLeaveOutShadowsAndThinScatteredDetailByRank(QualityLevel level, int drawn)
    {
        AddSprite("body", Vector2.Zero).DropShadow = true;
        AddSprite("shadow", new Vector2(0, -1)).Sprite = new Sprite("shadow", new Image(16, 8), new PixelRect(0, 0, 16, 8), isShadow: true);
        // A third of the detail at the low quality, two thirds at the medium one.
        AddSprite("flower", new Vector2(1, 0)).DetailRank = 0.5f;
        AddSprite("tuft", new Vector2(2, 0)).DetailRank = 0.8f;

        _host.World.Rendering.Quality.SetLevel((int)level);
        _host.World.Rendering.Render(_list);

        Assert.Equal(drawn, _list.Count);
    }

    [Fact]
    public void AQualityLevelOutOfRangeIsRefusedAndTheLevelStays()
    {
        var quality = _host.World.Rendering.Quality;
        // Starting in the middle shows that a bad level is refused and not clamped to the nearest
        // end.
        quality.SetLevel((int)QualityLevel.Medium);
        using var log = Log.Capture();

        Assert.False(quality.SetLevel(RenderQuality.LevelCount));
        Assert.False(quality.SetLevel(-1));

        Assert.Equal(QualityLevel.Medium, quality.Level);
        Assert.Equal(2, log.Lines.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void SpritesOutsideTheViewAreCulled()
    {
        // No camera is added, so culling has to work with the view that rendering falls back on.
        AddSprite("near", new Vector2(1, 0));
        AddSprite("far", new Vector2(500, 0));
        Assert.Equal(["1"], DrawnNames());
    }

    [Fact]
    public void ScreenLooksBlendByWeightAsOneMultiplyQuadAfterTheWorld()
    {
        AddSprite("s", Vector2.Zero);
        var looks = new GameObject(_host.World, "looks").AddComponent<ScreenLooks>();
        looks.Set("day", Color.White, 1f);
        looks.Set("night", new Color(0.2f, 0.2f, 0.6f), 0f);
        Assert.Equal(["0"], DrawnNames()); // pure white changes nothing, so nothing is drawn

        looks.SetWeight("day", 0.5f);
        looks.SetWeight("night", 0.5f);
        _host.World.Rendering.Render(_list);
        var quad = _list[1];
        Assert.Equal(DrawSpace.Screen, quad.Space);
        Assert.Equal(BlendMode.Multiply, quad.Blend);
        // Equal weights average white with the night colour: red is (1 + 0.2) / 2 = 0.6 and blue
        // is (1 + 0.6) / 2 = 0.8.
        Assert.Equal(0.6f, quad.Color.R, 5);
        Assert.Equal(0.8f, quad.Color.B, 5);

        looks.SetWeight("day", 0f);
        // Weights that add up to less than 1 are filled up with white: 0.5 × 1 + 0.5 × 0.2 = 0.6.
        looks.SetWeight("night", 0.5f); // half a night: halfway from white
        Assert.Equal(0.6f, looks.BlendedTint.R, 5);
    }

    [Fact]
    public void LineRendererEmitsSegmentsInLocalOrWorldSpaceAndCloses()
    {
        var go = new GameObject(_host.World, "line");
        go.Transform.Position = new Vector2(10, 0);
        var line = go.AddComponent<LineRenderer>();
        line.Points.AddRange([new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1)]);
        line.Loop = true;
        line.UseWorldSpace = false;

        _host.World.Rendering.Render(_list);

        Assert.Equal(3, _list.Count);
        Assert.Equal(new Vector2(10, 0), _list[0].Position);
        // Three points in a loop give three segments, and the last one ends at the first point,
        // moved by the object's position.
        Assert.Equal(new Vector2(10, 0), _list[2].End);
    }

    [Fact]
    public void TrailRecordsMovementFadesOutAndClears()
    {
        var go = new GameObject(_host.World, "trail");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.35f;
        for (int i = 0; i < 3; i++)
        {
            go.Transform.Position = new Vector2(i, 0);
            _host.Step();
        }
        // The oldest point is 0.2 s old here, within the 0.35 s lifetime, so all three remain.
        Assert.Equal(3, trail.PointCount);
        _host.World.Rendering.Render(_list);
        Assert.True(_list[0].Color.A < _list[_list.Count - 1].Color.A, "the tail is fainter than the head");

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        _host.World.Rendering.Render(_list);
        Assert.Equal(0, _list.Count);

        go.Transform.Position = new Vector2(5, 0);
        _host.Step();
        // With emission off no new point can hide the expiry; four steps then take the last one to
        // 0.4 s.
        trail.Emitting = false;
        _host.Step(4);
        Assert.Equal(0, trail.PointCount); // points outlive nothing past their lifetime
    }
}
