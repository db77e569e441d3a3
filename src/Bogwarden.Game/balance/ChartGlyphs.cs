using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// A 3 × 5 pixel font of capitals, digits and a few signs for the lab's chart, drawn at a whole-pixel scale. A chart
/// is read by developers, so it needs no Chinese; keeping the font here keeps the chart free of the window's fonts.
/// </summary>
public static class ChartGlyphs
{
    public const int WIDTH = 3;
    public const int HEIGHT = 5;

    // Rows top to bottom, '#' lit.
    private static readonly Dictionary<char, string> s_glyphs = new()
    {
        ['A'] = ".#.#.#####.##.#", ['B'] = "##.#.###.#.###.", ['C'] = ".###..#..#...##", ['D'] = "##.#.##.##.###.",
        ['E'] = "####..##.#..###", ['F'] = "####..##.#..#..", ['G'] = ".###..#.##.#.##", ['H'] = "#.##.#####.##.#",
        ['I'] = "###.#..#..#.###", ['J'] = "..#..#..##.#.#.", ['K'] = "#.##.###.#.##.#", ['L'] = "#..#..#..#..###",
        ['M'] = "#.########.##.#", ['N'] = "##.#.##.##.##.#", ['O'] = ".#.#.##.##.#.#.", ['P'] = "##.#.###.#..#..",
        ['Q'] = ".#.#.##.###..##", ['R'] = "##.#.###.#.##.#", ['S'] = ".###...#...###.", ['T'] = "###.#..#..#..#.",
        ['U'] = "#.##.##.##.####", ['V'] = "#.##.##.##.#.#.", ['W'] = "#.##.########.#", ['X'] = "#.##.#.#.#.##.#",
        ['Y'] = "#.##.#.#..#..#.", ['Z'] = "###..#.#.#..###", ['0'] = "####.##.##.####", ['1'] = ".#.##..#..#.###",
        ['2'] = "###..#####..###", ['3'] = "###..#.##..####", ['4'] = "#.##.####..#..#", ['5'] = "####..###..####",
        ['6'] = "####..####.####", ['7'] = "###..#..#.#..#.", ['8'] = "####.#####.####", ['9'] = "####.####..####",
        ['%'] = "#.#..#.#.#..#.#", ['-'] = "......###......", ['.'] = ".............#.", [':'] = "....#.....#....",
    };

    /// <summary>The width in pixels of <paramref name="a_text"/> at <paramref name="a_scale"/>: each character and a gap.</summary>
    public static int Measure(string a_text, int a_scale) => a_text.Length == 0 ? 0 : (a_text.Length * (WIDTH + 1) - 1) * a_scale;

    /// <summary>
    /// Draws <paramref name="a_text"/> with its top left at (<paramref name="a_x"/>, <paramref name="a_y"/>); letters
    /// are drawn as capitals, characters it has no glyph for as spaces, and pixels off the image are left out.
    /// </summary>
    public static void Draw(Image a_image, string a_text, int a_x, int a_y, int a_scale, uint a_rgba)
    {
        for (int i = 0; i < a_text.Length; i++)
        {
            if (!s_glyphs.TryGetValue(char.ToUpperInvariant(a_text[i]), out string? glyph)) continue;
            int left = a_x + i * (WIDTH + 1) * a_scale;
            for (int p = 0; p < glyph.Length; p++)
            {
                if (glyph[p] == '#') Fill(a_image, left + p % WIDTH * a_scale, a_y + p / WIDTH * a_scale, a_scale, a_scale, a_rgba);
            }
        }
    }

    /// <summary>Fills a rectangle, clipped to the image.</summary>
    public static void Fill(Image a_image, int a_x, int a_y, int a_width, int a_height, uint a_rgba)
    {
        int right = Math.Min(a_x + a_width, a_image.Width);
        int bottom = Math.Min(a_y + a_height, a_image.Height);
        for (int y = Math.Max(a_y, 0); y < bottom; y++)
        {
            for (int x = Math.Max(a_x, 0); x < right; x++) a_image.SetPixel(x, y, a_rgba);
        }
    }
}
