/*
 * Checks the race controller's running totals for checkpoints, score, high-speed streak, distance
 * and end-of-run cash, together with the HUD texts and objects that show them. Each test builds a
 * rig whose cars do not drive, loads the scene, writes the shared static values of CarController
 * and GamePlayController by hand, steps the physics and reads the results. The statics have to be
 * written after Load, because Load puts the car back at the start with speed 2 and runs a step.
 * DriveTo also runs a step of its own, so a StepPhysics call after it is at least the second one
 * at that place.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class GamePlayControllerBooksTests
{
    private const float Start = GamePlayControllerRigForTests.StartZ;

    /// <summary>
    /// The legs share one rig, so count and cash add up: 300 for passing 2 km at speed 15, then 100
    /// at speed 10 and 100 at speed 8, giving 500. The legs at 1999 m and 3990 m stop just short of
    /// an arch and must change nothing, and the extra step on each leg shows that standing on a
    /// checkpoint does not pay twice.
    /// </summary>
    [Fact]
    public void Checkpoints_ComeEveryTwoKilometres_AndTheArchWaitsAtTheNextOne()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        Assert.Equal(new Vector3(271.5f, CarController.yStart + 2f, Start + 2000f), rig.Arch!.Transform.Position);

        (float Metres, float Speed, int Count, int Cash, float ArchZ)[] legs =
        [
            (1999f, 15f, 0, 0, 2000f),
            (2000f, 15f, 1, 300, 4000f),
            (3990f, 10f, 1, 300, 4000f),
            (4000f, 10f, 2, 400, 6000f),
            (6000f, 8f, 3, 500, 8000f),
        ];
        foreach (var leg in legs)
        {
            rig.DriveTo(leg.Metres, leg.Speed);
            rig.StepPhysics();
            Assert.Equal(leg.Count, GamePlayController.checkpointsCount);
            Assert.Equal(leg.Cash, GamePlayController.checkpointsCash);
            Assert.Equal(Start + leg.ArchZ, rig.Arch.Transform.Position.Z);
        }
        // The offset is the next checkpoint in kilometres, so it has to agree with the arch, now
        // 8000 m from the start.
        Assert.Equal(8.0, GamePlayController.checkpointOffset);
    }

    /// <summary>
    /// The reward is cut to whole dollars, not rounded: 14.99 × 20 = 299.8 pays 299. Exactly 10
    /// still earns the flat 100, while 10.01 already jumps to 200.
    /// </summary>
    [Theory]
    [InlineData(15f, 300)]
    [InlineData(10f, 100)]
    [InlineData(3f, 100)]
    [InlineData(10.01f, 200)]
    [InlineData(14.99f, 299)]
    public void Checkpoint_Reached_PaysTwentyPerSpeedUnitAboveTenElseAHundred(float speed, int reward)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(2000f, speed);
        rig.StepPhysics();

        Assert.Equal(reward, rig.Controller.checkpointReward);
        Assert.Equal(reward, GamePlayController.checkpointsCash);
        var bonus = rig.Controller.checkpointParticles!;
        Assert.Equal("CheckpointTextMesh(Clone)", bonus.Name);
        Assert.Equal($"Speed Bonus: +{reward} $!", bonus.GetComponent<TextMesh3D>()!.Text);
    }

    /// <summary>
    /// The text appears 15 m ahead of the car, hence 2015 for a checkpoint at 2000 m. Its lifetime
    /// is counted in steps of 0.02 s: the 1 + 10 + 66 steps after DriveTo make 1.54 s, just past
    /// the second and a half after which it must be inactive.
    /// </summary>
    [Fact]
    public void BonusText_RisesTravelsWithTheCarAndFades_IsGoneAfterOneAndAHalfSeconds()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(2000f, 15f);
        // Set after DriveTo and before the next step, so the text has moved by exactly one step at
        // 30 when its position is read.
        CarController.playerVelocity = new Vector3(0f, 0f, 30f);
        rig.StepPhysics();
        var bonus = rig.Controller.checkpointParticles!;
        Assert.Equal(271.5f, bonus.Transform.Position.X);
        Assert.Equal(Start + 2015f + 30f * Clock.FixedStep, bonus.Transform.Position.Z, 3);

        rig.StepPhysics(10);
        var body = bonus.GetComponent<Engine.Physics.Rigidbody>()!;
        Assert.Equal(30f, body.Velocity.Z);
        Assert.InRange(body.Velocity.Y, 0.9f, 1f);
        Assert.True(bonus.Transform.Position.Y > GamePlayControllerRigForTests.CarY + 0.1f);
        Assert.True(bonus.GetComponent<TextMesh3D>()!.Color.A < 1f);

        rig.StepPhysics(66);
        Assert.False(bonus.ActiveInHierarchy);
        Assert.Equal(1, GamePlayController.checkpointsCount);
    }

    /// <summary>
    /// The car is 500 m past the first arch, so only the crash flag can hold the checkpoint back.
    /// The arch must stay put as well, since it moves on only when a checkpoint is given.
    /// </summary>
    [Fact]
    public void Checkpoint_OnceTheCarHasCrashed_IsNotGiven()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.hasCrashed = true;
        rig.DriveTo(2500f, 15f);
        rig.StepPhysics();

        Assert.Equal(0, GamePlayController.checkpointsCount);
        Assert.Equal(Start + 2000f, rig.Arch!.Transform.Position.Z);
    }

    /// <summary>
    /// At speed 15 a step is worth 15 / 15 = 1 point, so sixty steps give 60, or 120 with a streak;
    /// 7.5 gives half a point a step and 30 in all. Speed 5 earns nothing rather than a third of a
    /// point a step, so slow driving is left out of the score.
    /// </summary>
    [Theory]
    [InlineData(15f, true, 120f)]
    [InlineData(15f, false, 60f)]
    [InlineData(7.5f, false, 30f)]
    [InlineData(5f, false, 0f)]
    public void Score_OverSixtySteps_IsSpeedOverFifteenEachStepDoubledWhileAStreakRuns(float speed, bool streak, float points)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.actualSpeed = speed;
        // A counter already above zero makes the doubling cover the first step too, which gives
        // the full 120.
        rig.Controller.highSpeedBonusCounter = streak ? 1f : 0f;
        var before = GamePlayController.finalScore;
        for (var i = 0; i < 60; i++)
        {
            // Speed 15 builds a streak by itself, so the counter is cleared before every step to
            // keep the single rate.
            if (!streak) rig.Controller.highSpeedBonusCounter = 0f;
            rig.StepPhysics();
        }

        Assert.Equal(points, GamePlayController.finalScore - before, 3);
    }

    /// <summary>
    /// A step is scored by the streak that earlier steps built, so the first one counts once and
    /// the other 59 twice: 1 + 118 = 119. The counter grows by 0.02 s a step, which reads 1.20
    /// after sixty.
    /// </summary>
    [Fact]
    public void Streak_DoublesTheScore_FromItsSecondStepOn()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.actualSpeed = 15f;
        var before = GamePlayController.finalScore;
        rig.StepPhysics(60);

        Assert.Equal(1f + 59f * 2f, GamePlayController.finalScore - before, 3);
        Assert.Equal("1.20", rig.Hud.Texts.HighSpeed!.Value);
    }

    /// <summary>
    /// Exactly 10 does not count as high speed. Ending a streak clears its counter, its text and
    /// the combo timer, but the run's total keeps the 4 seconds already earned, because that total
    /// is paid out at the end.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(9f, false)]
    [InlineData(10.5f, true)]
    public void HighSpeed_IsOnlySpeedAboveTen_AnythingElseEndsTheStreakAndTheComboTimer(float speed, bool high)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.highSpeedBonusCounter = 1.5f;
        GamePlayController.totalHighSpeed = 4f;
        CarController.resetOvertakesCounter = 2f;
        CarController.actualSpeed = speed;
        rig.StepPhysics();

        Assert.Equal(high ? 1.52f : 0f, rig.Controller.highSpeedBonusCounter, 4);
        Assert.Equal(high ? 4.02f : 4f, GamePlayController.totalHighSpeed, 4);
        Assert.Equal(high ? 2f : 0f, CarController.resetOvertakesCounter);
        Assert.Equal(high, rig.Hud.Gos.HighSpeed!.ActiveSelf);
        Assert.Equal(high ? "1.52" : "", rig.Hud.Texts.HighSpeed!.Value);
    }

    /// <summary>
    /// Speeds below 10 give level 1, those between 10 and 14 level 2 and those above 14 level 3. At
    /// exactly 10 or 14 the level already set stays, so each edge row starts from a level that a
    /// neighbouring band would have changed.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 3f, 1f)]
    [InlineData(10f, 3f, 3f)]
    [InlineData(12f, 1f, 2f)]
    [InlineData(14f, 1f, 1f)]
    [InlineData(14.5f, 1f, 3f)]
    public void SpawnLevel_FollowsTheSpeedBands_AndTheirEdgesKeepIt(float speed, float before, float after)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.SpawnsPerSecond = before;
        CarController.actualSpeed = speed;
        rig.StepPhysics();

        Assert.Equal(after, rig.Controller.SpawnsPerSecond);
        Assert.Equal(speed, rig.Controller.ActualCarspeed);
    }

    /// <summary>
    /// The distance is measured from the car's starting Z, not from the world's origin, so standing
    /// at the start reads 0.00. The total is a double and is narrowed to float here to match the
    /// division of the float metres.
    /// </summary>
    [Theory]
    [InlineData(1250f, "1.25")]
    [InlineData(0f, "0.00")]
    [InlineData(10070f, "10.07")]
    public void Distance_ReadsInKilometres_WithTwoDecimals(float metres, string text)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(metres, 3f);
        rig.StepPhysics();

        Assert.Equal(text, rig.Hud.Texts.Distance!.Value);
        Assert.Equal(metres / 1000f, (float)GamePlayController.distanceTravelled);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, false, "")]
    [InlineData(2, true, "2")]
    [InlineData(7, true, "7")]
    public void ComboBadge_FromAComboOfTwo_Shows(int combo, bool shown, string text)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.overtakesCounter = combo;
        rig.StepPhysics();

        Assert.Equal(shown, rig.Hud.Gos.OvertakeCombo!.ActiveSelf);
        Assert.Equal(text, rig.Hud.Texts.OvertakeCombo!.Value);
    }

    /// <summary>
    /// Two distances part ways when the run ends: distTraveled, which the HUD shows, drops to zero,
    /// while distanceTravelled keeps its 1.5 km. The score goes on growing because the car's speed
    /// is still 15.
    /// </summary>
    [Fact]
    public void Hud_AfterTheRunEnds_KeepsItsSpeedAndScoreAndTheDistanceReadsZero()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.OnGameStart();
        rig.DriveTo(1500f, 15f);
        GamePlayController.isGameEnded = true;
        CarController.RaiseGameEnded();
        Assert.False(rig.Hud.Canvases.GamePlay!.ActiveSelf);

        CarController.testDisplay = "87";
        rig.StepPhysics(3);
        var score = GamePlayController.finalScore;
        rig.StepPhysics();

        Assert.Equal("87", rig.Hud.Texts.Speed!.Value);
        Assert.Equal(((int)GamePlayController.finalScore).ToString(), rig.Hud.Texts.Score!.Value);
        Assert.True(GamePlayController.finalScore > score);
        Assert.Equal("0.00", rig.Hud.Texts.Distance!.Value);
        Assert.Equal(0, GamePlayController.distTraveled);
        Assert.Equal(1.5, GamePlayController.distanceTravelled, 6);
    }

    /// <summary>
    /// Cash is 100 a kilometre, 5 a second of high speed and 10 an overtake, plus the checkpoint
    /// cash. In the first row the parts are 123.45, 51.75 and 30, shown as 123, 51 and 30; the
    /// total is cut only after adding, so 705.2 gives 705 although the shown parts add up to 704.
    /// </summary>
    [Theory]
    [InlineData(1.2345, 10.35f, 3f, 500, 123, 51, 30, 705)]
    [InlineData(0.0, 0f, 0f, 0, 0, 0, 0, 0)]
    [InlineData(4.0, 2f, 12f, 300, 400, 10, 120, 830)]
    [InlineData(0.0199, 0.38f, 0.19f, 0, 1, 1, 1, 5)]
    public void RunEnd_TurnsTheFiguresIntoCash_SummingBeforeTheCut(
        double km, float highSpeed, float overtakes, int checkpoints, int distanceCash, int highSpeedCash, int overtakesCash, int total)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        GamePlayController.distTraveled = km;
        GamePlayController.totalHighSpeed = highSpeed;
        GamePlayController.totalOvertakes = overtakes;
        GamePlayController.checkpointsCash = checkpoints;
        GamePlayController.isGameEnded = true;
        CarController.RaiseGameEnded();

        Assert.Equal(distanceCash, GamePlayController.distanceCash);
        Assert.Equal(highSpeedCash, GamePlayController.highSpeedCash);
        Assert.Equal(overtakesCash, GamePlayController.overtakesCash);
        Assert.Equal(total, GamePlayController.totalCash);
        // Three cut fractions, each below one, add up to less than three, so the total can exceed
        // its shown parts by 2 at most. The last row reaches that: 1.99 + 1.9 + 1.9 = 5.79 pays 5
        // against 1 + 1 + 1.
        Assert.InRange(total - (checkpoints + distanceCash + highSpeedCash + overtakesCash), 0, 2);
    }

    /// <summary>
    /// The car stands still at speed 4, so no HUD text has a reason to change. The first 30 steps
    /// let one-time allocations happen before the count starts, and the count covers this thread
    /// only, so work on other threads cannot disturb it.
    /// </summary>
    [Fact]
    public void Books_WhileTheTextsStayTheSame_AllocateNothing()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.OnGameStart();
        CarController.actualSpeed = 4f;
        rig.StepPhysics(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.StepPhysics(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The text normally takes its forward speed from the car. Zeroing the car's velocity after the
    /// crash shows that this link is cut: the text keeps its own velocity and stops fading. The
    /// steps run here add up to 16, far fewer than the 75 of its usual lifetime, so it must still
    /// be active.
    /// </summary>
    [Fact]
    public void A_crash_leaves_the_checkpoint_text_drifting_as_it_was()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(2000f, 15f);
        CarController.playerVelocity = new Vector3(0f, 0f, 30f);
        rig.StepPhysics(5);
        var bonus = rig.Controller.checkpointParticles!;
        var body = bonus.GetComponent<Engine.Physics.Rigidbody>()!;
        var text = bonus.GetComponent<TextMesh3D>()!;

        CarController.hasCrashed = true;
        var (velocity, alpha) = (body.Velocity, text.Color.A);
        CarController.playerVelocity = Vector3.Zero;
        rig.StepPhysics(10);

        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(alpha, text.Color.A);
        Assert.True(bonus.ActiveInHierarchy);
    }
}
