using System.Diagnostics;
using World = Bogwarden.Engine.World;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tadwick.Bogwarden;

namespace Bogwarden.Desktop.Performance;

/// <summary>
/// The performance overlay: a panel in the bottom right corner, clear of the HUD, with the last second's <see cref="PerfFigures"/>, drawn
/// over the game with the game's font. It samples every frame whether shown or not, so it has figures the moment
/// it is turned on; the fight is counted and the text rewritten once a second, and only while it is shown.
/// Nothing it does per frame allocates.
/// </summary>
public sealed class PerfOverlay : IDisposable
{
    private const int FONT_PIXELS = 24;
    private const int MARGIN = 8;
    private const int PADDING = 6;
    private const int LINE_GAP = 2;
    private static readonly Color s_panel = new(0f, 0f, 0f, 0.65f);

    private readonly SpriteBatch m_batch;
    private readonly Texture2D m_pixel;
    private readonly SpriteFontBase m_font;
    private readonly PerfSampler m_sampler = new(Stopwatch.Frequency);
    private readonly PerfReadout m_readout = new();
    private readonly RunCensus m_census = new();
    private bool m_hasFigures;
    private float m_panelWidth;

    public PerfOverlay(GraphicsDevice device, FontSystem fonts, bool visible)
    {
        m_batch = new SpriteBatch(device);
        m_pixel = new Texture2D(device, 1, 1);
        m_pixel.SetData([Color.White]);
        m_font = fonts.GetFont(FONT_PIXELS);
        Visible = visible;
    }

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Counts a frame of <paramref name="updateTicks"/> and <paramref name="drawTicks"/> of <paramref name="world"/>, just drawn.</summary>
    public void EndFrame(World world, long updateTicks, long drawTicks)
    {
        if (!m_sampler.AddFrame(updateTicks, drawTicks, Stopwatch.GetTimestamp()) || !Visible) return;
        m_census.Take(world);
        m_readout.Write(new PerfFigures(m_sampler.FramesPerSecond, m_sampler.UpdateMeanMs, m_sampler.UpdateWorstMs, m_sampler.DrawMeanMs,
            m_sampler.DrawWorstMs, world.LiveObjectCount, m_census.Enemies, m_census.Hitboxes, m_census.Pickups,
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)));
        m_hasFigures = true;
        m_panelWidth = 0f;
        foreach (var line in m_readout.Lines) m_panelWidth = MathF.Max(m_panelWidth, m_font.MeasureString(line).X);
    }

    /// <summary>
    /// Draws the panel over whatever is in the current target, <paramref name="width"/> by <paramref name="height"/>
    /// pixels; nothing before the first second is over.
    /// </summary>
    public void Draw(int width, int height)
    {
        if (!Visible || !m_hasFigures) return;
        var lines = m_readout.Lines;
        int lineHeight = m_font.LineHeight + LINE_GAP;
        var panel = new Rectangle(0, 0, (int)MathF.Ceiling(m_panelWidth) + 2 * PADDING, lines.Count * lineHeight + 2 * PADDING);
        panel.Location = new Point(Math.Max(width - panel.Width - MARGIN, 0), Math.Max(height - panel.Height - MARGIN, 0));
        m_batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp);
        m_batch.Draw(m_pixel, panel, s_panel);
        for (int i = 0; i < lines.Count; i++)
            m_batch.DrawString(m_font, lines[i], new Vector2(panel.X + PADDING, panel.Y + PADDING + i * lineHeight), Color.White);
        m_batch.End();
    }

    public void Dispose()
    {
        m_pixel.Dispose();
        m_batch.Dispose();
    }
}
