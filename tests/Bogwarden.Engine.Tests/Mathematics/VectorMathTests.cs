/*
 * Checks the 2D vector helpers, with angles in degrees. Computed vectors are compared through
 * Near, which allows a small distance, while exact equality is kept for results that must be
 * returned untouched, such as a target reached or a vector already within its limit.
 */
using System.Numerics;

namespace Bogwarden.Engine.Tests.Mathematics;

public sealed class VectorMathTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void SafeNormalizeGivesZeroForTinyVectors()
    {
        Assert.Equal(Vector2.Zero, VectorMath.SafeNormalize(Vector2.Zero));
        // The cutoff includes a length of 1e-5, which gives zero, while 2e-5 is still normalized.
        Assert.Equal(Vector2.Zero, VectorMath.SafeNormalize(new Vector2(1e-5f, 0f)));
        Near(new Vector2(0.6f, 0.8f), VectorMath.SafeNormalize(new Vector2(3f, 4f)));
        Near(Vector2.UnitX, VectorMath.SafeNormalize(new Vector2(2e-5f, 0f)));
    }

    [Fact]
    public void AnglesAreDegreesCounterClockwiseFromX()
    {
        Near(Vector2.UnitY, VectorMath.FromAngle(90f));
        Near(-Vector2.UnitX, VectorMath.FromAngle(-180f));
        Assert.Equal(135f, VectorMath.AngleOf(new Vector2(-1f, 1f)), 4);
        Assert.Equal(-90f, VectorMath.AngleOf(new Vector2(0f, -2f)), 4);
        Near(new Vector2(0f, 2f), VectorMath.Rotate(new Vector2(2f, 0f), 90f));
        Assert.Equal(90f, VectorMath.SignedAngle(Vector2.UnitX, Vector2.UnitY), 4);
        Assert.Equal(-45f, VectorMath.SignedAngle(Vector2.UnitX, new Vector2(1f, -1f)), 4);
        Assert.Equal(45f, VectorMath.Angle(Vector2.UnitX, new Vector2(1f, -1f)), 4);
        // A zero vector has no direction, so its angle to anything is 0.
        Assert.Equal(0f, VectorMath.SignedAngle(Vector2.Zero, Vector2.UnitY));
    }

    [Fact]
    public void MoveTowardsAndClampMagnitude()
    {
        var target = new Vector2(0.1f, 0.7f);
        // The target is about 0.14 away, within the step of 1, so it must come back exactly.
        Assert.Equal(target, VectorMath.MoveTowards(new Vector2(0.2f, 0.6f), target, 1f));
        Near(new Vector2(3f, 0f), VectorMath.MoveTowards(Vector2.Zero, new Vector2(10f, 0f), 3f));
        // With no distance and no step, dividing by the distance would give NaN.
        Assert.Equal(target, VectorMath.MoveTowards(target, target, 0f));
        // The length of 5 is cut to 2, giving (1.2, 1.6).
        Near(new Vector2(3f, 4f) / 5f * 2f, VectorMath.ClampMagnitude(new Vector2(3f, 4f), 2f));
        Assert.Equal(new Vector2(0.3f, 0.4f), VectorMath.ClampMagnitude(new Vector2(0.3f, 0.4f), 2f));
    }
}
