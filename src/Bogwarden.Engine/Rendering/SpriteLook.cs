using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Everything a <see cref="SpriteRenderer"/> draws from besides its transform's pose; the renderer's properties
/// are its fields (see there for what each does).
/// </summary>
public struct SpriteLook : IDrawLook
{
    public Sprite? Sprite;
    public Color Color;
    public Color MaterialColor;
    public Color ShadowColor;
    public Vector2 ShadowOffset;
    public float MaterialAmount;
    public float ShadowSquash;
    public float DetailRank;
    public int SortingOrder;
    public MaterialKind Material;
    public bool FlipX;
    public bool FlipY;
    public bool DropShadow;

    public static SpriteLook Default => new()
    {
        Color = Color.White,
        MaterialColor = Color.White,
        ShadowColor = new Color(0f, 0f, 0f, 0.35f),
        ShadowSquash = 0.3f,
    };

    /// <summary>Appends the sprite (and its drop shadow) in <paramref name="pose"/>, unless it is hidden or outside the view.</summary>
    public readonly void Emit(DrawList list, in WorldPose pose, in CameraView view, RenderQuality quality)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f) return;
        bool shadows = quality.Shadows;
        if (sprite.IsShadow && !shadows) return;
        if (DetailRank > 0f && DetailRank >= quality.AmbienceShare) return;
        var position = pose.Position;
        float rotation = pose.Rotation;
        var scale = pose.Scale;
        var size = sprite.WorldSize * Vector2.Abs(scale);
        if (!view.Overlaps(position, size.Length())) return;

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
