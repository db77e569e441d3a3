using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Owns the achievements and their saved state. Completing one is permanent: it is logged, saved at once under
/// its number, counted, may complete <see cref="Achievement.UnlockAllAchievements"/>, pays its gems and is
/// handed to the run's announcer. The saved state is read before any completion or question, whenever the
/// tracker was made or woken, so a tracker reached early never pays an achievement twice.
/// </summary>
public sealed class AchievementTracker : Singleton<AchievementTracker>, IUnlockRecords, IStatAchievementChecks, IRunEndAchievementChecks
{
    public const string SAVE_FILE_NAME = SaveKeys.ACHIEVEMENTS_FILE;

    // The stat thresholds: each is tested whenever its stat's modifier changes.
    private static readonly (StatType Stat, float Threshold, Achievement Achievement)[] s_statThresholds =
    [
        (StatType.CropYield, 0.75f, Achievement.Reach75CropYield),
        (StatType.CoinGain, 0.75f, Achievement.Reach75CoinGain),
        (StatType.CropGrowthSpeed, 0.75f, Achievement.Reach75CropGrowthSpeed),
        (StatType.ProjectileSpeed, 1f, Achievement.Reach100ProjectileSpeed),
        (StatType.MoveSpeed, 0.75f, Achievement.Reach75MoveSpeed),
        (StatType.Resistance, 0.75f, Achievement.Reach75Resistance),
        (StatType.EnemySpawns, 0.5f, Achievement.Reach50EnemySpawns),
    ];

    /// <summary>Every achievement, in menu order. Left empty, the loaded content's achievements are used.</summary>
    public List<AchievementInstance> achievementInstances = new();

    private readonly Dictionary<Achievement, AchievementInstance> m_byValue = new();
    private RunAchievementHolder? m_runAchievementHolder;
    private PlayerStats? m_watchedStats;
    private int m_totalUnlocked;
    private bool m_loaded;

    public IReadOnlyList<AchievementInstance> AchievementInstances
    {
        get
        {
            EnsureLoaded();
            return achievementInstances;
        }
    }

    /// <summary>How many achievements are complete.</summary>
    public int TotalUnlocked
    {
        get
        {
            EnsureLoaded();
            return m_totalUnlocked;
        }
    }

    /// <summary>
    /// Completes <paramref name="a_achievement"/> on the scene's tracker; with none in the loaded scenes the
    /// completion is refused with an error, as nothing would save it.
    /// </summary>
    public static void Complete(Achievement a_achievement)
    {
        var tracker = InstanceIfPresent;
        if (tracker == null)
        {
            Log.Error($"Tried to complete {a_achievement} with no achievement tracker in the scene");
            return;
        }
        tracker.CompleteAchievement(a_achievement);
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        EnsureLoaded();
    }

    protected override void OnEnable() => Subscribe(GameStateManager.Instance.onRunBegin, OnRunBegin);

    /// <summary>Reloads every achievement's state from the store and recounts <see cref="TotalUnlocked"/>.</summary>
    public void InitAchievements() => TryLoadSaveData();

    public void TryLoadSaveData()
    {
        m_loaded = true;
        if (achievementInstances.Count == 0 && World.States.Find<MetaCatalogue>() is { } catalogue) achievementInstances.AddRange(catalogue.Achievements);
        m_byValue.Clear();
        m_totalUnlocked = 0;
        foreach (var instance in achievementInstances)
        {
            m_byValue.TryAdd(instance.achievement, instance);
            instance.isComplete = ESHelper.Load(GetAchievementId(instance), SAVE_FILE_NAME, false);
            if (instance.isComplete) m_totalUnlocked++;
        }
    }

    /// <summary>The first instance of <paramref name="a_achievement"/>, or null when the list has none.</summary>
    public AchievementInstance? GetAchievementData(Achievement a_achievement)
    {
        EnsureLoaded();
        return m_byValue.GetValueOrDefault(a_achievement);
    }

    public bool IsComplete(Achievement a_achievement) => GetAchievementData(a_achievement)?.isComplete ?? false;

    public static string GetAchievementId(AchievementInstance a_instance) => GetAchievementId(a_instance.achievement);

    public static string GetAchievementId(Achievement a_achievement) => SaveKeys.NumberKey((int)a_achievement);

