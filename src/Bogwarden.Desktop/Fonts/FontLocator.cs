using Log = Bogwarden.Engine.Log;

namespace Bogwarden.Desktop.Fonts;

/// <summary>
/// Picks the font the host draws all text with. Chinese coverage matters more than anything else, so the
/// bundled Noto Sans SC comes first, then the system's CJK fonts; only when none exists does a Latin font stand
/// in, with one warning saying what to install, so the game still starts.
/// </summary>
public static class FontLocator
{
    /// <summary>The warning written when only a Latin fallback is found.</summary>
    public const string NO_CHINESE_WARNING = "No Chinese font found; install fonts-noto-cjk (or any CJK font) to see Chinese text.";

    /// <summary>Searches the standard places for the executable in <paramref name="baseDirectory"/>.</summary>
    public static LocatedFont? Locate(string baseDirectory) =>
        Locate(FontCandidates.Chinese(baseDirectory), FontCandidates.Latin(), TryReadFile);

    /// <summary>
    /// Returns the first Chinese candidate that <paramref name="read"/> can load, else the first Latin one (with
    /// <see cref="NO_CHINESE_WARNING"/> logged), else null. A collection is reduced to its first face; a file that
    /// is not a usable font is reported and skipped. Candidates are enumerated lazily, so a later source
    /// (such as a fontconfig query) is only consulted when the earlier ones fail.
    /// </summary>
    public static LocatedFont? Locate(IEnumerable<string> chinese, IEnumerable<string> latin, Func<string, byte[]?> read)
    {
        foreach (string path in chinese)
        {
            byte[]? data = Load(path, read);
            if (data != null) return new LocatedFont(data, path, true);
        }
        foreach (string path in latin)
        {
            byte[]? data = Load(path, read);
            if (data == null) continue;
            Log.Warning($"{NO_CHINESE_WARNING} Using {path}.");
            return new LocatedFont(data, path, false);
        }
        return null;
    }

    private static byte[]? Load(string path, Func<string, byte[]?> read)
    {
        byte[]? data = read(path);
        if (data == null) return null;
        try
        {
            if (TrueTypeCollection.IsCollection(data)) return TrueTypeCollection.ExtractFace(data, 0);
            if (data.Length < 12)
            {
                Log.Warning($"Skipping font {path}: too short to be a font file.");
                return null;
            }
            return data;
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Skipping font {path}: {e.Message}");
            return null;
        }
    }

    private static byte[]? TryReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Skipping font {path}: {e.Message}");
            return null;
        }
    }
}
