using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class CarSteadyStateTests
{
    private const int StepsPerLap = 1000;

    [Fact]
    public void ADrivingCar_AllocatesNothingPerPhysicsStep()
    {
        using var rig = new CarRigForTests(maxGear: 5f).Rate(100).Start();
        Drive(rig);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive(rig);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        rig.AssertNoExceptions();
    }

    // One lap of everything a run does: climb through the shifts, weave on tilt and on buttons, scrape both
    // limits, brake hard with skid marks, coast, in both speedometer units.
    private static void Drive(CarRigForTests rig)
    {
        for (var step = 0; step < StepsPerLap; step++)
        {
            var phase = step * 10 / StepsPerLap;
            CarRigForTests.Pedals(accelerate: phase is < 6 or 8, brake: phase is 6 or 8);
            rig.Car.ControlType = phase < 4 ? ControlTypes.Accelerometer : ControlTypes.Buttons;
            var steer = MathF.Sin(step * 0.05f);
            rig.Device.SetTilt(new Vector3(steer, 0f, -1f));
            rig.World.Input.Virtual.SetAxis("Horizontal", steer);
            SavedState.SetInt("SpeedSign", phase % 2);
            rig.StepPhysics();
        }
    }
}
