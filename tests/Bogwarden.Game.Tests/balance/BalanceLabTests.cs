/*
 * Checks that balance runs depend on the grid alone, and that a game handed a preference store
 * leaves the disk untouched. The first test plays one grid on one job and again on four, then
 * compares the CSV without its timing columns. The second plays a short run with a data folder
 * that must never appear and looks for the saved keys in the store instead.
 */
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class BalanceLabTests
{
    // The two frame-time columns are this machine's wall clock; every other column follows from the run alone.
    private static string[] PlayedColumns(IReadOnlyList<BalanceRow> a_rows) =>
        BalanceOutput.Csv(a_rows).Split('\n').Select(line => string.Join(',', line.Split(',').SkipLast(2))).ToArray();

    [Fact]
    public void The_same_grid_writes_the_same_rows_on_one_job_and_on_four()
    {
        var roster = GameApp.TryCreate(new GameAppOptions { preferenceStore = new InMemoryPreferenceStore() }, out _)!.Content.Characters.Characters;
        var grid = BalanceGrid.TryMake("SummerI,WinterIV", "Zor,Dr Hopps", 2, 1, roster, out string? error)!;
        Assert.Null(error);

        var alone = BalanceLab.Run(grid, 1, new GameAppOptions());
        var together = BalanceLab.Run(grid, 4, new GameAppOptions());

        // Rows must come back in grid order whichever job finishes first, as the lines are
        // compared position by position.
        Assert.Equal(PlayedColumns(alone), PlayedColumns(together));
        Assert.Equal(8, alone.Length);
        // 2 maps × 2 characters × 2 seeds give 8 rows, and the last one holds the last map,
        // character and seed.
        Assert.Equal(("WinterIV", "DrHopps", 2), (alone[7].Run.Map.MapType.ToString(), alone[7].Run.Character, alone[7].Run.Seed));
        // Every run has to reach a real end; one stopped by the frame limit would make the
        // comparison say less about play.
        Assert.All(alone, r => Assert.NotEqual(AutoplayOutcome.OutOfFrames, r.Summary.Outcome));
        Assert.All(alone, r => Assert.Equal(1, r.Summary.TotalDays));
        Assert.All(alone, r => Assert.Empty(r.Errors));
        // These two guard against runs that agree only because nothing happens in them.
        Assert.Contains(alone, r => r.Summary.CropsHarvested > 0);
        Assert.Contains(alone, r => r.Summary.DamageTaken > 0f);
    }

    [Fact]
    public void A_game_given_its_store_makes_no_data_folder_and_keeps_what_it_saves_in_the_store()
    {
        // The path is only composed here, with a fresh GUID so that no earlier folder can exist
        // under that name.
        string folder = Path.Combine(Path.GetTempPath(), "bogwarden-unmade-" + Guid.NewGuid().ToString("N"));
        var store = new InMemoryPreferenceStore();
        var app = GameApp.TryCreate(new GameAppOptions { dataDirectory = folder, preferenceStore = store }, out var errors)!;
        Assert.Empty(errors);

        AutoplayRunner.Run(app, "SummerI", 1, 60, "Dr Hopps");

        Assert.False(Directory.Exists(folder));
        // The key in the store shows that the run did save something, so the missing folder is not
        // just the result of nothing being written.
        Assert.True(store.HasKey(SaveKeys.NUM_ROUNDS_PLAYED));
        Assert.Null(AnalyticsServices.Current);
    }
}
