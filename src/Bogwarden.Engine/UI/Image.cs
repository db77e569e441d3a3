using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Draws a sprite (or, without one, a solid rect of its colour) over its rect. A negative scale on an axis mirrors
/// the drawing on that axis, fills and slices included.
/// <list type="bullet">
/// <item><see cref="ImageType.Simple"/>: the whole sprite; with <see cref="PreserveAspect"/> it is fitted inside the
/// rect at the sprite's aspect and centred.</item>
/// <item><see cref="ImageType.Sliced"/>: nine-slice by the sprite's border, borders drawn <see cref="PixelScale"/>
/// canvas pixels per sprite pixel (times the rect's scale); a sprite with no border draws as Simple.</item>
/// <item><see cref="ImageType.Filled"/>: <see cref="FillAmount"/> of the image by <see cref="FillMethod"/> from
/// <see cref="FillOrigin"/>. Sprite fills are cut along whole sprite pixels (the filled count rounds to nearest,
/// halves to even), so pixel art never shows half a pixel; a radial fill includes each sprite pixel whose centre
/// lies inside the swept angle. Solid-colour fills are exact (radial ones use a 32 × 32 grid).</item>
/// </list>
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private const int SolidRadialResolution = 32;

    private readonly SlicePair[] _slices = new SlicePair[NineSlice.MaxPieces];
    private float _fillAmount = 1f;
    private float _pixelScale = 1f;
    private int _fillOrigin;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Which edge (or, radially, which direction) the fill starts from; see <see cref="UI.FillMethod"/>. Out-of-range values are refused.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set
        {
            int max = FillMethod == FillMethod.Radial360 ? 3 : 1;
            if (value < 0 || value > max) { Log.Warning($"Refused fill origin {value} for {FillMethod} on {Name}", this); return; }
            _fillOrigin = value;
        }
    }

    /// <summary>How much of a filled image shows, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value)) { Log.Warning($"Refused fill amount NaN on {Name}", this); return; }
            _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Direction of a radial fill: clockwise on screen when true (the default).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fit the sprite inside the rect at its own aspect instead of stretching it (Simple and Filled).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas pixels per sprite pixel for <see cref="SetNativeSize"/>, the preferred size and slice borders; default 1.</summary>
    public float PixelScale
    {
        get => _pixelScale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Log.Warning($"Refused pixel scale {value} on {Name}", this); return; }
            _pixelScale = value;
        }
    }

    /// <summary>The sprite's width times <see cref="PixelScale"/>; -1 (no preference) without a sprite.</summary>
    public float PreferredWidth => Sprite is { } s ? s.Source.Width * _pixelScale : -1f;

    /// <summary>The sprite's height times <see cref="PixelScale"/>; -1 (no preference) without a sprite.</summary>
    public float PreferredHeight => Sprite is { } s ? s.Source.Height * _pixelScale : -1f;

    /// <summary>Sizes the rect to the sprite's pixels times <see cref="PixelScale"/> (keeping the anchors); nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.SetSizeWithCurrentAnchors(new Vector2(PreferredWidth, PreferredHeight));
    }

    protected internal override void Populate(UiDrawContext context)
    {
        var rect = RectTransform.CanvasRect;
        var scale = RectTransform.CanvasScale;
        var mirror = new Mirror(rect, scale.X < 0f, scale.Y < 0f);
        var color = DrawColor;
        var sprite = Sprite;

        if (Type == ImageType.Sliced && sprite is { HasBorder: true })
        {
            float borderScale = _pixelScale * MathF.Abs(scale.Y);
            int count = NineSlice.Compute(sprite, rect, borderScale, _slices);
            for (int i = 0; i < count; i++)
                context.AddSprite(sprite, mirror.Apply(_slices[i].Destination), _slices[i].Source, color, mirror.X, mirror.Y);
            return;
        }

        if (PreserveAspect && sprite != null) rect = FitAspect(rect, sprite.Source.Width, sprite.Source.Height);
        mirror = new Mirror(rect, mirror.X, mirror.Y);

        if (Type != ImageType.Filled || _fillAmount >= 1f)
        {
            if (sprite != null) context.AddSprite(sprite, rect, null, color, mirror.X, mirror.Y);
            else context.AddQuad(rect, color);
            return;
        }
        if (_fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360) PopulateRadial(context, rect, sprite, color, mirror);
        else PopulateLinear(context, rect, sprite, color, mirror, FillMethod == FillMethod.Horizontal);
    }

    private void PopulateLinear(UiDrawContext context, RectF rect, Sprite? sprite, Color color, Mirror mirror, bool horizontal)
    {
        // Origin 0 is left (horizontal) or bottom (vertical); origin 1 the opposite edge.
        bool fromFar = horizontal ? _fillOrigin == 1 : _fillOrigin == 0;
        float length = horizontal ? rect.Width : rect.Height;
        float fraction = _fillAmount;
        PixelRect? source = null;
        if (sprite != null)
        {
            var s = sprite.Source;
            int total = horizontal ? s.Width : s.Height;
            int filled = (int)MathF.Round(total * _fillAmount);
            if (filled <= 0) return;
            fraction = (float)filled / total;
            source = horizontal
                ? new PixelRect(fromFar ? s.Right - filled : s.X, s.Y, filled, s.Height)
                : new PixelRect(s.X, fromFar ? s.Bottom - filled : s.Y, s.Width, filled);
        }
        float size = length * fraction;
        var piece = horizontal
            ? rect with { X = fromFar ? rect.Right - size : rect.X, Width = size }
            : rect with { Y = fromFar ? rect.Bottom - size : rect.Y, Height = size };
        piece = mirror.Apply(piece);
        if (sprite != null) context.AddSprite(sprite, piece, source, color, mirror.X, mirror.Y);
        else context.AddQuad(piece, color);
    }

    private void PopulateRadial(UiDrawContext context, RectF rect, Sprite? sprite, Color color, Mirror mirror)
    {
        int columns = sprite?.Source.Width ?? SolidRadialResolution;
        int rows = sprite?.Source.Height ?? SolidRadialResolution;
        float cellWidth = rect.Width / columns, cellHeight = rect.Height / rows;
        float start = _fillOrigin switch { 0 => MathF.PI * 0.5f, 1 => 0f, 2 => -MathF.PI * 0.5f, _ => MathF.PI };
        float sweep = _fillAmount * MathF.Tau;
        for (int row = 0; row < rows; row++)
        {
            int runStart = -1;
            for (int col = 0; col <= columns; col++)
            {
                bool inside = col < columns && InSweep(col, row, columns, rows, start, sweep);
                if (inside && runStart < 0) runStart = col;
                if (inside || runStart < 0) continue;
                var piece = mirror.Apply(new RectF(rect.X + runStart * cellWidth, rect.Y + row * cellHeight, (col - runStart) * cellWidth, cellHeight));
                if (sprite != null)
                {
                    var s = sprite.Source;
                    context.AddSprite(sprite, piece, new PixelRect(s.X + runStart, s.Y + row, col - runStart, 1), color, mirror.X, mirror.Y);
                }
                else context.AddQuad(piece, color);
                runStart = -1;
            }
        }
    }

    private bool InSweep(int col, int row, int columns, int rows, float start, float sweep)
    {
        // Screen y grows downwards, so atan2 grows clockwise on screen.
        float x = (col + 0.5f) / columns - 0.5f;
        float y = (row + 0.5f) / rows - 0.5f;
        float angle = MathF.Atan2(y, x);
        float turned = FillClockwise ? angle - start : start - angle;
        turned %= MathF.Tau;
        if (turned < 0f) turned += MathF.Tau;
        return turned < sweep;
    }

    private static RectF FitAspect(RectF rect, int width, int height)
    {
        if (width <= 0 || height <= 0 || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float aspect = (float)width / height;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) * 0.5f, Width = w };
        }
        float h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) * 0.5f, Height = h };
    }

    /// <summary>Reflects pieces laid out in an unmirrored rect to where a mirrored rect shows them.</summary>
    private readonly record struct Mirror(RectF Rect, bool X, bool Y)
    {
        public RectF Apply(RectF piece)
        {
            if (X) piece = piece with { X = Rect.X + Rect.Right - piece.Right };
            if (Y) piece = piece with { Y = Rect.Y + Rect.Bottom - piece.Bottom };
            return piece;
        }
    }
}
