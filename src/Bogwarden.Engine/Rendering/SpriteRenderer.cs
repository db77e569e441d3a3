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
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The sprite to draw; nothing is drawn while null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the texture, with alpha; a fully transparent tint draws nothing.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors left-right about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors top-bottom about the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>
    /// Shading: <see cref="MaterialKind.FlatColor"/> blends every opaque pixel towards <see cref="MaterialColor"/> by
    /// <see cref="MaterialAmount"/> (the hit flash); <see cref="MaterialKind.Water"/> tints the part below the
    /// waterline (<see cref="MaterialAmount"/> of the height, from the bottom) with <see cref="MaterialColor"/>
    /// and hides the drop shadow.
    /// </summary>
    public MaterialKind Material { get; set; }

    /// <summary>The flash colour or water tint.</summary>
    public Color MaterialColor { get; set; } = Color.White;

    /// <summary>The flash amount in [0, 1], or the waterline as a fraction of the height from the bottom.</summary>
    public float MaterialAmount { get; set; }

    /// <summary>
    /// Draws a flattened silhouette of the sprite on the ground under its bottom edge, under everything else of
    /// the same sorting order.
    /// </summary>
    public bool DropShadow { get; set; }

    /// <summary>Colour and opacity of the drop shadow.</summary>
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>World offset of the shadow from the sprite's bottom edge.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>Shadow height as a fraction of the sprite's height.</summary>
    public float ShadowSquash { get; set; } = 0.3f;

    /// <summary>
    /// For scattered ground detail (flowers, tufts): a rank in [0, 1) that is drawn only while it is below the
    /// quality's <see cref="RenderQuality.AmbienceShare"/>, so spreading ranks evenly over the detail thins it
    /// evenly. 0 (the default) draws at every quality.
    /// </summary>
    public float DetailRank { get; set; }

    /// <summary>The drawn size in world units: the sprite's world size times the absolute lossy scale; zero without a sprite.</summary>
    public Vector2 Size
    {
        get
        {
            if (Sprite == null) return Vector2.Zero;
            return Sprite.WorldSize * Vector2.Abs(Transform.LossyScale);
        }
    }

    public override void Emit(DrawList list)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f) return;
        var quality = Quality;
        bool shadows = quality.Shadows;
        if (sprite.IsShadow && !shadows) return;
        if (DetailRank > 0f && DetailRank >= quality.AmbienceShare) return;
        Transform.GetWorldPose(out var position, out float rotation, out var scale);
        var size = sprite.WorldSize * Vector2.Abs(scale);
        if (!DrawnView.Overlaps(position, size.Length())) return;

        bool flipX = FlipX ^ (scale.X < 0f);
        bool flipY = FlipY ^ (scale.Y < 0f);
        // Flipping mirrors the texture inside its rectangle, so the pivot mirrors too and the sprite turns about it.
        var pivot = new Vector2(flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X, flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y);

        if (DropShadow && shadows && Material != MaterialKind.Water && ShadowColor.A > 0f)
        {
            // The highest y draws first, so the shadow lies under every sprite of its order.
            ref var shadow = ref list.AddWorld(SortingOrder, float.MaxValue);
            shadow.Kind = DrawKind.Sprite;
            shadow.Sprite = sprite;
            shadow.Position = new Vector2(position.X, position.Y - (1f - pivot.Y) * size.Y) + ShadowOffset;
            shadow.Size = new Vector2(size.X, size.Y * ShadowSquash);
            shadow.Pivot = new Vector2(pivot.X, 0.5f);
            shadow.FlipX = flipX;
            shadow.FlipY = !flipY;
            shadow.Color = Color.White.WithAlpha(ShadowColor.A * Color.A);
            shadow.Material = MaterialKind.FlatColor;
            shadow.MaterialColor = ShadowColor.WithAlpha(1f);
            shadow.MaterialAmount = 1f;
        }

        ref var command = ref list.AddWorld(SortingOrder, position.Y);
        command.Kind = DrawKind.Sprite;
        command.Sprite = sprite;
        command.Position = position;
        command.Size = size;
        command.Pivot = pivot;
        command.Rotation = rotation;
        command.FlipX = flipX;
        command.FlipY = flipY;
        command.Color = Color;
        command.Material = Material;
        command.MaterialColor = MaterialColor;
        command.MaterialAmount = MaterialAmount;
    }
}
