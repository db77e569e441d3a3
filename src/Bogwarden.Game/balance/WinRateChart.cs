/*
 * Turns the lab's rows into one picture of how often the bot won on each map. Draw paints in
 * layers, background, title and grid lines first and bars and labels last, since later pixels
 * replace earlier ones. It groups the rows with BalanceTally, so a bar pools the characters and
 * seeds played on its map, and looks each tally's name up in MapInfo for its season and tier.
 * Shapes and text alike go through ChartGlyphs.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The lab's bar chart: for each season, in the hub's order, one bar per map from I to IV, as high as the share
/// of that map's runs the bot won, each labelled with its rate. Drawn into a plain image for the PNG encoder, so
/// it needs no window, font or chart library.
/// </summary>
public static class WinRateChart
{
    public const int WIDTH = 800;
    public const int HEIGHT = 420;
    /// <summary>
    /// The four margins hold what lies outside the plot and leave it 712 × 300 pixels.
    /// </summary>
    private const int LEFT = 64;
    private const int RIGHT = 24;
    private const int TOP = 56;
    private const int BOTTOM = 64;
    private const int TEXT_SCALE = 2;
    private const int TITLE_SCALE = 3;
    /// <summary>
    /// Bar slots per season; s_tierNames and s_tierColours are indexed by tier - 1, so both need an
    /// entry for each.
    /// </summary>
    private const int TIERS = 4;
    private const float GROUP_FILL = 0.8f;
    private static readonly string[] s_tierNames = ["I", "II", "III", "IV"];

    private static readonly uint s_background = new Color(0.12f, 0.13f, 0.15f).ToRgba32();
    private static readonly uint s_grid = new Color(0.24f, 0.26f, 0.30f).ToRgba32();
    private static readonly uint s_text = new Color(0.90f, 0.90f, 0.90f).ToRgba32();
    private static readonly uint[] s_tierColours =
    [
        new Color(0.45f, 0.78f, 0.40f).ToRgba32(), new Color(0.93f, 0.80f, 0.30f).ToRgba32(),
        new Color(0.95f, 0.55f, 0.25f).ToRgba32(), new Color(0.85f, 0.30f, 0.30f).ToRgba32(),
    ];

    public static Image Draw(IReadOnlyList<BalanceRow> a_rows)
    {
        var image = new Image(WIDTH, HEIGHT);
        ChartGlyphs.Fill(image, 0, 0, WIDTH, HEIGHT, s_background);
        const string title = "WIN RATE PER MAP BY SEASON";
        ChartGlyphs.Draw(image, title, (WIDTH - ChartGlyphs.Measure(title, TITLE_SCALE)) / 2, 16, TITLE_SCALE, s_text);

        int plotHeight = HEIGHT - TOP - BOTTOM;
        // Pixel rows count downwards, so heights are subtracted from this: 25% lies at 356 - 75 =
        // 281.
        int baseline = TOP + plotHeight;
        for (int percent = 0; percent <= 100; percent += 25)
        {
            int y = baseline - plotHeight * percent / 100;
            ChartGlyphs.Fill(image, LEFT, y, WIDTH - LEFT - RIGHT, 1, s_grid);
            string label = Invariant.Format(percent) + "%";
            ChartGlyphs.Draw(image, label, LEFT - 8 - ChartGlyphs.Measure(label, TEXT_SCALE), y - ChartGlyphs.HEIGHT * TEXT_SCALE / 2, TEXT_SCALE, s_text);
        }

        var maps = BalanceTally.By(a_rows, r => r.Run.Map.MapType.ToString());
        // Taking seasons from MapInfo.All keeps their order whatever order the rows have; seasons
        // with no rows get no group.
        var seasons = MapInfo.All.Select(m => m.Season).Distinct().Where(s => maps.Any(t => MapInfo.FindByName(t.Name)!.Season == s)).ToList();
        // With no rows the chart is just title and grid; going on would divide by zero.
        if (seasons.Count == 0) return image;
        int groupWidth = (WIDTH - LEFT - RIGHT) / seasons.Count;
        int barWidth = (int)(groupWidth * GROUP_FILL) / TIERS;
        for (int g = 0; g < seasons.Count; g++)
        {
            int groupLeft = LEFT + g * groupWidth + (groupWidth - barWidth * TIERS) / 2;
            string season = seasons[g].ToUpperInvariant();
            ChartGlyphs.Draw(image, season, LEFT + g * groupWidth + (groupWidth - ChartGlyphs.Measure(season, TEXT_SCALE)) / 2, baseline + 32, TEXT_SCALE, s_text);
            foreach (var map in maps)
            {
                var info = MapInfo.FindByName(map.Name)!;
                if (info.Season != seasons[g]) continue;
                int tier = info.Tier - 1;
                // The slot follows the tier, so a map that wasn't played leaves a gap instead of
                // shifting its neighbours.
                int x = groupLeft + tier * barWidth;
                int height = (int)Math.Round(plotHeight * map.WinRate);
                // The 2 pixels trimmed from each side part neighbouring bars by 4. At a rate of 0
                // nothing is filled, but the labels still appear.
                ChartGlyphs.Fill(image, x + 2, baseline - height, barWidth - 4, height, s_tierColours[tier]);
                // Halves round up, so 1 win in 8 reads 13%, where the default rounding to even
                // would give 12%.
                string rate = Invariant.Format((int)Math.Round(map.WinRate * 100.0, MidpointRounding.AwayFromZero)) + "%";
                ChartGlyphs.Draw(image, rate, x + (barWidth - ChartGlyphs.Measure(rate, TEXT_SCALE)) / 2, baseline - height - 14, TEXT_SCALE, s_text);
                string name = s_tierNames[tier];
                ChartGlyphs.Draw(image, name, x + (barWidth - ChartGlyphs.Measure(name, TEXT_SCALE)) / 2, baseline + 8, TEXT_SCALE, s_text);
            }
        }
        return image;
    }
}
