using System.Numerics;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The path of one time-trial run: the car's pose at a fixed rate from the moment the level clock starts, with the
/// car and paint it was driven in. The samples live in arrays made once, so recording a run allocates nothing; a
/// pose between two samples is interpolated.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>Samples a second: often enough that a lane change between two samples is a straight line.</summary>
    public const int DefaultSampleRate = 10;

    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private float _lastTime = -1f;
    private Vector3 _lastPosition;
    private Quaternion _lastRotation = Quaternion.Identity;

    /// <summary>An empty track with room for <paramref name="capacity"/> samples.</summary>
    public GhostTrack(GhostTrackInfo info, int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(info.SampleRate, 1);
        Info = info;
        _positions = new Vector3[capacity];
        _rotations = new Quaternion[capacity];
    }

    /// <summary>The most samples the track holds.</summary>
    public int Capacity => _positions.Length;

    /// <summary>Where and in what the run was driven.</summary>
    public GhostTrackInfo Info { get; }

    /// <summary>Samples recorded so far.</summary>
    public int Count { get; private set; }

    /// <summary>Seconds of level clock the run used, once it was finished.</summary>
    public float Seconds { get; private set; }

    /// <summary>The buffer is used up: a run still going on would miss its end.</summary>
    public bool IsFull => Count == _positions.Length;

    /// <summary>The recorded positions.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, Count);

    /// <summary>The recorded rotations.</summary>
    public ReadOnlySpan<Quaternion> Rotations => _rotations.AsSpan(0, Count);

    /// <summary>
    /// The car stood so at <paramref name="time"/> seconds of level clock: the samples due since the last call are
    /// taken between that pose and this one. Times must not go backwards.
    /// </summary>
    public void Capture(float time, Vector3 position, Quaternion rotation)
    {
        while (Count < _positions.Length && SampleTime(Count) <= time)
        {
            var sampleTime = SampleTime(Count);
            var share = time > _lastTime && _lastTime >= 0f ? (sampleTime - _lastTime) / (time - _lastTime) : 1f;
            Add(Vector3.Lerp(_lastPosition, position, share), Quaternion.Slerp(_lastRotation, rotation, share));
        }
        _lastTime = time;
        _lastPosition = position;
        _lastRotation = rotation;
    }

    /// <summary>Appends one sample as it was stored.</summary>
    public void Add(Vector3 position, Quaternion rotation)
    {
        if (Count == _positions.Length) return;
        _positions[Count] = position;
        _rotations[Count] = rotation;
        Count++;
    }

    /// <summary>The run ended after this many seconds of level clock.</summary>
    public void Finish(float seconds) => Seconds = seconds;

    /// <summary>The pose at <paramref name="time"/>, held at the first and last samples outside the track.</summary>
    public void PoseAt(float time, out Vector3 position, out Quaternion rotation)
    {
        var at = Math.Clamp(time * Info.SampleRate, 0f, Math.Max(0, Count - 1));
        var before = (int)at;
        var after = Math.Min(before + 1, Count - 1);
        var share = at - before;
        position = Vector3.Lerp(_positions[before], _positions[after], share);
        rotation = Quaternion.Slerp(_rotations[before], _rotations[after], share);
    }

    /// <summary>
    /// The level-clock time at which the run first got as far down the road as <paramref name="z"/>; past its
    /// last sample, at the speed of its last stretch.
    /// </summary>
    public float TimeAtDepth(float z)
    {
        var last = Count - 1;
        if (Count < 2 || z <= _positions[0].Z) return 0f;
        if (z > _positions[last].Z)
        {
            var speed = (_positions[last].Z - _positions[last - 1].Z) * Info.SampleRate;
            return speed > 0f ? SampleTime(last) + (z - _positions[last].Z) / speed : SampleTime(last);
        }
        // A car never backs up, so the depths only grow and the first sample at or past z can be searched for.
        int low = 1, high = last;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_positions[middle].Z >= z) high = middle;
            else low = middle + 1;
        }
        var from = _positions[low - 1].Z;
        var stretch = _positions[low].Z - from;
        var share = stretch > 0f ? (z - from) / stretch : 0f;
        return SampleTime(low - 1) + share / Info.SampleRate;
    }

    private float SampleTime(int index) => index / (float)Info.SampleRate;
}
