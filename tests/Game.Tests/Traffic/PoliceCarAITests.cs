/*
 * Checks the police pursuer from its release to the final catch: idling, matching the player's
 * speed, stalling after a hit and charging later. PoliceRigForTests moves the player's body by
 * hand, and its Touch lays that body on the police car for one physics step and takes it far away
 * for the next. CarController.actualSpeed is static, so each test sets its own value first and the
 * rig's Dispose sets it to 2.5 again.
 */
using System.Numerics;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class PoliceCarAITests
{
    [Theory]
    [InlineData(false, 20f, false, false)]
    [InlineData(true, 0f, false, true)]
    [InlineData(true, 20f, true, true)]
    public void PoliceCar_IdlesUntilReleased_ThenMovesOnlyAsFastAsThePlayer(bool released, float playerSpeed, bool moves, bool turns)
    {
        using var rig = new PoliceRigForTests();
        // Well off to the side, so a released car has to turn towards the player; with the player
        // straight ahead the heading would not change.
        rig.Player.Transform.Position = new Vector3(40f, 0.5f, 300f);
        CarController.actualSpeed = playerSpeed;
        rig.Police.IsChaseStart = released;
        var heading = rig.Police.Transform.Forward;

        rig.Run(1f);

        Assert.Equal(moves, rig.Position != Vector3.Zero);
        Assert.Equal(turns, Vector3.Distance(heading, rig.Police.Transform.Forward) > 0.01f);
        Assert.Equal(playerSpeed * (released ? rig.Police.multipleSpeed : 0f), rig.Police.PoliceSpeed);
    }

    [Fact]
    public void PoliceCar_AfterAHit_StallsForTwoSecondsThenShadowsThePlayerThenCharges()
    {
        using var rig = new PoliceRigForTests();
        CarController.actualSpeed = 10f;
        rig.Police.IsChaseStart = true;
        rig.Touch();
        var stalledAt = rig.Position;

        rig.Run(1.9f);
        Assert.Equal(stalledAt, rig.Position);

        rig.Run(0.2f);
        Assert.NotEqual(stalledAt, rig.Position);
        Assert.Equal(10f, rig.Police.PoliceSpeed);

        // This ends 0.2 s before FirstFollowSeconds, counted from the touch (1.9 + 0.2 - 2.3 =
        // -0.2), so the speed is still the player's 10. The next 0.4 s crosses that moment and the
        // charge shows.
        rig.Run(PolicePursuerBuilder.FirstFollowSeconds - 2.3f);
        Assert.Equal(10f, rig.Police.PoliceSpeed);
        rig.Run(0.4f);
        Assert.Equal(50f, rig.Police.PoliceSpeed);
        Assert.Equal((50f, 50f, 50f), (rig.Police.speed, rig.Police.OriginalSpeed, rig.Police.actualTrafficCarSpeed));
    }

    [Fact]
    public void Hits_WithinTwoSecondsCountOnce_EachLightsAMarkerAndTheThirdCatchesForGood()
    {
        using var rig = new PoliceRigForTests();
        CarController.actualSpeed = 10f;
        rig.Police.IsChaseStart = true;

        rig.Touch();
        rig.Run(0.5f);
        rig.Touch();
        Assert.Equal(1, rig.Police.hitCount);
        Assert.Equal([1f, 0f, 0f], rig.MarkerAlphas());

        rig.Run(2f);
        rig.Touch();
        Assert.Equal(2, rig.Police.hitCount);
        Assert.False(CarController.isPoliceCatch);

        rig.Run(2.1f);
        rig.Touch();
        Assert.Equal(3, rig.Police.hitCount);
        Assert.True(CarController.isPoliceCatch);
        Assert.Equal([1f, 1f, 1f], rig.MarkerAlphas());

        var caughtAt = (rig.Position, rig.Police.Transform.Rotation);
        // The player moves aside and four seconds pass, twice the stall after a hit, so a car that
        // was merely stalled would have turned or moved by then.
        rig.Player.Transform.Position = new Vector3(30f, 0.5f, 60f);
        rig.Run(4f);
        rig.Touch();
        Assert.Equal(caughtAt, (rig.Position, rig.Police.Transform.Rotation));
        Assert.Equal(3, rig.Police.hitCount);
        rig.Road.AssertNoExceptions();
    }
}
