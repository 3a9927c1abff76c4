namespace Laneweaver.Engine;

/// <summary>
/// One delayed or repeating call as the scheduler keeps it, due on game time or on real time. Finished ones are
/// used again for later calls, so the serial tells a handle whether the call it was given is still the one here.
/// </summary>
internal sealed class PendingCall
{
    public Behaviour Owner = null!;
    public string Operation = "";
    public Action<Behaviour>? Call;
    public double Due;
    public float Rate;
    public bool RealTime;
    public bool IsPending;
    public int Serial;

    public void Begin(
        Behaviour owner, string operation, Action<Behaviour>? call, double due, float rate, bool realTime)
    {
        Owner = owner;
        Operation = operation;
        Call = call;
        Due = due;
        Rate = rate;
        RealTime = realTime;
        IsPending = true;
        Serial++;
    }

    public void Finish()
    {
        IsPending = false;
        Owner = null!;
        Call = null;
    }
}
