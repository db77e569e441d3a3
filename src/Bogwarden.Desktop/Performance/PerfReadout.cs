using System.Globalization;
using System.Text;

namespace Bogwarden.Desktop.Performance;

/// <summary>
/// The overlay's text, written into builders it keeps: numbers are formatted into a reused char buffer and copied
/// in, so writing new figures makes no garbage once the builders have grown to their lines' length.
/// </summary>
public sealed class PerfReadout
{
    private const int LINE_CAPACITY = 64;

    private readonly StringBuilder[] m_lines =
        [new(LINE_CAPACITY), new(LINE_CAPACITY), new(LINE_CAPACITY), new(LINE_CAPACITY), new(LINE_CAPACITY), new(LINE_CAPACITY)];
    private readonly char[] m_number = new char[24];

    /// <summary>The lines to draw, top to bottom.</summary>
    public IReadOnlyList<StringBuilder> Lines => m_lines;

    /// <summary>Rewrites every line from <paramref name="figures"/>.</summary>
    public void Write(in PerfFigures figures)
    {
        var line = Start(0, "帧率 ");
        Number(line, figures.FramesPerSecond, "0");
        Cost(Start(1, "更新 "), figures.UpdateMeanMs, figures.UpdateWorstMs);
        Cost(Start(2, "绘制 "), figures.DrawMeanMs, figures.DrawWorstMs);
        line = Start(3, "对象 ");
        Number(line, figures.Objects);
        Number(line.Append("  敌人 "), figures.Enemies);
        line = Start(4, "命中框 ");
        Number(line, figures.Hitboxes);
        Number(line.Append("  掉落物 "), figures.Pickups);
        line = Start(5, "垃圾回收 0代 ");
        Number(line, figures.Gen0Collections);
        Number(line.Append("  1代 "), figures.Gen1Collections);
        Number(line.Append("  2代 "), figures.Gen2Collections);
    }

    private StringBuilder Start(int index, string label) => m_lines[index].Clear().Append(label);

    private void Cost(StringBuilder line, double mean, double worst)
    {
        Number(line, mean, "0.00");
        Number(line.Append(" 毫秒（最差 "), worst, "0.00");
        line.Append('）');
    }

    private void Number(StringBuilder line, double value, string format)
    {
        value.TryFormat(m_number, out int written, format, CultureInfo.InvariantCulture);
        line.Append(m_number, 0, written);
    }

    private void Number(StringBuilder line, int value)
    {
        value.TryFormat(m_number, out int written, default, CultureInfo.InvariantCulture);
        line.Append(m_number, 0, written);
    }
}
