namespace Solvane.Tools.Audio;

/// <summary>Seeded white noise (xorshift), so every run synthesizes the same clip.</summary>
public sealed class Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value in −1..1.</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>The next value in 0..1.</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }
}
