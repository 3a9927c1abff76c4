using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tests.Race;

public sealed class GamePlayControllerBooksTests
{
    private const float Start = GamePlayControllerRigForTests.StartZ;

    [Fact]
    public void Checkpoints_come_every_two_kilometres_and_the_arch_waits_at_the_next_one()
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
            rig.Step();
            Assert.Equal(leg.Count, GamePlayController.checkpointsCount);
            Assert.Equal(leg.Cash, GamePlayController.checkpointsCash);
            Assert.Equal(Start + leg.ArchZ, rig.Arch.Transform.Position.Z);
        }
        Assert.Equal(8.0, GamePlayController.checkpointOffset);
    }

    [Theory]
    [InlineData(15f, 300)]
    [InlineData(10f, 100)]
    [InlineData(3f, 100)]
    [InlineData(10.01f, 200)]
    [InlineData(14.99f, 299)]
    public void A_checkpoint_pays_twenty_per_speed_unit_above_ten_else_a_hundred(float speed, int reward)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(2000f, speed);
        rig.Step();

        Assert.Equal(reward, rig.Controller.checkpointReward);
        Assert.Equal(reward, GamePlayController.checkpointsCash);
        var bonus = rig.Controller.checkpointParticles!;
        Assert.Equal("CheckpointTextMesh(Clone)", bonus.Name);
        Assert.Equal($"Speed Bonus: +{reward} $!", bonus.GetComponent<TextMesh3D>()!.Text);
    }

    [Fact]
    public void The_bonus_text_rises_travels_with_the_car_fades_and_is_gone_after_one_and_a_half_seconds()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(2000f, 15f);
        CarController.playerVelocity = new Vector3(0f, 0f, 30f);
        rig.Step();
        var bonus = rig.Controller.checkpointParticles!;
        Assert.Equal(271.5f, bonus.Transform.Position.X);
        Assert.Equal(Start + 2015f + 30f * Clock.FixedStep, bonus.Transform.Position.Z, 3);

        rig.Step(10);
        var body = bonus.GetComponent<Engine.Physics.Rigidbody>()!;
        Assert.Equal(30f, body.Velocity.Z);
        Assert.InRange(body.Velocity.Y, 0.9f, 1f);
        Assert.True(bonus.Transform.Position.Y > GamePlayControllerRigForTests.CarY + 0.1f);
        Assert.True(bonus.GetComponent<TextMesh3D>()!.Color.A < 1f);

        rig.Step(66);
        Assert.False(bonus.ActiveInHierarchy);
        Assert.Equal(1, GamePlayController.checkpointsCount);
    }

    [Fact]
    public void No_checkpoint_is_given_once_the_car_has_crashed()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.hasCrashed = true;
        rig.DriveTo(2500f, 15f);
        rig.Step();

        Assert.Equal(0, GamePlayController.checkpointsCount);
        Assert.Equal(Start + 2000f, rig.Arch!.Transform.Position.Z);
    }

    [Theory]
    [InlineData(15f, true, 120f)]
    [InlineData(15f, false, 60f)]
    [InlineData(7.5f, false, 30f)]
    [InlineData(5f, false, 0f)]
    public void Sixty_steps_score_speed_over_fifteen_each_doubled_while_a_streak_runs(float speed, bool streak, float points)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.actualSpeed = speed;
        rig.Controller.highSpeedBonusCounter = streak ? 1f : 0f;
        var before = GamePlayController.finalScore;
        for (var i = 0; i < 60; i++)
        {
            if (!streak) rig.Controller.highSpeedBonusCounter = 0f;
            rig.Step();
        }

        Assert.Equal(points, GamePlayController.finalScore - before, 3);
    }

    [Fact]
    public void A_streak_doubles_the_score_from_its_second_step_on()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.actualSpeed = 15f;
        var before = GamePlayController.finalScore;
        rig.Step(60);

        Assert.Equal(1f + 59f * 2f, GamePlayController.finalScore - before, 3);
        Assert.Equal("1.20", rig.Hud.Texts.HighSpeed!.Value);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(9f, false)]
    [InlineData(10.5f, true)]
    public void Only_speed_above_ten_is_high_speed_and_anything_else_ends_the_streak_and_the_combo_timer(float speed, bool high)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.highSpeedBonusCounter = 1.5f;
        GamePlayController.totalHighSpeed = 4f;
        CarController.resetOvertakesCounter = 2f;
        CarController.actualSpeed = speed;
        rig.Step();

        Assert.Equal(high ? 1.52f : 0f, rig.Controller.highSpeedBonusCounter, 4);
        Assert.Equal(high ? 4.02f : 4f, GamePlayController.totalHighSpeed, 4);
        Assert.Equal(high ? 2f : 0f, CarController.resetOvertakesCounter);
        Assert.Equal(high, rig.Hud.Gos.HighSpeed!.ActiveSelf);
        Assert.Equal(high ? "1.52" : "", rig.Hud.Texts.HighSpeed!.Value);
    }

    [Theory]
    [InlineData(9.99f, 3f, 1f)]
    [InlineData(10f, 3f, 3f)]
    [InlineData(12f, 1f, 2f)]
    [InlineData(14f, 1f, 1f)]
    [InlineData(14.5f, 1f, 3f)]
    public void The_spawn_level_follows_the_speed_bands_and_their_edges_keep_it(float speed, float before, float after)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.SpawnsPerSecond = before;
        CarController.actualSpeed = speed;
        rig.Step();

        Assert.Equal(after, rig.Controller.SpawnsPerSecond);
        Assert.Equal(speed, rig.Controller.ActualCarspeed);
    }

    [Theory]
    [InlineData(1250f, "1.25")]
    [InlineData(0f, "0.00")]
    [InlineData(10070f, "10.07")]
    public void The_distance_reads_in_kilometres_with_two_decimals(float metres, string text)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(metres, 3f);
        rig.Step();

        Assert.Equal(text, rig.Hud.Texts.Distance!.Value);
        Assert.Equal(metres / 1000f, (float)GamePlayController.distanceTravelled);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, false, "")]
    [InlineData(2, true, "2")]
    [InlineData(7, true, "7")]
    public void The_combo_badge_shows_from_a_combo_of_two(int combo, bool shown, string text)
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        CarController.overtakesCounter = combo;
        rig.Step();

        Assert.Equal(shown, rig.Hud.Gos.OvertakeCombo!.ActiveSelf);
        Assert.Equal(text, rig.Hud.Texts.OvertakeCombo!.Value);
    }

    [Fact]
    public void After_the_run_ends_the_hud_keeps_its_speed_and_score_and_the_distance_reads_zero()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.OnGameStart();
        rig.DriveTo(1500f, 15f);
        GamePlayController.isGameEnded = true;
        CarController.RaiseGameEnded();
        Assert.False(rig.Hud.Canvases.GamePlay!.ActiveSelf);

        CarController.testDisplay = "87";
        rig.Step(3);
        var score = GamePlayController.finalScore;
        rig.Step();

        Assert.Equal("87", rig.Hud.Texts.Speed!.Value);
        Assert.Equal(((int)GamePlayController.finalScore).ToString(), rig.Hud.Texts.Score!.Value);
        Assert.True(GamePlayController.finalScore > score);
        Assert.Equal("0.00", rig.Hud.Texts.Distance!.Value);
        Assert.Equal(0, GamePlayController.distTraveled);
        Assert.Equal(1.5, GamePlayController.distanceTravelled, 6);
    }

    [Theory]
    [InlineData(1.2345, 10.35f, 3f, 500, 123, 51, 30, 705)]
    [InlineData(0.0, 0f, 0f, 0, 0, 0, 0, 0)]
    [InlineData(4.0, 2f, 12f, 300, 400, 10, 120, 830)]
    [InlineData(0.0199, 0.38f, 0.19f, 0, 1, 1, 1, 5)]
    public void The_run_end_turns_the_figures_into_cash_summing_before_the_cut(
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
        Assert.InRange(total - (checkpoints + distanceCash + highSpeedCash + overtakesCash), 0, 2);
    }

    [Fact]
    public void The_books_allocate_nothing_while_the_texts_stay_the_same()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.Controller.OnGameStart();
        CarController.actualSpeed = 4f;
        rig.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_crash_leaves_the_checkpoint_text_drifting_as_it_was()
    {
        using var rig = new GamePlayControllerRigForTests();
        rig.Load();
        rig.DriveTo(2000f, 15f);
        CarController.playerVelocity = new Vector3(0f, 0f, 30f);
        rig.Step(5);
        var bonus = rig.Controller.checkpointParticles!;
        var body = bonus.GetComponent<Engine.Physics.Rigidbody>()!;
        var text = bonus.GetComponent<TextMesh3D>()!;

        CarController.hasCrashed = true;
        var (velocity, alpha) = (body.Velocity, text.Color.A);
        CarController.playerVelocity = Vector3.Zero;
        rig.Step(10);

        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(alpha, text.Color.A);
        Assert.True(bonus.ActiveInHierarchy);
    }
}
