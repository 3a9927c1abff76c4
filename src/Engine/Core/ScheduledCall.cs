namespace Laneweaver.Engine;

/// <summary>A pending delayed or repeating call; cancel it through this handle or by name.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Behaviour owner, string operation, Action<Behaviour>? call, double due, float rate)
    {
        Owner = owner;
        Operation = operation;
        Call = call;
        Due = due;
        Rate = rate;
    }

    /// <summary>The behaviour whose operation is called.</summary>
    public Behaviour Owner { get; }

    /// <summary>Name of the operation.</summary>
    public string Operation { get; }

    /// <summary>Seconds between repeats, 0 for a single call.</summary>
    public float Rate { get; }

    /// <summary>True until the call has fired for the last time or was cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    internal Action<Behaviour>? Call { get; }

    internal double Due { get; set; }

    /// <summary>Stops the call from firing again.</summary>
    public void Cancel() => IsPending = false;
}
