/*
 * Checks how carCamera follows the car, changes views and comes to rest after a run. BuildRig
 * makes a camera from a numbered preset and gives it a bare transform as its car; a test then sets
 * the inputs and steps physics, which is what moves the camera. The view mode, the acceleration
 * and brake flags and the car's speed are static, so they are shared by whatever runs in the
 * process. The first step puts the camera in the chase view, so a test of another view must step
 * once before it sets cameraMode.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryRace_StartsInTheChaseView(int previousMode)
    {
        using var game = new GameHarness();
        // The mode is static and so outlasts a race; setting it before the rig exists imitates a
        // value left by an earlier one.
        carCamera.cameraMode = previousMode;
        var (chase, _) = BuildRig(game, preset: 1);

        game.StepPhysics();

        Assert.Equal(carCamera.ChaseMode, carCamera.cameraMode);
        Assert.Same(chase.Transform, carCamera.thisTransformStatic);
    }

    /// <summary>
    /// Mode 1 leads to 2, and from then on the button swaps 2 (chase) and 3 (car view), so 1 is not
    /// reached again this way.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 2, false)]
    public void ChangeCamera_AlternatesChaseAndCarView(int from, int to, bool carViewShown)
    {
        using var game = new GameHarness();
        var (chase, _) = BuildRig(game, preset: 1);
        game.StepPhysics();
        var carView = new GameObject("CameraPos");
        // Starts in the opposite state, so the last check passes only if ChangeCamera itself
        // switched the object.
        carView.SetActive(!carViewShown);
        chase._camPos = carView.Transform;
        carCamera.cameraMode = from;

        chase.ChangeCamera();

        Assert.Equal(to, carCamera.cameraMode);
        Assert.Equal(carViewShown, carView.ActiveSelf);
    }

    /// <summary>
    /// Coasting settles at 9.7 behind the car, accelerating at 10.1 and braking at 9.4. Braking at
    /// speed 2.2 gives the coasting distance, so the brake flag has no effect at that low speed,
    /// and with both flags set acceleration wins.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10f, 9.7f)]
    [InlineData(true, false, 10f, 10.1f)]
    [InlineData(false, true, 10f, 9.4f)]
    [InlineData(false, true, 2.2f, 9.7f)]
    [InlineData(true, true, 10f, 10.1f)]
    public void ChaseView_SettlesBehindTheCar(bool accelerating, bool braking, float speed, float distance)
    {
        using var game = new GameHarness();
        var (chase, car) = BuildRig(game, preset: 1);
        car.Position = new Vector3(0f, 0.5f, 40f);
        AccelerationIndicator.isAccelerating = accelerating;
        UiGamePlay.isBrakesOn = braking;
        CarController.actualSpeed = speed;

        game.StepPhysics(600);

        var camera = chase.Transform.Position;
        // The 0.1 here is a tolerance in world units, while the whole numbers in the checks below
        // are decimal places.
        Assert.Equal(distance, car.Position.Z - camera.Z, 0.1);
        Assert.Equal(4.4f, camera.Y, 3);
        Assert.Equal(19f, chase.Transform.EulerAngles.X, 2);
        Assert.Equal(31f, chase.GetComponent<Camera>()!.FieldOfView, 2);
        game.AssertNoExceptions();
    }

    /// <summary>
    /// Camera X is the preset's X offset plus a quarter of the car's X. For preset 3 that is 203.6
    /// + 271.5 / 4 = 271.475, and with the car at 275.5 it is 272.475. A single step gets there, so
    /// sideways movement is not eased.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 4f, 0f, 1f)]
    [InlineData(1, 4f, -8f, 1f, -2f)]
    [InlineData(3, 271.5f, 275.5f, 271.475f, 272.475f)]
    public void ChaseView_FollowsAQuarterOfTheCarsSidewaysMove(int preset, float carFrom, float carTo, float cameraFrom, float cameraTo)
    {
        using var game = new GameHarness();
        var (chase, car) = BuildRig(game, preset);
        car.Position = new Vector3(carFrom, 0.5f, 0f);
        game.StepPhysics();
        Assert.Equal(cameraFrom, chase.Transform.Position.X, 3);

        car.Position = new Vector3(carTo, 0.5f, 0f);
        game.StepPhysics();

        Assert.Equal(cameraTo, chase.Transform.Position.X, 3);
    }

    /// <summary>
    /// Either cause must stop the following: the run's end flag, or the loss of the target while
    /// the flag is still false.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheRun_TheCameraGlidesForwardForAFewTenthsOfASecond_ThenStandsStill(bool runEnded)
    {
        using var game = new GameHarness();
        var (chase, car) = BuildRig(game, preset: 1);
        game.StepPhysics(100);
        GamePlayController.isGameEnded = runEnded;
        if (!runEnded) chase.targetTrans = null;
        var start = chase.Transform.Position;
        var forward = chase.Transform.Forward;

        game.StepPhysics(25);
        var glided = chase.Transform.Position;
        // The car jumps away once the glide is over, so a camera that still followed it would fail
        // the exact position check below.
        car.Position += new Vector3(3f, 0f, 50f);
        game.StepPhysics(50);

        var travel = glided - start;
        Assert.InRange(travel.Length(), 3.9f, 4.5f);
        // A dot product of 1 between unit vectors means the glide went straight along the
        // direction the camera faced when the run ended.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(travel), forward), 3);
        Assert.Equal(glided, chase.Transform.Position);
        Assert.Equal(0f, chase.speed);
    }

    [Theory]
    [InlineData(1, 40f, 8f)]
    [InlineData(3, 50f, 0f)]
    public void OtherViews_EaseTheLensAndTilt_ButLeaveThePositionAlone(int mode, float fieldOfView, float tilt)
    {
        using var game = new GameHarness();
        var (chase, car) = BuildRig(game, preset: 1);
        // Lets the chase view settle first, at lens 31 and tilt 19, so both values have a real
        // distance to ease over.
        game.StepPhysics(100);
        carCamera.cameraMode = mode;
        var before = chase.Transform.Position;
        car.Position += new Vector3(2f, 0f, 10f);

        game.StepPhysics(600);

        Assert.Equal(fieldOfView, chase.GetComponent<Camera>()!.FieldOfView, 2);
        Assert.Equal(tilt, chase.Transform.EulerAngles.X, 2);
        Assert.Equal(before, chase.Transform.Position);
    }

    [Fact]
    public void AViewSwitchInProgress_HoldsTheEasing()
    {
        using var game = new GameHarness();
        var (chase, _) = BuildRig(game, preset: 1);
        game.StepPhysics();
        // While this flag is set, the lens, offset and tilt must hold. Without it, mode 3 would
        // ease the lens from 31 towards 50 and the tilt towards 0.
        carCamera.cameraChanged = true;
        carCamera.cameraMode = 3;
        var offset = chase.offset;
        var rotation = chase.Transform.EulerAngles;

        game.StepPhysics(100);

        Assert.Equal(31f, chase.GetComponent<Camera>()!.FieldOfView, 3);
        Assert.Equal(offset, chase.offset);
        Assert.Equal(rotation, chase.Transform.EulerAngles);
    }

    /// <summary>
    /// Columns are the preset, its starting offset and the Z part of its offset limit, whose X and
    /// Y are zero. The X offset is the base that the sideways follow adds to.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 4.4f, -11f, -9f)]
    [InlineData(2, 0f, 4.4f, -13f, -9.25f)]
    [InlineData(3, 203.6f, 4f, -9.38f, -9f)]
    [InlineData(4, -64.65f, 3.8f, -9.38f, -9f)]
    public void Rig_IsTheTaggedMainCamera_StartingFromThePresetsChaseView(int preset, float x, float y, float z, float limit)
    {
        using var game = new GameHarness();
        var (chase, _) = BuildRig(game, preset);

        Assert.Equal(Camera.MainTag, chase.Tag);
        Assert.Same(chase, GameObject.FindWithTag(Camera.MainTag)!.GetComponent<carCamera>());
        Assert.Same(chase.Transform, chase.thisTransform);
        Assert.Equal(new Vector3(x, y, z), chase.offset1);
        Assert.Equal(new Vector3(0f, 0f, limit), chase.offsetLimit1);
        Assert.Equal(["Camera Mode 1", "Camera Mode 2", "Camera Mode 3"], Array.ConvertAll(chase.CameraModes, m => m.Name));
    }

    [Fact]
    public void Rig_RefusesAnUnknownPreset()
    {
        using var game = new GameHarness();

        // Presets run from 1 to 4, so 5 is the first number past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => ChaseCameraRigBuilder.Build(5));
    }

    [Fact]
    public void Following_AllocatesNothingPerStep()
    {
        using var game = new GameHarness();
        var (_, car) = BuildRig(game, preset: 1);
        AccelerationIndicator.isAccelerating = true;
        // Warm-up steps, so that one-time allocations on first use fall outside the measurement.
        for (var step = 0; step < 50; step++) Drive(game, car);

        // Counts this thread only, so tests running on other threads cannot add to the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 200; step++) Drive(game, car);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Drive(GameHarness game, Transform car)
    {
        // Moves the car on both axes before each step, so the camera has real following to do
        // while allocations are counted.
        car.Position += new Vector3(0.01f, 0f, 0.5f);
        game.StepPhysics();
    }

    private static (carCamera Chase, Transform Car) BuildRig(GameHarness game, int preset)
    {
        carCamera chase;
        Transform car;
        using (game.World.BeginBuild())
        {
            chase = ChaseCameraRigBuilder.Build(preset).GetComponent<carCamera>()!;
            car = new GameObject("PlayerCar").Transform;
            car.Position = new Vector3(0f, 0.5f, 0f);
            // Assigned before the build scope closes, so the camera has its target by the first
            // step.
            chase.targetTrans = car;
        }
        return (chase, car);
    }
}
