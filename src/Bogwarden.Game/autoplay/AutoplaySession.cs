using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// One run played by <see cref="AutoplayBot"/>, whoever steps the frames: the headless runner steps them as fast as
/// it can, the window steps them at the screen's pace so the bot can be watched. <see cref="Begin"/> selects the
/// character and loads the map; the stepper calls <see cref="Think"/> before each frame until <see cref="IsOver"/>,
/// then <see cref="Finish"/> once for the summary.
/// </summary>
public sealed class AutoplaySession
{
    private readonly World m_world;
    private readonly TimeKeeper m_clock;
    private readonly PlayerComponents? m_player;
    private readonly AutoplayBot m_bot;
    private readonly RunEventLog? m_events;
    private readonly AutoplayFarmLog? m_farmLog;
    private readonly AutoplayProgressLog? m_progressLog;
    private readonly AutoplayRunTally m_tally;
    private readonly MapInfo m_map;
    private readonly double m_startTime;
    private readonly HashSet<Achievement> m_completeBefore;
    private readonly IReadOnlyList<string> m_upgradesBought;
    private AutoplayOutcome m_outcome = AutoplayOutcome.OutOfFrames;
    private int m_frames;
    private bool m_finished;

    private AutoplaySession(GameApp a_app, MapInfo a_map, Action<string>? a_onEvent, IReadOnlyList<string> a_upgradesBought, HashSet<Achievement> a_completeBefore)
    {
        m_world = a_app.World;
        m_map = a_map;
        m_upgradesBought = a_upgradesBought;
        m_completeBefore = a_completeBefore;
        m_clock = TimeKeeper.Instance;
        m_player = PlayerComponents.InstanceIfPresent;
        m_clock.onGameWon.AddListener(OnWon);
        m_player?.PlayerHealth?.onDie.AddListener(OnDied);
        m_events = a_onEvent == null ? null : new RunEventLog(m_world, m_clock, a_onEvent);
        var farm = FarmingPlotManager.InstanceIfPresentIn(m_world);
        if (m_events != null && farm != null) m_farmLog = new AutoplayFarmLog(farm, m_clock, m_events);
        if (m_events != null) m_progressLog = new AutoplayProgressLog(m_events);
        m_tally = new AutoplayRunTally(farm, FishingManager.InstanceIfPresentIn(m_world), m_player);
        m_bot = new AutoplayBot(m_world, a_app.Options.seed ?? 0, m_events == null ? null : m_events.Tell);
        m_startTime = m_world.Time.Time;
        if (m_player?.PlayerObject != null) return;
        // Without a player the clock would still run out the days and call it a win.
        Log.Error($"Autoplay: {a_map.SceneName} started no player; nothing was played");
        m_outcome = AutoplayOutcome.NoPlayer;
    }

    /// <summary>True once the run is won, the player has fallen, or the run never had a player.</summary>
    public bool IsOver => m_outcome != AutoplayOutcome.OutOfFrames;

    /// <summary>
    /// Starts map <paramref name="a_map"/> (a <see cref="MapType"/> name such as "SummerI", any case) as
    /// <paramref name="a_character"/> (a character's name, "Zor" or "Dr Hopps" or "DrHopps", any case; null keeps
    /// the saved choice) for <paramref name="a_days"/> days of <paramref name="a_dayLengthSeconds"/> seconds (0 or
    /// less keeps the map's own). The scene is loaded at once. An unknown map or character is logged as an error
    /// and gives null without loading anything. Each clock event and a death are told to
    /// <paramref name="a_onEvent"/> as they happen. With <paramref name="a_buyUpgrades"/> the bot first spends the
    /// saved gems in the house's upgrade tree.
    /// </summary>
    public static AutoplaySession? Begin(GameApp a_app, string a_map, int a_days, string? a_character = null, float a_dayLengthSeconds = 0f,
        Action<string>? a_onEvent = null, bool a_buyUpgrades = false)
    {
        // Map names are taken in any case, like character names.
        var map = MapInfo.All.FirstOrDefault(m => string.Equals(m.MapType.ToString(), a_map, StringComparison.OrdinalIgnoreCase));
        if (map == null)
        {
            Log.Error($"Autoplay: there is no map named '{a_map}'; the maps are {string.Join(", ", MapInfo.All.Select(m => m.MapType))}");
            return null;
        }
        var characters = a_app.Content.Characters.Characters;
        var character = a_character == null ? null : characters.FirstOrDefault(c => NamesCharacter(c, a_character));
        if (a_character != null && character == null)
        {
            Log.Error($"Autoplay: there is no character named '{a_character}'; the characters are {string.Join(", ", characters.Select(c => c.GetCharacterName()))}");
            return null;
        }

        IReadOnlyList<string> bought = a_buyUpgrades ? AutoplayUpgradeShopper.BuyUpgrades(a_app, new AutoplayRewardTaste(a_app.Options.seed ?? 0)) : [];
        var completeBefore = CompleteAchievements();
        // The run scene's selection holder takes the character from the world's states, so the player's own saved
        // choice is left alone.
        a_app.World.States.Get<UnsavedCharacterChoice>().character = character;
        MapSelectionHolder.Instance.MapWaves = a_app.Content.Waves.Get(map.MapType);
        // Loaded between frames, the scene is here at once; the bot plays without the first-run tutorial.
        a_app.World.Scenes.Load(map.SceneName);
        a_app.World.FindFirstObjectOfType<TutorialMenu>(includeInactive: true)?.Skip();
        // The bot flees while it fights, so it aims by hand at the nearest threat instead of looking where it walks.
        GlobalSettingsData.Instance.SettingsData.manualAim = true;
        var clock = TimeKeeper.Instance;
        if (a_days > 0) clock.totalNumDays = a_days;
        if (a_dayLengthSeconds > 0f) clock.dayLengthSeconds = a_dayLengthSeconds;
        return new AutoplaySession(a_app, map, a_onEvent, bought, completeBefore);
    }

