namespace Laneweaver.Game.Content.Sound;

/// <summary>
/// A resonant band-pass (a state-variable filter in its trapezoidal form), stable while its centre sweeps,
/// which is what whooshes and squeals need. Its gain at the centre is one.
/// </summary>
internal struct BandPassFilter : ISampleFilter
{
    private float _damping;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _state1;
    private float _state2;

    /// <summary>A filter centred on the given frequency; higher resonance means a narrower band.</summary>
    public BandPassFilter(float centreHertz, float resonance, int sampleRate) => Tune(centreHertz, resonance, sampleRate);

    /// <summary>Moves the band; the signal flowing through is kept.</summary>
    public void Tune(float centreHertz, float resonance, int sampleRate)
    {
        var g = MathF.Tan(MathF.PI * MathF.Min(centreHertz, 0.45f * sampleRate) / sampleRate);
        _damping = 1f / resonance;
        _a1 = 1f / (1f + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <inheritdoc />
    public float Process(float input)
    {
        var v3 = input - _state2;
        var v1 = _a1 * _state1 + _a2 * v3;
        var v2 = _state2 + _a2 * _state1 + _a3 * v3;
        _state1 = 2f * v1 - _state1;
        _state2 = 2f * v2 - _state2;
        return _damping * v1;
    }
}
