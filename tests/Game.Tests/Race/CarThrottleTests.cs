/*
 * Runs a car through fixed physics steps and checks how pedals, speed, gear and throttle act on
 * one another. A test builds a CarRigForTests, sets the pedals and the static fields of
 * CarController, calls StepPhysics and reads the same fields back. The fields are static, so a
 * test sets the ones it depends on after Start and before the step. Speed is normally four times
 * isDoubleSpeed; some tests set the two apart to pick a speed band while the throttle stays put.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class CarThrottleTests
{
    private const float Dt = Clock.FixedStep;

    /// <summary>
    /// The gain is the rating over a divisor plus a constant, both chosen by rating and speed band:
    /// rating 25 at speed 7 gives 25 / 15000 + 0.002, about 0.00367. The second row starts in third
    /// and drops to first with the full gain in one step. No row starts below its gear, because a
    /// shift up holds the gain back. Speed 10.7 lies above the last band, so nothing is added.
    /// </summary>
    [Theory]
    [InlineData(25, 3f, 1f, 1f, 25f / 9500f + 0.0025f)]
    [InlineData(25, 3f, 3f, 1f, 25f / 9500f + 0.0025f)]
    [InlineData(25, 7f, 2f, 2f, 25f / 15000f + 0.002f)]
    [InlineData(25, 10f, 3f, 3f, 25f / 35000f + 0.0017f)]
    [InlineData(25, 10.7f, 3f, 3f, 0f)]
    [InlineData(60, 5f, 1f, 1f, 60f / 9500f + 0.0034f)]
    [InlineData(60, 12f, 3f, 3f, 60f / 30000f + 0.0016f)]
    [InlineData(60, 15f, 4f, 4f, 60f / 40000f + 0.0005f)]
    [InlineData(100, 5f, 1f, 1f, 100f / 8000f + 0.0012f)]
    [InlineData(100, 10f, 2f, 2f, 100f / 10000f + 0.001f)]
    [InlineData(100, 18f, 4f, 4f, 100f / 28000f + 0.0006f)]
    [InlineData(100, 21f, 5f, 5f, 100f / 30000f + 0.0002f)]
    public void TheAccelerator_EngagesTheGearOfTheSpeedsBand_AndAddsThatGearsGain(
        int speedRating, float speed, float gearBefore, float gear, float gain)
    {
        using var rig = new CarRigForTests().Rate(speedRating).Start();
        CarRigForTests.Pedals(accelerate: true, brake: false);
        CarController.actualSpeed = speed;
        // A throttle of exactly 0.5 pays no drag, so the change asserted below is the gain alone.
        CarController.isDoubleSpeed = 0.5f;
        CarController.currentGear = gearBefore;

        rig.StepPhysics();

        Assert.Equal(gear, CarController.currentGear);
        Assert.Equal(0.5f + gain, CarController.isDoubleSpeed, 6);
    }

    /// <summary>
    /// A speed equal to a band end falls in neither band beside it, so no gear is engaged and no
    /// gain added. The throttle is compared without rounding because it must not move at all.
    /// </summary>
    [Theory]
    [InlineData(18f)]
    [InlineData(10.9f)]
    [InlineData(9.9f)]
    public void ASpeedExactlyOnABandEnd_GainsNothing_AndKeepsTheGear(float divisor)
    {
        using var rig = new CarRigForTests().Start();
        CarRigForTests.Pedals(accelerate: true, brake: false);
        CarController.actualSpeed = CarController.maxSpeed / divisor;
        CarController.isDoubleSpeed = 0.5f;
        CarController.currentGear = 2f;

        rig.StepPhysics();

        Assert.Equal(2f, CarController.currentGear);
        Assert.Equal(0.5f, CarController.isDoubleSpeed);
    }

    /// <summary>
    /// Drag costs Dt / 15 a step and starts just above 0.5. In the last row the speed is 4 * 2.7 =
    /// 10.8, past the last band, which leaves only the drag.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25f / 9500f + 0.0025f)]
    [InlineData(0.5001f, 25f / 9500f + 0.0025f - Dt / 15f)]
    [InlineData(2.7f, -Dt / 15f)]
    public void TheAccelerator_PaysDragAboveHalfThrottle(float throttle, float change)
    {
        using var rig = new CarRigForTests().Start();
        CarRigForTests.Pedals(accelerate: true, brake: false);
        CarController.isDoubleSpeed = throttle;
        CarController.actualSpeed = 4f * throttle;

        rig.StepPhysics();

        Assert.Equal(throttle + change, CarController.isDoubleSpeed, 6);
        // Pins the middle row to a plain number: 0.00263 + 0.0025 - 0.00133 is about 0.0038. That
        // holds only for a fixed step near 0.02, so a changed Dt shows up here although the other
        // expectations scale with it.
        if (throttle is > 0.5f and < 0.6f) Assert.Equal(0.0038f, change, 4);
    }

    /// <summary>
    /// Speed 7 belongs to second gear while the car is in first, so each step lengthens
    /// shiftGearPause2 instead of adding gain, and drag is still paid. With a step of 0.02 the
    /// pause stands at 0.22 after eleven steps, and the twelfth engages second.
    /// </summary>
    [Fact]
    public void ShiftingUp_PausesTheGainForElevenSteps_AndSoundsOnce()
    {
        using var rig = new CarRigForTests().Start();
        var car = rig.Car;
        CarRigForTests.Pedals(accelerate: true, brake: false);
        CarController.isDoubleSpeed = 1.75f;
        CarController.actualSpeed = 7f;

        for (var step = 1; step <= 11; step++)
        {
            var throttle = CarController.isDoubleSpeed;
            rig.StepPhysics();
            Assert.Equal(1f, CarController.currentGear);
            Assert.Equal(throttle - Dt / 15f, CarController.isDoubleSpeed, 6);
            Assert.Equal(step * Dt, car.shiftGearPause2, 5);
            Assert.True(car.playedShiftGearSound2);
        }
        var before = CarController.isDoubleSpeed;
        rig.StepPhysics();

        Assert.Equal(2f, CarController.currentGear);
        Assert.Equal((0f, false), (car.shiftGearPause2, car.playedShiftGearSound2));
        // The step that engages the gear also adds second gear's gain, so drag and gain both count
        // in it.
        Assert.Equal(before - Dt / 15f + 25f / 15000f + 0.002f, CarController.isDoubleSpeed, 6);
        Assert.False(car.particleParent!.ActiveSelf);
    }

    /// <summary>
    /// While the shift is pending, shiftSkidMarkCounter grows by two step lengths a step, reaching
    /// 22 * Dt at the eleventh. Engaging second in the twelfth step clears the counter and puts out
    /// the flames and skid marks.
    /// </summary>
    [Fact]
    public void AFourGearShiftIntoSecond_Revs35AStep_WithFlamesAndWheelSpin()
    {
        using var rig = new CarRigForTests(maxGear: 4f).Rate(60).Start();
        var car = rig.Car;
        CarRigForTests.Pedals(accelerate: true, brake: false);
        CarController.isDoubleSpeed = 2f;
        CarController.actualSpeed = 8f;

        rig.StepPhysics();
        Assert.True(car.particleParent!.ActiveSelf);
        Assert.True(car.leftSkidMark!.ActiveSelf && car.rightSkidMark!.ActiveSelf);
        for (var step = 2; step <= 11; step++)
        {
            var revolutions = CarController.RPM;
            rig.StepPhysics();
            Assert.Equal(revolutions + 35f, CarController.RPM, 2);
            Assert.Equal(step * 2f * Dt, car.shiftSkidMarkCounter, 5);
        }
        rig.StepPhysics();

        Assert.Equal(2f, CarController.currentGear);
        Assert.Equal(0f, car.shiftSkidMarkCounter);
        Assert.False(car.particleParent.ActiveSelf);
        Assert.False(car.leftSkidMark.ActiveSelf || car.rightSkidMark!.ActiveSelf);
    }

    [Theory]
    [InlineData(25, 3f)]
    [InlineData(60, 4f)]
    [InlineData(100, 5f)]
    public void HoldingTheAccelerator_ClimbsThroughEveryGear_AndHoversAtTheTop(int speedRating, float gears)
    {
        using var rig = new CarRigForTests().Rate(speedRating).Start();
        CarRigForTests.Pedals(accelerate: true, brake: false);
        var highest = 1f;

        for (var step = 0; step < 3000; step++)
        {
            rig.StepPhysics();
            // Near a band end the speed can fall back, so the gear may sit one below the highest
            // reached, but no lower.
            Assert.True(CarController.currentGear >= highest || CarController.currentGear == highest - 1f);
            highest = Math.Max(highest, CarController.currentGear);
        }

        Assert.Equal(gears, rig.Car.maxGear);
        Assert.Equal(gears, CarController.currentGear);
        // Past the end of the last band the gain stops and drag pulls the speed back, so it hovers
        // around this value instead of reaching maxSpeed.
        Assert.Equal(CarController.maxSpeed / 9.9f, CarController.actualSpeed, 1);
        Assert.InRange(CarController.RPM, 2000f, 7000f);
    }

    /// <summary>
    /// Slowing ends once the speed is no longer above 2, so the final step can undershoot by at
    /// most its own loss, which is four times the throttle loss. Coasting loses Dt / 20, or 0.001,
    /// a step: going from throttle 2 to 0.5 takes about 1500 steps, within the 2000 run here.
    /// </summary>
    [Theory]
    [InlineData(false, 4f * Dt / 20f)]
    [InlineData(true, 4f * Dt * 15f / 38f)]
    public void CoastingAndBraking_StopWithinOneStepOfSpeedTwo(bool brake, float lastStepLoss)
    {
        using var rig = new CarRigForTests().Start();
        CarRigForTests.Pedals(accelerate: false, brake);
        CarController.isDoubleSpeed = 2f;
        CarController.actualSpeed = 8f;

        rig.StepPhysics(2000);
        var settled = CarController.actualSpeed;
        rig.StepPhysics(100);

        Assert.InRange(settled, 2f - lastStepLoss, 2f);
        Assert.Equal(settled, CarController.actualSpeed);
        Assert.Equal(1f, CarController.currentGear);
    }

    /// <summary>
    /// Coasting at speed 10 keeps third and at 8 gives second, while braking drops to second
    /// already at 10.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 3f)]
    [InlineData(false, 8f, 2f)]
    [InlineData(true, 10f, 2f)]
    public void AFourGearCarCoastingBetweenSecondAndThird_KeepsItsGear_ButNotUnderTheBrake(bool brake, float speed, float gear)
    {
        using var rig = new CarRigForTests(maxGear: 4f).Rate(60).Start();
        CarRigForTests.Pedals(accelerate: false, brake);
        CarController.actualSpeed = speed;
        CarController.isDoubleSpeed = speed / 4f;
        CarController.currentGear = 3f;

        rig.StepPhysics();

        Assert.Equal(gear, CarController.currentGear);
    }

    /// <summary>
    /// The throttle loss is Dt * brakes / divisor, so at speed 8 it is 0.02 * 30 / 13, about 0.046.
    /// A divisor of 0 marks a speed exactly on a band end (6, 2.4 or 2), where the brake takes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(8f, 13f)]
    [InlineData(6f, 0f)]
    [InlineData(4f, 22f)]
    [InlineData(2.4f, 0f)]
    [InlineData(2.2f, 38f)]
    [InlineData(2f, 0f)]
    public void TheBrake_SlowsByTheBandOfTheNewSpeed_AndLightsTheTail(float speed, float divisor)
    {
        using var rig = new CarRigForTests().Rate(25, brakes: 30).Start();
        CarRigForTests.Pedals(accelerate: false, brake: true);
        CarRigForTests.HoldSpeedNextStep(speed);

        rig.StepPhysics();

        var loss = divisor == 0f ? 0f : Dt * 30f / divisor;
        Assert.Equal(speed, CarController.actualSpeed);
        Assert.Equal(speed / 4f - loss, CarController.isDoubleSpeed, 6);
        Assert.Equal(0f, rig.TailLights.GetFloat("_Metallic"));
        CarRigForTests.Pedals(accelerate: false, brake: false);
        rig.StepPhysics();
        Assert.Equal(1f, rig.TailLights.GetFloat("_Metallic"));
    }

    /// <summary>
    /// Unit 0 shows ten times the speed: 10.25 gives 102.5 and rounds to 102, while 10.75 gives
    /// 107.5 and rounds to 108. A SpeedSign of 2 matches neither unit and leaves the old text
    /// standing.
    /// </summary>
    [Theory]
    [InlineData(1, 10f, "62")]
    [InlineData(0, 10.5f, "105")]
    [InlineData(0, 10.25f, "102")]
    [InlineData(0, 10.75f, "108")]
    [InlineData(0, 45f, "450")]
    [InlineData(2, 10f, "kept")]
    public void TheSpeedometer_RoundsHalvesToEven_InTheSavedUnit(int speedSign, float speed, string text)
    {
        using var rig = new CarRigForTests().Start();
        SavedState.SetInt("SpeedSign", speedSign);
        CarController.testDisplay = "kept";
        CarRigForTests.HoldSpeedNextStep(speed);

        rig.StepPhysics();

        Assert.Equal(text, CarController.testDisplay);
    }
}
