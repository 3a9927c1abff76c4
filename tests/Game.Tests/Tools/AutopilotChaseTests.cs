/*
 * Checks the autopilot's choices in both roles of the chase mode, in a bare world with no race
 * scene. The constructor sets the lanes, limits, position and speed that a race would supply, and
 * each test saves its chase role, places tagged objects around the player and calls Decide
 * directly. The outcome is read from TargetLane and Braking. Placement is relative to the player's
 * static position, so that must be set first.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class AutopilotChaseTests : IDisposable
{
    private static readonly float[] Lanes = [268.875f, 270.625f, 272.375f, 274.125f];

    /// <summary>
    /// Field initialisers run before the constructor body, so the bare world exists before the
    /// statics are filled in.
    /// </summary>
    private readonly GameHarness _road = GameHarness.Bare("road");

    public AutopilotChaseTests()
    {
        GamePlayController.LanesForLaneChange = Lanes;
        CarController.xLimitLeft = 268.328f;
        CarController.xLimitRight = 274.563f;
        // The player starts in lane 2 at z 100, so an expected lane of 2 means staying put.
        CarController.thisPosition = new Vector3(Lanes[2], 0f, 100f);
        CarController.playerVelocity = new Vector3(0f, 0f, 20f);
    }

    // The chase mode is saved state, which the tests after this one must not find.
    public void Dispose()
    {
        _road.Dispose();
        SavedState.Store = new MemoryKeyValueStore();
    }

    /// <summary>
    /// A gap is the distance ahead of the player, negative when behind, and NaN means no traffic.
    /// With the quarry in lane 0 at 40, the driver goes for lane 0, but traffic there at 8 keeps it
    /// in lane 2. A quarry 20 behind makes it brake, one 4 behind does not.
    /// </summary>
    [Theory]
    [InlineData(0, 40f, float.NaN, 0, false)]
    [InlineData(3, 60f, 80f, 3, false)]
    [InlineData(0, 40f, 8f, 2, false)]
    [InlineData(1, -20f, float.NaN, 2, true)]
    [InlineData(1, -4f, float.NaN, 2, false)]
    public void Driver_InTheCriminalChase_GoesForTheQuarryUnlessTrafficIsInTheWay(
        int quarryLane, float quarryGap, float trafficGap, int expectedLane, bool brakes)
    {
        var driver = Driver(nameof(ChaseType.Criminal));
        Place(GameTags.Criminal, Lanes[quarryLane], quarryGap);
        if (!float.IsNaN(trafficGap)) Place("trafficCar", Lanes[quarryLane], trafficGap);

        driver.Decide(driver.ReactionSeconds);

        Assert.Equal((expectedLane, brakes), (driver.TargetLane, driver.Braking));
    }

    [Fact]
    public void Driver_PressedAgainstTheQuarry_LetsGoAMomentAndRamsAgain()
    {
        var driver = Driver(nameof(ChaseType.Criminal));
        Place(GameTags.Criminal, Lanes[2], 3f);

        // The passed times add up: at 0.3 the driver still pushes, at 0.6 it brakes, and 0.7 later
        // it has let the brake go.
        driver.Decide(0.3f);
        Assert.False(driver.Braking);
        driver.Decide(0.3f);
        Assert.True(driver.Braking);
        driver.Decide(0.3f);
        driver.Decide(0.4f);
        Assert.False(driver.Braking);
    }

    // The pursuer homes in on the car, so a step aside just before it arrives is what buys time.
    [Theory]
    [InlineData(-0.3f, 10f, 3)]
    [InlineData(0.3f, 10f, 1)]
    [InlineData(0f, 40f, 2)]
    [InlineData(-3.5f, 10f, 2)]
    public void Driver_InThePoliceChase_StepsOutOfThePursuersWayOnlyWhenItIsCloseBehind(float side, float behind, int expectedLane)
    {
        var driver = Driver(nameof(ChaseType.Police));
        Place(GameTags.PolicePursuer, Lanes[2] + side, -behind);

        driver.Decide(driver.ReactionSeconds);

        Assert.Equal((expectedLane, false), (driver.TargetLane, driver.Braking));
    }

    private static Autopilot Driver(string chase)
    {
        // The mode and role are saved before the component is added, so the driver finds them from
        // its start.
        SavedState.SetString("Mode", nameof(ModeType.Chase));
        SavedState.SetString("ChaseMode", chase);
        return new GameObject("Driver").AddComponent<Autopilot>();
    }

    private static void Place(string tag, float x, float gap)
    {
        var car = new GameObject(tag) { Tag = tag };
        car.Transform.Position = new Vector3(x, 0f, CarController.thisPosition.Z + gap);
    }
}
