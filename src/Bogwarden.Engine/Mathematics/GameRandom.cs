using System.Numerics;

namespace Bogwarden.Engine;

/// <summary>
/// The game's seedable random source: xoshiro128** seeded through SplitMix64, using only integer and correctly
/// rounded float arithmetic, so one seed gives the same sequence on every platform and runtime.
/// <see cref="Shared"/> is the source gameplay draws from, one per world; <see cref="InitState"/> reseeds it (the
/// command line's --seed). Not thread-safe: draw from one thread per instance.
/// </summary>
public sealed class GameRandom
{
    private const float TopOf24Bits = 16777215f;
    private const float UnitExclusiveScale = 1f / 16777216f;

    // For code that draws while no world runs on its thread.
    [ThreadStatic] private static GameRandom? s_outsideWorld;

    private uint _s0, _s1, _s2, _s3;

    /// <summary>A source whose sequence is fixed by <paramref name="seed"/>.</summary>
    public GameRandom(int seed) => SetSeed(seed);

    /// <summary>
    /// The current world's source (<see cref="World.Random"/>), or, on a thread without a world, that thread's own.
    /// Each starts from an unpredictable seed; <see cref="InitState"/> reseeds it in place, so references taken
    /// earlier follow the new sequence.
    /// </summary>
    public static GameRandom Shared => World.CurrentOrNull?.Random ?? (s_outsideWorld ??= new GameRandom(System.Random.Shared.Next()));

    /// <summary>The seed this source was last started from (report it so a run can be replayed).</summary>
    public int Seed { get; private set; }

    /// <summary>Restarts <see cref="Shared"/> (the current world's source) from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => Shared.SetSeed(seed);

    /// <summary>
    /// A float in [0, 1], both ends included: the top 24 bits of the next draw, k, give exactly k / (2²⁴ − 1),
    /// so 0 and 1 each come up once in 2²⁴ draws.
    /// </summary>
    public float Value => ToUnitInclusive(NextUInt());

    /// <summary>The next raw 32 bits of the sequence.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>
    /// A float between <paramref name="a"/> and <paramref name="b"/>, both ends included and returned exactly when
    /// drawn; the bounds may come in either order, and equal bounds return that value.
    /// </summary>
    public float Range(float a, float b) => Between(Value, a, b);

    /// <summary>
    /// An integer in [<paramref name="a"/>, <paramref name="b"/>), every value equally likely; returns
    /// <paramref name="a"/> when <paramref name="b"/> ≤ <paramref name="a"/>.
    /// </summary>
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        uint span = unchecked((uint)(b - a));
        // Lemire's multiply-shift with rejection: unbiased, and division only on the rare rejection path.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return unchecked(a + (int)(uint)(product >> 32));
    }

    /// <summary>A point uniformly distributed over the disc of radius 1, its edge included.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            // Rejection from the square keeps the sequence free of sin/cos, whose last bits differ between platforms.
            while (true)
            {
                var point = new Vector2(Value * 2f - 1f, Value * 2f - 1f);
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }

    /// <summary>A uniformly distributed direction: a vector of length 1 (to float rounding).</summary>
    public Vector2 OnUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(Value * 2f - 1f, Value * 2f - 1f);
                float lengthSquared = point.LengthSquared();
                // Points near the centre are dropped: their direction is mostly rounding.
                if (lengthSquared > 1e-4f && lengthSquared <= 1f) return point / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>−1 or +1 with equal odds.</summary>
    public int Sign => (NextUInt() & 0x8000_0000u) == 0 ? 1 : -1;

    /// <summary>
    /// True with probability <paramref name="probability"/>: never for 0 or less, always for 1 or more
    /// (compares a draw in [0, 1) against it).
    /// </summary>
    public bool Chance(float probability) => (NextUInt() >> 8) * UnitExclusiveScale < probability;

    /// <summary>The mapping behind <see cref="Value"/>: 0 → 0, 0xFFFFFFFF → 1, monotonic in between.</summary>
    // A true division, not a multiply by the reciprocal: only the division makes the top value land exactly on 1.
    internal static float ToUnitInclusive(uint bits) => (bits >> 8) / TopOf24Bits;

    /// <summary>
    /// The mapping behind <see cref="Range(float, float)"/>: t = 0 gives exactly <paramref name="a"/> and t = 1 exactly
    /// <paramref name="b"/> (which a + (b − a)·t does not promise), and no t in [0, 1] leaves the interval.
    /// </summary>
    internal static float Between(float t, float a, float b)
    {
        float value = t * b + (1f - t) * a;
        // The blend can round one step past a bound; the promise is the closed interval.
        return a <= b ? MathUtil.Clamp(value, a, b) : MathUtil.Clamp(value, b, a);
    }

    private void SetSeed(int seed)
    {
        Seed = seed;
        ulong mix = unchecked((ulong)(uint)seed);
        ulong first = SplitMix64(ref mix);
        ulong second = SplitMix64(ref mix);
        _s0 = (uint)first;
        _s1 = (uint)(first >> 32);
        _s2 = (uint)second;
        _s3 = (uint)(second >> 32);
        // xoshiro's one forbidden state; SplitMix64 practically never yields it, but a stuck generator would be silent.
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix64(ref ulong state)
    {
        unchecked
        {
            ulong z = state += 0x9E37_79B9_7F4A_7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
            return z ^ (z >> 31);
        }
    }
}
