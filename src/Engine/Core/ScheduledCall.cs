namespace Laneweaver.Engine;

/// <summary>A handle on a delayed or repeating call; cancel it through this handle or by name.</summary>
public readonly struct ScheduledCall
{
    private readonly PendingCall? _call;
    private readonly int _serial;

    internal ScheduledCall(PendingCall call)
    {
        _call = call;
        _serial = call.Serial;
    }

    /// <summary>True until the call has fired for the last time or was cancelled.</summary>
    public bool IsPending => _call != null && _call.Serial == _serial && _call.IsPending;

    /// <summary>Seconds between repeats, 0 for a single call (also once it is over).</summary>
    public float Rate => IsPending ? _call!.Rate : 0f;

    /// <summary>Stops the call from firing again; a call already over is left alone.</summary>
    public void Cancel()
    {
        if (IsPending) _call!.IsPending = false;
    }
}
