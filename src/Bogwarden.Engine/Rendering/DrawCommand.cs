using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// One thing for the host to draw. A flat value so a frame's commands sit in one reusable list without
/// allocating. Which fields matter depends on <see cref="Kind"/>. A big fight writes tens of thousands a frame,
/// so the value stays small: its kinds, spaces, materials and blends are bytes.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawSpace Space;

    /// <summary>Primary sort key: lower draws first (under).</summary>
    public int SortOrder;

    /// <summary>
    /// Secondary sort key for world commands: higher draws first, so set it to the object's world y and things
    /// lower on screen (nearer the viewer in top-down) draw over things above them.
    /// </summary>
    public float SortY;

    /// <summary>Sprite to draw (Sprite kind).</summary>
    public Sprite? Sprite;

    /// <summary>The part of the sprite's source to draw, in the sprite's image pixels; null draws the whole sprite.</summary>
    public PixelRect? Source;

    /// <summary>Where the pivot lands (Sprite, Quad), the run's top-left (Text, screen) or the segment start (Line).</summary>
    public Vector2 Position;

    /// <summary>Destination size in the command's space units (Sprite, Quad).</summary>
    public Vector2 Size;

    /// <summary>The point of the rectangle placed at <see cref="Position"/>, as fractions from its top-left, y down.</summary>
    public Vector2 Pivot;

    /// <summary>Rotation about the pivot, degrees counter-clockwise (in screen space: clockwise on screen, y being down).</summary>
    public float Rotation;

    public bool FlipX;
    public bool FlipY;

    /// <summary>Tint (sprites), fill (quads, lines) or text colour, with alpha.</summary>
    public Color Color;

    public MaterialKind Material;

    /// <summary>How the command combines with what is under it; <see cref="BlendMode.Alpha"/> unless set.</summary>
    public BlendMode Blend;
    public Color MaterialColor;
    public float MaterialAmount;

    /// <summary>Segment end (Line).</summary>
    public Vector2 End;

    /// <summary>Line thickness in space units (Line).</summary>
    public float Thickness;

    /// <summary>The text of one run (Text); drawn with the host's font at <see cref="FontSize"/> reference pixels.</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;

    /// <summary>Screen-space clip rectangle in reference pixels (scroll views); null draws unclipped.</summary>
    public RectF? Clip;
}