    /// <summary>Lets the bot decide the coming frame; counts the frame. Does nothing once the run is over.</summary>
    public void Think()
    {
        if (IsOver || m_finished) return;
        m_bot.Think();
        m_progressLog?.Poll();
        m_frames++;
    }

    /// <summary>
    /// Ends the session: the bot lets go, the listeners are removed and the summary is made (OutOfFrames when the
    /// run is still going). A second call gives the same figures again without telling anything twice.
    /// </summary>
    public AutoplaySummary Finish()
    {
        if (!m_finished)
        {
            m_finished = true;
            m_bot.Release();
            m_clock.onGameWon.RemoveListener(OnWon);
            m_player?.PlayerHealth?.onDie.RemoveListener(OnDied);
            if (m_outcome == AutoplayOutcome.Died) m_events?.Tell("the player died");
            m_events?.Detach();
            m_farmLog?.Detach();
            m_tally.Detach();
        }
        string played = CharacterSelectionHolder.Instance.SelectedCharacterProps?.GetCharacterName() ?? "";
        int level = m_player?.PlayerObject?.GetComponent<PlayerExp>()?.CurrentLevel ?? 0;
        int kills = m_world.FindFirstObjectOfType<KillCounterTracker>()?.NumKills ?? 0;
        int coins = m_player?.PlayerRunCurrency?.Amount ?? 0;
        int gems = RunMetaCurrencyTracker.InstanceIfPresent?.RunTotal ?? 0;
        int days = Math.Min(m_clock.CurrentDay, m_clock.totalNumDays);
        int fish = FishingManager.InstanceIfPresentIn(m_world)?.NumFishCaught ?? 0;
        int ore = MiningOreManager.InstanceIfPresentIn(m_world)?.NumOresMined ?? 0;
        var completed = CompleteAchievements();
        completed.ExceptWith(m_completeBefore);
        return new AutoplaySummary(m_map.MapType.ToString(), played, days, m_clock.totalNumDays, m_outcome, level, m_bot.RewardsTaken, kills, coins, gems,
            fish, ore, m_frames, (float)(m_world.Time.Time - m_startTime))
        {
            Achievements = completed.Order().Select(a => a.ToString()).ToList(),
            GemBalance = PersistentUpgrades.Instance.Currency,
            UpgradesBought = m_upgradesBought,
            CropsHarvested = m_tally.CropsHarvested,
            CropExperience = m_tally.CropExperience,
            FishExperience = m_tally.FishExperience,
            DamageTaken = m_tally.DamageTaken,
            Pets = PlayerPetManager.InstanceIfPresentIn(m_world)?.TotalPets ?? 0,
        };
    }

    private static HashSet<Achievement> CompleteAchievements() =>
        AchievementTracker.Instance.AchievementInstances.Where(a => a.isComplete).Select(a => a.achievement).ToHashSet();

    private void OnWon() => m_outcome = AutoplayOutcome.Won;

    private void OnDied() => m_outcome = AutoplayOutcome.Died;

    /// <summary>True when <paramref name="a_name"/> is the character's name or its shown name, in any case.</summary>
    internal static bool NamesCharacter(CharacterProps a_character, string a_name) =>
        string.Equals(a_character.character.ToString(), a_name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(a_character.GetCharacterName(), a_name, StringComparison.OrdinalIgnoreCase);
}
