namespace Bogwarden.Engine.Audio;

/// <summary>
/// A tiny seeded generator (xorshift32) for the synth's noise. The same seed always yields the same sequence, on every
/// machine, so synthesised sounds are identical from run to run.
/// </summary>
public struct NoiseSource
{
    private uint _state;

    /// <summary>Starts the sequence for <paramref name="seed"/>; every seed, 0 included, gives a valid sequence.</summary>
    public NoiseSource(int seed)
    {
        // Mixing the seed keeps nearby seeds from starting on nearby values, and a zero state would stick at zero.
        uint s = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;
        _state = s == 0 ? 0x6D2B79F5u : s;
    }

    /// <summary>The next value, uniform in [-1, 1].</summary>
    public float Next()
    {
        if (_state == 0) _state = 0x6D2B79F5u; // a default-constructed source still produces noise
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777215f) - 1f;
    }
}
