using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

/// <summary>
/// The steering keys through the whole desktop path (device, stand-in tilt or key axis, the car's steering) on the
/// real highway, in the starting car with handling 20 held at 80 km/h.
/// </summary>
public sealed class DesktopSteeringFeelTests
{
    private const int StartingCar = 0;
    private const int TapFrames = 18;

    [Theory]
    [InlineData(ControlTypes.Accelerometer)]
    [InlineData(ControlTypes.Buttons)]
    [InlineData(ControlTypes.Steering)]
    public void TapOfASteeringKey_MovesTheCarAboutOneLane(ControlTypes scheme)
    {
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        var car = Race(game, scheme);
        var start = car.Position.X;

        game.Device.Press(Key.Right);
        road.Drive(TapFrames);
        game.Device.Release(Key.Right);
        road.Drive(60);

        Assert.InRange(car.Position.X - start, 1.5f, 2f);
        game.AssertNoExceptions();
    }

    // The button and wheel schemes go sideways at most 0.75 × gain × turn speed × 9 × smoothing × step by the car's
    // own rules, 2.8 m/s in this car, however the keys drive the axis; the keys reach that within a frame or two.
    [Theory]
    [InlineData(ControlTypes.Accelerometer, 0.95f, 1.15f)]
    [InlineData(ControlTypes.Buttons, 1.85f, 2f)]
    [InlineData(ControlTypes.Steering, 1.85f, 2f)]
    public void HeldSteeringKey_CrossesTheFourLanes(ControlTypes scheme, float fastest, float slowest)
    {
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        var car = Race(game, scheme);
        var lanes = GamePlayController._instance!.Lanes;
        car.Position = car.Position with { X = lanes[0] };
        road.Drive(1);

        game.Device.Press(Key.Left);
        road.Drive(30);
        game.Device.Release(Key.Left);
        road.Drive(60);
        Assert.Equal(CarController.xLimitLeft, car.Position.X, 2);

        // From the left lane to the right one, counted from the press.
        car.Position = car.Position with { X = lanes[0] };
        road.Drive(1);
        game.Device.Press(Key.Right);
        var frames = 0;
        while (car.Position.X < lanes[^1] && frames < 200)
        {
            road.Drive(1);
            frames++;
        }

        Assert.InRange(frames * GameHarness.FrameSeconds, fastest, slowest);
        game.AssertNoExceptions();
    }

    private static Rigidbody Race(GameHarness game, ControlTypes scheme)
    {
        var road = new OpenRoad(game);
        SavedState.SetInt(SavedKeys.CarControllerState, (int)scheme);
        SavedState.SetInt(SavedKeys.CarHandling(StartingCar), 20);
        game.Load("highway");
        // The selector applies the saved scheme a second in.
        road.Drive(65);
        var car = GamePlayController._instance!.playerObj!;
        Assert.Equal(scheme, car.GetComponent<CarController>()!.ControlType);
        Assert.Equal(20f, car.GetComponent<CarController>()!.handlingFactor);
        return car.GetComponent<Rigidbody>()!;
    }
}
