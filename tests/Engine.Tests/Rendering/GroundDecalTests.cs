/*
 * Checks the flat quad that a ground decal computes from its object's pose, and that the decal is
 * listed for drawing only while enabled. Pitch and roll must not tilt or shift the quad; only the
 * yaw turns it.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class GroundDecalTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 0f, 1f)]
    // Pitched and rolled, the oval still lies flat and points the way the object heads.
    [InlineData(90f, 25f, -15f, 1f)]
    [InlineData(-90f, 0f, 30f, -1f)]
    public void Quad_LiesFlatAtTheOffsetTurnedWithTheHeading_AndFollowsTheObject(float yaw, float pitch, float roll, float sign)
    {
        var world = TestWorld.Create();
        var decal = new GameObject("car").AddComponent<GroundDecal>();
        decal.Transform.Position = new Vector3(10f, 2f, 5f);
        decal.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        decal.Offset = new Vector3(0f, 0.05f, 3f);
        decal.Width = 2f;
        decal.Length = 6f;

        decal.GetQuad(out var centre, out var across, out var along);

        var heading = yaw == 0f ? Vector3.UnitZ : Vector3.UnitX * sign;
        // The offset's height is added straight up, 2 + 0.05, and its z runs along the level
        // heading, even for a pitched object.
        AssertNear(new Vector3(10f, 2.05f, 5f) + heading * 3f, centre);
        // The quad is given by half extents: length 6 gives 3 along, width 2 gives 1 across.
        AssertNear(heading * 3f, along);
        Assert.Equal(0f, across.Y, 4);
        Assert.Equal(1f, across.Length(), 4);
        Assert.Equal(0f, Vector3.Dot(across, along), 4);
        Assert.Contains(decal, world.Visibility.Decals.ToArray());
        decal.Enabled = false;
        Assert.DoesNotContain(decal, world.Visibility.Decals.ToArray());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
