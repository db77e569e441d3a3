/*
 * Checks how BalanceGrid.TryMake turns the map and character lists into a grid of runs, and how it
 * refuses a bad request. A good request returns a grid whose RunAt maps an index to one map,
 * character and seed; a bad one returns null and a single line of error text.
 */
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class BalanceGridTests
{
    /// <summary>
    /// The roster comes from the shipped content, loaded once for the class; the in-memory store
    /// keeps saved preferences off the disk.
    /// </summary>
    private static readonly IReadOnlyList<CharacterProps> s_roster =
        GameApp.TryCreate(new GameAppOptions { preferenceStore = new InMemoryPreferenceStore() }, out _)!.Content.Characters.Characters;

    [Fact]
    public void Runs_go_map_by_map_then_character_then_seed_and_all_takes_everything()
    {
        var grid = BalanceGrid.TryMake("springiii, SummerI", "dr hopps,ZOR", 3, 2, s_roster, out _)!;

        // 2 maps × 2 characters × 3 seeds = 12 runs, so a map spans 6 indices and a character 3.
        // Index 5 is the first map, second character and seed 3, and index 6 starts the second
        // map.
        Assert.Equal(12, grid.RunCount);
        Assert.Equal((MapType.SpringIII, "DrHopps", 1), (grid.RunAt(0).Map.MapType, grid.RunAt(0).Character, grid.RunAt(0).Seed));
        Assert.Equal((MapType.SpringIII, "Zor", 3), (grid.RunAt(5).Map.MapType, grid.RunAt(5).Character, grid.RunAt(5).Seed));
        Assert.Equal((MapType.SummerI, "DrHopps", 1), (grid.RunAt(6).Map.MapType, grid.RunAt(6).Character, grid.RunAt(6).Seed));

        // A null list and the word "All" in any case both select everything.
        var all = BalanceGrid.TryMake(null, "All", 1, 0, s_roster, out _)!;
        Assert.Equal((MapInfo.All.Count, s_roster.Count), (all.Maps.Count, all.Characters.Count));
    }

    /// <summary>
    /// A trailing comma leaves an empty last name, which is refused and not skipped. Duplicates are
    /// found regardless of case.
    /// </summary>
    [Theory]
    [InlineData("Atlantis", null, 1, "--maps: there is no 'Atlantis'; the names are SummerI, SummerII")]
    [InlineData("SummerI,", null, 1, "--maps: there is no ''")]
    [InlineData("SummerI,summeri", null, 1, "--maps names 'summeri' twice.")]
    [InlineData(null, "Zor,Zorro", 1, "--characters: there is no 'Zorro'; the names are Zor, ")]
    [InlineData(null, null, 0, "at least 1 seed")]
    public void A_bad_grid_is_refused_with_one_line_naming_the_fault(string? a_maps, string? a_characters, int a_seeds, string a_expected)
    {
        Assert.Null(BalanceGrid.TryMake(a_maps, a_characters, a_seeds, 1, s_roster, out string? error));
        Assert.Contains(a_expected, error);
        Assert.DoesNotContain("\n", error!);
    }
}
