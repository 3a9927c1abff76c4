/*
 * Checks what a player car looks like just after it has started: its wheels, paint, scale,
 * ratings, body motion and run values. The rig's constructor registers the resources and builds
 * the template, and Start then creates the car and lets it set itself up. Saved values and
 * template changes therefore have to be in place before Start, which is why some tests keep the
 * two calls apart. Many results land in statics on CarController, so they outlive a car and must
 * be reset by the next one.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class CarSetupTests
{
    [Theory]
    [InlineData(false, "RightBack", "LeftBack")]
    [InlineData(true, "RearAxle", "RearAxle")]
    public void Start_LoadsTheFirstWheelSetOfTheCarNamedWithoutItsCopySuffix(bool rearAxle, string rightRear, string leftRear)
    {
        using var rig = new CarRigForTests(rearAxle: rearAxle).Start();
        var car = rig.Car;

        Assert.Equal("Classic(Clone)", car.Name);
        Assert.Equal("Classic", CarController.carName);
        var wheels = car.selectedCarWheels!;
        Assert.Equal("Classic_WS_1(Clone)", wheels.Name);
        Assert.Same(car.Transform, wheels.Transform.Parent);
        Assert.Equal(CarRigForTests.WheelSetOffset, wheels.Transform.LocalPosition);
        // The order is fixed: right front, left front, right rear, left rear. When the set has a
        // single rear axle, both rear entries point to it, even though the template also holds
        // separate back wheels.
        Assert.Equal(["RightFront", "LeftFront", rightRear, leftRear], car.wheelObjs.Select(w => w!.GameObject.Name));
        Assert.Equal(["RightFrontPivot", "LeftFrontPivot"], car.frontWheels.Select(w => w!.GameObject.Name));
    }

    /// <summary>
    /// Classic_Red is the one paint the rig registers. A slot is repainted when its name starts
    /// with the car's name, so Classic_Paint and Classic_Trim change, while Lamp_Classic, which
    /// ends with it, does not. A blank, unknown or missing saved paint leaves the template's
    /// materials in place.
    /// </summary>
    [Theory]
    [InlineData("Classic_Red", "Classic_Red", "Glass", "Classic_Red", "Lamp_Classic")]
    [InlineData("  ", "Classic_Paint", "Glass", "Classic_Trim", "Lamp_Classic")]
    [InlineData("Classic_Gold", "Classic_Paint", "Glass", "Classic_Trim", "Lamp_Classic")]
    [InlineData(null, "Classic_Paint", "Glass", "Classic_Trim", "Lamp_Classic")]
    public void Paint_ReplacesOnlyTheSlotsNamedAfterTheCar(string? savedPaint, string? first, string? second, string? third, string? fourth)
    {
        using var rig = new CarRigForTests();
        if (savedPaint != null) SavedState.SetString($"Car{CarRigForTests.CarIndex}Color", savedPaint);

        rig.Start();

        Assert.Equal([first, second, third, fourth], rig.Paintwork.Materials.Select(m => m?.Name));
    }

    [Theory]
    [InlineData("City", 0.9f)]
    [InlineData("City_New", 1f)]
    [InlineData("highway", 1f)]
    public void OnlyTheCityScene_ShrinksTheCar(string scene, float scale)
    {
        using var rig = new CarRigForTests(sceneName: scene).Start();

        Assert.Equal(new Vector3(scale), rig.Car.Transform.LocalScale);
    }

    /// <summary>
    /// Top speed is 70 + 1.4 × the speed rating: 25 gives 70 + 35 = 105, and 100 gives 210. Gears
    /// go by the rating too: 45 still gives three and 46 gives four, while 90 gives five. The
    /// revolutions come from the gear count in the template: 1800 for three, 2000 for four and 2100
    /// for five.
    /// </summary>
    [Theory]
    [InlineData(3f, 25, 105f, 3f, 1800f)]
    [InlineData(5f, 45, 133f, 3f, 2100f)]
    [InlineData(3f, 46, 134.4f, 4f, 1800f)]
    [InlineData(4f, 60, 154f, 4f, 2000f)]
    [InlineData(4f, 90, 196f, 5f, 2000f)]
    [InlineData(5f, 100, 210f, 5f, 2100f)]
    [InlineData(0f, 60, 154f, 4f, 1234f)]
    public void Ratings_GiveTheTopSpeedAndGears_WhileTheTemplateGearsPickTheStartingRevolutions(
        float templateGears, int speedRating, float topSpeed, float gears, float revolutions)
    {
        using var rig = new CarRigForTests(maxGear: templateGears).Rate(speedRating, handling: 40, brakes: 55);
        // A marker value: the row with 0 template gears matches no case, so 1234 must still be
        // there after the start.
        CarController.RPM = 1234f;

        rig.Start();

        Assert.Equal(speedRating, CarController.accelerationFactor);
        Assert.Equal(40f, rig.Car.handlingFactor);
        Assert.Equal(55f, rig.Car.brakesFactor);
        Assert.Equal(topSpeed, CarController.maxSpeed, 3);
        // The rating overwrites the template's gear count, so the revolutions must be chosen
        // first. Template 5 with rating 45 ends with three gears but 2100 revolutions.
        Assert.Equal(gears, rig.Car.maxGear);
        Assert.Equal(revolutions, CarController.RPM);
    }

    [Fact]
    public void MissingRatings_ReadAsTheStarterCar()
    {
        // Rate is not called, so nothing is saved and the defaults 25, 15 and 15 apply; the top
        // speed follows as 70 + 1.4 × 25 = 105.
        using var rig = new CarRigForTests().Start();

        Assert.Equal(25f, CarController.accelerationFactor);
        Assert.Equal(15f, rig.Car.handlingFactor);
        Assert.Equal(15f, rig.Car.brakesFactor);
        Assert.Equal(105f, CarController.maxSpeed);
        Assert.Equal(3f, rig.Car.maxGear);
    }

    /// <summary>
    /// Lift and dive form one pair, yaw and roll the other. A pair gets its defaults when both
    /// values are zero; in the second row lift 3 keeps dive at 0, and roll 0.5 keeps yaw at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 2f, 2.6f, 0.8f, 0.65f)]
    [InlineData(3f, 0f, 0f, 0.5f, 3f, 0f, 0f, 0.5f)]
    public void BodyMotionDefaults_FillOnlyPairsTheTemplateLeftAtZero(
        float lift, float dive, float yaw, float roll, float expectedLift, float expectedDive, float expectedYaw, float expectedRoll)
    {
        using var rig = new CarRigForTests(tune: car =>
        {
            car.maxAccelerationRotation = lift;
            car.maxBrakesRotation = dive;
            car.rotationFactorY = yaw;
            car.rotationFactorZ = roll;
        }).Start();

        Assert.Equal(
            (expectedLift, expectedDive, expectedYaw, expectedRoll),
            (rig.Car.maxAccelerationRotation, rig.Car.maxBrakesRotation, rig.Car.rotationFactorY, rig.Car.rotationFactorZ));
    }

    [Fact]
    public void ASecondCarStart_ResetsTheRunValuesWhateverTheLastRunLeft()
    {
        using var rig = new CarRigForTests().Rate(60).Start();
        CarRigForTests.Pedals(accelerate: true, brake: false);
        rig.StepPhysics(200);
        CarController.hasCrashed = CarController.isCriminalCatch = CarController.isPoliceCatch = true;
        CarController.overtakesCounter = 7;
        CarController.overtakesScoreBonus = 700f;
        GamePlayController.distTraveled = 3.5;
        GameObject.Destroy(rig.Car.GameObject);
        // Settling lets the destroyed car go before the next one is created from the same
        // template.
        rig.Settle();

        rig.Start();
        var car = rig.Car;

        // X and Y come from the static start values, 1 and 0.5, and replace the template's 3 and
        // 7. Z keeps the template's 10, which also becomes the zero point for distance.
        var start = new Vector3(CarController.xStart, CarController.yStart, CarRigForTests.StartZ);
        Assert.Equal(start, car.Transform.Position);
        Assert.Equal(start, CarController.thisPosition);
        Assert.Equal(CarRigForTests.StartZ, CarController.distanceToZeroOnZ);
        Assert.Equal(0.5f, CarController.isDoubleSpeed);
        // The starting speed matches the throttle level: four times 0.5 is 2.
        Assert.Equal(2f, CarController.actualSpeed);
        Assert.False(CarController.hasCrashed || CarController.isCriminalCatch || CarController.isPoliceCatch);
        Assert.Equal(0, CarController.overtakesCounter);
        Assert.Equal(100f, CarController.overtakesScoreBonus);
        Assert.Equal(0, GamePlayController.distTraveled);
        Assert.Equal(ControlTypes.Accelerometer, car.ControlType);
        Assert.Equal((2f, 650f), (car.carSpeed, car.wheelSpeed));
        Assert.False(car.particleParent!.ActiveSelf);
        Assert.All(new[] { car.leftSkidMark, car.rightSkidMark, car.leftSkidMark2, car.rightSkidMark2 }, mark => Assert.False(mark!.ActiveSelf));
    }

    [Fact]
    public void ACarWithoutItsWheelSet_SaysSoAndStillDrives()
    {
        using var rig = new CarRigForTests(withWheelSet: false).Start();
        CarRigForTests.Pedals(accelerate: true, brake: false);

        rig.StepPhysics(50);

        // The log must name the missing resource by its full path, while the wheel list stays
        // filled with nulls that the driving code has to tolerate.
        Assert.True(Log.Contains("WheelSets/Classic/Classic_WS_1"));
        Assert.All(rig.Car.wheelObjs, Assert.Null);
        // The car starts at 2, so a higher speed shows that it accelerated without wheels.
        Assert.True(CarController.actualSpeed > 2f);
        rig.AssertNoExceptions();
    }
}
