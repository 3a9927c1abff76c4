namespace Laneweaver.Game.Content.Sound;

/// <summary>White noise from a fixed seed, so every clip comes out sample for sample the same on every run.</summary>
internal struct SeededNoise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over [-1, 1).</summary>
    public float Next() => 2f * NextUnit() - 1f;

    /// <summary>The next value, evenly spread over [0, 1).</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }
}
