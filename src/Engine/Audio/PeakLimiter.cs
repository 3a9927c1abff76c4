namespace Laneweaver.Engine.Audio;

/// <summary>
/// Keeps the mix under full scale however many voices add up: the gain drops at once to hold a peak under the
/// ceiling, then recovers smoothly, so loud moments duck instead of clipping.
/// </summary>
internal sealed class PeakLimiter
{
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.25f;

    private float _gain = 1f;

    /// <summary>Limits interleaved stereo samples in place.</summary>
    public void Process(Span<float> interleavedStereo, int sampleRate)
    {
        var recovery = 1f - MathF.Exp(-1f / (RecoverySeconds * sampleRate));
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var left = interleavedStereo[i];
            var right = interleavedStereo[i + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            _gain += (1f - _gain) * recovery;
            if (peak * _gain > Ceiling) _gain = Ceiling / peak;
            interleavedStereo[i] = left * _gain;
            interleavedStereo[i + 1] = right * _gain;
        }
    }
}
