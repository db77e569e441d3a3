using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Storage;
using Bogwarden.Engine.Text;

namespace Tadwick.Bogwarden;

/// <summary>What the host tells the game when it starts it.</summary>
public sealed record GameAppOptions
{
    /// <summary>Folder for saved data; null uses the platform's default folder.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>
    /// The saved data to play with instead of the data folder's file (a balance run's, in memory); when set,
    /// <see cref="dataDirectory"/> is not used and nothing is written to disk.
    /// </summary>
    public IPreferenceStore? preferenceStore { get; init; }

    /// <summary>Seed of the world's random source; null seeds from the clock.</summary>
    public int? seed { get; init; }

    /// <summary>Scene loaded first; null opens the title screen.</summary>
    public string? startScene { get; init; }

    /// <summary>The host's sound output; null (or a failing device) plays silently.</summary>
    public IAudioDevice? audioDevice { get; init; }

    /// <summary>Measurements of the host's font; null uses fixed-width metrics (headless runs, tests).</summary>
    public IFontMetrics? fontMetrics { get; init; }

    /// <summary>The player opts in to recording each finished run as a line of analytics.jsonl in the data folder, for this launch.</summary>
    public bool analyticsFile { get; init; }

    /// <summary>Folder holding data/ (art, tables, content); null uses the executable's folder.</summary>
    public string? contentRoot { get; init; }
}
