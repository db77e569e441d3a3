using Bogwarden.Engine.Rendering;
using EngineColor = Bogwarden.Engine.Color;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// A frame's window-wide multiply layers (the looks of the hour: golden evening, night) folded into the colours of
/// what lies under them. Such a layer scales every pixel drawn before it by one colour, and alpha and multiply
/// blending are linear in what they draw over, so drawing each earlier colour (and the clear) times that factor
/// paints the same picture without a pass over the whole window, a pass the software rasterizer pays for dearly.
/// Additive light clamps at white, where a factor taken in before the clamp would let more of it through, so a
/// layer with additive drawing anywhere under it is left in the list and drawn as it stands.
/// </summary>
public sealed class CoveringTints
{
    private int[] m_layers = new int[2];
    private EngineColor[] m_factors = new EngineColor[2];
    private int m_count;
    private int m_next;

    /// <summary>The factor for the command about to be drawn: the product of the folded layers still ahead of it.</summary>
    public EngineColor Current { get; private set; } = EngineColor.White;

    /// <summary>How many layers of the last scanned list are folded.</summary>
    public int Count => m_count;

    /// <summary>Finds the layers of <paramref name="list"/> that fold, for a target of <paramref name="width"/>×<paramref name="height"/> pixels, and stands before its first command.</summary>
    public void Scan(DrawList list, in ScreenMapping mapping, int width, int height)
    {
        m_count = 0;
        m_next = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Color.A <= 0f) continue;
            if (command.Blend == BlendMode.Additive) break;
            if (Covers(command, mapping, width, height)) Add(i, Factor(command.Color));
        }
        Current = ProductFrom(0);
    }

    /// <summary>True when the command at <paramref name="index"/> of the last scanned list is a folded layer.</summary>
    public bool IsLayer(int index) => Array.IndexOf(m_layers, index, 0, m_count) >= 0;

    /// <summary>
    /// Steps past the command at <paramref name="index"/> (called for every index in order): true when it is a
    /// folded layer, which is then not drawn.
    /// </summary>
    public bool Folds(int index)
    {
        if (m_next >= m_count || m_layers[m_next] != index) return false;
        m_next++;
        Current = ProductFrom(m_next);
        return true;
    }

    /// <summary>
    /// What a multiply layer of <paramref name="color"/> does to the target: the blend multiplies by the
    /// premultiplied colour and keeps the rest of the target in proportion to the missing alpha.
    /// </summary>
    internal static EngineColor Factor(EngineColor color)
    {
        float alpha = Math.Clamp(color.A, 0f, 1f);
        return new EngineColor(Channel(color.R, alpha), Channel(color.G, alpha), Channel(color.B, alpha));
    }

    // An unclipped, unrotated multiply quad in screen space whose rectangle holds the whole target.
    internal static bool Covers(in DrawCommand command, in ScreenMapping mapping, int width, int height)
    {
        if (command.Kind != DrawKind.Quad || command.Space != DrawSpace.Screen || command.Blend != BlendMode.Multiply
            || command.Clip.HasValue || command.Rotation != 0f)
            return false;
        float scale = mapping.ScreenScale;
        var size = command.Size * scale;
        var topLeft = command.Position * scale - command.Pivot * size;
        return topLeft.X <= 0f && topLeft.Y <= 0f && topLeft.X + size.X >= width && topLeft.Y + size.Y >= height;
    }

    private static float Channel(float value, float alpha) => 1f - alpha + Math.Clamp(value * alpha, 0f, 1f);

    private void Add(int index, EngineColor factor)
    {
        if (m_count == m_layers.Length)
        {
            Array.Resize(ref m_layers, m_count * 2);
            Array.Resize(ref m_factors, m_count * 2);
        }
        m_layers[m_count] = index;
        m_factors[m_count] = factor;
        m_count++;
    }

    private EngineColor ProductFrom(int first)
    {
        var product = EngineColor.White;
        for (int i = first; i < m_count; i++) product *= m_factors[i];
        return product;
    }
}
