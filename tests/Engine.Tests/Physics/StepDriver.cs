using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Physics;

/// <summary>Runs a test's script in each physics-step moment, with the step's number (the first is 1).</summary>
public sealed class StepDriver : Behaviour
{
    public Action<int>? EachStep { get; set; }

    protected internal override void OnPhysicsStep() => EachStep?.Invoke((int)World.Clock.StepCount);
}
