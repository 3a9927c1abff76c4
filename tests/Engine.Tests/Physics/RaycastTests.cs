using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Physics;

public sealed class RaycastTests
{
    // Along the z axis: a trigger gate at z = 3, a wall at z = 6 and a far wall at z = 9, all unit boxes;
    // off at x = 20, a box of size 2 stretched to 4 along its own x by scale and turned to lie along z.
    [Theory]
    [InlineData(0f, 0f, 1f, 100f, true, "gate", 2.5f)]
    [InlineData(0f, 0f, 1f, 100f, false, "wall", 5.5f)]
    [InlineData(0f, 0f, 1f, 2f, true, null, 0f)]
    [InlineData(0f, 3f, 1f, 100f, true, "wall", 2.5f)]
    [InlineData(0f, 20f, -1f, 100f, true, "far", 10.5f)]
    [InlineData(5f, 0f, 1f, 100f, true, null, 0f)]
    [InlineData(20f, -10f, 1f, 100f, true, "turned", 8f)]
    public void Cast_FindsTheNearestBoxEntered(float originX, float originZ, float directionZ, float maxDistance,
        bool includeTriggers, string? expected, float expectedDistance)
    {
        var world = TestWorld.Create();
        PhysicsKit.Box("gate", new Vector3(0f, 0f, 3f), trigger: true);
        PhysicsKit.Box("wall", new Vector3(0f, 0f, 6f));
        PhysicsKit.Box("far", new Vector3(0f, 0f, 9f));
        var turned = PhysicsKit.Box("turned", new Vector3(20f, 0f, 0f), new Vector3(2f, 1f, 1f), yaw: 90f);
        turned.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        world.Steps(1);
        var ray = new Ray(new Vector3(originX, 0f, originZ), new Vector3(0f, 0f, directionZ * 3f));

        var found = Rays.Cast(ray, maxDistance, out var hit, includeTriggers);

        Assert.Equal(expected != null, found);
        if (expected == null) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(expectedDistance, hit.Distance, 1e-4f);
        PhysicsKit.AssertClose(ray.PointAt(expectedDistance), hit.Point);
        PhysicsKit.AssertClose(new Vector3(0f, 0f, -directionZ), hit.Normal);
    }
}
