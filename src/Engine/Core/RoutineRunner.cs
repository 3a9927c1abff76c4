/*
 * Holds the unfinished routines and resumes them from two passes, one after a physics step and one
 * for the frame. Both passes visit only the routines listed when they began, so one started
 * meanwhile waits for a later pass. Stopping only sets a flag; the list shrinks solely at the end
 * of ResumeFrame, which keeps indices steady during a pass.
 */
using System.Collections;

namespace Laneweaver.Engine;

/// <summary>Resumes waiting routines at the right moments of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Number of routines still running.</summary>
    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The body runs at once up to its first wait, inside the caller's call; one that never
        // waits is returned done and never listed.
        routine.Advance(_world);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    internal void StopAllOn(GameObject owner)
    {
        // Matches this exact object; routines on its children go on.
        foreach (var routine in _routines)
        {
            if (routine.Owner.GameObject == owner) routine.Stop();
        }
    }

    internal void ResumeAfterPhysicsStep()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            // A routine with a dead owner is only skipped here; ResumeFrame stops it.
            if (routine.WaitsForPhysicsStep && routine.Owner.IsAlive) routine.Advance(_world);
        }
    }

    internal void ResumeFrame()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.Owner.IsAlive) routine.Stop();
            if (routine.IsDone || routine.WaitsForPhysicsStep) continue;
            bool due;
            try
            {
                // List order matters for a routine waiting on another: if the inner one stands
                // earlier and finishes in this pass, the outer one resumes in the same pass,
                // otherwise in the next.
                due = routine.IsDueThisFrame(_world.Clock);
            }
            catch (Exception error)
            {
                _world.ReportException(routine.Owner, "routine condition", error);
                routine.Stop();
                continue;
            }
            if (due) routine.Advance(_world);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
