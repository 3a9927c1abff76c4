namespace Laneweaver.Game.Content.Sound;

/// <summary>The gentlest filter there is, six decibels an octave either side of its corner.</summary>
internal struct OnePoleFilter : ISampleFilter
{
    private readonly bool _keepsHighs;
    private float _coefficient;
    private float _state;

    private OnePoleFilter(float cornerHertz, int sampleRate, bool keepsHighs)
    {
        _keepsHighs = keepsHighs;
        Tune(cornerHertz, sampleRate);
    }

    /// <summary>A filter that keeps what lies below the corner.</summary>
    public static OnePoleFilter LowPass(float cornerHertz, int sampleRate) => new(cornerHertz, sampleRate, keepsHighs: false);

    /// <summary>A filter that keeps what lies above the corner.</summary>
    public static OnePoleFilter HighPass(float cornerHertz, int sampleRate) => new(cornerHertz, sampleRate, keepsHighs: true);

    /// <summary>Moves the corner; the signal flowing through is kept.</summary>
    public void Tune(float cornerHertz, int sampleRate) =>
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * cornerHertz / sampleRate);

    /// <inheritdoc />
    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _keepsHighs ? input - _state : _state;
    }
}
