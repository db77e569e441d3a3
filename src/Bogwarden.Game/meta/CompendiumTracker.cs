using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The compendium's records: one per listed entry, filled the first time that fish is caught or that ore mined
/// and saved at once (only "true" is ever written). Filling a whole fish group, every mineral, and then all five
/// completes the fill achievements; they are checked again at creation, so one missed earlier is completed on
/// the next start. An entry the list lacks counts as unfilled, with a warning.
/// </summary>
public sealed class CompendiumTracker : Singleton<CompendiumTracker>, ICompendiumRecords
{
    public const string SAVE_FILE_NAME = SaveKeys.COMPENDIUM_FILE;

    public const string ALL_SPRING_FISH = "AllSpringFish";
    public const string ALL_SUMMER_FISH = "AllSummerFish";
    public const string ALL_AUTUMN_FISH = "AllAutumnFish";
    public const string ALL_WINTER_FISH = "AllWinterFish";
    public const string ALL_ORE = "AllOre";
    public const string COMPLETE_COMPENDIUM = "CompleteCompendium";

    // The ranges a fill achievement asks for, in checking order; the sunfish of the open sea is never required.
    private static readonly (CompendiumEntry First, CompendiumEntry Last, string Achievement)[] s_fillRanges =
    [
        (CompendiumEntry.Can, CompendiumEntry.Catfish, ALL_SPRING_FISH),
        (CompendiumEntry.Clownfish, CompendiumEntry.RedPorgy, ALL_SUMMER_FISH),
        (CompendiumEntry.Chub, CompendiumEntry.WaterSnake, ALL_AUTUMN_FISH),
        (CompendiumEntry.Bream, CompendiumEntry.Starfish, ALL_WINTER_FISH),
        (CompendiumEntry.Stone, CompendiumEntry.Sapphire, ALL_ORE),
    ];

    private const CompendiumEntry NEVER_REQUIRED = CompendiumEntry.Mola;

    /// <summary>Every entry the game knows, in display order; the content refuses an entry listed twice.</summary>
    public List<CompendiumEntryProps> compendiumEntryList = new();

    private readonly Dictionary<string, CompendiumUnlockInstance> m_compendiumUnlocks = new(StringComparer.Ordinal);
    private readonly HashSet<CompendiumEntry> m_reportedUnlisted = new();

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        InitCompendium();
        TryLoadSaveData();
        TryEntryFillAchievements();
    }

    /// <summary>One unfilled record per listed entry, in list order.</summary>
    public void InitCompendium()
    {
        m_compendiumUnlocks.Clear();
        foreach (var props in compendiumEntryList) AddEntry(props.entryID);
    }

    /// <summary>Adds an unfilled record for <paramref name="a_entry"/>; a second record for one entry is refused with an error.</summary>
    public void AddEntry(CompendiumEntry a_entry)
    {
        if (a_entry == CompendiumEntry.None) return;
        if (!m_compendiumUnlocks.TryAdd(GetEntryName(a_entry), new CompendiumUnlockInstance()))
            Log.Error($"Compendium entry {a_entry} is listed twice; keeping the first", this);
    }

    /// <summary>Reads every record's saved flag (false when nothing is saved).</summary>
    public void TryLoadSaveData()
    {
        foreach (var (key, record) in m_compendiumUnlocks) record.isComplete = ESHelper.Load(key, SAVE_FILE_NAME, false);
    }

    /// <summary>Fills <paramref name="a_entry"/>: saved at once, then the fill achievements are checked. A filled entry changes nothing.</summary>
    public void FillEntry(CompendiumEntry a_entry)
    {
        var record = GetEntryData(a_entry);
        if (record == null || record.isComplete) return;
        record.isComplete = true;
        ESHelper.Save(GetEntryName(a_entry), true, SAVE_FILE_NAME);
        TryEntryFillAchievements();
    }

    public bool IsComplete(CompendiumEntry a_entry) => GetEntryData(a_entry) is { isComplete: true };

    /// <summary>The record of <paramref name="a_entry"/>; null for <see cref="CompendiumEntry.None"/> and, with a warning, for an unlisted entry.</summary>
    public CompendiumUnlockInstance? GetEntryData(CompendiumEntry a_entry)
    {
        if (a_entry == CompendiumEntry.None) return null;
        if (m_compendiumUnlocks.TryGetValue(GetEntryName(a_entry), out var record)) return record;
        if (m_reportedUnlisted.Add(a_entry)) Log.Warning($"Compendium entry {a_entry} is not listed; it counts as unfilled", this);
        return null;
    }

    /// <summary>The save key of an entry: its value in decimal, e.g. "1031".</summary>
    public static string GetEntryName(CompendiumEntry a_entry) => SaveKeys.NumberKey((int)a_entry);

    /// <summary>Completes each fill achievement whose range is filled, then the whole compendium when all five are complete.</summary>
    public void TryEntryFillAchievements()
    {
        var records = World.FindFirstObjectOfType<IAchievementRecords>();
        if (records == null) return;
        bool allComplete = true;
        foreach (var (first, last, achievement) in s_fillRanges)
        {
            if (IsRangeFilled(first, last)) records.CompleteAchievement(achievement);
            allComplete &= records.IsAchievementComplete(achievement);
        }
        if (allComplete) records.CompleteAchievement(COMPLETE_COMPENDIUM);
    }

    private bool IsRangeFilled(CompendiumEntry a_first, CompendiumEntry a_last)
    {
        for (var entry = a_first; entry <= a_last; entry++)
            if (entry != NEVER_REQUIRED && !IsComplete(entry)) return false;
        return true;
    }
}
