/*
 * Schedule takes a spent PendingCall from the stack, or makes one, and lists it as pending. RunDue
 * is the pass that fires what is due, then sweeps ended calls back onto the stack, then carries
 * out due destructions. Ending a call only clears its pending flag; the entry stays listed until
 * the sweep, so callbacks can schedule or cancel during a pass without upsetting its indices.
 */
namespace Laneweaver.Engine;

/// <summary>
/// Delayed and repeating calls by operation name, on game time or on real time, and delayed destruction on
/// game time. A call that is over is kept for the next one asked for, so scheduling in play makes nothing.
/// </summary>
public sealed class Scheduler
{
    // Calls pending at once in a busy race scene, results screen included; the first of them makes nothing either.
    private const int StockedCalls = 64;

    private readonly World _world;
    private readonly List<PendingCall> _calls = new(StockedCalls);
    private readonly Stack<PendingCall> _finished = new(StockedCalls);
    private readonly List<(GameObject Target, double Due)> _destructions = new(StockedCalls);

    internal Scheduler(World world)
    {
        _world = world;
        for (var i = 0; i < StockedCalls; i++) _finished.Push(new PendingCall());
    }

    /// <summary>Number of calls still pending.</summary>
    public int PendingCount
    {
        get
        {
            var count = 0;
            foreach (var call in _calls) if (call.IsPending) count++;
            return count;
        }
    }

    /// <summary>
    /// An unknown operation only logs a warning: the call is still listed and runs its course with
    /// nothing to invoke. Negative delays and rates count as 0, and a rate of 0 means a single
    /// call.
    /// </summary>
    internal ScheduledCall Schedule(Behaviour owner, string operation, float delay, float rate, bool realTime)
    {
        var action = OperationCache.Find(owner.GetType(), operation);
        if (action == null) Log.Warning($"{owner}: no operation named {operation} to call");
        var call = _finished.Count > 0 ? _finished.Pop() : new PendingCall();
        call.Begin(owner, operation, action, Now(realTime) + Math.Max(0f, delay), Math.Max(0f, rate), realTime);
        _calls.Add(call);
        return new ScheduledCall(call);
    }

    /// <summary>
    /// A null operation cancels every call of the owner.
    /// </summary>
    internal void Cancel(Behaviour owner, string? operation)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (operation == null || call.Operation == operation)) call.IsPending = false;
        }
    }

    internal bool IsScheduled(Behaviour owner, string operation)
    {
        foreach (var call in _calls)
        {
            if (call.IsPending && call.Owner == owner && call.Operation == operation) return true;
        }
        return false;
    }

    internal void DestroyLater(GameObject target, float delay) =>
        _destructions.Add((target, _world.Clock.FrameTime + delay));

    internal void RunDue()
    {
        // The count is taken up front, so a call scheduled by a callback waits for the next pass,
        // even with no delay.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (!call.IsPending) continue;
            if (!call.Owner.IsAlive)
            {
                call.IsPending = false;
                continue;
            }
            if (call.Due > Now(call.RealTime)) continue;
            // The next due time builds on the last one, not on now, so repeats don't drift. A late
            // call fires once per pass: due at 1.0 with rate 0.5, at time 2.2 it fires and moves
            // to 1.5, still due next pass.
            if (call.Rate > 0f) call.Due += call.Rate;
            else call.IsPending = false;
            if (call.Call != null) _world.Guard(call.Owner, call.Operation, call.Call);
        }
        KeepPending();
        RunDueDestructions(_world.Clock.FrameTime);
    }

    private double Now(bool realTime) => realTime ? _world.Clock.UnscaledTime : _world.Clock.FrameTime;

    private void KeepPending()
    {
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.IsPending)
            {
                // Survivors slide forward in order: pending, over, pending leaves kept at 2, and
                // the tail is cut.
                _calls[kept++] = call;
                continue;
            }
            call.Finish();
            _finished.Push(call);
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    private void RunDueDestructions(double now)
    {
        if (_destructions.Count == 0) return;
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (var i = _destructions.Count - 1; i >= 0; i--)
        {
            if (_destructions[i].Due > now) continue;
            GameObject.Destroy(_destructions[i].Target);
            _destructions.RemoveAt(i);
        }
    }
}
