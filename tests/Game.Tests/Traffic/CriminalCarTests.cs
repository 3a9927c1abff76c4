/*
 * Checks how the criminal car counts rams, is caught on the third counted one, and swerves into a
 * neighbouring lane. The tests work through CriminalRigForTests: Ram touches the car with the
 * player object, Run turns game seconds into physics steps, and the rig's hook calls
 * ChangeCriminalLine in each step while CriminalLineChange is set. Hits count only once startCatch
 * is set on the HUD's record, and after a counted hit the lockout has to run out in physics time
 * before the next one counts.
 */
using Laneweaver.Game.Race;
using static Laneweaver.Game.Tests.Traffic.TrafficRigForTests;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class CriminalCarTests
{
    [Fact]
    public void Touches_BeforeTheCatchStarts_MakeItSwerveButCountNoHit()
    {
        using var rig = new CriminalRigForTests(Lanes[1]);

        rig.Ram();
        rig.Criminal.TouchAsCriminal(rig.Other.GameObject);

        Assert.Equal(0, rig.Record.hitCount);
        Assert.False(rig.Record.hitCriminal);
        Assert.True(rig.Record.CriminalLineChange);
        Assert.False(CarController.isCriminalCatch);
    }

    [Fact]
    public void Hits_WithinTheLockout_CountOnceAndTheThirdCountedHitIsTheCatch()
    {
        using var rig = new CriminalRigForTests(Lanes[1]);
        rig.Hud._clsCriminal.startCatch = true;

        rig.Ram();
        // One second is still inside the lockout, so the second ram is ignored; the further 1.1 s
        // brings the total to 2.1 s, when a ram counts again.
        rig.Run(1f);
        rig.Ram();
        Assert.Equal(1, rig.Record.hitCount);

        rig.Run(1.1f);
        rig.Ram();
        Assert.Equal(2, rig.Record.hitCount);
        Assert.False(CarController.isCriminalCatch);

        rig.Run(2.1f);
        rig.Ram();
        Assert.Equal(3, rig.Record.hitCount);
        Assert.True(CarController.isCriminalCatch);

        // Caught for good: no lockout ends, so nothing counts any more.
        rig.Run(3f);
        rig.Ram();
        Assert.Equal(3, rig.Record.hitCount);
        rig.Road.AssertNoExceptions();
    }

    [Fact]
    public void CriminalCar_OnceCaught_StopsOnTheNextStepAndNeverSwervesAgain()
    {
        using var rig = new CriminalRigForTests(Lanes[1]);
        rig.Hud._clsCriminal.startCatch = true;
        // The car has to be moving first, or the zero speed asserted after the catch would prove
        // nothing.
        rig.StepPhysics(5);
        Assert.True(rig.Criminal.speed > 0f);
        for (var hit = 0; hit < 2; hit++)
        {
            rig.Ram();
            rig.Run(2.1f);
        }
        rig.Ram();
        rig.StepPhysics();
        Assert.Equal(0f, rig.Criminal.speed);
        var x = rig.Criminal.Transform.Position.X;
        var z = rig.Criminal.Transform.Position.Z;

        // Another ram and three seconds of steps would show up in X if it swerved and in Z if it
        // still rolled.
        rig.Ram();
        rig.Run(3f);

        Assert.Equal((0f, 0f, 0f), (rig.Criminal.speed, rig.Record.CriminalSpeed, rig.Criminal.actualTrafficCarSpeed));
        Assert.Equal((x, z), (rig.Criminal.Transform.Position.X, rig.Criminal.Transform.Position.Z));
    }

    // Lanes are compared rounded, and the car ends on the rounded lane; between lanes the nearest one decides.
    [Theory]
    [InlineData(0, 0f, 0, 1)]
    [InlineData(0, 0f, 1, 1)]
    [InlineData(3, 0f, 0, 2)]
    [InlineData(3, 0f, 1, 2)]
    [InlineData(1, 0f, 1, 2)]
    [InlineData(1, 0f, 0, 0)]
    [InlineData(2, 0f, 1, 3)]
    [InlineData(2, 0f, 0, 1)]
    [InlineData(3, -0.75f, 1, 2)]
    [InlineData(0, 0.9f, 0, 1)]
    public void Swerve_TakesItToTheNeighbouringLane_AndItCruisesAgain(int lane, float offLane, int side, int expectedLane)
    {
        // From a middle lane, side 1 leads to the higher index and side 0 to the lower. An outer
        // lane has a single neighbour, so both sides lead there: lane 3 goes to 2 either way.
        using var rig = new CriminalRigForTests(Lanes[lane] + offLane);
        rig.Criminal.R = side;
        rig.Criminal.TouchAsCriminal(rig.Other.GameObject);
        rig.StepPhysics(3);
        Assert.True(rig.Record.CriminalSpeed < 3f, "it brakes hard while it swerves");

        rig.Run(1.5f);

        Assert.Equal(MathF.Round(Lanes[expectedLane]), rig.Criminal.Transform.Position.X, 2);
        Assert.False(rig.Record.CriminalLineChange);
        Assert.False(rig.Criminal.lineswtich);
        Assert.Equal(rig.Record.OrgCriminalSpeed, rig.Record.CriminalSpeed);
        Assert.Equal(rig.Record.total_ChangeLaneTime, rig.Record.time_ChangeLane);
    }
}
