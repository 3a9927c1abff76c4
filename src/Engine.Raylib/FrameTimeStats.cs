namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Frame times gathered into fixed bins of 10 µs, so the mean and the 99th percentile come out without
/// keeping every frame or allocating as the run goes on.
/// </summary>
internal sealed class FrameTimeStats
{
    private const double BinMilliseconds = 0.01;
    private const int BinCount = 50_000;

    private readonly int[] _bins = new int[BinCount];
    private double _totalMilliseconds;
    private double _longestMilliseconds;

    public long Count { get; private set; }

    public double MeanMilliseconds => Count == 0 ? 0 : _totalMilliseconds / Count;

    /// <summary>The time 99 frames in 100 came in under, to within a bin; frames past the last bin count as the longest seen.</summary>
    public double P99Milliseconds => Percentile(0.99);

    public void Add(double milliseconds)
    {
        milliseconds = Math.Max(0, milliseconds);
        Count++;
        _totalMilliseconds += milliseconds;
        _longestMilliseconds = Math.Max(_longestMilliseconds, milliseconds);
        _bins[Math.Min((int)(milliseconds / BinMilliseconds), BinCount - 1)]++;
    }

    private double Percentile(double share)
    {
        if (Count == 0) return 0;
        var wanted = (long)Math.Ceiling(share * Count);
        long seen = 0;
        for (var bin = 0; bin < BinCount - 1; bin++)
        {
            seen += _bins[bin];
            if (seen >= wanted) return Math.Min((bin + 1) * BinMilliseconds, _longestMilliseconds);
        }
        return _longestMilliseconds;
    }
}
