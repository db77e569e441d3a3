/*
 * Checks the order in which a draw list hands out its commands, and that reused slots carry
 * nothing over. The random test compares the list with a plain stable sort built on Expected; the
 * others use small cases worked out by hand. Thickness plays no part in the ordering, so the tests
 * store the insertion index there and read the resulting order back from it.
 */
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// CompareTo gives even these a total order: NaN ranks below negative infinity, so it comes
    /// last when y descends, and 0 and -0 tie.
    /// </summary>
    private static readonly float[] s_awkwardYs =
        [0f, -0f, 1.5f, -1.5f, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN, 1e-40f, -1e-40f];

    /// <summary>The rule the list promises, written as the plainest stable comparison.</summary>
    private static int Expected(DrawCommand a, DrawCommand b)
    {
        // World comes before screen. CompareTo is used rather than subtraction, which could
        // overflow for sort orders near the ends of the int range.
        int c = ((int)a.Space).CompareTo((int)b.Space);
        if (c != 0) return c;
        c = a.SortOrder.CompareTo(b.SortOrder);
        // Screen commands ignore SortY, so equal orders count as a tie and keep their insertion
        // order.
        if (c != 0 || a.Space == DrawSpace.Screen) return c;
        return b.SortY.CompareTo(a.SortY);
    }

    [Theory]
    [InlineData(1, 10, 3)]
    [InlineData(2, 300, 3)]
    [InlineData(3, 5_000, 40)]
    [InlineData(4, 5_000, int.MaxValue)]
    public void SortMatchesAStableSortBySpaceOrderAndDescendingY(int seed, int count, int orderSpread)
    {
        var random = new Random(seed);
        var list = new DrawList();
        var added = new List<DrawCommand>();
        for (int i = 0; i < count; i++)
        {
            var command = new DrawCommand
            {
                Space = random.Next(4) == 0 ? DrawSpace.Screen : DrawSpace.World,
                SortOrder = orderSpread == int.MaxValue ? random.Next(int.MinValue, int.MaxValue) : random.Next(-orderSpread, orderSpread),
                // Shadow-like ground commands, awkward values and a few repeated ys so ties are common.
                SortY = random.Next(5) switch
                {
                    0 => float.MaxValue,
                    1 => s_awkwardYs[random.Next(s_awkwardYs.Length)],
                    2 => random.Next(3),
                    _ => (random.NextSingle() - 0.5f) * 200f,
                },
                Thickness = i,
            };
            list.Add(command);
            added.Add(command);
        }

        // Sorting twice gives the same order: the sort starts from insertion order, not from the last result.
        list.Sort();
        list.Sort();

        // LINQ's Order is stable, so commands that Expected calls equal stay in the order they
        // were added.
        var expected = added.Order(Comparer<DrawCommand>.Create(Expected)).Select(c => c.Thickness).ToArray();
        Assert.Equal(expected, list.ToArray().Select(c => c.Thickness).ToArray());
    }

    [Fact]
    public void IndexingFollowsInsertionUntilSortedAndRefusesIndicesPastTheEnd()
    {
        var list = new DrawList();
        list.Add(new DrawCommand { SortY = 1f, Thickness = 0 });
        list.Add(new DrawCommand { SortY = 2f, Thickness = 1 });
        Assert.Equal(0f, list[0].Thickness);
        list.Sort();
        Assert.Equal(1f, list[0].Thickness);
        list.Add(new DrawCommand { SortY = 3f, Thickness = 2 });
        // The new command has the highest y yet stays last, because adding appends to the sorted
        // result and only another Sort would move it.
        Assert.Equal([1f, 0f, 2f], list.ToArray().Select(c => c.Thickness).ToArray());
        list.Clear();
        Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
    }

    [Fact]
    public void CommandsFilledInPlaceStartFromDefaultsInReusedSlotsAndSortLikeAddedOnes()
    {
        var list = new DrawList();
        for (int i = 0; i < 3; i++)
        {
            // These values differ from the defaults, so a slot reused without being reset would
            // show up in the last loop.
            list.Add(new DrawCommand { Kind = DrawKind.Line, Space = DrawSpace.Screen, Text = "old", Thickness = 9f, Color = Color.Red, Clip = new RectF(0f, 0f, 1f, 1f) });
        }
        list.Clear();
        // Past the first capacity, so some are filled in a grown array.
        for (int i = 0; i < 300; i++)
        {
            // Both methods return a reference to the stored command, so the assignment writes into
            // the list itself.
            if (i % 3 == 0) list.AddScreen(-5).Thickness = i;
            else list.AddWorld(3, i).Thickness = i;
        }
        list.Sort();

        // World commands share order 3 and have y = i, so they come out from 299 downwards. Screen
        // commands tie and stay in ascending order.
        var world = Enumerable.Range(0, 300).Where(i => i % 3 != 0).Reverse();
        var screen = Enumerable.Range(0, 300).Where(i => i % 3 == 0);
        Assert.Equal(world.Concat(screen).Select(i => (float)i), list.ToArray().Select(c => c.Thickness));
        Assert.Equal((DrawSpace.Screen, -5, 0f), (list[299].Space, list[299].SortOrder, list[299].SortY));
        Assert.Equal((DrawSpace.World, 3, 299f), (list[0].Space, list[0].SortOrder, list[0].SortY));
        foreach (ref readonly var c in list)
        {
            Assert.Equal((DrawKind.Sprite, null, default(Color), (RectF?)null), (c.Kind, c.Text, c.Color, c.Clip));
        }
    }
}
