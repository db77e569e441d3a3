using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> draws into during its canvas's pass. Takes rects and points in canvas pixels and
/// writes screen-space commands (see <see cref="Canvas"/> for the space), multiplying in the graphic's inherited
/// canvas-group alpha and applying its clip.
/// </summary>
public sealed class UiDrawContext
{
    private DrawList _list = null!;
    private float _scale = 1f;
    private Vector2 _offset;
    private int _sortOrder;
    private float _alpha = 1f;
    private RectF? _clip;

    internal UiDrawContext() { }

    /// <summary>The alpha of the canvas groups above the graphic being drawn.</summary>
    public float Alpha => _alpha;

    /// <summary>Draws <paramref name="source"/> of <paramref name="sprite"/> (null: all of it) stretched over a canvas rect.</summary>
    public void AddSprite(Sprite sprite, RectF rect, PixelRect? source, Color color, bool flipX = false, bool flipY = false)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var command = Base(DrawKind.Sprite, rect, color);
        command.Sprite = sprite;
        command.Source = source;
        command.FlipX = flipX;
        command.FlipY = flipY;
        _list.Add(command);
    }

    /// <summary>Draws a solid rect.</summary>
    public void AddQuad(RectF rect, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        _list.Add(Base(DrawKind.Quad, rect, color));
    }

    /// <summary>Draws one run of text with its top-left at a canvas point, <paramref name="fontSize"/> canvas pixels high.</summary>
    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, bool bold)
    {
        var command = Base(DrawKind.Text, new RectF(topLeft.X, topLeft.Y, 0f, 0f), color);
        command.Text = text;
        command.FontSize = fontSize * _scale;
        command.Bold = bold;
        _list.Add(command);
    }

    internal void Begin(DrawList list, float scale, Vector2 offset, int sortOrder)
    {
        _list = list;
        _scale = scale;
        _offset = offset;
        _sortOrder = sortOrder;
    }

    internal void SetGraphic(Graphic graphic)
    {
        _alpha = graphic.InheritedAlpha;
        _clip = graphic.Clip is { } c ? Map(c) : null;
    }

    private DrawCommand Base(DrawKind kind, RectF rect, Color color)
    {
        var mapped = Map(rect);
        return new DrawCommand
        {
            Kind = kind,
            Space = DrawSpace.Screen,
            SortOrder = _sortOrder,
            Position = new Vector2(mapped.X, mapped.Y),
            Size = new Vector2(mapped.Width, mapped.Height),
            Color = color.WithAlpha(color.A * _alpha),
            Clip = _clip,
        };
    }

    private RectF Map(RectF r) => new(r.X * _scale + _offset.X, r.Y * _scale + _offset.Y, r.Width * _scale, r.Height * _scale);
}