    /// <summary>
    /// Completes <paramref name="a_achievement"/>: nothing happens when it is complete already. Otherwise it is
    /// logged, saved, counted, the all-unlocked achievement is tested, its gems are paid, and the run's
    /// announcer hears of it, in that order.
    /// </summary>
    public void CompleteAchievement(Achievement a_achievement)
    {
        var instance = GetAchievementData(a_achievement);
        if (instance == null)
        {
            Log.Error($"Achievement {a_achievement} has no entry in the tracker's list; it cannot be completed", this);
            return;
        }
        if (instance.isComplete) return;
        Log.Debug("Achievement completed: " + a_achievement);
        instance.isComplete = true;
        SaveField(instance);
        m_totalUnlocked++;
        TryAllAchievementsUnlockedAchievement();
        if (instance.metaCurrencyReward > 0) PersistentUpgrades.Instance.ChangeCurrency(instance.metaCurrencyReward);
        if (!m_runAchievementHolder.IsAlive()) TryFindRunAchievementHolder();
        m_runAchievementHolder?.AddCompletedAchievement(instance);
    }

    /// <summary>
    /// Completes <see cref="Achievement.UnlockAllAchievements"/> once every other achievement the menu shows is
    /// complete; it does not wait for itself, so it may be shown in the menu and still be earned.
    /// </summary>
    public void TryAllAchievementsUnlockedAchievement()
    {
        foreach (var instance in AchievementInstances)
        {
            if (!instance.isHiddenFromMenu && !instance.isComplete && instance.achievement != Achievement.UnlockAllAchievements) return;
        }
        CompleteAchievement(Achievement.UnlockAllAchievements);
    }

    /// <summary>Finds the run's announcer, inactive or not; none outside a run.</summary>
    public void TryFindRunAchievementHolder() => m_runAchievementHolder = World.FindFirstObjectOfType<RunAchievementHolder>(includeInactive: true);

    public void SaveField(AchievementInstance a_instance) => ESHelper.Save(GetAchievementId(a_instance), a_instance.isComplete, SAVE_FILE_NAME);

    /// <summary>Subscribes the stat-threshold tests to the scene's stat block, once per stat block.</summary>
    public void InitStatAchievementCallbacks()
    {
        var stats = PlayerStats.Instance;
        if (m_watchedStats == stats) return;
        m_watchedStats = stats;
        foreach (var (stat, threshold, achievement) in s_statThresholds)
            stats.AddStatChangeCallback(() => TryStatThreshold(stats, stat, threshold, achievement), stat);
    }

    // A stat block woken while its scene was still being built may have found no tracker to ask; the run's start
    // wires it all the same.
    private void OnRunBegin()
    {
        TryFindRunAchievementHolder();
        if (PlayerStats.InstanceIfPresent != null) InitStatAchievementCallbacks();
    }

    void IAchievementRecords.CompleteAchievement(string a_achievementName)
    {
        if (TryParse(a_achievementName, out var achievement)) Instance.CompleteAchievement(achievement);
        else Log.Error($"There is no achievement named \"{a_achievementName}\"", this);
    }

    bool IAchievementRecords.IsAchievementComplete(string a_achievementName) => TryParse(a_achievementName, out var achievement) && Instance.IsComplete(achievement);

    string IUnlockRecords.GetConditionText(string a_achievementName) =>
        TryParse(a_achievementName, out var achievement) && Instance.GetAchievementData(achievement) is { } data ? AchievementTexts.Condition(data) : a_achievementName;

    void IStatAchievementChecks.InitStatAchievementCallbacks() => Instance.InitStatAchievementCallbacks();

    void IRunEndAchievementChecks.TryLastDayEndAchievements(TimeKeeper a_clock) => RunEndAchievements.TryLastDayEnd(Instance);

    void IRunEndAchievementChecks.TryGameWinAchievements(TimeKeeper a_clock) => RunEndAchievements.TryGameWin(Instance);

    /// <summary>The achievement named exactly <paramref name="a_name"/> ("StandStill60s"); numbers are not names.</summary>
    public static bool TryParse(string? a_name, out Achievement a_achievement)
    {
        a_achievement = Achievement.None;
        return !string.IsNullOrEmpty(a_name) && char.IsLetter(a_name[0]) && Enum.TryParse(a_name, ignoreCase: false, out a_achievement) && Enum.IsDefined(a_achievement);
    }

    private void TryStatThreshold(PlayerStats a_stats, StatType a_stat, float a_threshold, Achievement a_achievement)
    {
        if (a_stats.GetStatModifier(a_stat) >= a_threshold) CompleteAchievement(a_achievement);
    }

    private void EnsureLoaded()
    {
        if (!m_loaded) TryLoadSaveData();
    }
}
