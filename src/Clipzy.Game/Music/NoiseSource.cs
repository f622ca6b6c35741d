namespace Clipzy.Game.Music;

/// <summary>Seeded white noise, so the same score always renders the same samples.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(int seed) => _state = (uint)seed * 2654435761u + 0x9E3779B9u | 1u;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
