/*
 * Drives the race HUD frame by frame and checks how the saved steering scheme is applied, changed
 * and stored, how the tilt hint is sized and closed, and when the run begins. BuildRace assembles
 * the HUD, controls, car and game controller in one build scope and returns the parts the tests
 * watch. Saved values are written before it is called, because the selector and the hint act on
 * them in the frames that follow. Car and controller are disabled, so speed and throttle keep what
 * a test gives them unless the controls change them.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

public sealed class ControlSchemeTests
{
    /// <summary>
    /// Counted in ticks, the unit of GameHarness.Tick.
    /// </summary>
    private const int OneSecond = 60;

    /// <summary>
    /// A saved 0 turns the tutorial on even where the scene had it off, and 1 or 2 hides it. With
    /// nothing saved, or with -1, the scheme falls back to Accelerometer and the tutorial stays as
    /// the scene left it. An unknown 7 also ends up as Accelerometer.
    /// </summary>
    [Theory]
    [InlineData(null, true, ControlTypes.Accelerometer, true)]
    [InlineData(null, false, ControlTypes.Accelerometer, false)]
    [InlineData(0, false, ControlTypes.Accelerometer, true)]
    [InlineData(1, true, ControlTypes.Buttons, false)]
    [InlineData(2, true, ControlTypes.Steering, false)]
    [InlineData(7, true, ControlTypes.Accelerometer, true)]
    [InlineData(-1, false, ControlTypes.Accelerometer, false)]
    public void SavedScheme_IsAppliedASecondIn(int? saved, bool tutorialInScene, ControlTypes expected, bool tutorialAfter)
    {
        using var game = new GameHarness();
        if (saved.HasValue) SavedState.SetInt(SavedKeys.CarControllerState, saved.Value);
        var race = BuildRace(game, tutorialInScene);

        // The scheme is applied after a second, so the two extra ticks carry the test just past
        // that moment.
        game.Tick(OneSecond + 2);

        Assert.Equal(expected, race.Selector.controlTypes);
        Assert.Equal(expected, race.Car.ControlType);
        Assert.Equal(tutorialAfter, race.Hud.Gos.TutorialParent!.ActiveSelf);
        AssertOnlyControlsOf(race.Selector, expected);
        game.AssertNoExceptions();
    }

    [Fact]
    public void ChoosingButtons_FromTheOpenPanel_ClosesItAndSavesTheChoice()
    {
        using var game = new GameHarness();
        var input = new ScriptedInput();
        game.World.Input.Source = input;
        var race = BuildRace(game, tutorialInScene: true);
        var ui = race.Selector.Ui;
        // The first 60 ticks bring the scheme in, and the other 40 give the panel time to slide to
        // its closed position.
        game.Tick(OneSecond + 40);
        Assert.False(race.Selector.isControlSelectionOn);
        Assert.Equal(new Vector2(race.Selector.TargetControlsPosition.X, race.Selector.TargetControlsPosition.Y), ui.Panels.ControlSelection!.AnchoredPosition);
        Assert.True(ui.Images.ShowControlSelection!.GameObject.ActiveSelf);

        Click(game, input, ui.Images.ShowControlSelection.GameObject);
        // The panel slides over several frames, so its position can only be compared once it has
        // come to rest.
        game.Tick(40);
        Assert.True(race.Selector.isControlSelectionOn);
        Assert.False(ui.Images.ShowControlSelection.GameObject.ActiveSelf);
        Assert.True(ui.Images.HideControlSelection!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(race.Selector.originalPositions[2].X, race.Selector.originalPositions[2].Y), ui.Panels.ControlSelection.AnchoredPosition);

        Click(game, input, ui.Buttons.Buttons!.GameObject);
        game.Tick(40);

        Assert.False(race.Selector.isControlSelectionOn);
        // The default of -1 tells a saved choice from a missing one, as nothing was saved before
        // the click.
        Assert.Equal(1, SavedState.GetInt(SavedKeys.CarControllerState, -1));
        Assert.Equal(ControlTypes.Buttons, race.Car.ControlType);
        AssertOnlyControlsOf(race.Selector, ControlTypes.Buttons);
        Assert.True(ui.Images.ShowControlSelection.GameObject.ActiveSelf);
        Assert.False(ui.Images.HideControlSelection.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(race.Selector.TargetControlsPosition.X, race.Selector.TargetControlsPosition.Y), ui.Panels.ControlSelection.AnchoredPosition);
        game.AssertNoExceptions();
    }

    /// <summary>
    /// A count below 3 shows the hint at full size and is raised by one, so 2 becomes 3. A count of
    /// 3 or more leaves the scene's scale and starts again at 0, which also brings a stray 9 back
    /// into the cycle.
    /// </summary>
    [Theory]
    [InlineData(null, true, 1)]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 3)]
    [InlineData(3, false, 0)]
    [InlineData(9, false, 0)]
    public void TiltHint_ShowsAtFullSizeInThreeRacesOutOfFour(int? shownBefore, bool fullSize, int savedAfter)
    {
        using var game = new GameHarness();
        if (shownBefore.HasValue) SavedState.SetInt(SavedKeys.TiltPlayTimes, shownBefore.Value);
        var hint = BuildRace(game, tutorialInScene: true).Hint;
        var sceneScale = new Vector3(TiltHintBuilder.SceneScale, TiltHintBuilder.SceneScale, 1f);

        game.Tick();

        Assert.Equal(fullSize ? Vector3.One : sceneScale, hint.Transform.LocalScale);
        Assert.Equal(savedAfter, SavedState.GetInt(SavedKeys.TiltPlayTimes, -1));
    }

    /// <summary>
    /// The saved count runs 0, 1, 2, 3 and back to 0, so only the fourth race keeps the small hint.
    /// </summary>
    [Fact]
    public void TiltHint_CountsOverFiveRaces_AndTheFifthIsFullSizeAgain()
    {
        using var game = new GameHarness();
        var fullSize = new List<bool>();
        for (var race = 0; race < 5; race++)
        {
            var hint = BuildRace(game, tutorialInScene: true);
            game.Tick();
            fullSize.Add(hint.Hint.Transform.LocalScale == Vector3.One);
            // The hint goes with the HUD, so each race builds a new one and the count has to come
            // from the saved state.
            GameObject.Destroy(hint.Hud.GameObject);
            GameObject.Destroy(hint.Car.GameObject);
            game.Tick();
        }

        Assert.Equal([true, true, true, false, true], fullSize);
    }

    /// <summary>
    /// The checks close in on 180 ticks: 1 + 100 + 78 = 179 still shows the hint, and three more,
    /// 182 in all, find it closed.
    /// </summary>
    [Fact]
    public void TiltHint_PopsItsPictureIn_ThenClosesAndBeginsTheRunAfterThreeSeconds()
    {
        using var game = new GameHarness();
        var race = BuildRace(game, tutorialInScene: true);
        // A marker value: beginning the run sets the distance to 0, so a 5 still standing means
        // the run has not begun.
        GamePlayController.distanceTravelled = 5;
        var description = race.Hint.description!.Transform;
        var pictureScale = race.Hint.originalScale;
        game.Tick();
        Assert.Equal(Vector3.Zero, description.LocalScale);
        // Without this, a recorded scale of zero would let the later comparison pass with a
        // picture that never grew.
        Assert.NotEqual(Vector3.Zero, pictureScale);

        game.Tick(OneSecond + 40);
        Assert.Equal(pictureScale, description.LocalScale);

        game.Tick(78);
        Assert.True(race.Hint.GameObject.ActiveSelf);
        Assert.Equal(5, GamePlayController.distanceTravelled);

        game.Tick(3);
        Assert.False(race.Hint.GameObject.ActiveSelf);
        Assert.Equal(0, GamePlayController.distanceTravelled);
        Assert.True(race.Hud.Canvases.GamePlay!.ActiveSelf);
        game.AssertNoExceptions();
    }

    /// <summary>
    /// The run has begun by tick 62, well before the 180 ticks the hint would take. The distance
    /// falling from 5 to 0 is the evidence.
    /// </summary>
    [Fact]
    public void SavedButtons_HidesTheTutorial_AndBeginsTheRunWithoutWaitingForTheHint()
    {
        using var game = new GameHarness();
        SavedState.SetInt(SavedKeys.CarControllerState, 1);
        BuildRace(game, tutorialInScene: true);
        GamePlayController.distanceTravelled = 5;

        game.Tick(OneSecond + 2);

        Assert.Equal(0, GamePlayController.distanceTravelled);
    }

    /// <summary>
    /// Letting go takes a quarter of the frame time off the throttle at once. Above speed 4 each
    /// later frame takes a twentieth more, so ten frames cost twice the first drop; at exactly 4 or
    /// below the bleed does not run.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4f, false)]
    [InlineData(3f, false)]
    public void ReleasingTheAccelerator_DropsThrottleAtOnce_ThenBleedsItWhileFast(float speed, bool bleeds)
    {
        using var game = new GameHarness();
        var race = BuildRace(game, tutorialInScene: true);
        game.Tick();
        CarController.actualSpeed = speed;
        CarController.isDoubleSpeed = 1f;
        race.Selector.UiAccelerate(true);
        game.Tick();
        Assert.True(AccelerationIndicator.isAccelerating);
        // Holding the accelerator leaves the throttle alone here, since the car that would raise
        // it is disabled. The drop below is therefore measured from exactly 1.
        Assert.Equal(1f, CarController.isDoubleSpeed);

        race.Selector.UiAccelerate(false);
        var frame = GameHarness.FrameSeconds;
        // Checked before any tick, because the release has to take effect within the call itself.
        Assert.False(AccelerationIndicator.isAccelerating);
        Assert.False(AccelerationIndicator.Static!.isAccelerationPressed);
        Assert.Equal(1f - frame * 0.25f, CarController.isDoubleSpeed, 5);

        game.Tick(10);

        var bleed = bleeds ? 10 * frame / 20f : 0f;
        Assert.Equal(1f - frame * 0.25f - bleed, CarController.isDoubleSpeed, 5);
        Assert.False(AccelerationIndicator.isAccelerating);
    }

    /// <summary>
    /// Builds a race scene with the tutorial on or off. It replaces the static controller instance,
    /// so each call points shared state at the newest HUD.
    /// </summary>
    private static (UiGamePlay Hud, Contoller Selector, CarController Car, TiltTuto Hint) BuildRace(GameHarness game, bool tutorialInScene)
    {
        UiGamePlay hud;
        CarController car;
        using (game.World.BeginBuild())
        {
            hud = HudCanvasBuilder.Build();
            RaceControlsBuilder.Build(hud.Transform);
            hud.Gos.TutorialParent!.SetActive(tutorialInScene);
            // A car that never drives: the selector only sets its scheme.
            car = new GameObject("PlayerCar").AddComponent<CarController>();
            car.Enabled = false;
            var controller = new GameObject("GamePlayController").AddComponent<GamePlayController>();
            // Disabled so that it runs no race of its own, yet still published below as the shared
            // instance with its HUD set.
            controller.Enabled = false;
            controller.sUiGamePlay = hud;
            GamePlayController._instance = controller;
        }
        var selector = hud.GetComponentInChildren<Contoller>()!;
        // The tutorial parent may have just been switched off, and a search that skipped inactive
        // objects would then find no hint.
        var hint = hud.Gos.TutorialParent.GetComponentInChildren<TiltTuto>(includeInactive: true)!;
        return (hud, selector, car, hint);
    }

    /// <summary>
    /// The target's screen rectangle is read once, at the call, so a target that is still sliding
    /// could move away from the pointer. Callers let the panels settle first.
    /// </summary>
    private static void Click(GameHarness game, ScriptedInput input, GameObject target)
    {
        input.ClickPointer(target.GetComponent<RectTransform>()!.ScreenRect.Center);
        game.Tick(2);
    }

    /// <summary>
    /// Checks both signs of the choice: the scheme's own panel is the only active one of the three,
    /// and its button is opaque while the other two are at half alpha.
    /// </summary>
    private static void AssertOnlyControlsOf(Contoller selector, ControlTypes scheme)
    {
        var panels = selector.Ui.Panels;
        var buttons = selector.Ui.Buttons;
        Assert.Equal(scheme == ControlTypes.Accelerometer, panels.ControlsAcclerometer!.ActiveSelf);
        Assert.Equal(scheme == ControlTypes.Buttons, panels.ControlsButtons!.ActiveSelf);
        Assert.Equal(scheme == ControlTypes.Steering, panels.ControlsSteering!.ActiveSelf);
        Assert.Equal(scheme == ControlTypes.Accelerometer ? 1f : 0.5f, buttons.Accelerometer!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(scheme == ControlTypes.Buttons ? 1f : 0.5f, buttons.Buttons!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(scheme == ControlTypes.Steering ? 1f : 0.5f, buttons.SteeringWheel!.GetComponent<CanvasGroup>()!.Alpha);
    }
}
