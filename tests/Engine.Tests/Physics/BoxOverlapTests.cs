using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Physics;

public sealed class BoxOverlapTests
{
    // Unit boxes; the second sits a distance away along a compass bearing (degrees of yaw) from the first.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1.3f, 45f, true)]
    [InlineData(0f, 45f, 0f, 45f, 1.3f, 45f, false)]
    [InlineData(0f, 45f, 0f, 45f, 0.9f, 45f, true)]
    [InlineData(0f, 75f, 45f, 30f, 1.5f, 30f, false)]
    [InlineData(0f, 75f, 45f, 30f, 1.3f, 30f, true)]
    public void TurnedBoxes_TouchOnlyWhenTheBoxesThemselvesOverlap(float pitchA, float yawA, float pitchB, float yawB,
        float distance, float bearing, bool touches)
    {
        var world = TestWorld.Create();
        var first = PhysicsKit.Box("first", Vector3.Zero);
        first.Transform.EulerAngles = new Vector3(pitchA, yawA, 0f);
        first.WithBody(BodyConstraints.FreezeAll);
        var offset = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0f, bearing, 0f)) * distance;
        var second = PhysicsKit.Box("second", offset);
        second.Transform.EulerAngles = new Vector3(pitchB, yawB, 0f);
        second.WithBody(BodyConstraints.FreezeAll);
        var journal = first.WithJournal();

        world.Steps(1);

        // Every case is close enough that the world-axis boxes overlap: only the exact test can tell them apart.
        Assert.True(first.GetComponent<BoxCollider>()!.WorldBounds.Intersects(second.GetComponent<BoxCollider>()!.WorldBounds));
        Assert.Equal(touches ? ["ContactEnter:second@1"] : [], journal.Entries);
    }
}
