using System.Diagnostics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Plays a run with no one at the keys: selects the character, loads a map's gameplay scene, lets
/// <see cref="AutoplayBot"/> play and steps frames of 1/60 s until the run is won, the player falls or the frame
/// cap is reached. The run's rules are the scene's own; only the number of days and their length can be
/// overridden. The bot's taste is seeded with the game's seed, so a seeded game plays the same run every time.
/// </summary>
public static class AutoplayRunner
{
    public const float FRAME_SECONDS = 1f / 60f;
    public const string DEFAULT_MAP = nameof(MapType.SummerI);

    /// <summary>Enough for a full default run (15 days of 120 s, the gaps and the wait for the win) with room to spare.</summary>
    public const int DEFAULT_MAX_FRAMES = 200_000;

    /// <summary>
    /// Plays map <paramref name="a_map"/> (a <see cref="MapType"/> name such as "SummerI", any case) as
    /// <paramref name="a_character"/> (a character's name, "Zor" or "Dr Hopps" or "DrHopps", any case; null keeps
    /// the saved choice) for <paramref name="a_days"/> days of <paramref name="a_dayLengthSeconds"/> seconds (0 or
    /// less keeps the map's own), stepping at most <paramref name="a_maxFrames"/> frames. An unknown map or
    /// character, or a cap below 1, is logged as an error and refused without loading anything. Each clock event
    /// (night falls, a day ends with its kills, a new day, the last day's end, the win) and a death are told to
    /// <paramref name="a_onEvent"/> as they happen; the wall-clock cost of each frame goes to <paramref name="a_frameTimes"/>.
    /// With <paramref name="a_buyUpgrades"/> the saved gems are spent in the house's upgrade tree first.
    /// </summary>
    public static AutoplaySummary Run(GameApp a_app, string a_map, int a_days, int a_maxFrames, string? a_character = null, float a_dayLengthSeconds = 0f,
        Action<string>? a_onEvent = null, AutoplayFrameTimes? a_frameTimes = null, bool a_buyUpgrades = false)
    {
        if (a_maxFrames < 1)
        {
            Log.Error($"Autoplay: a run needs at least 1 frame, not {a_maxFrames}");
            return AutoplaySummary.Refused(a_map, a_character ?? "");
        }
        var session = AutoplaySession.Begin(a_app, a_map, a_days, a_character, a_dayLengthSeconds, a_onEvent, a_buyUpgrades);
        if (session == null) return AutoplaySummary.Refused(a_map, a_character ?? "");
        for (int frames = 0; !session.IsOver && frames < a_maxFrames; frames++)
        {
            session.Think();
            long start = Stopwatch.GetTimestamp();
            a_app.Step(FRAME_SECONDS);
            a_frameTimes?.Add(Stopwatch.GetTimestamp() - start);
        }
        return session.Finish();
    }
}
