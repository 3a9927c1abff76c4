/*
 * Tests how a close overtake is detected, scored and shown. A car compares its own position with
 * the player's static position and speed each frame, counts itself once, raises the shared combo
 * and score, and spawns floating bonus text that it then moves and fades. The tests set the
 * statics, run frames and read the results back. Expected counts and scores are absolute, so each
 * case relies on those statics starting from zero.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;
using static Laneweaver.Game.Tests.Traffic.TrafficRigForTests;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class TrafficCarOvertakeTests
{
    private const float CarZ = 40f;

    // The player counts a car once it is 2.6 to 4 past it, within 2.55 sideways, and only above speed 10.
    [Theory]
    [InlineData(2.5f, 3f, 20f, true)]
    [InlineData(-2.5f, 3f, 20f, true)]
    [InlineData(2.6f, 3f, 20f, false)]
    [InlineData(0f, 2.6f, 20f, false)]
    [InlineData(0f, 2.7f, 20f, true)]
    [InlineData(0f, 4f, 20f, false)]
    [InlineData(0f, 3f, 10f, false)]
    [InlineData(0f, 3f, 10.5f, true)]
    public void CloseOvertake_InsideItsWindow_IsCountedOnce(float dx, float dz, float playerSpeed, bool counted)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[1], CarZ);
        CarController.actualSpeed = playerSpeed;
        CarController.accelerationFactor = 100f;
        CarController.thisPosition = new(Lanes[1] + dx, 0.4f, CarZ + dz);

        rig.Settle();
        // A second frame with the player still inside the window; a car that lacked its once-only
        // flag would count again here.
        rig.Settle();

        var expected = counted ? 1 : 0;
        Assert.Equal(expected, CarController.overtakesCounter);
        Assert.Equal(expected, GamePlayController.totalOvertakes);
        Assert.Equal(counted ? 3.5f : 0f, CarController.resetOvertakesCounter);
        // Speed and acceleration would earn far more, but the first combo step caps the bonus at
        // 100.
        Assert.Equal(counted ? 100f : 0f, GamePlayController.finalScore);
        Assert.Equal(counted, car.incrementedOvertakesCounter);
    }

    // The one-in-three draw belongs to the cars with a sound of their own; any other car keeps the decision open.
    [Theory]
    [InlineData(OvertakeSound.None, false)]
    [InlineData(OvertakeSound.IceCreamJingle, true)]
    [InlineData(OvertakeSound.Siren, true)]
    public void Only_a_car_with_its_own_sound_decides_it_on_the_first_close_overtake(OvertakeSound sound, bool decided)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[1], CarZ);
        car.OvertakeSound = sound;
        CarController.actualSpeed = 20f;
        CarController.thisPosition = new(Lanes[1], 0.4f, CarZ + 3f);

        rig.World.RunFrame(0f);

        Assert.True(car.incrementedOvertakesCounter);
        // The flag records that the draw took place, not that a sound was played; otherwise this
        // would fail whenever the draw was lost.
        Assert.Equal(decided, car.playedSpecialSound);
    }

    [Theory]
    [InlineData(20f, 100f, 1, 100f)]
    [InlineData(20f, 100f, 30, 2600f)]
    [InlineData(2.5f, 90f, 3, 140f)]
    [InlineData(3.5f, 90f, 5, 400f)]
    [InlineData(3.5f, 90f, 3, 300f)]
    [InlineData(0.5f, 50f, 1, -600f)]
    public void Bonus_FollowsTheRoundedSpeed_AndIsCappedAt100PerComboStep(float speed, float acceleration, int combo, float bonus)
    {
        // The rows fit 130 * rounded speed + 12 * acceleration - 1200, capped at 100 * combo.
        // Halves round to even: 2.5 becomes 2, giving 260 + 1080 - 1200 = 140, while 3.5 becomes 4
        // and gives 400, cut to 300 at combo 3. There is no floor, so slow speeds can cost points.
        Assert.Equal(bonus, trafficCar.BonusFor(speed, acceleration, combo));
    }

    [Fact]
    public void Combo_EachStep_Adds100ToTheScore()
    {
        using var rig = new TrafficRigForTests();
        CarController.actualSpeed = 20f;
        CarController.accelerationFactor = 100f;
        for (var i = 0; i < 3; i++)
        {
            var z = CarZ + 20f * i;
            rig.AddCar(Lanes[2], z);
            // Puts the player 3 past the newest car. The earlier cars have already counted
            // themselves, so each pass adds one combo step.
            CarController.thisPosition = new(Lanes[2], 0.4f, z + 3f);
            rig.Settle();
        }

        Assert.Equal(3, CarController.overtakesCounter);
        Assert.Equal(100f + 200f + 300f, GamePlayController.finalScore);
        Assert.Equal(300f, CarController.overtakesScoreBonus);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    public void BonusText_FloatsUp_AsOneInCameraMode3TwoInModes1And2AndNoneOtherwise(int cameraMode, int copies)
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[1], CarZ);
        carCamera.cameraMode = cameraMode;
        CarController.actualSpeed = 11f;
        // Chosen to stay just below the cap of 100: 130 * 11 - 130.5 - 1200 = 99.5, which also
        // shows that the text keeps its decimal.
        CarController.accelerationFactor = -10.875f;
        CarController.playerVelocity = new(0f, 0f, 11f);
        // The sideways offset of 1 tells the two apart: the text must appear at the car's X, not
        // the player's.
        CarController.thisPosition = new(Lanes[1] + 1f, 0.4f, CarZ + 3f);

        rig.Settle();

        var texts = new[] { car.overtakeParticles, car.overtakeParticles2 };
        Assert.Equal(copies, texts.Count(t => t != null));
        if (copies == 0) return;
        var top = car.overtakeParticles2!;
        Assert.Equal("+99.5", car.outlineCurrentText!.Text);
        Assert.Equal(Lanes[1], top.Transform.Position.X);
        var expectedY = cameraMode == 3 ? 0.4f : cameraMode == 2 ? 0.97f : 0.96f;
        Assert.Equal(expectedY, top.Transform.Position.Y, 4);
        Assert.Equal(cameraMode == 3 ? CarZ + 7f : CarZ + 5f, top.Transform.Position.Z, 4);
        // Where there are two copies, the other one is black. Its own alpha is copied into the
        // expected value because fading may already have changed it.
        if (copies == 2) Assert.Equal(Color.Black with { A = car.currentText!.Color.A }, car.currentText.Color);

        rig.Tick(30);
        Assert.True(top.Transform.Position.Y > expectedY);
        Assert.True(car.outlineCurrentText.Color.A < 1f);
        Assert.Equal(11f, top.GetComponent<Engine.Physics.Rigidbody>()!.Velocity.Z);

        rig.Tick(30);
        Assert.False(top.IsAlive);
        rig.AssertNoExceptions();
    }

    [Fact]
    public void A_car_that_leaves_the_road_leaves_its_bonus_text_drifting_as_it_was()
    {
        using var rig = new TrafficRigForTests();
        var car = rig.AddCar(Lanes[1], CarZ);
        carCamera.cameraMode = 3;
        CarController.actualSpeed = 11f;
        CarController.playerVelocity = new(0f, 0f, 11f);
        CarController.thisPosition = new(Lanes[1], 0.4f, CarZ + 3f);
        rig.World.RunFrame(1f / 60f);
        var text = car.outlineCurrentText!;
        var body = text.GetComponent<Engine.Physics.Rigidbody>()!;

        car.Remove();
        rig.World.RunFrame(1f / 60f);
        var (velocity, alpha) = (body.Velocity, text.Color.A);
        // Changing the player's velocity gives the check its force: text still steered by the car
        // would follow it to zero. With the car gone, neither speed nor fade is updated any more.
        CarController.playerVelocity = Vector3.Zero;
        for (var i = 0; i < 10; i++) rig.World.RunFrame(1f / 60f);

        Assert.Null(car.overtakeParticles2);
        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(alpha, text.Color.A);
        Assert.True(text.GameObject.IsAlive);
    }
}
