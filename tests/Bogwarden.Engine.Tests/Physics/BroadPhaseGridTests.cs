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
            float size = i % 10 == 0 ? 3f : 0.3f + random.NextSingle() * 0.7f;
            boxes.Add(Aabb.FromCenterSize(center, new Vector2(size, size * (0.5f + random.NextSingle()))));
        }
        boxes.Add(new Aabb(new Vector2(-6f, -1f), new Vector2(30f, 0f)));
        boxes.Add(new Aabb(new Vector2(-6f, -1f), new Vector2(-5f, 25f)));
        boxes.Add(boxes[7]);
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
        var grid = new BroadPhaseGrid { CellSize = cellSize, MaxCells = 2048 };
        grid.Build(boxes);
        grid.FindPairs();

        var expected = new List<BroadPhasePair>();
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                if (boxes[i].IsFinite && boxes[j].IsFinite && boxes[i].Overlaps(boxes[j])) expected.Add(new BroadPhasePair(i, j));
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
        var kinds = boxes.Select(_ => 1 << random.Next(3)).ToArray();
        var partners = boxes.Select(_ => oneInWants == 1 || random.Next(oneInWants) == 0 ? random.Next(8) : 0).ToArray();
        var grid = new BroadPhaseGrid { CellSize = cellSize, MaxCells = 2048 };
        grid.Build(boxes);
        grid.FindPairs();
        var all = grid.Pairs.ToArray();

        grid.Build(boxes, kinds, partners);
        grid.FindPairs(mask);

        bool Meet(BroadPhasePair p) => ((partners[p.A] & mask & kinds[p.B]) | (partners[p.B] & mask & kinds[p.A])) != 0;
        Assert.Equal(all.Where(Meet), grid.Pairs.ToArray());
        Assert.NotEmpty(grid.Pairs.ToArray());
    }

    [Theory]
    [InlineData(11, 1f, 0)]                       // every box stays within its slack
    [InlineData(12, 1f, BroadPhaseGrid.MaxMovedOut)] // as many leave their cells as the grid takes
    [InlineData(13, 0.25f, 5)]
    public void MovedBoxesPairAndAnswerQueriesAsAFreshBuildWould(int seed, float cellSize, int farMoves)
    {
        var boxes = MixedBoxes(seed);
        var random = new Random(seed);
        var kinds = boxes.Select(_ => 1 << random.Next(3)).ToArray();
        var partners = boxes.Select(_ => random.Next(8)).ToArray();
        var grid = new BroadPhaseGrid { CellSize = cellSize, MaxCells = 2048, Slack = 0.1f };
        grid.Build(boxes, kinds, partners);

        var moved = (Aabb[])boxes.Clone();
        for (int i = 0; i < moved.Length; i++)
        {
            if (!moved[i].IsFinite) continue;
            var shift = i < farMoves * 3 && i % 3 == 0 ? new Vector2(2.5f, -1.5f) : new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.19f;
            moved[i] = new Aabb(moved[i].Min + shift, moved[i].Max + shift);
            Assert.True(grid.Move(i, moved[i]), $"box {i}");
        }
        var fresh = new BroadPhaseGrid { CellSize = cellSize, MaxCells = 2048 };
        fresh.Build(moved, kinds, partners);

        foreach (int mask in new[] { -1, 0b011 })
        {
            grid.FindPairs(mask);
            fresh.FindPairs(mask);
            Assert.Equal(fresh.Pairs.ToArray().OrderBy(p => p.A).ThenBy(p => p.B), grid.Pairs.ToArray().OrderBy(p => p.A).ThenBy(p => p.B));
        }
        var results = new List<int>();
        foreach (var query in new[] { Aabb.FromCenterSize(new Vector2(10f, 10f), new Vector2(4f, 4f)), new Aabb(new Vector2(-100f, -100f), new Vector2(100f, 100f)) })
        {
            results.Clear();
            grid.Query(query, results);
            Assert.Equal(Enumerable.Range(0, moved.Length).Where(i => moved[i].IsFinite && moved[i].Overlaps(query)), results.Order());
        }
    }

    [Fact]
    public void AMoveTheGridCannotTakeChangesNothingAndAsksForABuild()
    {
        var grid = new BroadPhaseGrid { Slack = 0.1f };
        var boxes = Enumerable.Range(0, BroadPhaseGrid.MaxMovedOut + 2).Select(i => Aabb.FromCenterSize(new Vector2(i * 2f, 0f), new Vector2(0.5f))).ToArray();
        grid.Build(boxes);
        var far = new Vector2(1f, 0f);
        for (int i = 0; i < BroadPhaseGrid.MaxMovedOut; i++) Assert.True(grid.Move(i, new Aabb(boxes[i].Min + far, boxes[i].Max + far)));

        int last = BroadPhaseGrid.MaxMovedOut;
        Assert.False(grid.Move(last, new Aabb(boxes[last].Min + far, boxes[last].Max + far)));
        Assert.Equal(boxes[last], grid.BoxAt(last));
        Assert.False(grid.Move(last + 1, new Aabb(new Vector2(float.NaN), Vector2.One)));
        // A small move is still taken.
        Assert.True(grid.Move(last, new Aabb(boxes[last].Min + new Vector2(0.05f), boxes[last].Max + new Vector2(0.05f))));
    }

    [Fact]
    public void FilterOfTheWrongLengthIsReportedAndPairsEveryItem()
    {
        var boxes = MixedBoxes(8);
        var grid = new BroadPhaseGrid();
        grid.Build(boxes);
        int all = grid.FindPairs();
        using var log = Log.Capture();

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
        foreach (var query in new[] { Aabb.FromCenterSize(new Vector2(10f, 10f), new Vector2(3f, 3f)), new Aabb(new Vector2(-100f, -100f), new Vector2(-5.5f, 0.5f)), new Aabb(new Vector2(-100f, -100f), new Vector2(100f, 100f)) })
        {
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
        grid.Build([Aabb.FromCenterSize(Vector2.Zero, Vector2.One), Aabb.FromCenterSize(new Vector2(1e7f, 1e7f), Vector2.One), Aabb.FromCenterSize(new Vector2(0.5f, 0f), Vector2.One)]);

        Assert.Equal(1, grid.FindPairs());
        Assert.True(grid.Columns * grid.Rows <= 1024);
    }
}
