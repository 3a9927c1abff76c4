namespace Laneweaver.Game.Content.Sound;

/// <summary>Filtering a buffer that will be played as a loop.</summary>
internal static class LoopFilters
{
    /// <summary>
    /// Filters the buffer as a ring: the filter goes round once to settle and its second time round is kept,
    /// so what leaves the last sample flows straight into the first and the loop has no seam.
    /// </summary>
    public static void Apply<TFilter>(float[] samples, TFilter filter) where TFilter : struct, ISampleFilter
    {
        for (var n = 0; n < 2 * samples.Length; n++)
        {
            var i = n % samples.Length;
            var output = filter.Process(samples[i]);
            if (n >= samples.Length) samples[i] = output;
        }
    }
}
