using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// Where a draw command's coordinates land in back-buffer pixels. World commands go through the camera view (world
/// y up, so it is flipped); screen commands are reference pixels scaled by <c>height / 1080</c> from the top-left,
/// which is how <see cref="Canvas"/> emits them. Rotations come out in the sprite batch's convention: radians,
/// clockwise on screen.
/// </summary>
public readonly struct ScreenMapping
{
    public ScreenMapping(CameraView view, float backBufferHeight)
    {
        View = view;
        ScreenScale = Math.Max(backBufferHeight, 1f) / Canvas.HostReferenceHeight;
    }

    public CameraView View { get; }

    /// <summary>Back-buffer pixels per screen reference pixel.</summary>
    public float ScreenScale { get; }

    /// <summary>Pixels per unit of <paramref name="space"/>.</summary>
    public float PixelsPerUnit(DrawSpace space) => space == DrawSpace.World ? View.PixelsPerUnit : ScreenScale;

    /// <summary>A point of <paramref name="space"/> in back-buffer pixels.</summary>
    public Vector2 ToPixels(Vector2 point, DrawSpace space) =>
        space == DrawSpace.World ? View.WorldToScreenPoint(point) : point * ScreenScale;

    /// <summary>
    /// A command's rotation (degrees counter-clockwise in its own space) as sprite-batch radians. World space is y up,
    /// so counter-clockwise there is counter-clockwise on screen, a negative angle for the batch; screen space is
    /// y down, so the same number turns the other way.
    /// </summary>
    public static float ToRadians(float degrees, DrawSpace space)
    {
        float radians = degrees * (MathF.PI / 180f);
        return space == DrawSpace.World ? -radians : radians;
    }

    /// <summary>A screen-space clip rectangle in whole back-buffer pixels, kept inside the back buffer.</summary>
    public Microsoft.Xna.Framework.Rectangle ClipToPixels(RectF clip, int width, int height)
    {
        int left = Math.Clamp((int)MathF.Floor(clip.X * ScreenScale), 0, width);
        int top = Math.Clamp((int)MathF.Floor(clip.Y * ScreenScale), 0, height);
        int right = Math.Clamp((int)MathF.Ceiling(clip.Right * ScreenScale), left, width);
        int bottom = Math.Clamp((int)MathF.Ceiling(clip.Bottom * ScreenScale), top, height);
        return new Microsoft.Xna.Framework.Rectangle(left, top, right - left, bottom - top);
    }
}
