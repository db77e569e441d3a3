using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Plays a run with no one at the keys: loads a map's gameplay scene, lets <see cref="AutoplayBot"/> steer, and
/// steps frames of 1/60 s until the run is won or the frame cap is reached. The run's rules are the scene's own;
/// only the number of days can be overridden.
/// </summary>
public static class AutoplayRunner
{
    public const float FRAME_SECONDS = 1f / 60f;
    public const string DEFAULT_MAP = nameof(MapType.SummerI);

    /// <summary>Enough for a full default run (15 days of 120 s, the gaps and the wait for the win) with room to spare.</summary>
    public const int DEFAULT_MAX_FRAMES = 200_000;

    /// <summary>
    /// Plays map <paramref name="a_map"/> (a <see cref="MapType"/> name such as "SummerI") for
    /// <paramref name="a_days"/> days (0 or less keeps the scene's own count), stepping at most
    /// <paramref name="a_maxFrames"/> frames. An unknown map or a cap below 1 is logged as an error and refused
    /// without loading anything.
    /// </summary>
    public static AutoplaySummary Run(GameApp a_app, string a_map, int a_days, int a_maxFrames)
    {
        var map = MapInfo.FindByName(a_map);
        if (map == null)
        {
            Log.Error($"Autoplay: there is no map named '{a_map}'; the maps are {string.Join(", ", MapInfo.All.Select(m => m.MapType))}");
            return new AutoplaySummary(a_map, 0, 0, 0, 0f, AutoplayOutcome.Refused);
        }
        if (a_maxFrames < 1)
        {
            Log.Error($"Autoplay: a run needs at least 1 frame, not {a_maxFrames}");
            return new AutoplaySummary(a_map, 0, 0, 0, 0f, AutoplayOutcome.Refused);
        }

        var world = a_app.World;
        world.Scenes.Load(map.SceneName);
        // Loaded between frames, the scene is here at once, with the surviving managers.
        MapSelectionHolder.Instance.selectedMapScene = map.SceneName;
        var clock = TimeKeeper.Instance;
        if (a_days > 0) clock.totalNumDays = a_days;
        bool won = false;
        void OnWon() => won = true;
        clock.onGameWon.AddListener(OnWon);

        var bot = new AutoplayBot(world.FindFirstObjectOfType<HubWalker>());
        double start = world.Time.Time;
        int frames = 0;
        while (!won && frames < a_maxFrames)
        {
            bot.Think(FRAME_SECONDS);
            a_app.Step(FRAME_SECONDS);
            frames++;
        }
        clock.onGameWon.RemoveListener(OnWon);

        int days = Math.Min(clock.CurrentDay, clock.totalNumDays);
        var outcome = won ? AutoplayOutcome.Won : AutoplayOutcome.OutOfFrames;
        return new AutoplaySummary(map.MapType.ToString(), days, clock.totalNumDays, frames, (float)(world.Time.Time - start), outcome);
    }
}
