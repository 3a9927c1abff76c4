using Laneweaver.Engine;
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Tests.Physics;

/// <summary>Switches colliders off the moment its object enters a trigger, as collecting a pickup would.</summary>
public sealed class SwitchOffOnEnter : Behaviour
{
    public List<Collider> Targets { get; } = [];

    protected internal override void OnTriggerEnter(Collider other)
    {
        foreach (var target in Targets) target.Enabled = false;
    }
}
