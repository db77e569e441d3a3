using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// What the camera sees in one frame: the world point at the centre of the screen, the half height in world
/// units and the screen size in pixels. World space has y up; screen pixels have (0, 0) at the top-left and
/// y down. Keeps no reference to the camera, so the host can hold it for a whole frame.
/// </summary>
public readonly struct CameraView
{
    /// <summary>Makes a view. A non-positive size or screen extent falls back to 1 so conversions never divide by zero.</summary>
    public CameraView(Vector2 center, float orthographicSize, Vector2 screenSize)
    {
        Center = center;
        OrthographicSize = orthographicSize > 0f ? orthographicSize : 1f;
        ScreenSize = new Vector2(screenSize.X > 0f ? screenSize.X : 1f, screenSize.Y > 0f ? screenSize.Y : 1f);
    }

    /// <summary>The world point drawn at the centre of the screen (shake and pixel snap included).</summary>
    public Vector2 Center { get; }

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; }

    /// <summary>Screen size in pixels.</summary>
    public Vector2 ScreenSize { get; }

    /// <summary>Screen pixels per world unit (the same on both axes).</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * OrthographicSize);

    /// <summary>Half the view extent in world units: (half width, half height).</summary>
    public Vector2 HalfExtents => new(OrthographicSize * ScreenSize.X / ScreenSize.Y, OrthographicSize);

    /// <summary>The lower-left world corner of the view.</summary>
    public Vector2 Min => Center - HalfExtents;

    /// <summary>The upper-right world corner of the view.</summary>
    public Vector2 Max => Center + HalfExtents;

    /// <summary>Where a world point lands on screen, in pixels from the top-left, y down.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2((world.X - Center.X) * ppu + ScreenSize.X * 0.5f, ScreenSize.Y * 0.5f - (world.Y - Center.Y) * ppu);
    }

    /// <summary>The world point under a screen pixel position (top-left origin, y down).</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(Center.X + (screen.X - ScreenSize.X * 0.5f) / ppu, Center.Y - (screen.Y - ScreenSize.Y * 0.5f) / ppu);
    }

    /// <summary>True when a circle of <paramref name="radius"/> world units around <paramref name="point"/> touches the view.</summary>
    public bool Overlaps(Vector2 point, float radius)
    {
        var half = HalfExtents;
        return MathF.Abs(point.X - Center.X) <= half.X + radius && MathF.Abs(point.Y - Center.Y) <= half.Y + radius;
    }
}
