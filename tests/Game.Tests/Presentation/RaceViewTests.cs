/*
 * Runs the real highway scene and checks the camera's place and lens in each view, and the streaks
 * that show high speed. Race loads the scene and returns the player's body and the main camera;
 * OpenRoad then drives the car for a number of frames, at a given speed where the test needs one.
 * Settings such as camera shake are saved before Race is called, while the view is switched
 * afterwards through a static field.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Presentation;

/// <summary>The race's three views and what shows its speed, on the real highway.</summary>
public sealed class RaceViewTests
{
    [Theory]
    // view, camera behind the car's centre (negative: ahead of it), height above the road, share of the car's sideways offset kept
    [InlineData(carCamera.ChaseMode, 8f, 11f, 3.5f, 4.5f, 0.25f)]
    [InlineData(CameraViewFollow.NearChaseMode, 4.5f, 6f, 1.8f, 2.4f, 0.8125f)]
    [InlineData(carCamera.CarViewMode, -2f, -0.3f, 0.5f, 1.4f, 1f)]
    public void EachView_SettlesWhereItsPictureNeedsIt(int view, float nearest, float furthest, float lowest, float highest, float sideways)
    {
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        var (car, camera) = Race(game);
        var lanes = GamePlayController._instance!.Lanes;
        var middle = (lanes[0] + lanes[^1]) / 2f;
        // Puts the car in an outer lane: in the middle of the road the sideways share below would
        // divide by zero.
        car.Position = car.Position with { X = lanes[^1] };

        carCamera.cameraMode = view;
        road.Drive(180);

        // The car drives towards larger Z, so a camera behind it gives a positive number and one
        // ahead a negative.
        var behind = car.Position.Z - camera.Transform.Position.Z;
        Assert.InRange(behind, nearest, furthest);
        Assert.InRange(camera.Transform.Position.Y, lowest, highest);
        // With the car 4 to the side and the camera 1, the share is 0.25. Only one decimal is
        // compared, which leaves room for small sway.
        Assert.Equal(sideways, (camera.Transform.Position.X - middle) / (car.Position.X - middle), 1);
        game.AssertNoExceptions();
    }

    [Fact]
    public void EveryViewSwitch_MovesTheCameraOverManyFrames_AndTheViewsDifferInLens()
    {
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        var (car, camera) = Race(game);
        car.Position = car.Position with { X = GamePlayController._instance!.Lanes[0] };
        road.Drive(120);
        var lenses = new List<float>();

        // Visits each of the three views, and goes between views 2 and 3 in both directions.
        foreach (var view in (ReadOnlySpan<int>)[3, 1, 2, 3, 2])
        {
            carCamera.cameraMode = view;
            // Measured from the car, so its own travel down the road doesn't count as camera
            // movement.
            var start = camera.Transform.Position - car.Position;
            var last = start;
            var longestStep = 0f;
            for (var frame = 0; frame < 150; frame++)
            {
                road.Drive(1);
                var now = camera.Transform.Position - car.Position;
                longestStep = MathF.Max(longestStep, Vector3.Distance(now, last));
                last = now;
            }
            // A cut would cover the whole way in one frame.
            Assert.True(longestStep < 0.1f * Vector3.Distance(start, last), $"view {view}: a frame moved {longestStep} of {Vector3.Distance(start, last)}");
            // Rounded so that a view visited twice gives the same number: five entries must come
            // down to three lenses.
            lenses.Add(MathF.Round(camera.FieldOfView));
        }

        Assert.Equal(3, lenses.Distinct().Count());
        game.AssertNoExceptions();
    }

    /// <summary>
    /// The widening grows evenly from half of top speed: at 0.75 it is (0.75 - 0.5) / 0.5 * 5 = 2.5
    /// degrees, and at or below half it is nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 5f)]
    [InlineData(true, 0.75f, 2.5f)]
    [InlineData(true, 0.5f, 0f)]
    [InlineData(false, 1f, 0f)]
    public void Lens_WidensTowardsTopSpeed_UnlessTheCameraShakeIsOff(bool shake, float shareOfTopSpeed, float widening)
    {
        const float farChaseLens = 40f;
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        SavedState.SetInt(SavedKeys.CameraShake, shake ? 1 : 0);
        var (_, camera) = Race(game);

        road.Drive(300, shareOfTopSpeed * CarController.maxSpeed / 10f);

        Assert.Equal(farChaseLens + widening, camera.FieldOfView, 0);
        game.AssertNoExceptions();
    }

    /// <summary>
    /// The rows at 0.85 and 0.78 close in on the share of top speed at which streaks begin to show.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, true)]
    [InlineData(true, true, 0.85f, true)]
    [InlineData(true, true, 0.78f, false)]
    [InlineData(false, true, 1f, false)]
    [InlineData(true, false, 1f, false)]
    public void SpeedStreaks_ShowNearTopSpeed_AtTheSides_UnlessTheCameraShakeIsOffOrNothingIsDrawn(bool shake, bool drawn, float shareOfTopSpeed, bool shown)
    {
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        SavedState.SetInt(SavedKeys.CameraShake, shake ? 1 : 0);
        game.World.Visibility.CullsForDrawing = drawn;
        Race(game);
        var streaks = GameObject.FindFirst<SpeedStreaks>()!;

        road.Drive(120, shareOfTopSpeed * CarController.maxSpeed / 10f);

        // A streak counts as showing by its alpha, since the streak objects are there at low speed
        // too.
        var showing = streaks.Streaks.Where(streak => streak.Color.A > 0f).ToList();
        Assert.Equal(shown, showing.Count > 0);
        var screen = streaks.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var streak in showing)
        {
            var offset = streak.RectTransform.ScreenPivot - screen.Center;
            // Keeps the middle of the view clear: on a screen 1000 wide, a streak must lie more
            // than 240 from the centre.
            Assert.True(MathF.Abs(offset.X) > screen.Width * 0.24f, $"a streak shows {offset} from the centre");
        }
        game.AssertNoExceptions();
    }

    [Fact]
    public void SpeedStreaks_AllocateNothingPerFrame()
    {
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        Race(game);
        var topSpeed = CarController.maxSpeed / 10f;
        // A warm-up, so that what is allocated once on first use falls before the count starts.
        road.Drive(120, topSpeed);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            // Sets the speeds by hand each frame rather than through OpenRoad, so the count covers
            // little but the game's own tick.
            CarController.isDoubleSpeed = topSpeed / 4f;
            CarController.actualSpeed = topSpeed;
            game.Tick();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (Rigidbody Car, Camera Camera) Race(GameHarness game)
    {
        var road = new OpenRoad(game);
        game.Load("highway");
        // Lets the race get under way before the car and camera are handed out.
        road.Drive(65);
        var car = GamePlayController._instance!.playerObj!.GetComponent<Rigidbody>()!;
        return (car, GameObject.FindWithTag(Camera.MainTag)!.GetComponent<Camera>()!);
    }
}
