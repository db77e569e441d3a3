using Bogwarden.Engine.Display;

namespace Tadwick.Bogwarden;

/// <summary>
/// The resolutions a settings menu offers: the screen's modes sorted by width (a stable sort, so equal widths keep
/// the screen's order), one entry per "WxH" text, the one with the highest refresh rate (the later on a tie).
/// </summary>
public static class ResolutionList
{
    public static string GetResolutionString(int a_width, int a_height) => $"{a_width}x{a_height}";

    /// <summary>Fills <paramref name="a_into"/> with the entries, in order.</summary>
    public static void Build(IReadOnlyList<ScreenMode> a_modes, List<ScreenMode> a_into)
    {
        a_into.Clear();
        // OrderBy is stable; List.Sort is not, and would shuffle modes of the same width between launches.
        foreach (var mode in a_modes.OrderBy(a_mode => a_mode.Width))
        {
            int existing = a_into.FindIndex(a_entry => a_entry.Width == mode.Width && a_entry.Height == mode.Height);
            if (existing < 0) a_into.Add(mode);
            else if (mode.RefreshRate >= a_into[existing].RefreshRate) a_into[existing] = mode;
        }
    }

    /// <summary>The first entry of the given size, else the last entry (−1 for an empty list).</summary>
    public static int IndexOf(IReadOnlyList<ScreenMode> a_entries, int a_width, int a_height)
    {
        for (int i = 0; i < a_entries.Count; i++)
            if (a_entries[i].Width == a_width && a_entries[i].Height == a_height) return i;
        return a_entries.Count - 1;
    }
}
