namespace Furrow.Game.Art.Sounds;

/// <summary>A seeded white-noise source (xorshift), so that every sound is the same on every run.</summary>
public struct Noise
{
    private uint _state;

    /// <summary>A noise source started from <paramref name="seed"/>.</summary>
    public Noise(int seed) => _state = (uint)seed * 2654435761u + 12345u;

    /// <summary>The next value, -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>The next value between <paramref name="low"/> and <paramref name="high"/>.</summary>
    public float Range(float low, float high) => low + (Next() * 0.5f + 0.5f) * (high - low);
}
