/*
 * Checks the random generator in three ways: exact sequences for given seeds, the mapping from raw
 * bits to floats and ranges, and the distribution of many draws. The mapping tests call the static
 * helpers with chosen inputs, so they reach the ends that random draws would hardly ever hit. The
 * distribution tests use fixed seeds, so they give the same result on every run and their
 * tolerances cannot fail by chance.
 */
using System.Numerics;

namespace Bogwarden.Engine.Tests.Mathematics;

public sealed class GameRandomTests
{
    private const int Draws = 20000;

    [Fact]
    public void SequenceIsFixedBySeed()
    {
        // Pinned from an independent transcription of SplitMix64 + xoshiro128**: a change here breaks every replay.
        uint[] expected = [0x69e85a2a, 0xf843fad0, 0x0105185f, 0x8a1f1ea6, 0xa66be2a9];
        var random = new GameRandom(42);
        foreach (uint value in expected) Assert.Equal(value, random.NextUInt());

        var a = new GameRandom(-1);
        var b = new GameRandom(-1);
        var other = new GameRandom(-2);
        // Neighbouring seeds must give unrelated streams. Two unrelated 32-bit draws agree about
        // once in four billion, so even a few matches in 100 would show a link.
        int same = 0;
        for (int i = 0; i < 100; i++)
        {
            uint next = a.NextUInt();
            Assert.Equal(next, b.NextUInt());
            if (next == other.NextUInt()) same++;
        }
        Assert.True(same < 3);
    }

    [Fact]
    public void InitStateRestartsTheSharedSource()
    {
        // Shared is static state, so the draws after the second InitState must repeat the same
        // calls in the same order: Value, then Range.
        GameRandom.InitState(1234);
        float first = GameRandom.Shared.Value;
        int second = GameRandom.Shared.Range(0, 1000);
        GameRandom.InitState(1234);

        Assert.Equal(1234, GameRandom.Shared.Seed);
        Assert.Equal(first, GameRandom.Shared.Value);
        Assert.Equal(second, GameRandom.Shared.Range(0, 1000));
    }

    [Fact]
    public void ValueMappingReachesBothEnds()
    {
        Assert.Equal(0f, GameRandom.ToUnitInclusive(0));
        // The low eight bits are dropped: 0xFF still maps to 0, and 0x100 is the first step above
        // it. At the top, 0xFFFFFEFF is one step below 1.
        Assert.Equal(0f, GameRandom.ToUnitInclusive(0xFF));
        Assert.Equal(1f, GameRandom.ToUnitInclusive(uint.MaxValue));
        Assert.True(GameRandom.ToUnitInclusive(0xFFFF_FEFFu) < 1f);
        Assert.True(GameRandom.ToUnitInclusive(0x100) > 0f);
        float previous = -1f;
        // k runs over the 24 bits that count, and the shift puts it above the dropped ones. The
        // stride of 4099 keeps the loop to about 4,100 samples.
        for (uint k = 0; k < 1u << 24; k += 4099)
        {
            float value = GameRandom.ToUnitInclusive(k << 8);
            Assert.True(value > previous);
            previous = value;
        }
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e7f)]
    [InlineData(5f, -2.2f)]
    [InlineData(0.3f, 0.3f)]
    public void FloatRangeMappingIsClosedAtBothEnds(float a, float b)
    {
        // Exact equality is meant: a plain a + (b - a) * t can miss b through rounding. The bounds
        // may also come reversed, as in 5 to -2.2.
        Assert.Equal(a, GameRandom.Between(0f, a, b));
        Assert.Equal(b, GameRandom.Between(1f, a, b));
        float low = MathF.Min(a, b), high = MathF.Max(a, b);
        for (uint k = 0; k < 1u << 24; k += 997)
        {
            float value = GameRandom.Between(GameRandom.ToUnitInclusive(k << 8), a, b);
            Assert.InRange(value, low, high);
        }
    }

    [Fact]
    public void IntRangeExcludesTheTopAndHitsEveryValue()
    {
        var random = new GameRandom(3);
        var counts = new int[6];
        // Adding 3 shifts the results -3 to 2 onto indexes 0 to 5; a draw of the excluded 3 would
        // index past the array and throw.
        for (int i = 0; i < Draws; i++) counts[random.Range(-3, 3) + 3]++;
        Assert.All(counts, c => Assert.InRange(c, Draws / 6 * 0.9, Draws / 6 * 1.1));

        // An empty or reversed range gives its first argument instead of throwing.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, -10));
        for (int i = 0; i < 1000; i++)
        {
            Assert.Equal(7, random.Range(7, 8));
            // The width of this range, 2^32 - 1, does not fit in an int, so signed arithmetic on
            // it would overflow.
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
        }
    }

    [Fact]
    public void CircleDrawsStayOnTheirShapes()
    {
        var random = new GameRandom(11);
        int innerQuarter = 0;
        for (int i = 0; i < Draws; i++)
        {
            Vector2 inside = random.InsideUnitCircle;
            Assert.True(inside.LengthSquared() <= 1f);
            if (inside.LengthSquared() <= 0.25f) innerQuarter++;
            Assert.Equal(1f, random.OnUnitCircle.Length(), 5);
        }
        // Uniform over the area: the disc of radius ½ holds a quarter of the points.
        Assert.InRange(innerQuarter / (double)Draws, 0.23, 0.27);
    }

    [Fact]
    public void ChanceAndSign()
    {
        var random = new GameRandom(5);
        int hits = 0, positive = 0;
        for (int i = 0; i < Draws; i++)
        {
            Assert.False(random.Chance(0f));
            Assert.True(random.Chance(1f));
            if (random.Chance(0.3f)) hits++;
            int sign = random.Sign;
            Assert.True(sign is 1 or -1);
            if (sign == 1) positive++;
        }
        // The standard deviation of this share is about 0.003, so the band of 0.02 either way is
        // wide for a fair generator but still catches a real bias.
        Assert.InRange(hits / (double)Draws, 0.28, 0.32);
        Assert.InRange(positive / (double)Draws, 0.48, 0.52);
    }
}
