using Bogwarden.Desktop.Fonts;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Bogwarden.Engine.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// Draws a frame's sorted <see cref="DrawList"/> with one sprite batch, in list order. The batch is restarted only
/// when the blend mode, the clip rectangle or opaqueness changes. Pixel art is sampled point-wise. Two things spare
/// the rasterizer whole-window passes without changing a pixel it shows: window-wide multiply layers are folded
/// into the colours under them (<see cref="CoveringTints"/>), and sprites with no see-through pixel drawn at full
/// alpha replace the target instead of blending with it (<see cref="OpaqueRegions"/>). The opaque ground drawn
/// first is drawn as one image painted from its tiles (<see cref="GroundLayer"/>), not as hundreds of sprites. Nothing
/// is allocated per command: textures are cached, text is drawn glyph by glyph from the string it came in.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    // Fewer replacing sprites in a row than this are blended with the batch around them: a restart costs more.
    private const int MIN_REPLACING_RUN = 8;

    private static readonly RasterizerState s_open = new() { Name = "Bogwarden.Open", CullMode = CullMode.None };
    private static readonly RasterizerState s_clipped = new() { Name = "Bogwarden.Clipped", CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice m_device;
    private readonly SpriteBatch m_batch;
    private readonly Texture2D m_pixel;
    private readonly TextureCache m_textures;
    private readonly FontSystem m_fonts;
    private readonly FontStashMetrics m_metrics;
    private readonly CoveringTints m_tints = new();
    private readonly OpaqueRegions m_opaque = new();
    private readonly GroundLayer m_ground = new();
    private Texture2D? m_groundTexture;
    private int[] m_runs = [];

    private bool m_begun;
    private BlendMode m_blend;
    private bool m_replaces;
    private EngineColor m_tint = EngineColor.White;
    private bool m_clipped;
    private Rectangle m_clip;
    private ScreenMapping m_mapping;
    private int m_width;
    private int m_height;

    public DrawListRenderer(GraphicsDevice device, FontSystem fonts, FontStashMetrics metrics)
    {
        m_device = device;
        m_fonts = fonts;
        m_metrics = metrics;
        m_batch = new SpriteBatch(device);
        m_pixel = new Texture2D(device, 1, 1);
        m_pixel.SetData(new[] { XnaColor.White });
        m_textures = new TextureCache(device);
    }

    /// <summary>
    /// Clears the current render target of <paramref name="width"/>×<paramref name="height"/> pixels to
    /// <paramref name="background"/> and draws <paramref name="list"/> into it: world commands through
    /// <paramref name="view"/>, screen commands scaled from reference pixels.
    /// </summary>
    public void Draw(DrawList list, CameraView view, int width, int height, EngineColor background)
    {
        m_mapping = new ScreenMapping(view, height);
        m_width = width;
        m_height = height;
        m_tints.Scan(list, m_mapping, width, height);
        MeasureReplacingRuns(list);
        FindGround(list, background);
        int groundEnd = m_ground.Start + m_ground.Count;
        var clear = background * m_tints.Current;
        m_device.Clear(new XnaColor(clear.R, clear.G, clear.B, 1f));
        int index = -1;
        foreach (ref readonly var command in list)
        {
            index++;
            if (m_tints.Folds(index)) continue;
            if (index >= m_ground.Start && index < groundEnd)
            {
                if (index == m_ground.Start) DrawGround(command);
                continue;
            }
            if (command.Color.A <= 0f || !Prepare(command, m_runs[index])) continue;
            // A multiply draw scales what is under it, which already carries the tint.
            m_tint = command.Blend == BlendMode.Multiply ? EngineColor.White : m_tints.Current;
            switch (command.Kind)
            {
                case DrawKind.Sprite: DrawSprite(command); break;
                case DrawKind.Quad: DrawQuad(command); break;
                case DrawKind.Line: DrawLine(command); break;
                case DrawKind.Text: DrawText(command); break;
            }
        }
        if (m_begun) m_batch.End();
        m_begun = false;
    }

    public void Dispose()
    {
        m_groundTexture?.Dispose();
        m_textures.Dispose();
        m_pixel.Dispose();
        m_batch.Dispose();
    }

    /// <summary>The engine colour as the premultiplied colour the blend states expect.</summary>
    internal static XnaColor Premultiplied(EngineColor c, float alpha)
    {
        float a = Math.Clamp(alpha, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    // The command's colour under the folded tints, premultiplied.
    private XnaColor Shade(EngineColor c, float alpha) => Premultiplied(c * m_tint, alpha);

    // For each command, how many in a row from it on could replace the target.
    private void MeasureReplacingRuns(DrawList list)
    {
        if (m_runs.Length < list.Count) m_runs = new int[Math.Max(list.Count, m_runs.Length * 2)];
        int run = 0;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            run = Replaces(list[i]) ? run + 1 : 0;
            m_runs[i] = run;
        }
    }

    // The ground starts at the first command that draws anything; its image goes to the device when repainted.
    private void FindGround(DrawList list, EngineColor background)
    {
        int start = 0;
        while (start < list.Count && (m_tints.IsLayer(start) || list[start].Color.A <= 0f)) start++;
        uint gap = new XnaColor(background.R, background.G, background.B, 1f).PackedValue;
        if (!m_ground.Scan(list, start, m_runs.AsSpan(0, list.Count), gap)) return;
        var area = m_ground.Area;
        if (m_groundTexture == null || m_groundTexture.Width < area.Width || m_groundTexture.Height < area.Height)
        {
            int width = Math.Max(area.Width, m_groundTexture?.Width ?? 0);
            int height = Math.Max(area.Height, m_groundTexture?.Height ?? 0);
            m_groundTexture?.Dispose();
            m_groundTexture = new Texture2D(m_device, width, height, false, SurfaceFormat.Color);
        }
        var pixels = m_ground.Pixels;
        m_groundTexture.SetData(0, new Rectangle(0, 0, area.Width, area.Height), pixels.Array!, pixels.Offset, pixels.Count);
    }

    // The ground's image in place of its pieces, replacing the target as they would have.
    private void DrawGround(in DrawCommand first)
    {
        if (m_groundTexture == null || !Prepare(first, MIN_REPLACING_RUN)) return;
        m_tint = m_tints.Current;
        var area = m_ground.Area;
        float density = m_ground.Density;
        var corner = m_mapping.ToPixels(new Vector2(area.X / density, -area.Y / density), DrawSpace.World);
        float scale = m_mapping.PixelsPerUnit(DrawSpace.World) / density;
        m_batch.Draw(m_groundTexture, ToXna(corner), new Rectangle(0, 0, area.Width, area.Height), Shade(EngineColor.White, 1f), 0f,
            XnaVector2.Zero, new XnaVector2(scale, scale), SpriteEffects.None, 0f);
    }

    /// <summary>
    /// Restarts the batch when the command needs another blend or clip, or starts a long enough run of sprites that
    /// replace the target (<paramref name="replacingRun"/> from this one on); false when its clip shows nothing.
    /// </summary>
    private bool Prepare(in DrawCommand command, int replacingRun)
    {
        bool clipped = command.Clip.HasValue;
        var clip = clipped ? m_mapping.ClipToPixels(command.Clip!.Value, m_width, m_height) : default;
        if (clipped && (clip.Width == 0 || clip.Height == 0)) return false;
        bool replaces = replacingRun > 0 && ((m_begun && m_replaces) || replacingRun >= MIN_REPLACING_RUN);
        if (m_begun && command.Blend == m_blend && replaces == m_replaces && clipped == m_clipped && (!clipped || clip == m_clip))
            return true;

        if (m_begun) m_batch.End();
        m_blend = command.Blend;
        m_replaces = replaces;
        m_clipped = clipped;
        m_clip = clip;
        if (clipped) m_device.ScissorRectangle = clip;
        m_batch.Begin(SpriteSortMode.Deferred, replaces ? BlendState.Opaque : BlendStates.For(m_blend), SamplerState.PointClamp,
            DepthStencilState.None, clipped ? s_clipped : s_open);
        m_begun = true;
        return true;
    }

    // A plain sprite at full alpha over a region with no see-through pixel: blending it would give its own colours.
    private bool Replaces(in DrawCommand command)
    {
        if (command.Kind != DrawKind.Sprite || command.Blend != BlendMode.Alpha || command.Material != MaterialKind.Default
            || !(command.Color.A >= 1f) || command.Sprite is not { } sprite)
            return false;
        return m_opaque.IsOpaque(sprite.Image, command.Source ?? sprite.Source);
    }

    private void DrawSprite(in DrawCommand command)
    {
        var sprite = command.Sprite;
        if (sprite == null) return;
        var source = command.Source ?? sprite.Source;
        if (source.IsEmpty) return;
        var texture = m_textures.Get(sprite.Image);
        if (texture == null) return;

        switch (command.Material)
        {
            case MaterialKind.FlatColor:
                DrawFlat(command, texture, source);
                break;
            case MaterialKind.Water:
                DrawWater(command, texture, source);
                break;
            default:
                DrawPiece(command, texture, source, 0, source.Height, Shade(command.Color, command.Color.A));
                break;
        }
    }

    // The silhouette is laid over the sprite at the flash amount; a full flash skips the sprite underneath.
    private void DrawFlat(in DrawCommand command, Texture2D texture, PixelRect source)
    {
        float amount = Math.Clamp(command.MaterialAmount, 0f, 1f);
        if (amount < 1f) DrawPiece(command, texture, source, 0, source.Height, Shade(command.Color, command.Color.A));
        if (amount <= 0f) return;
        var silhouette = m_textures.GetSilhouette(command.Sprite!.Image);
        if (silhouette == null) return;
        DrawPiece(command, silhouette, source, 0, source.Height,
            Shade(command.MaterialColor, command.Color.A * command.MaterialColor.A * amount));
    }

    // The rows below the waterline (counted on screen, from the bottom edge) take the water tint.
    private void DrawWater(in DrawCommand command, Texture2D texture, PixelRect source)
    {
        int rows = source.Height;
        int below = Math.Clamp((int)MathF.Round(rows * command.MaterialAmount), 0, rows);
        int line = rows - below;
        if (line > 0) DrawPiece(command, texture, source, 0, line, Shade(command.Color, command.Color.A));
        if (below == 0) return;
        var tint = command.Color * command.MaterialColor;
        DrawPiece(command, texture, source, line, rows, Shade(tint, tint.A));
    }

    /// <summary>
    /// Draws destination rows <paramref name="top"/>..<paramref name="bottom"/> (in source pixels, counted from the
    /// rectangle's top edge as it appears) of a sprite command. A vertical flip shows the source upside down, so the
    /// band reads the mirrored source rows; the pivot stays where the whole rectangle put it.
    /// </summary>
    private void DrawPiece(in DrawCommand command, Texture2D texture, PixelRect source, int top, int bottom, XnaColor color)
    {
        int sourceTop = command.FlipY ? source.Bottom - bottom : source.Y + top;
        var band = new Rectangle(source.X, sourceTop, source.Width, bottom - top);
        float ppu = m_mapping.PixelsPerUnit(command.Space);
        var scale = new XnaVector2(command.Size.X * ppu / source.Width, command.Size.Y * ppu / source.Height);
        var origin = new XnaVector2(command.Pivot.X * source.Width, command.Pivot.Y * source.Height - top);
        var effects = (command.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
            | (command.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        m_batch.Draw(texture, ToXna(m_mapping.ToPixels(command.Position, command.Space)), band, color,
            ScreenMapping.ToRadians(command.Rotation, command.Space), origin, scale, effects, 0f);
    }

    private void DrawQuad(in DrawCommand command)
    {
        float ppu = m_mapping.PixelsPerUnit(command.Space);
        var size = new XnaVector2(command.Size.X * ppu, command.Size.Y * ppu);
        if (size.X <= 0f || size.Y <= 0f) return;
        // A one-reference-pixel rule is two thirds of a pixel in a 720-line window; it must not vanish.
        size = new XnaVector2(Math.Max(size.X, 1f), Math.Max(size.Y, 1f));
        m_batch.Draw(m_pixel, ToXna(m_mapping.ToPixels(command.Position, command.Space)), null,
            Shade(command.Color, command.Color.A), ScreenMapping.ToRadians(command.Rotation, command.Space),
            ToXna(command.Pivot), size, SpriteEffects.None, 0f);
    }

    private void DrawLine(in DrawCommand command)
    {
        var from = m_mapping.ToPixels(command.Position, command.Space);
        var delta = m_mapping.ToPixels(command.End, command.Space) - from;
        float length = delta.Length();
        float thickness = command.Thickness * m_mapping.PixelsPerUnit(command.Space);
        if (length < 1e-3f || !(thickness > 0f)) return;
        // Thinner than a pixel would flicker in and out as it moves; one pixel is the floor.
        m_batch.Draw(m_pixel, ToXna(from), null, Shade(command.Color, command.Color.A), MathF.Atan2(delta.Y, delta.X),
            new XnaVector2(0f, 0.5f), new XnaVector2(length, Math.Max(thickness, 1f)), SpriteEffects.None, 0f);
    }

    // Glyph by glyph at the metrics' advances, so what is drawn matches what layout measured; pen positions are
    // whole pixels because the glyph atlas is sampled point-wise.
    private void DrawText(in DrawCommand command)
    {
        string? text = command.Text;
        if (string.IsNullOrEmpty(text) || !(command.FontSize > 0f)) return;
        float scale = m_mapping.ScreenScale;
        int pixelSize = m_metrics.PixelSize(command.FontSize * scale);
        var font = m_fonts.GetFont(pixelSize);
        var color = Shade(command.Color, command.Color.A);
        var origin = command.Position * scale;
        float strike = command.Bold ? MathF.Max(1f, MathF.Round(FontStashMetrics.BOLD_WEIGHT * command.FontSize * scale)) : 0f;
        float pen = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            int length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            if (!char.IsWhiteSpace(c))
            {
                var segment = new StringSegment(text, i, length);
                var at = new XnaVector2(MathF.Round(origin.X + pen * scale), MathF.Round(origin.Y));
                font.DrawText(m_batch, segment, at, color);
                if (strike > 0f) font.DrawText(m_batch, segment, new XnaVector2(at.X + strike, at.Y), color);
            }
            for (int k = 0; k < length; k++) pen += m_metrics.GetAdvance(text[i + k], command.FontSize, command.Bold);
            i += length - 1;
        }
    }

    private static XnaVector2 ToXna(Vector2 v) => new(v.X, v.Y);
}
