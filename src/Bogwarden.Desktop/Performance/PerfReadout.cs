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

    /// <summary>Rewrites every line from <paramref name="a_figures"/>.</summary>
    public void Write(in PerfFigures a_figures)
    {
        var line = Start(0, "帧率 ");
        Number(line, a_figures.FramesPerSecond, "0");
        Cost(Start(1, "更新 "), a_figures.UpdateMeanMs, a_figures.UpdateWorstMs);
        Cost(Start(2, "绘制 "), a_figures.DrawMeanMs, a_figures.DrawWorstMs);
        line = Start(3, "对象 ");
        Number(line, a_figures.Objects);
        Number(line.Append("  敌人 "), a_figures.Enemies);
        line = Start(4, "命中框 ");
        Number(line, a_figures.Hitboxes);
        Number(line.Append("  掉落物 "), a_figures.Pickups);
        line = Start(5, "垃圾回收 0代 ");
        Number(line, a_figures.Gen0Collections);
        Number(line.Append("  1代 "), a_figures.Gen1Collections);
        Number(line.Append("  2代 "), a_figures.Gen2Collections);
    }

    private StringBuilder Start(int a_index, string a_label) => m_lines[a_index].Clear().Append(a_label);

    private void Cost(StringBuilder a_line, double a_mean, double a_worst)
    {
        Number(a_line, a_mean, "0.00");
        Number(a_line.Append(" 毫秒（最差 "), a_worst, "0.00");
        a_line.Append('）');
    }

    private void Number(StringBuilder a_line, double a_value, string a_format)
    {
        a_value.TryFormat(m_number, out int written, a_format, CultureInfo.InvariantCulture);
        a_line.Append(m_number, 0, written);
    }

    private void Number(StringBuilder a_line, int a_value)
    {
        a_value.TryFormat(m_number, out int written, default, CultureInfo.InvariantCulture);
        a_line.Append(m_number, 0, written);
    }
}
