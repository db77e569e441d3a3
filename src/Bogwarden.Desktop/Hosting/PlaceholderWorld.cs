/*
 * Draws a fixed test picture laid out in 1920 by 1080 units, which Draw multiplies by the
 * context's UiScale to get pixels. Step only adds up time, and Draw reads that sum to place the
 * lantern, so the picture depends on the total time stepped and not on how often it is drawn.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// A stand-in scene that exercises the host end to end (shapes, Chinese text, frame stepping, screenshots)
/// until the game's world is plugged in.
/// </summary>
public sealed class PlaceholderWorld : IHostedWorld
{
    private const string GREETING = "沼泽守望者 Bogwarden 你好世界";

    private static readonly Color s_water = new(38, 84, 92);
    private static readonly Color s_reeds = new(92, 128, 58);
    private static readonly Color s_mud = new(104, 78, 52);
    private static readonly Color s_lantern = new(236, 196, 92);
    private static readonly Color s_text = new(240, 236, 220);

    private readonly string m_fontLine;
    private float m_time;

    public PlaceholderWorld(string fontSource) => m_fontLine = "font: " + Path.GetFileName(fontSource);

    public void Step(float realDt) => m_time += realDt;

    public void Draw(in HostDrawContext context)
    {
        float scale = context.UiScale;
        var batch = context.SpriteBatch;
        batch.Begin(samplerState: Microsoft.Xna.Framework.Graphics.SamplerState.PointClamp);
        // Later fills cover earlier ones: the water spans y 620 to 880 and hides the mud's top 100
        // units where they overlap.
        Fill(context, 0, 780, 1920, 300, s_mud, scale);
        Fill(context, 160, 620, 900, 260, s_water, scale);
        Fill(context, 1180, 560, 120, 320, s_reeds, scale);
        Fill(context, 1340, 600, 80, 280, s_reeds, scale);
        // Swings 12 units either way about every 2.1 seconds (2π / 3), so the lantern's top stays
        // between 628 and 652.
        float bob = MathF.Sin(m_time * 3f) * 12f;
        Fill(context, 1560, 640 + bob, 64, 64, s_lantern, scale);

        batch.DrawString(context.Fonts.GetFont(96 * scale), GREETING, new Vector2(160, 200) * scale, s_text);
        batch.DrawString(context.Fonts.GetFont(40 * scale), m_fontLine, new Vector2(160, 360) * scale, s_lantern);
        batch.End();
    }

    /// <summary>
    /// Needs the batch already begun; the casts drop fractions, so y 645 at scale 0.5 lands on
    /// pixel 322.
    /// </summary>
    private static void Fill(in HostDrawContext context, float x, float y, float width, float height, Color color, float scale)
    {
        var rect = new Rectangle((int)(x * scale), (int)(y * scale), (int)(width * scale), (int)(height * scale));
        context.SpriteBatch.Draw(context.Pixel, rect, color);
    }
}
