using System.Collections;
using System.Diagnostics;
using Laneweaver.Engine;

namespace Laneweaver.Bench;

/// <summary>
/// Times the physics world's step alone, through the loop's own order: its step moment runs after every
/// other behaviour's (it is added last), and its routine resumes right after the step.
/// </summary>
public sealed class PhysicsStepTimer : Behaviour
{
    private long _stepStarted;

    /// <summary>Physics steps timed.</summary>
    public long Steps { get; private set; }

    /// <summary>Stopwatch ticks spent inside the timed steps.</summary>
    public long Ticks { get; private set; }

    /// <summary>Forgets what was timed so far.</summary>
    public void Restart() => (Steps, Ticks) = (0, 0);

    /// <inheritdoc />
    protected internal override void OnStart() => StartRoutine(TimeSteps());

    /// <inheritdoc />
    protected internal override void OnPhysicsStep() => _stepStarted = Stopwatch.GetTimestamp();

    private IEnumerator TimeSteps()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (_stepStarted == 0) continue;
            Ticks += Stopwatch.GetTimestamp() - _stepStarted;
            Steps++;
        }
    }
}
