/*
 * Runs an iterator body piece by piece, keeping nested iterators on a stack and remembering what
 * the innermost one waits for. Advance moves the top iterator until Await records a wait or the
 * stack is empty. RoutineRunner then asks IsDueThisFrame, or WaitsForPhysicsStep after a physics
 * step, before it calls Advance again.
 */
using System.Collections;

namespace Laneweaver.Engine;

/// <summary>A running routine: a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _frames = new();
    private WaitKind _wait;
    /// <summary>
    /// Deadline on the clock that the current wait uses: FrameTime for game seconds, UnscaledTime
    /// for real seconds.
    /// </summary>
    private double _until;
    private long _yieldFrame;
    private Func<bool>? _condition;
    private Routine? _inner;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _frames.Push(body);
    }

    private enum WaitKind { Frame, GameSeconds, RealSeconds, PhysicsStep, Condition, Routine }

    /// <summary>The behaviour that owns the routine; it dies with it.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the routine where it waits.</summary>
    public void Stop() => IsDone = true;

    internal bool WaitsForPhysicsStep => !IsDone && _wait == WaitKind.PhysicsStep;

    /// <summary>
    /// A physics wait falls to the last arm and is never due here. The small allowance on real time
    /// keeps a rounding error from costing one more frame. A condition is caller code and may
    /// throw; the runner catches that.
    /// </summary>
    internal bool IsDueThisFrame(Clock clock) => _wait switch
    {
        WaitKind.Frame => clock.FrameCount > _yieldFrame,
        WaitKind.GameSeconds => clock.FrameTime >= _until,
        WaitKind.RealSeconds => clock.UnscaledTime >= _until - 1e-9,
        WaitKind.Condition => _condition!(),
        WaitKind.Routine => _inner!.IsDone,
        _ => false,
    };

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(World world)
    {
        while (!IsDone)
        {
            var top = _frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // get no chance to catch it.
                world.ReportException(Owner, "routine", error);
                IsDone = true;
                return;
            }
            if (!moved)
            {
                _frames.Pop();
                if (_frames.Count == 0) IsDone = true;
                // The outer iterator goes on in this same call, so finishing a nested one costs no
                // frame.
                continue;
            }
            if (Await(world, top.Current)) return;
        }
    }

    private bool Await(World world, object? yielded)
    {
        var clock = world.Clock;
        // A plain yield in frame 100 is due from frame 101, even if the runner's pass for frame
        // 100 is still to come.
        _yieldFrame = clock.FrameCount;
        switch (yielded)
        {
            case null:
                _wait = WaitKind.Frame;
                return true;
            case WaitSeconds { RealTime: false } wait:
                _wait = WaitKind.GameSeconds;
                // Waiting 0.5 s from a FrameTime of 10 is due in the first pass where FrameTime is
                // at least 10.5.
                _until = clock.FrameTime + wait.Seconds;
                return true;
            case WaitSeconds wait:
                _wait = WaitKind.RealSeconds;
                _until = clock.UnscaledTime + wait.Seconds;
                return true;
            case WaitPhysicsStep:
                _wait = WaitKind.PhysicsStep;
                return true;
            case WaitUntil until:
                _wait = WaitKind.Condition;
                _condition = until.Condition;
                return true;
            case Routine inner:
                _wait = WaitKind.Routine;
                _inner = inner;
                return true;
            case IEnumerator nested:
                _frames.Push(nested);
                // False keeps Advance looping, so the nested iterator starts at once.
                return false;
            default:
                // Any other value, such as a number, waits like null.
                _wait = WaitKind.Frame;
                return true;
        }
    }
}
