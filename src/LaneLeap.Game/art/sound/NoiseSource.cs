namespace LaneLeap.Game.Art;

/// <summary>
/// Seeded white noise (xorshift64*). Our own generator rather than a library one so the
/// same seed gives the same clips on every runtime version.
/// </summary>
public struct NoiseSource
{
    private ulong _state;

    public NoiseSource(int seed)
    {
        // SplitMix64 scramble: neighbouring seeds give unrelated streams, and the state is never zero.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        _state = z == 0 ? 1 : z;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        ulong scrambled = _state * 0x2545F4914F6CDD1DUL;
        return (scrambled >> 40) * (1f / (1 << 24));
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next() => NextUnit() * 2 - 1;

    public float Range(float min, float max) => min + NextUnit() * (max - min);
}
