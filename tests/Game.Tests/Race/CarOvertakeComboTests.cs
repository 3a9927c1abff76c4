/*
 * Checks that an overtake combo survives until its timer has run out and is then reset by the next
 * physics step.
 */
using Laneweaver.Engine;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class CarOvertakeComboTests
{
    [Fact]
    public void TheCombo_LastsWhileItsTimerRuns_ThenStartsOver()
    {
        using var rig = new CarRigForTests().Start();
        CarController.overtakesCounter = 3;
        CarController.overtakesScoreBonus = 300f;
        // Two and a half steps leave half a step below zero after the third, clear of rounding.
        CarController.resetOvertakesCounter = 2.5f * Clock.FixedStep;

        rig.StepPhysics(3);
        Assert.Equal((3, 300f), (CarController.overtakesCounter, CarController.overtakesScoreBonus));
        Assert.True(CarController.resetOvertakesCounter <= 0f);

        rig.StepPhysics();
        Assert.Equal((0, 100f), (CarController.overtakesCounter, CarController.overtakesScoreBonus));
    }
}
