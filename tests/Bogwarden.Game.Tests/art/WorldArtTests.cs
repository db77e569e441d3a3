/*
 * Checks the shipped character and enemy sheets. Characters are listed by name in the theory,
 * while the enemy kinds come from the table in ROSTER.md, so a new row there is tested without a
 * change here. Each roster kind needs a sheet, and a spider-like one also needs a second sheet
 * under the same name with "_safe" added.
 */
using System.Text.RegularExpressions;

namespace Tadwick.Bogwarden.Tests;

public class WorldArtTests
{
    private static readonly ArtLibrary s_library = ArtLibrary.Load(ArtLibrary.DefaultRoot);

    [Theory]
    [InlineData("char_zor"), InlineData("char_penelhoppe"), InlineData("char_squeegee"), InlineData("char_collier")]
    [InlineData("char_finn"), InlineData("char_swifty"), InlineData("char_stripe"), InlineData("char_hunter")]
    [InlineData("char_dr_hopps"), InlineData("char_james_pond"), InlineData("char_hue_mann"), InlineData("char_pumpkin")]
    [InlineData("char_billybob"), InlineData("char_bubba"), InlineData("char_greg_from_accounting"), InlineData("char_furog")]
    [InlineData("char_mignon"), InlineData("char_plotty"), InlineData("char_bean"), InlineData("char_sprout")]
    [InlineData("char_truffle"), InlineData("char_sir_hopselot"), InlineData("char_cupcake"), InlineData("char_serena")]
    public void Every_character_has_two_idle_and_four_walk_frames_standing_on_its_feet(string a_sheet)
    {
        var frames = s_library.GetFrameNames(a_sheet);

        Assert.Equal(6, frames.Count);
        foreach (string frame in frames)
        {
            var sprite = s_library.GetSprite(frame);
            Assert.Equal((16, 16), (sprite.Source.Width, sprite.Source.Height));
            Assert.Equal(new System.Numerics.Vector2(0.5f, 1f), sprite.Pivot);
        }
    }

    [Fact]
    public void Every_roster_kind_has_its_sheet_and_every_spider_like_kind_a_safe_stand_in_of_the_same_shape()
    {
        var kinds = ReadRoster();

        // Guards the checks below: if the table's format changed and ReadRoster matched few rows
        // or none, the search for missing sheets would pass with nothing to look at.
        Assert.True(kinds.Count >= 24, $"only {kinds.Count} kinds in the roster");
        var missing = kinds.Select(k => k.Sheet).Where(s => s_library.GetFrameNames(s).Count == 0).ToList();
        Assert.True(missing.Count == 0, "no sheet for: " + string.Join(", ", missing));
        foreach (var (sheet, _) in kinds.Where(k => k.SpiderLike))
        {
            var real = s_library.GetFrameNames(sheet);
            var safe = s_library.GetFrameNames(sheet + "_safe");
            Assert.True(safe.Count == real.Count, $"{sheet}_safe has {safe.Count} frame(s), {sheet} has {real.Count}");
            // Compares the first frames' widths, not their heights. Taking index 0 works because
            // the check for missing sheets has shown that real has a frame, and the line above
            // that safe has as many.
            Assert.Equal(s_library.GetSprite(real[0]).Source.Width, s_library.GetSprite(safe[0]).Source.Width);
        }
        // An exact count, so marking another roster kind as spider-like means raising this number
        // too.
        Assert.Equal(3, kinds.Count(k => k.SpiderLike));
    }

    /// <summary>The kind rows of ROSTER.md: "| `enemy_x` | ... | yes |", spider-like when the last column says yes.</summary>
    private static List<(string Sheet, bool SpiderLike)> ReadRoster()
    {
        string path = Path.Combine(ArtLibrary.DefaultRoot, "enemies", "ROSTER.md");
        // The greedy middle part runs to the last column, so a yes or no in an earlier cell is
        // ignored. Heading and separator rows do not match and are dropped, as is a name with
        // digits or capitals, or a row with no cell between the name and the final yes or no.
        var row = new Regex(@"^\|\s*`(enemy_[a-z_]+)`\s*\|.*\|\s*(yes|no)\s*\|\s*$");
        return File.ReadLines(path)
            .Select(line => row.Match(line))
            .Where(m => m.Success)
            .Select(m => (m.Groups[1].Value, m.Groups[2].Value == "yes"))
            .ToList();
    }
}
