using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's world position, rotated with the transform and sized by the sprite's world
/// size times the lossy scale (a negative scale axis mirrors like a flip). Draws under things with a lower
/// world y on the same <see cref="Renderer.SortingOrder"/>, so the nearer thing in a top-down view covers
/// the farther one. Sprites well outside the camera's view emit nothing, and so do shadow sprites
/// (<see cref="Sprite.IsShadow"/>) and drop shadows while the quality draws no shadows, and scattered detail whose
/// <see cref="DetailRank"/> the quality's <see cref="RenderQuality.AmbienceShare"/> does not reach.
/// <para>
/// The properties are its <see cref="SpriteLook"/>, which its render system keeps and draws from while the
/// renderer is registered (see <see cref="LookRenderer{TLook}"/>).
/// </para>
/// </summary>
public sealed class SpriteRenderer : LookRenderer<SpriteLook>
{
    public SpriteRenderer() : base(SpriteLook.Default) { }

    public override int SortingOrder { get => Look.SortingOrder; set => Look.SortingOrder = value; }

    /// <summary>The sprite to draw; nothing is drawn while null.</summary>
    public Sprite? Sprite { get => Look.Sprite; set => Look.Sprite = value; }

    /// <summary>Tint multiplied with the texture, with alpha; a fully transparent tint draws nothing.</summary>
    public Color Color { get => Look.Color; set => Look.Color = value; }

    /// <summary>Mirrors left-right about the pivot.</summary>
    public bool FlipX { get => Look.FlipX; set => Look.FlipX = value; }

    /// <summary>Mirrors top-bottom about the pivot.</summary>
    public bool FlipY { get => Look.FlipY; set => Look.FlipY = value; }

    /// <summary>
    /// Shading: <see cref="MaterialKind.FlatColor"/> blends every opaque pixel towards <see cref="MaterialColor"/> by
    /// <see cref="MaterialAmount"/> (the hit flash); <see cref="MaterialKind.Water"/> tints the part below the
    /// waterline (<see cref="MaterialAmount"/> of the height, from the bottom) with <see cref="MaterialColor"/>
    /// and hides the drop shadow.
    /// </summary>
    public MaterialKind Material { get => Look.Material; set => Look.Material = value; }

    /// <summary>The flash colour or water tint.</summary>
    public Color MaterialColor { get => Look.MaterialColor; set => Look.MaterialColor = value; }

    /// <summary>The flash amount in [0, 1], or the waterline as a fraction of the height from the bottom.</summary>
    public float MaterialAmount { get => Look.MaterialAmount; set => Look.MaterialAmount = value; }

    /// <summary>
    /// Draws a flattened silhouette of the sprite on the ground under its bottom edge, under everything else of
    /// the same sorting order.
    /// </summary>
    public bool DropShadow { get => Look.DropShadow; set => Look.DropShadow = value; }

    /// <summary>Colour and opacity of the drop shadow.</summary>
    public Color ShadowColor { get => Look.ShadowColor; set => Look.ShadowColor = value; }

    /// <summary>World offset of the shadow from the sprite's bottom edge.</summary>
    public Vector2 ShadowOffset { get => Look.ShadowOffset; set => Look.ShadowOffset = value; }

    /// <summary>Shadow height as a fraction of the sprite's height.</summary>
    public float ShadowSquash { get => Look.ShadowSquash; set => Look.ShadowSquash = value; }

    /// <summary>
    /// For scattered ground detail (flowers, tufts): a rank in [0, 1) that is drawn only while it is below the
    /// quality's <see cref="RenderQuality.AmbienceShare"/>, so spreading ranks evenly over the detail thins it
    /// evenly. 0 (the default) draws at every quality.
    /// </summary>
    public float DetailRank { get => Look.DetailRank; set => Look.DetailRank = value; }

    /// <summary>The drawn size in world units: the sprite's world size times the absolute lossy scale; zero without a sprite.</summary>
    public Vector2 Size
    {
        get
        {
            var sprite = Sprite;
            if (sprite == null) return Vector2.Zero;
            return sprite.WorldSize * Vector2.Abs(Transform.LossyScale);
        }
    }
}
