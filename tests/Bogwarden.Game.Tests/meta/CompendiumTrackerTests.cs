/*
 * Checks that CompendiumTracker fills entries, saves them once and completes an achievement when a
 * whole group is filled. Build sets up a HomeWorld with chosen saved entries, listed entries and
 * achievements already complete; the tests then fill entries and look at the store's writes and
 * the completed list. The tracker reads its saved fills at creation, so they have to be in the
 * store by then. The last tests cover the display names of rarities, seasons and entries.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class CompendiumTrackerTests
{
    private static readonly CompendiumEntry[] s_everyEntry = Enum.GetValues<CompendiumEntry>().Where(e => e != CompendiumEntry.None).ToArray();

    /// <summary>
    /// Takes both ends and everything between by numeric value, so a group is right only while its
    /// members keep neighbouring numbers in the enum.
    /// </summary>
    private static CompendiumEntry[] Range(CompendiumEntry a_first, CompendiumEntry a_last) =>
        s_everyEntry.Where(e => e >= a_first && e <= a_last).ToArray();

    /// <summary>
    /// By default nothing is saved and every entry but None is listed. The names in a_complete are
    /// achievements the player already has, and they stand at the front of the completed list.
    /// </summary>
    private static (HomeWorld World, CompendiumTracker Tracker) Build(IEnumerable<CompendiumEntry>? a_saved = null, IEnumerable<CompendiumEntry>? a_listed = null,
        params string[] a_complete)
    {
        CompendiumTracker tracker = null!;
        var world = HomeWorld.Create(w =>
        {
            tracker = new GameObject("Compendium").AddComponent<CompendiumTracker>();
            tracker.compendiumEntryList = (a_listed ?? s_everyEntry).Select(e => new CompendiumEntryProps { entryID = e, entryName = e.ToString() }).ToList();
        }, a_store =>
        {
            foreach (var entry in a_saved ?? []) a_store.SetString(CompendiumTracker.GetEntryName(entry), "true");
        }, a_complete);
        return (world, tracker);
    }

    [Fact]
    public void The_same_fish_caught_twice_is_saved_once_and_stays_filled()
    {
        var (world, tracker) = Build();
        Assert.False(tracker.IsComplete(CompendiumEntry.Pike));

        tracker.FillEntry(CompendiumEntry.Pike);
        tracker.FillEntry(CompendiumEntry.Pike);

        Assert.True(tracker.IsComplete(CompendiumEntry.Pike));
        // The count of writes under Pike's key is 1 although it was filled twice.
        Assert.Equal(1, world.Store.writes["1006"]);
        Assert.Equal("true", world.Store.GetString("1006"));
        // Filling one entry must touch no other key.
        Assert.Single(world.Store.writes);
    }

    /// <summary>
    /// Mola lies inside the summer range but is not required. Both rows expect the achievement
    /// exactly once, so catching it as well must neither block nor repeat it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Summer_fish_are_complete_without_the_sunfish_of_the_open_sea(bool a_withMola)
    {
        var (world, tracker) = Build();
        foreach (var fish in Range(CompendiumEntry.Clownfish, CompendiumEntry.RedPorgy))
            if (a_withMola || fish != CompendiumEntry.Mola) tracker.FillEntry(fish);
        Assert.Equal([CompendiumTracker.ALL_SUMMER_FISH], world.Achievements.completed);
    }

    [Fact]
    public void A_gap_in_a_group_keeps_its_achievement_back()
    {
        var (world, tracker) = Build();
        // Skips Can, the first of the spring group, so that only one gap remains until it is
        // filled below.
        foreach (var fish in Range(CompendiumEntry.Can, CompendiumEntry.Catfish).Skip(1)) tracker.FillEntry(fish);
        Assert.Empty(world.Achievements.completed);
        tracker.FillEntry(CompendiumEntry.Can);
        Assert.Equal([CompendiumTracker.ALL_SPRING_FISH], world.Achievements.completed);
    }

    [Fact]
    public void The_last_mineral_completes_the_ore_and_then_the_whole_compendium_in_one_call()
    {
        var (world, tracker) = Build(Range(CompendiumEntry.Stone, CompendiumEntry.Emerald), null,
            CompendiumTracker.ALL_SPRING_FISH, CompendiumTracker.ALL_SUMMER_FISH, CompendiumTracker.ALL_AUTUMN_FISH, CompendiumTracker.ALL_WINTER_FISH);

        tracker.FillEntry(CompendiumEntry.Sapphire);

        // Skipping the four fish achievements given to Build leaves the new ones. The ore must
        // come first, since the whole compendium counts as complete only with it.
        Assert.Equal([CompendiumTracker.ALL_ORE, CompendiumTracker.COMPLETE_COMPENDIUM], world.Achievements.completed.Skip(4));
    }

    [Fact]
    public void Saved_fills_are_read_at_creation_and_complete_an_achievement_missed_before()
    {
        var (world, tracker) = Build(Range(CompendiumEntry.Bream, CompendiumEntry.Starfish));
        Assert.True(tracker.IsComplete(CompendiumEntry.Starfish));
        Assert.Equal([CompendiumTracker.ALL_WINTER_FISH], world.Achievements.completed);
        // Values seeded by Build are not counted as writes, so an empty record means the tracker
        // only read them and did not save them again.
        Assert.Empty(world.Store.writes);
    }

    [Fact]
    public void An_unlisted_entry_counts_as_unfilled_with_one_warning_and_is_never_saved()
    {
        using var log = Log.Capture();
        var listed = s_everyEntry.Where(e => e != CompendiumEntry.Perch).ToArray();
        // Perch is missing from the list, so the otherwise complete spring group must stay open.
        var (world, tracker) = Build(Range(CompendiumEntry.Can, CompendiumEntry.Catfish), listed);

        tracker.FillEntry(CompendiumEntry.Perch);

        Assert.False(tracker.IsComplete(CompendiumEntry.Perch));
        Assert.Null(tracker.GetEntryData(CompendiumEntry.None));
        Assert.DoesNotContain(CompendiumTracker.ALL_SPRING_FISH, world.Achievements.completed);
        Assert.Empty(world.Store.writes);
        // The entry is met several times, when the group is checked, filled and asked about, yet
        // it may warn only once.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Perch"));
    }

    /// <summary>
    /// The cast 5 matches no named rarity and must give empty text rather than a number or an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(EntryRarity.Common, "普通")]
    [InlineData(EntryRarity.Legendary, "传说")]
    [InlineData((EntryRarity)5, "")]
    public void Rarity_names_are_chinese_and_unknown_ones_empty(EntryRarity a_rarity, string a_name) =>
        Assert.Equal(a_name, CompendiumEntryProps.GetEntryRarityName(a_rarity));

    [Theory]
    [InlineData(EntrySeason.Spring, "春天")]
    [InlineData(EntrySeason.Winter, "冬天")]
    [InlineData(EntrySeason.All, "")]
    [InlineData((EntrySeason)9, "")]
    public void Season_names_are_chinese_and_every_season_is_empty(EntrySeason a_season, string a_name) =>
        Assert.Equal(a_name, CompendiumEntryProps.GetEntrySeasonName(a_season));

    /// <summary>
    /// A run of capitals stays together, and its last one starts a new word when a small letter
    /// follows: "HTMLText" splits before the second T's word, giving "HTML Text".
    /// </summary>
    [Theory]
    [InlineData("Fish", "Fish")]
    [InlineData("RedPorgy", "Red Porgy")]
    [InlineData("HTMLText", "HTML Text")]
    public void Names_split_before_each_new_word(string a_name, string a_spaced) =>
        Assert.Equal(a_spaced, CompendiumEntryProps.SpaceWords(a_name));
}
