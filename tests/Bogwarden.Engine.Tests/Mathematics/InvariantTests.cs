/*
 * Checks that numbers are written and read the same way whatever the culture of the machine.
 * Formatting is pinned by fixed strings and by a round trip over random bit patterns, and parsing
 * by accepted and refused texts. A refused text returns false and leaves the result at zero.
 */
namespace Bogwarden.Engine.Tests.Mathematics;

public sealed class InvariantTests
{
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-3f, "-3.0")]
    [InlineData(-0f, "-0.0")]
    [InlineData(250f, "250.0")]
    [InlineData(1e-7f, "1.0E-07")]
    [InlineData(3e38f, "3.0E+38")]
    [InlineData(1.2345678e-20f, "1.2345678E-20")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    public void FormatRoundTripAlwaysShowsADecimalPoint(float value, string expected) =>
        Assert.Equal(expected, Invariant.FormatRoundTrip(value));

    [Fact]
    public void FormatRoundTripParsesBackToTheSameBits()
    {
        var random = new GameRandom(7);
        for (int i = 0; i < 20000; i++)
        {
            // Random bits, unlike random values, cover the whole exponent range, from subnormals
            // to the largest floats. Infinities and NaN are skipped because their text has no
            // decimal point.
            float value = BitConverter.UInt32BitsToSingle(random.NextUInt());
            if (!float.IsFinite(value)) continue;
            string text = Invariant.FormatRoundTrip(value);
            Assert.Contains('.', text);
            Assert.True(Invariant.TryParse(text, out float parsed), text);
            // Comparing bits tells -0 from 0, which == treats as equal.
            Assert.Equal(BitConverter.SingleToUInt32Bits(value), BitConverter.SingleToUInt32Bits(parsed));
        }
    }

    /// <summary>
    /// A comma is refused both as a decimal mark and as a group separator, so "1,5" cannot be read
    /// as 15. Null is refused like empty text.
    /// </summary>
    [Theory]
    [InlineData(" 2.5 ", true, 2.5f)]
    [InlineData("-1e3", true, -1000f)]
    [InlineData("1,5", false, 0f)]
    [InlineData("1,000.0", false, 0f)]
    [InlineData("", false, 0f)]
    [InlineData(null, false, 0f)]
    public void TryParseFloat(string? text, bool ok, float expected)
    {
        Assert.Equal(ok, Invariant.TryParse(text, out float value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// 2147483648 is one past int.MaxValue and must fail rather than wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData("-42", true, -42)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("2147483648", false, 0)]
    [InlineData("3.0", false, 0)]
    [InlineData("1,000", false, 0)]
    public void TryParseInt(string text, bool ok, int expected)
    {
        Assert.Equal(ok, Invariant.TryParse(text, out int value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void FormatUsesInvariantSeparators()
    {
        Assert.Equal("1,234,567", Invariant.Format(1234567, "N0"));
        Assert.Equal("0.25", Invariant.Format(0.25f));
        Assert.Equal("3.14", Invariant.Format(3.14159f, "0.00"));
    }
}
