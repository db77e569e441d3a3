using System.Text.RegularExpressions;

namespace Tadwick.Bogwarden;

/// <summary>
/// Art names for follow-on problems: a sheet declared in a file with problems that did not make it into the art
/// library is marked broken, so content that names it (or one of its frames, <c>sheet/N</c>) adds a follow-on
/// instead of a second line for the same slip.
/// </summary>
public static partial class BrokenArt
{
    public const string KIND = "art sheet";

    /// <summary>Marks every sheet of the art files that have problems and that the library left out.</summary>
    public static void Mark(string a_artRoot, ArtLibrary a_art, ContentProblems a_problems)
    {
        foreach (string file in a_art.Errors.Select(e => e.File).Where(f => f.EndsWith(ArtLibrary.SHEET_EXTENSION, StringComparison.Ordinal)).Distinct())
        {
            string path = Path.Combine(a_artRoot, file);
            if (!File.Exists(path)) continue;
            foreach (Match header in SheetHeader().Matches(File.ReadAllText(path)))
            {
                string name = header.Groups["name"].Value;
                if (a_art.GetFrameNames(name).Count == 0) a_problems.MarkBroken(KIND, name);
            }
        }
    }

    /// <summary>Counts a follow-on when <paramref name="a_name"/> (a sheet or one of its frames) was left out for its own problems; true when so.</summary>
    public static bool TryAddFollowOn(ContentProblems a_problems, string? a_name)
    {
        if (a_name == null) return false;
        var frame = FrameSuffix().Match(a_name);
        return a_problems.TryAddFollowOn(KIND, frame.Success ? a_name[..frame.Index] : a_name);
    }

    [GeneratedRegex(@"^[ \t]*sheet[ \t]+(?<name>\S+)", RegexOptions.Multiline)]
    private static partial Regex SheetHeader();

    [GeneratedRegex(@"/\d+$")]
    private static partial Regex FrameSuffix();
}
