using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Presentation;

public sealed class FloatingTextStackTests
{
    private const float OvertakenBy = 3.3f;
    private static readonly Vector3 Spot = new(0f, 1f, 2f);

    // Two cars passed in one frame, a third a moment later and a checkpoint while they show: every text that is
    // still showing has a band of the screen to itself, and each newer one sits above the older ones. The dark
    // copy of the chase views goes up with its text.
    [Theory]
    [InlineData(1, 0.06f)]
    [InlineData(2, 0.07f)]
    [InlineData(3, 0f)]
    public void Texts_ShownWhileOthersStillShow_StartAboveThemOnScreen(int cameraMode, float shadowBelow)
    {
        using var game = StartFastRace();
        carCamera.cameraMode = cameraMode;
        var race = GameObject.FindFirst<GamePlayController>()!;
        var shown = new List<GameObject>();

        var left = PassedCar(-1.25f);
        var right = PassedCar(1.25f);
        game.Tick();
        shown.Add(left.overtakeParticles2!);
        shown.Add(right.overtakeParticles2!);
        if (shadowBelow > 0f)
            Assert.Equal(shadowBelow, right.overtakeParticles2!.Transform.Position.Y - right.overtakeParticles!.Transform.Position.Y, 4);
        game.Tick(12);
        var third = PassedCar(0f);
        game.Tick();
        shown.Add(third.overtakeParticles2!);
        GamePlayController.checkpointOffset = GamePlayController.distTraveled;
        game.StepPhysics();
        shown.Add(race.checkpointParticles!);

        var camera = Camera.Main!;
        var spans = shown.Select(text => ScreenSpan(camera, text)).ToArray();
        for (var newer = 1; newer < spans.Length; newer++)
            for (var older = 0; older < newer; older++)
                Assert.True(spans[newer].Bottom <= spans[older].Top,
                    $"text {newer} spans {spans[newer]} and covers text {older} at {spans[older]}");
        game.AssertNoExceptions();
    }

    // The earlier text stands at the new one's spot raised by a height, and has been showing for a while.
    [Theory]
    [InlineData(0f, 0.1f, true, true)]
    [InlineData(0.3f, 0.1f, true, true)]
    [InlineData(-0.3f, 0.1f, true, true)]
    [InlineData(1.5f, 0.1f, true, false)]
    [InlineData(0f, 0.9f, true, false)]
    [InlineData(0f, 0.1f, false, false)]
    public void A_new_text_is_lifted_only_over_a_text_it_would_cover_while_that_one_still_shows(float earlierAbove, float earlierAge, bool withCamera, bool lifted)
    {
        using var world = GameHarness.Bare("road");
        if (withCamera)
        {
            var camera = new GameObject("Camera") { Tag = Camera.MainTag };
            camera.Transform.Position = new Vector3(0f, 2.5f, -6f);
            camera.AddComponent<Camera>();
        }
        var pool = new GameObject("Pool").AddComponent<TemplatePool>();
        var holder = new GameObject("Holder").AddComponent<Holder>();
        var stack = new FloatingTextStack();
        var motion = new FloatingTextMotion(0.8f, 1f, false);
        world.Settle();
        stack.Place(FloatingText.Show(OvertakeTextBuilder.Template, pool, Spot + Vector3.UnitY * earlierAbove, "+100", motion, holder));
        for (var elapsed = 0f; elapsed < earlierAge; elapsed += Clock.FixedStep) world.World.RunFrame(Clock.FixedStep);

        // From the same pool: a text whose time is up comes back as this one.
        var later = FloatingText.Show(OvertakeTextBuilder.Template, pool, Spot, "+200", motion, holder);
        var raise = stack.Place(later);

        Assert.Equal(lifted, raise > 0f);
        Assert.Equal(Spot.Y + raise, later.Transform.Position.Y, 4);
    }

    private static GameHarness StartFastRace()
    {
        var game = new GameHarness(seed: 3);
        SavedState.SetString("Mode", "Endless");
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Reckless);
        game.Load("highway");
        game.Tick();
        GameObject.FindFirst<GamePlayController>()!.playerObj!.GetComponent<BoxCollider>()!.Enabled = false;
        // Overtakes count above speed 10.
        for (var frame = 0; frame < 40 * 60 && CarController.actualSpeed < 10.3f; frame++) game.Tick();
        Assert.True(CarController.actualSpeed >= 10.3f, $"the car reached only {CarController.actualSpeed}");
        return game;
    }

    // A car the player has just gone past, inside the window that counts a close overtake.
    private static trafficCar PassedCar(float dx)
    {
        var player = CarController.thisPosition;
        var car = new GameObject("SmallCar") { Tag = GameTags.TrafficCar };
        car.Transform.Position = new Vector3(player.X + dx, 0.5f, player.Z - OvertakenBy);
        return car.AddComponent<trafficCar>();
    }

    private static (float Top, float Bottom) ScreenSpan(Camera camera, GameObject text)
    {
        var label = text.GetComponent<TextMesh3D>()!;
        var half = Vector3.UnitY * label.CharacterSize * 0.5f;
        var centre = text.Transform.Position;
        return (camera.WorldToScreenPoint(centre + half).Y, camera.WorldToScreenPoint(centre - half).Y);
    }

    private sealed class Holder : Behaviour;
}
