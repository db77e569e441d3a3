using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.UI;

/// <summary>Placement helpers for popups that must stay on screen (tooltips, hover cards).</summary>
public static class Tooltip
{
    /// <summary>
    /// <paramref name="rect"/> moved (never resized) by the least amount that puts it inside
    /// <paramref name="container"/>. On an axis where it is larger than the container it is aligned to the
    /// container's left or top edge, so the start of the text stays readable.
    /// </summary>
    public static RectF KeepInside(RectF rect, RectF container)
    {
        float x = rect.Width >= container.Width ? container.X : Math.Clamp(rect.X, container.X, container.Right - rect.Width);
        float y = rect.Height >= container.Height ? container.Y : Math.Clamp(rect.Y, container.Y, container.Bottom - rect.Height);
        return rect with { X = x, Y = y };
    }

    /// <summary>Moves <paramref name="rect"/> (by its anchored position) so its canvas rect lies inside <paramref name="container"/>'s, as <see cref="KeepInside(RectF, RectF)"/>.</summary>
    public static void KeepInside(RectTransform rect, RectTransform container)
    {
        var current = rect.CanvasRect;
        var placed = KeepInside(current, container.CanvasRect);
        rect.MoveInCanvas(new Vector2(placed.X - current.X, placed.Y - current.Y));
    }
}
