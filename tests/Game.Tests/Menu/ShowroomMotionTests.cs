/*
 * Checks what moves in the showroom: the orbit camera that follows pointer and gamepad, and the
 * turntable that sinks and rises to change the car. State is read from the static flags of
 * MouseDrag and ShowroomPlatformRotate, from carSelection.carIndex and from the orbit's x and y.
 * Where the orbit's angle is measured, rotationSpeed is set to zero first, so that idle turning
 * does not mix with the input. DragBy supplies the pointer gestures frame by frame, while the
 * turntable test advances physics steps instead.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tests.Menu;

public sealed class ShowroomMotionTests
{
    // An empty stretch of garage between the card and the car, where nothing but the drag surface takes the pointer.
    private static readonly Vector2 OpenFloor = new(560f, 560f);

    [Theory]
    [InlineData(12f, 9f, true)]
    [InlineData(5f, 5f, true)]
    [InlineData(12f, 4f, false)]
    [InlineData(4f, 30f, false)]
    [InlineData(60f, 0f, false)]
    public void AReleaseAtLeastFivePixelsAwayOnBothAxes_EndsADrag_AndAnyNearerOneIsATap(float across, float down, bool drag)
    {
        using var rig = new MainMenuSceneRig();
        rig.OpenShowroom();
        var orbit = GameObject.FindFirst<DragMenuScript>()!;
        orbit.rotationSpeed = 0f;
        var turnBefore = orbit.x;

        DragBy(rig, new Vector2(across, down));

        Assert.Equal(drag, MouseDrag.isDrag);
        Assert.False(MouseDrag.isMousePressed);
        // The camera turns in every row, taps included; the threshold decides only how the release
        // is classed.
        Assert.NotEqual(turnBefore, orbit.x);
        rig.Game.Tick(5);
        // The flag lives for a short while after the release, which is why it is read above before
        // more frames run.
        Assert.False(MouseDrag.isDrag);
    }

    // Pressed again on the way down it goes on down; pressed while still low on the way up it is not sent down again.
    [Fact]
    public void NextPressedAgainWhileTheTurntableMoves_SwapsTheCarOnlyOnce_AtTheLowPoint()
    {
        using var rig = new MainMenuSceneRig();
        rig.OpenShowroom();
        var showroom = rig.Showroom;
        var turntable = showroom.carPlatform!;
        var swaps = new List<float>();
        var car = carSelection.carIndex;

        showroom.NextCarSelection();
        // The limit of 400 steps ends the loop even if the turntable never comes to rest.
        for (var step = 0; step < 400 && (ShowroomPlatformRotate.goDown || ShowroomPlatformRotate.ComeUp); step++)
        {
            var low = turntable.LocalPosition.Y < 11f;
            // Presses on every tenth step of the way down, then on each step of the way up while
            // the height is below 11.
            if ((step % 10 == 0 && ShowroomPlatformRotate.goDown) || (ShowroomPlatformRotate.ComeUp && low)) showroom.NextCarSelection();
            // Taken before the physics step, so a swap is recorded with the height the turntable
            // had when that step began.
            var height = turntable.LocalPosition.Y;
            rig.Game.StepPhysics();
            if (carSelection.carIndex != car) swaps.Add(height);
            car = carSelection.carIndex;
            if (ShowroomPlatformRotate.goDown || ShowroomPlatformRotate.ComeUp) Assert.False(showroom.wheelsButton!.ActiveSelf || showroom.paintButton!.ActiveSelf);
        }

        Assert.Equal(ShowroomPlatformRotate.LowPoint, Assert.Single(swaps));
        Assert.Equal(1, carSelection.carIndex);
        // The turntable may come to rest slightly short of RestHeight, so a small range is
        // accepted.
        Assert.InRange(turntable.LocalPosition.Y, 14.26f, ShowroomPlatformRotate.RestHeight);
        Assert.Equal(["BMW"], showroom.carMeshObjs.Where(model => model!.ActiveSelf).Select(model => model!.Name));
    }

    [Fact]
    public void TheOrbitCamera_StandsStillWithNoIdleSpeed_TurnsWithTheRightStick_AndKeepsWithinItsTiltLimits()
    {
        using var rig = new MainMenuSceneRig();
        rig.OpenShowroom();
        var orbit = GameObject.FindFirst<DragMenuScript>()!;
        orbit.rotationSpeed = 0f;
        var still = orbit.x;
        rig.Game.Tick(MainMenuSceneRig.Second);
        Assert.Equal(still, orbit.x);

        rig.Game.Device.ConnectGamepad();
        rig.Game.Device.SetGamepadAxis(GamepadAxis.RightX, 1f);
        rig.Game.Tick(MainMenuSceneRig.Second);
        // The stick is centred again, or it would go on turning the camera during the drags below.
        rig.Game.Device.SetGamepadAxis(GamepadAxis.RightX, 0f);
        Assert.InRange(orbit.x - still, 100f, 150f);

        // 400 pixels is more than the tilt range takes, so the angle must stop exactly on the
        // limit.
        DragBy(rig, new Vector2(0f, 400f));
        Assert.Equal(orbit.yMaxLimit, orbit.y);
        DragBy(rig, new Vector2(0f, -400f));
        Assert.Equal(orbit.yMinLimit, orbit.y);
        var fromCentre = Vector3.Distance(orbit.Transform.Position, orbit.target!.Position);
        Assert.Equal(orbit.distance, fromCentre, 3);
    }

    [Theory]
    [InlineData(-400f, -40f)]
    [InlineData(400f, 40f)]
    [InlineData(-15f, -15f)]
    [InlineData(100f, 80f)]
    public void ClampAngle_BringsAnAngleWithinATurn_ThenWithinTheLimits(float angle, float clamped)
    {
        Assert.Equal(clamped, DragMenuScript.ClampAngle(angle, -40f, 80f));
    }

    // Presses on the open floor, moves there in steps and lets go; the frame of the release is the last one run.
    private static void DragBy(MainMenuSceneRig rig, Vector2 by)
    {
        var device = rig.Game.Device;
        device.SetPointer(OpenFloor);
        device.PressPointer();
        rig.Game.Tick();
        const int Steps = 6;
        for (var step = 1; step <= Steps; step++)
        {
            // For a drag of (12, 9) the third of the six steps stands at (6, 4.5), and the last
            // lands exactly on the target.
            device.SetPointer(OpenFloor + by * step / Steps);
            rig.Game.Tick();
        }
        device.ReleasePointer();
        rig.Game.Tick();
    }
}
