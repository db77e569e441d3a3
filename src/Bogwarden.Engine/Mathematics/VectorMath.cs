using System.Numerics;

namespace Bogwarden.Engine;

/// <summary>
/// 2D vector helpers. Angles are in degrees, measured counter-clockwise from +x (y up), so 90° is (0, 1).
/// </summary>
public static class VectorMath
{
    /// <summary>Vectors no longer than this have no usable direction.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    /// <summary>
    /// The unit vector along <paramref name="vector"/>, or <see cref="Vector2.Zero"/> when its length is at most
    /// <see cref="NormalizeEpsilon"/> (a standing input never turns into NaN).
    /// </summary>
    public static Vector2 SafeNormalize(Vector2 vector)
    {
        float length = vector.Length();
        return length <= NormalizeEpsilon ? Vector2.Zero : vector / length;
    }

    /// <summary>The unit vector pointing at <paramref name="degrees"/>.</summary>
    public static Vector2 FromAngle(float degrees)
    {
        float radians = degrees * MathUtil.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>The direction of <paramref name="vector"/> in degrees, in [−180, 180]; 0 for the zero vector.</summary>
    public static float AngleOf(Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * MathUtil.Rad2Deg;

    /// <summary><paramref name="vector"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 vector, float degrees)
    {
        float radians = degrees * MathUtil.Deg2Rad;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>The unsigned angle in degrees between two directions, in [0, 180]; 0 when either is the zero vector.</summary>
    public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(SignedAngle(from, to));

    /// <summary>
    /// The turn in degrees from <paramref name="from"/> to <paramref name="to"/>, in [−180, 180], positive
    /// counter-clockwise; 0 when either is the zero vector.
    /// </summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float cross = from.X * to.Y - from.Y * to.X;
        float dot = Vector2.Dot(from, to);
        return MathF.Atan2(cross, dot) * MathUtil.Rad2Deg;
    }

    /// <summary>
    /// Steps <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDistanceDelta"/>,
    /// landing exactly on the target when it is within reach.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 offset = target - current;
        float distanceSquared = offset.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + offset / MathF.Sqrt(distanceSquared) * maxDistanceDelta;
    }

    /// <summary><paramref name="vector"/> shortened to <paramref name="maxLength"/> when longer; otherwise unchanged.</summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(lengthSquared) * maxLength;
    }
}
