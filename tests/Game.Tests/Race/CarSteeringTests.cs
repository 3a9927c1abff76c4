/*
 * Checks how one physics step turns steering input and pedals into sideways drift, lean, wheel
 * rotation, skid marks and body pitch. The tests set the control scheme and its input, often fix
 * the speed with HoldSpeedNextStep, run StepPhysics and read the car's fields. HoldSpeedNextStep
 * has to come right before the step it is meant for, because it sets the throttle level and clears
 * the previous speed. Steering depends on the platform flag as well, which the phone cases set
 * before the car starts.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class CarSteeringTests
{
    /// <summary>
    /// A tilt of exactly 0 leaves the drift of 0.3 untouched, while a real reading of -0.3 starts
    /// to pull it to the other side.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.3f, false)]
    public void TiltSteering_TakesAReadingOfExactlyZeroAsNoReading(float tilt, bool keepsDrift)
    {
        using var rig = new CarRigForTests().Start();
        rig.Car.moveHorizontal = 0.3f;
        rig.Tilt(tilt);

        rig.StepPhysics();

        if (keepsDrift) Assert.Equal(0.3f, rig.Car.moveHorizontal);
        else Assert.InRange(rig.Car.moveHorizontal, -0.33f, 0.29f);
    }

    [Theory]
    [InlineData(ControlTypes.Buttons)]
    [InlineData(ControlTypes.Steering)]
    public void OnScreenSteering_StopsTheDriftInTheStepTheInputIsLetGo(ControlTypes scheme)
    {
        using var rig = new CarRigForTests().Start();
        rig.Car.ControlType = scheme;
        rig.Car.moveHorizontal = 0.5f;
        // The full tilt is a decoy: with an on-screen scheme it must not count as input, so the
        // drift of 0.5 drops straight to 0.
        rig.Tilt(1f);

        rig.StepPhysics();

        Assert.Equal(0f, rig.Car.moveHorizontal);
    }

    /// <summary>
    /// The target is the limited input times a gain that grows with speed, 1.06 at 10 and 1.14 at
    /// 14. Tilt is limited to 0.5, which a reading of 0.455 already reaches. Buttons and the wheel
    /// are limited to 0.75, and an input of 0.2 at speed 3 gives 0.45, still under that limit.
    /// </summary>
    [Theory]
    [InlineData(ControlTypes.Accelerometer, 1f, 10f, 0.5f * 1.06f)]
    [InlineData(ControlTypes.Accelerometer, -0.455f, 10f, -0.5f * 1.06f)]
    [InlineData(ControlTypes.Accelerometer, 1f, 3f, 0.5f)]
    [InlineData(ControlTypes.Buttons, 1f, 10f, 0.75f * 1.06f)]
    [InlineData(ControlTypes.Steering, -1f, 14f, -0.75f * 1.14f)]
    [InlineData(ControlTypes.Buttons, 0.2f, 3f, 0.45f)]
    public void FullSteering_TargetsHalfTheGainWithTilt_AndThreeQuartersWithButtons(ControlTypes scheme, float input, float speed, float target)
    {
        using var rig = new CarRigForTests().Start();
        rig.Car.ControlType = scheme;
        if (scheme == ControlTypes.Accelerometer) rig.Tilt(input);
        else rig.World.Input.Virtual.SetAxis("Horizontal", input);
        CarRigForTests.HoldSpeedNextStep(speed);

        rig.StepPhysics();

        Assert.Equal(target, rig.Car.xAccelerationInput, 5);
        // The drift starts at 0 and moves by 9 × dt of the target in one step. Tilt is left out of
        // this check.
        if (scheme != ControlTypes.Accelerometer) Assert.Equal(target * 9f * Clock.FixedStep, rig.Car.moveHorizontal, 5);
    }

    /// <summary>
    /// The speed bands leave out their end points, so a speed exactly on 5, 7, 9, 12, 13 or 15
    /// matches none and the gain stays as it was. Speed 15 shows it from both sides: coming from 14
    /// it keeps 1.14, coming from 16 it keeps 1.18.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, 1f)]
    [InlineData(6f, 7f, 1.02f)]
    [InlineData(8f, 9f, 1.04f)]
    [InlineData(10f, 12f, 1.06f)]
    [InlineData(12.5f, 13f, 1.11f)]
    [InlineData(14f, 15f, 1.14f)]
    [InlineData(16f, 15f, 1.18f)]
    public void ASpeedExactlyOnAGainBoundary_KeepsThePreviousGain(float firstSpeed, float boundary, float gain)
    {
        using var rig = new CarRigForTests().Start();
        CarRigForTests.HoldSpeedNextStep(firstSpeed);
        rig.StepPhysics();
        CarRigForTests.HoldSpeedNextStep(boundary);

        rig.StepPhysics();

        Assert.Equal(boundary, CarController.actualSpeed);
        Assert.Equal(gain, rig.Car.moveHorizontalBoost);
    }

    /// <summary>
    /// A scrape takes 0.4 off the throttle level but does not push it below 0.5: 1.2 becomes 0.8,
    /// 0.9 becomes 0.5, and 0.7 becomes 0.5 instead of 0.3.
    /// </summary>
    [Theory]
    [InlineData(false, CarRigForTests.LimitRight, 1.2f, 0.8f)]
    [InlineData(true, CarRigForTests.LimitRight, 1.2f, 0.8f)]
    [InlineData(false, CarRigForTests.LimitLeft, 0.9f, 0.5f)]
    [InlineData(true, CarRigForTests.LimitLeft - 2f, 0.7f, 0.5f)]
    public void ScrapingARoadLimit_CostsThrottleOncePerContact(bool mobile, float x, float throttle, float afterBump)
    {
        using var rig = new CarRigForTests();
        Platform.IsMobilePlatform = mobile;
        rig.Start();
        var car = rig.Car;
        rig.Body.Position = new Vector3(x, 0f, 20f);
        // The helper divides by four, so this sets the throttle level to exactly the row's value.
        CarRigForTests.HoldSpeedNextStep(4f * throttle);

        rig.StepPhysics();
        Assert.Equal(afterBump, CarController.isDoubleSpeed, 5);
        Assert.True(car.reducedSpeed);
        // The car is put back on the limit when it lies beyond it, as with the start at two units
        // past the left one, and its height returns to yStart.
        Assert.Equal(Math.Clamp(x, CarRigForTests.LimitLeft, CarRigForTests.LimitRight), CarController.thisPosition.X);
        Assert.Equal(CarController.yStart, CarController.thisPosition.Y);

        rig.StepPhysics();
        // Still touching the limit, the car pays no second bump; the throttle just coasts down by
        // dt / 20, which may take it below 0.5.
        Assert.Equal(afterBump - Clock.FixedStep / 20f, CarController.isDoubleSpeed, 5);

        // Leaving the limit for one step clears reducedSpeed, and that arms the charge for the
        // next contact.
        rig.Body.Position = Vector3.Zero;
        rig.StepPhysics();
        Assert.False(car.reducedSpeed);
        rig.Body.Position = new Vector3(x, 0f, 20f);
        CarRigForTests.HoldSpeedNextStep(4f * throttle);
        rig.StepPhysics();
        Assert.Equal(afterBump, CarController.isDoubleSpeed, 5);
    }

    [Theory]
    [InlineData(true, 6f, true)]
    [InlineData(true, 3f, false)]
    [InlineData(false, 6f, false)]
    public void Braking_LaysBothSkidMarksAboveSpeedFour(bool brake, float speed, bool shown)
    {
        using var rig = new CarRigForTests().Start();
        var car = rig.Car;
        GameObject[] marks = [car.leftSkidMark!, car.rightSkidMark!, car.leftSkidMark2!, car.rightSkidMark2!];
        // The marks start in the opposite state, so the step itself has to switch them.
        foreach (var mark in marks) mark.SetActive(!shown);
        CarRigForTests.Pedals(accelerate: false, brake);
        CarRigForTests.HoldSpeedNextStep(speed);

        rig.StepPhysics();

        Assert.All(marks, mark => Assert.Equal(shown, mark.ActiveSelf));
    }

    /// <summary>
    /// A positive drift of 0.5 lays the left pair and a negative one the right pair; 0.05 is too
    /// little for either.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, false)]
    [InlineData(-0.5f, false, true)]
    [InlineData(0.05f, false, false)]
    public void FastSideways_LaysTheSkidMarkOfTheSlidingSide(float drift, bool left, bool right)
    {
        using var rig = new CarRigForTests().Start();
        var car = rig.Car;
        GameObject[] marks = [car.leftSkidMark!, car.rightSkidMark!, car.leftSkidMark2!, car.rightSkidMark2!];
        // In the row that expects no marks they start visible, so the step must hide them; in the
        // others they start hidden.
        foreach (var mark in marks) mark.SetActive(!left && !right);
        car.moveHorizontal = drift;
        CarRigForTests.HoldSpeedNextStep(12f);

        rig.StepPhysics();

        Assert.Equal([left, right, left, right], marks.Select(mark => mark.ActiveSelf));
    }

    [Theory]
    [InlineData(ControlTypes.Accelerometer)]
    [InlineData(ControlTypes.Buttons)]
    public void OnTheDesktop_TheLeanIsTheSidewaysDrift(ControlTypes scheme)
    {
        using var rig = new CarRigForTests().Start();
        rig.Car.ControlType = scheme;
        // Tilt and axis are both supplied, so the same setup gives either scheme an input to read.
        rig.Tilt(0.4f);
        rig.World.Input.Virtual.SetAxis("Horizontal", 0.4f);

        rig.StepPhysics();

        Assert.NotEqual(0f, rig.Car.moveHorizontal);
        Assert.Equal(rig.Car.moveHorizontal, rig.Car.rotationFromAcc);
    }

    /// <summary>
    /// The lean moves a small part of the way in one step and is limited separately from the drift:
    /// full input gives 0.03 for tilt and buttons alike. An input of 0.1 gives 0.0135, so full
    /// input would give far more than 0.03 without that limit.
    /// </summary>
    [Theory]
    [InlineData(ControlTypes.Accelerometer, 1f, 0.03f)]
    [InlineData(ControlTypes.Buttons, -1f, -0.03f)]
    [InlineData(ControlTypes.Steering, 0.1f, 0.0135f)]
    public void OnAPhone_TheLeanEasesTowardsTheInputItself(ControlTypes scheme, float input, float lean)
    {
        using var rig = new CarRigForTests();
        Platform.IsMobilePlatform = true;
        rig.Start();
        rig.Car.ControlType = scheme;
        if (scheme == ControlTypes.Accelerometer) rig.Tilt(input);
        else rig.World.Input.Virtual.SetAxis("Horizontal", input);

        rig.StepPhysics();

        Assert.Equal(lean, rig.Car.rotationFromAcc, 5);
    }

    [Fact]
    public void TheFrontWheels_TurnWithTheLean_AndTheRearWheelsLockUnderBraking()
    {
        using var rig = new CarRigForTests().Start();
        var car = rig.Car;
        car.ControlType = ControlTypes.Buttons;
        rig.World.Input.Virtual.SetAxis("Horizontal", 1f);
        rig.StepPhysics();
        // Rotations are taken after a first step without the brake, so the second step shows the
        // effect of braking alone: the rear wheel stands still while the front one rolls on.
        var rear = car.wheelObjs[2]!.LocalRotation;
        var front = car.wheelObjs[0]!.LocalRotation;
        CarRigForTests.Pedals(accelerate: false, brake: true);

        rig.StepPhysics();

        Assert.Equal(rear, car.wheelObjs[2]!.LocalRotation);
        Assert.NotEqual(front, car.wheelObjs[0]!.LocalRotation);
        // The front pivots turn by 85 degrees per unit of lean. Wrap brings a negative angle into
        // the form in which the engine reports it.
        Assert.Equal(Euler.Wrap(car.rotationFromAcc * 85f), car.frontWheels[1]!.EulerAngles.Y, 3);
    }

    [Fact]
    public void TheWheels_StayAsTheyAre_WhileNothingIsDrawn()
    {
        using var rig = new CarRigForTests().Start();
        var car = rig.Car;
        car.ControlType = ControlTypes.Buttons;
        rig.World.Visibility.CullsForDrawing = false;
        rig.World.Input.Virtual.SetAxis("Horizontal", 1f);
        var front = car.frontWheels[0]!.LocalRotation;
        var spin = car.wheelObjs[2]!.LocalRotation;

        rig.StepPhysics(10);

        // A lean other than 0 proves that the steering ran, so the unchanged wheels are due to the
        // drawing switch and not to missing input.
        Assert.NotEqual(0f, car.rotationFromAcc);
        Assert.Equal(front, car.frontWheels[0]!.LocalRotation);
        Assert.Equal(spin, car.wheelObjs[2]!.LocalRotation);
    }

    /// <summary>
    /// Accelerating pitches the body to negative angles and braking to positive ones. The limits
    /// are the start-up defaults of 2 and 2.6, and the ranges leave room for the last step to go
    /// slightly past them.
    /// </summary>
    [Theory]
    [InlineData(true, false, -2.2f, -2f)]
    [InlineData(false, true, 2.6f, 3.04f)]
    public void ThePedals_PitchTheVisibleBodyUpToItsLimit_AndLettingGoLevelsIt(bool accelerate, bool brake, float low, float high)
    {
        using var rig = new CarRigForTests().Start();
        var car = rig.Car;
        CarRigForTests.Pedals(accelerate, brake);
        CarController.actualSpeed = accelerate ? 2f : 8f;
        // The throttle level is set to a quarter of the speed so that the two agree from the first
        // step.
        CarController.isDoubleSpeed = CarController.actualSpeed / 4f;

        rig.StepPhysics(30);
        var pitch = accelerate ? car.accelerateRotationCounter : car.brakeRotationCounter;
        Assert.InRange(pitch, low, high);
        Assert.Equal(Euler.Wrap(pitch), car.carBody!.EulerAngles.X, 2);

        // The lifted nose comes back in steps of dt × 15 and may stop just past level.
        CarRigForTests.Pedals(accelerate: false, brake: false);
        rig.StepPhysics(100);
        Assert.InRange(car.accelerateRotationCounter, 0f, 15f * Clock.FixedStep);
        Assert.Equal(0f, car.brakeRotationCounter, 3);
    }
}
