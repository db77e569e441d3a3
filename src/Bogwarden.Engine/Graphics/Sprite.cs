using System.Numerics;

namespace Bogwarden.Engine.Graphics;

/// <summary>
/// A named region of an <see cref="Image"/>: the sheet image it was drawn in, or the atlas after packing.
/// Immutable; packing makes new sprites with <see cref="WithRegion"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>Pixel art is drawn at 16 source pixels to one world unit unless a sheet says otherwise.</summary>
    public const float DefaultPixelsPerUnit = 16f;

    /// <summary>The centre of the sprite, the default pivot.</summary>
    public static readonly Vector2 CenterPivot = new(0.5f, 0.5f);

    /// <summary>
    /// Creates a sprite. <paramref name="pivot"/> defaults to <see cref="CenterPivot"/>. Throws when the name is
    /// empty, <paramref name="source"/> is not inside <paramref name="image"/>, <paramref name="pixelsPerUnit"/>
    /// is not positive, or the borders are negative or overlap (left + right wider than the rect, or
    /// top + bottom taller).
    /// </summary>
    public Sprite(string name, Image image, PixelRect source, Vector2? pivot = null,
        float pixelsPerUnit = DefaultPixelsPerUnit, SpriteBorder border = default, bool isShadow = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(image);
        if (source.Width < 0 || source.Height < 0 || !image.Bounds.Contains(source))
            throw new ArgumentException($"Sprite '{name}': rect {source} is not inside a {image.Width}x{image.Height} image.", nameof(source));
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Sprite '{name}': pixels per unit must be positive.");
        if (border.Left < 0 || border.Right < 0 || border.Top < 0 || border.Bottom < 0
            || border.Left + border.Right > source.Width || border.Top + border.Bottom > source.Height)
            throw new ArgumentException($"Sprite '{name}': border {border} does not fit a {source.Width}x{source.Height} rect.", nameof(border));
        Name = name;
        Image = image;
        Source = source;
        Pivot = pivot ?? CenterPivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        IsShadow = isShadow;
    }

    /// <summary>A sprite covering all of <paramref name="image"/> with default pivot, scale and no border.</summary>
    public static Sprite FromImage(string name, Image image) => new(name, image, image.Bounds);

    public string Name { get; }

    /// <summary>The image the <see cref="Source"/> rect points into.</summary>
    public Image Image { get; }

    /// <summary>The region of <see cref="Image"/> in pixels (top-left origin, y down).</summary>
    public PixelRect Source { get; }

    /// <summary>
    /// The point the sprite is placed and rotated about, as fractions of its size measured from the top-left
    /// corner with y down: (0, 0) is the top-left, (0.5, 1) the middle of the bottom edge (feet).
    /// </summary>
    public Vector2 Pivot { get; }

    /// <summary>How many source pixels make one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in source pixels; all zero when the sprite is not sliced.</summary>
    public SpriteBorder Border { get; }

    /// <summary>
    /// A soft shadow on the ground under something: renderers leave it out at qualities that draw no shadows
    /// (<see cref="Rendering.RenderQuality.Shadows"/>).
    /// </summary>
    public bool IsShadow { get; }

    /// <summary>True when any nine-slice border is set.</summary>
    public bool HasBorder => !Border.IsZero;

    /// <summary>Width and height in world units: the source size divided by <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>The same sprite (name, pivot, scale, borders, shadow flag) pointing at another image region of equal size.</summary>
    public Sprite WithRegion(Image image, PixelRect source)
    {
        if (source.Width != Source.Width || source.Height != Source.Height)
            throw new ArgumentException($"Sprite '{Name}': new region {source} is not {Source.Width}x{Source.Height}.", nameof(source));
        return new Sprite(Name, image, source, Pivot, PixelsPerUnit, Border, IsShadow);
    }

    public override string ToString() => $"{Name} {Source}";
}
