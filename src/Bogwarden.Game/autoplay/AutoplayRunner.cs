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
    /// Plays map <paramref name="a_map"/> (a <see cref="MapType"/> name such as "SummerI") as
    /// <paramref name="a_character"/> (a character's name, "Zor" or "Dr Hopps" or "DrHopps", any case; null keeps
    /// the saved choice) for <paramref name="a_days"/> days of <paramref name="a_dayLengthSeconds"/> seconds (0 or
    /// less keeps the map's own), stepping at most <paramref name="a_maxFrames"/> frames. An unknown map or
    /// character, or a cap below 1, is logged as an error and refused without loading anything. Each clock event
    /// (night falls, a day ends with its kills, a new day, the last day's end, the win) and a death are told to
    /// <paramref name="a_onEvent"/> as they happen.
    /// </summary>
    public static AutoplaySummary Run(GameApp a_app, string a_map, int a_days, int a_maxFrames, string? a_character = null, float a_dayLengthSeconds = 0f,
        Action<string>? a_onEvent = null)
    {
        var map = MapInfo.FindByName(a_map);
        if (map == null)
        {
            Log.Error($"Autoplay: there is no map named '{a_map}'; the maps are {string.Join(", ", MapInfo.All.Select(m => m.MapType))}");
            return AutoplaySummary.Refused(a_map, a_character ?? "");
        }
        var characters = a_app.Content.Characters.Characters;
        var character = a_character == null ? null : characters.FirstOrDefault(c => Names(c, a_character));
        if (a_character != null && character == null)
        {
            Log.Error($"Autoplay: there is no character named '{a_character}'; the characters are {string.Join(", ", characters.Select(c => c.GetCharacterName()))}");
            return AutoplaySummary.Refused(a_map, a_character);
        }
        if (a_maxFrames < 1)
        {
            Log.Error($"Autoplay: a run needs at least 1 frame, not {a_maxFrames}");
            return AutoplaySummary.Refused(a_map, a_character ?? "");
        }

        var world = a_app.World;
        // The choice is saved, so the run scene's own selection holder reads it back as the scene is built.
        if (character != null) CharacterSelectionHolder.Instance.SelectedCharacterProps = character;
        world.Scenes.Load(map.SceneName);
        // Loaded between frames, the scene is here at once, with the surviving managers.
        MapSelectionHolder.Instance.selectedMapScene = map.SceneName;
        // The bot flees while it fights, so it aims by hand at the nearest threat instead of looking where it walks.
        GlobalSettingsData.Instance.SettingsData.manualAim = true;
        var clock = TimeKeeper.Instance;
        if (a_days > 0) clock.totalNumDays = a_days;
        if (a_dayLengthSeconds > 0f) clock.dayLengthSeconds = a_dayLengthSeconds;

        var outcome = AutoplayOutcome.OutOfFrames;
        void OnWon() => outcome = AutoplayOutcome.Won;
        void OnDied() => outcome = AutoplayOutcome.Died;
        var player = world.FindSingleton<PlayerComponents>();
        clock.onGameWon.AddListener(OnWon);
        player?.PlayerHealth?.onDie.AddListener(OnDied);
        var events = a_onEvent == null ? null : new RunEventLog(world, clock, a_onEvent);

        var bot = new AutoplayBot(world, a_app.Options.seed ?? 0);
        double start = world.Time.Time;
        int frames = 0;
        while (outcome == AutoplayOutcome.OutOfFrames && frames < a_maxFrames)
        {
            bot.Think();
            a_app.Step(FRAME_SECONDS);
            frames++;
        }
        bot.Release();
        clock.onGameWon.RemoveListener(OnWon);
        player?.PlayerHealth?.onDie.RemoveListener(OnDied);
        if (outcome == AutoplayOutcome.Died) events?.Tell("the player died");
        events?.Detach();

        string played = CharacterSelectionHolder.Instance.SelectedCharacterProps?.GetCharacterName() ?? "";
        int level = player?.PlayerObject?.GetComponent<PlayerExp>()?.CurrentLevel ?? 0;
        int kills = world.FindFirstObjectOfType<KillCounterTracker>()?.NumKills ?? 0;
        int coins = player?.PlayerRunCurrency?.Amount ?? 0;
        int gems = world.FindSingleton<RunMetaCurrencyTracker>()?.RunTotal ?? 0;
        int days = Math.Min(clock.CurrentDay, clock.totalNumDays);
        return new AutoplaySummary(map.MapType.ToString(), played, days, clock.totalNumDays, outcome, level, bot.RewardsTaken, kills, coins, gems, frames,
            (float)(world.Time.Time - start));
    }

    private static bool Names(CharacterProps a_character, string a_name) =>
        string.Equals(a_character.character.ToString(), a_name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(a_character.GetCharacterName(), a_name, StringComparison.OrdinalIgnoreCase);
}
