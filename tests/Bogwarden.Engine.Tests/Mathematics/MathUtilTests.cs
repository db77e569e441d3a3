/*
 * Pins the edge cases of the scalar math helpers: rounding, clamping, interpolation, wrapping and
 * angles in degrees. Results that must land exactly on a bound or target are compared exactly,
 * while those that go through wrapping arithmetic mostly allow a small rounding error. Each test
 * calls static functions and shares no state with the others.
 */
namespace Bogwarden.Engine.Tests.Mathematics;

public sealed class MathUtilTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 1.5 and 2.5 both give 2. Values beyond the int range
    /// stop at its ends, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.49999997f, 0)]   // the float just below a half: adding 0.5 and flooring would give 1
    [InlineData(2.5000002f, 3)]
    [InlineData(-0.50000006f, -1)]
    [InlineData(16777215f, 16777215)]
    [InlineData(float.MaxValue, int.MaxValue)]
    [InlineData(float.MinValue, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void RoundToIntIsNearestWithHalvesToEven(float value, int expected) =>
        Assert.Equal(expected, MathUtil.RoundToInt(value));

    /// <summary>
    /// Floor goes toward negative infinity, not toward zero: -1.2 gives -2, where a plain cast
    /// would give -1.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1, 2)]
    [InlineData(-1.2f, -2, -1)]
    [InlineData(-0f, 0, 0)]
    [InlineData(3f, 3, 3)]
    public void FloorAndCeil(float value, int floor, int ceil)
    {
        Assert.Equal(floor, MathUtil.FloorToInt(value));
        Assert.Equal(ceil, MathUtil.CeilToInt(value));
    }

    [Fact]
    public void ClampAndInterpolationEdges()
    {
        Assert.Equal(2f, MathUtil.Clamp(5f, 0f, 2f));
        Assert.Equal(3, MathUtil.Clamp(-1, 3, 1));          // reversed bounds: below min gives min
        Assert.Equal(1, MathUtil.Clamp(5, 3, 1));           // ...anything else gives max
        Assert.Equal(1f, MathUtil.Clamp01(7f));
        // Lerp limits t to 1 and stops at 10, while LerpUnclamped carries on to 20.
        Assert.Equal(10f, MathUtil.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, MathUtil.LerpUnclamped(0f, 10f, 2f));
        // Equal ends would divide by zero, so the result is defined as 0.
        Assert.Equal(0f, MathUtil.InverseLerp(4f, 4f, 9f));
        Assert.Equal(0.25f, MathUtil.InverseLerp(2f, 6f, 3f));
        Assert.Equal(0.1f, MathUtil.SmoothStep(0.1f, 0.7f, -1f));
        Assert.Equal(0.7f, MathUtil.SmoothStep(0.1f, 0.7f, 1f));
        Assert.Equal(0.5f, MathUtil.SmoothStep(0f, 1f, 0.5f));
    }

    [Fact]
    public void MoveTowardsLandsExactlyOnTheTarget()
    {
        // The remaining 0.2 is less than the step of 0.5, so the target itself is returned, free
        // of rounding error.
        Assert.Equal(0.3f, MathUtil.MoveTowards(0.1f, 0.3f, 0.5f));
        Assert.Equal(1.5f, MathUtil.MoveTowards(1f, 4f, 0.5f));
        Assert.Equal(-1.5f, MathUtil.MoveTowards(-1f, -4f, 0.5f));
    }

    /// <summary>
    /// The result stays in [0, length) for negative input too: -1 with length 5 gives 4. A length
    /// of 0 gives 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(3f, 0f, 0f)]
    public void Repeat(float t, float length, float expected) => Assert.Equal(expected, MathUtil.Repeat(t, length), 5);

    /// <summary>
    /// The wave has a period of twice the length: with length 2, it rises to 2, falls back to 0 at
    /// 4, and 3 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 1f)]
    public void PingPongBetweenZeroAndTwo(float t, float expected) => Assert.Equal(expected, MathUtil.PingPong(t, 2f), 5);

    /// <summary>
    /// From 10 to 350 the raw difference of 340 wraps to -20. A half turn is +180 whichever way it
    /// is asked for, so callers get one answer for it.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    public void DeltaAngleIsTheShortestTurn(float current, float target, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(current, target), 4);

    [Fact]
    public void AngleHelpersGoTheShortWayRound()
    {
        // The short way from 10 to 340 is -30. A step of 20 stops at -10, not wrapped to 350; a
        // step of 90 overshoots and returns the target as given, 340 rather than -20.
        Assert.Equal(-10f, MathUtil.MoveTowardsAngle(10f, 340f, 20f), 4);
        Assert.Equal(340f, MathUtil.MoveTowardsAngle(10f, 340f, 90f));
        Assert.Equal(0f, MathUtil.LerpAngle(350f, 10f, 0.5f) % 360f, 4);
        Assert.Equal(-90f, MathUtil.NormalizeAngle(270f), 4);
        Assert.Equal(180f, MathUtil.NormalizeAngle(-180f), 4);
    }

    [Fact]
    public void ApproximatelyScalesWithMagnitude()
    {
        Assert.True(MathUtil.Approximately(0.1f + 0.2f, 0.3f));
        // A gap of 0.5 is tiny beside a million, but 0.0001 beside 1 is not. Near zero even 1e-30
        // counts as different.
        Assert.True(MathUtil.Approximately(1e6f, 1e6f + 0.5f));
        Assert.False(MathUtil.Approximately(1f, 1.0001f));
        Assert.False(MathUtil.Approximately(0f, 1e-30f));
    }
}
