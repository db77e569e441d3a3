/*
 * Compares the broad-phase grid with brute force over the same boxes: pairs, filtered pairs,
 * probes and region queries must each give what testing every box would give. MixedBoxes supplies
 * a seeded set of awkward boxes, and the cell size varies so that boxes share one cell or span
 * many. A grid is used in order: Build takes the boxes and optional filter masks, then FindPairs,
 * Probe or Query reads from it. Further tests cover a filter of the wrong length and boxes too far
 * apart for the cell limit.
 */
using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

public sealed class BroadPhaseGridTests
{
    /// <summary>Small boxes, boxes spanning several cells, big boxes, exact duplicates and a box with a NaN corner.</summary>
    private static Aabb[] MixedBoxes(int seed)
    {
        var random = new Random(seed);
        var boxes = new List<Aabb>();
        for (int i = 0; i < 400; i++)
        {
            var center = new Vector2(random.NextSingle() * 30f - 5f, random.NextSingle() * 20f);
            // Every tenth box is 3 wide, and the others are between 0.3 and 1.
            float size = i % 10 == 0 ? 3f : 0.3f + random.NextSingle() * 0.7f;
            boxes.Add(Aabb.FromCenterSize(center, new Vector2(size, size * (0.5f + random.NextSingle()))));
        }
        // Two long strips, along the bottom and up the left side, cross many cells and so meet
        // many boxes in more than one of them.
        boxes.Add(new Aabb(new Vector2(-6f, -1f), new Vector2(30f, 0f)));
        boxes.Add(new Aabb(new Vector2(-6f, -1f), new Vector2(-5f, 25f)));
        boxes.Add(boxes[7]);
        // This box must never be reported. It is added last, so the indexes of the others do not
        // depend on it.
        boxes.Add(new Aabb(new Vector2(float.NaN, 0f), Vector2.One));
        return boxes.ToArray();
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 4f)]
    public void PairsMatchAllPairsExactlyOnce(int seed, float cellSize)
    {
        var boxes = MixedBoxes(seed);
        // The boxes cover about 36 by 26 units, so cells of 0.25 would need some 15,000; the limit
        // forces the grid to use larger ones.
        var grid = new BroadPhaseGrid { CellSize = cellSize, MaxCells = 2048 };
        grid.Build(boxes);
        grid.FindPairs();

        var expected = new List<BroadPhasePair>();
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                if (boxes[i].IsFinite && boxes[j].IsFinite && boxes[i].Overlaps(boxes[j])) expected.Add(new BroadPhasePair(i, j));
        // Sorting removes the order in which cells were visited but keeps duplicates, so a pair
        // found in two cells fails the comparison. A must be the lower index, as in the expected
        // list.
        var found = grid.Pairs.ToArray().OrderBy(p => p.A).ThenBy(p => p.B).ToList();

        Assert.Equal(expected, found);
        Assert.True(grid.Columns * grid.Rows <= 2048);
    }

    [Theory]
    [InlineData(5, 1f, -1, 1)]
    [InlineData(6, 4f, 0b011, 1)]   // wide cells: many rows long enough for the eight-at-a-time path
    [InlineData(7, 0.25f, 0b100, 1)]
    [InlineData(8, 4f, 0b011, 8)]   // few entries want partners: the others are only tested against them
    [InlineData(9, 1f, -1, 20)]
    public void FilteredPairsAreTheMatchingSubsequenceOfAllPairs(int seed, float cellSize, int mask, int oneInWants)
    {
        var boxes = MixedBoxes(seed);
        var random = new Random(seed);
        // Each item is of one kind, a single bit out of three; partners is a mask of the kinds it
        // wants to meet, and 0 wants none.
        var kinds = boxes.Select(_ => 1 << random.Next(3)).ToArray();
        var partners = boxes.Select(_ => oneInWants == 1 || random.Next(oneInWants) == 0 ? random.Next(8) : 0).ToArray();
        var grid = new BroadPhaseGrid { CellSize = cellSize, MaxCells = 2048 };
        grid.Build(boxes);
        grid.FindPairs();
        var all = grid.Pairs.ToArray();

        grid.Build(boxes, kinds, partners);
        grid.FindPairs(mask);

        // One side's wish is enough: if A wants 0b010, B is of kind 0b010 and the mask lets that
        // bit through, they pair even when B wants nothing.
        bool Meet(BroadPhasePair p) => ((partners[p.A] & mask & kinds[p.B]) | (partners[p.B] & mask & kinds[p.A])) != 0;
        // Neither side is sorted: the filter may drop pairs but must keep the rest in the order of
        // the unfiltered run.
        Assert.Equal(all.Where(Meet), grid.Pairs.ToArray());
        // Without this, a filter that lets nothing through on both sides would pass.
        Assert.NotEmpty(grid.Pairs.ToArray());
    }

    [Theory]
    [InlineData(11, 1f, 0b011, 8)]  // few items want partners, as triggers among a crowd
    [InlineData(12, 0.25f, -1, 1)]
    [InlineData(13, 4f, 0b110, 2)]
    public void AProbeFindsWhatAGridHoldingItsBoxTooWouldPairItWith(int seed, float cellSize, int mask, int oneInWants)
    {
        var boxes = MixedBoxes(seed);
        var random = new Random(seed);
        var kinds = boxes.Select(_ => 1 << random.Next(3)).ToArray();
        var partners = boxes.Select(_ => random.Next(oneInWants) == 0 ? random.Next(8) : 0).ToArray();
        var grid = new BroadPhaseGrid { CellSize = cellSize, MaxCells = 2048 };
        grid.Build(boxes, kinds, partners);

        // Probes inside the grid, across its edge, far outside it, spanning all of it and with a NaN corner.
        var probes = MixedBoxes(seed + 100).Take(60)
            .Append(new Aabb(new Vector2(-8f, 5f), new Vector2(-4f, 6f)))
            .Append(Aabb.FromCenterSize(new Vector2(500f, 500f), Vector2.One))
            .Append(new Aabb(new Vector2(-100f, -100f), new Vector2(100f, 100f)))
            .Append(new Aabb(new Vector2(float.NaN, 0f), Vector2.One));
        int hits = 0;
        foreach (var probe in probes)
        {
            int kind = 1 << random.Next(3), wants = random.Next(8);
            // The same either-side rule as for pairs, with the probe as one side: its kind against
            // each item's wishes, and its wishes against each item's kind. A probe that is not
            // finite finds nothing.
            var expected = Enumerable.Range(0, boxes.Length).Where(i => probe.IsFinite && boxes[i].IsFinite && boxes[i].Overlaps(probe)
                && ((partners[i] & mask & kind) | (wants & mask & kinds[i])) != 0).ToArray();
            var found = grid.Probe(probe, kind, wants, mask).ToArray();
            Assert.Equal(expected, found.Order());
            hits += found.Length;
        }
        // Guards against a run where nearly every probe expects nothing and the comparisons prove
        // little.
        Assert.True(hits > 100);
    }

    [Fact]
    public void FilterOfTheWrongLengthIsReportedAndPairsEveryItem()
    {
        var boxes = MixedBoxes(8);
        var grid = new BroadPhaseGrid();
        grid.Build(boxes);
        int all = grid.FindPairs();
        using var log = Log.Capture();

        // Three kinds for several hundred boxes cannot be matched up, so the whole filter is
        // dropped with an error. FindPairs(1) then returns the unfiltered count instead of losing
        // contacts.
        grid.Build(boxes, new int[3], Enumerable.Repeat(-1, boxes.Length).ToArray());

        Assert.Equal(all, grid.FindPairs(1));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("kinds"));
    }

    [Fact]
    public void QueryFindsEachOverlappingItemOnceIncludingOutsideTheGrid()
    {
        var boxes = MixedBoxes(4);
        var grid = new BroadPhaseGrid();
        grid.Build(boxes);
        var results = new List<int>();
        // The regions lie well inside the grid, across its lower left corner from far outside, and
        // around all of it.
        foreach (var query in new[] { Aabb.FromCenterSize(new Vector2(10f, 10f), new Vector2(3f, 3f)), new Aabb(new Vector2(-100f, -100f), new Vector2(-5.5f, 0.5f)), new Aabb(new Vector2(-100f, -100f), new Vector2(100f, 100f)) })
        {
            // The list is reused, so hits of the previous region must not count for this one.
            results.Clear();
            grid.Query(query, results);
            var expected = Enumerable.Range(0, boxes.Length).Where(i => boxes[i].IsFinite && boxes[i].Overlaps(query));
            Assert.Equal(expected, results.Order());
        }
    }

    [Fact]
    public void FarOutliersWidenTheCellsInsteadOfBlowingUpTheGrid()
    {
        var grid = new BroadPhaseGrid { MaxCells = 1024 };
        // At one unit per cell the far box would stretch the grid to about 10^14 cells. The first
        // and third boxes are half a unit apart and one wide, so they are the one pair, and wider
        // cells must not lose it.
        grid.Build([Aabb.FromCenterSize(Vector2.Zero, Vector2.One), Aabb.FromCenterSize(new Vector2(1e7f, 1e7f), Vector2.One), Aabb.FromCenterSize(new Vector2(0.5f, 0f), Vector2.One)]);

        Assert.Equal(1, grid.FindPairs());
        Assert.True(grid.Columns * grid.Rows <= 1024);
    }
}
