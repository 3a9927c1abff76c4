using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Chase;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class CriminalMarkerTests
{
    private const float NearDistance = 18f;

    // Seen from a chase camera, the arrow is as big on screen far down the road as it is close by, never smaller
    // than from its near distance, its tip stays just over the car, and it is drawn over the traffic in front.
    [Theory]
    [InlineData(9f, 1.3f)]
    [InlineData(30f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(250f, 1f)]
    public void CriminalsArrow_OnScreen_KeepsItsNearSizeAtAnyDistance(float distance, float atLeast)
    {
        using var rig = new TrafficRigForTests();
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Far = 1000f;
        var criminal = CriminalCarBuilder.Template.Create();
        var arrow = criminal.Transform.Find("_Arrow")!;
        rig.Settle();

        var (near, nearTip) = ScreenHeight(rig, camera, criminal, arrow, NearDistance);
        var (far, farTip) = ScreenHeight(rig, camera, criminal, arrow, distance);

        Assert.InRange(far / near, atLeast * 0.97f, atLeast < 1.1f ? 1.03f : 100f);
        Assert.Equal(nearTip, farTip, 3);
        Assert.True(arrow.GameObject.GetComponent<MeshRenderer>()!.Material!.DrawnOnTop);
    }

    // The arrow's height in pixels, and how high its tip is over the car.
    private static (float Pixels, float TipOverCar) ScreenHeight(TrafficRigForTests rig, Camera camera, GameObject car, Transform arrow, float distance)
    {
        car.Transform.Position = new Vector3(1.25f, 0.5f, distance);
        rig.Settle();
        var tip = arrow.TransformPoint(new Vector3(0f, -0.25f, 0f));
        var tail = arrow.TransformPoint(new Vector3(0f, 1f, 0f));
        return (camera.WorldToScreenPoint(tip).Y - camera.WorldToScreenPoint(tail).Y, tip.Y - car.Transform.Position.Y);
    }
}
