/*
 * Tests UIControl on a hand-built canvas instead of a race scene. The constructor creates the
 * named parts, adds the control, fills its fields and runs one frame; xUnit builds a new instance
 * for each case, so each starts from that state. Tests then call the control directly or act
 * through the simulated device. The pause and resume buttons are bound to handlers that count the
 * click and pass it on, which tells a pause made by a button from one made by the control itself.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

/// <summary>The pause controls on a small interface with the names the race scenes use.</summary>
public sealed class UIControlTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly UIControl _control;
    private readonly GameObject _pauseMenu;
    private readonly GameObject _pauseGroup;
    private readonly GameObject[] _widgets;
    /// <summary>
    /// Index 0 is the released look and index 1 the pressed one. The four radii differ so that no
    /// two sprites can compare equal.
    /// </summary>
    private readonly Sprite[] _raceLooks = [new Sprite { CornerRadius = 1f }, new Sprite { CornerRadius = 2f }];
    private readonly Sprite[] _brakeLooks = [new Sprite { CornerRadius = 3f }, new Sprite { CornerRadius = 4f }];
    private readonly AccelerationIndicator _accelerator;
    private int _pauseClicks;
    private int _resumeClicks;

    public UIControlTests()
    {
        var canvas = RectTransform.Create("Canvas", null);
        canvas.GameObject.AddComponent<Canvas>();
        _pauseGroup = Widget(canvas.Transform, UIControl.PauseButtonGroupName);
        Widget(_pauseGroup.Transform, UIControl.PauseButtonName).AddComponent<Button>().AddListener(OnPauseClicked);
        _pauseMenu = Widget(canvas.Transform, UIControl.PauseMenuName);
        Widget(_pauseMenu.Transform, UIControl.ResumeButtonName).AddComponent<Button>().AddListener(OnResumeClicked);
        Widget(canvas.Transform, "RaceBtnImg").AddComponent<Image>();
        Widget(canvas.Transform, "BrakeBtnImg").AddComponent<Image>();
        _widgets = [Widget(canvas.Transform, "Coins"), Widget(canvas.Transform, "Distance"), Widget(canvas.Transform, "Nitrous")];
        _accelerator = new GameObject("Accelerator").AddComponent<AccelerationIndicator>();

        // Added after the named children exist, because the control looks them up by name.
        // RaceBtnImg ends up as nitrousButtonRenderer, which is why that renderer shows the race
        // sprites.
        _control = canvas.GameObject.AddComponent<UIControl>();
        _control.coinIngameCointainer = _widgets[0];
        _control.distanceInGameContainer = _widgets[1];
        _control.NitrousUiParent = _widgets[2];
        _control.MainAd = new GameObject("MainAd");
        _control.RaceTexture = _raceLooks;
        _control.BrakeTexture = _brakeLooks;
        // The fields above are set before this first frame, by the end of which the control has
        // found its parts and hidden the pause menu.
        _game.Tick();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_PartsNamedInTheScene_AreFoundAndThePauseMenuHidden()
    {
        Assert.Same(_control, UIControl.instance);
        Assert.Same(_pauseMenu, _control.pauseMenu);
        Assert.Same(_pauseGroup, _control.pauseButton);
        Assert.NotNull(_control.nitrousButtonRenderer);
        Assert.NotNull(_control.brakeRenderer);
        Assert.False(_pauseMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void Resume_AfterAnotherScaleWasSet_RunsAtTimeScaleOne(float otherScale)
    {
        _control.PauseBtnFunc();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(_pauseMenu.ActiveSelf);
        Assert.Same(_pauseMenu.Transform, _control.MainAd!.Transform.Parent);
        Assert.False(_pauseGroup.ActiveSelf);
        Assert.All(_widgets, widget => Assert.False(widget.ActiveSelf));
        // At time scale 0 frames still pass but the world takes no steps, so ten ticks must leave
        // the count alone.
        var stepsBefore = _game.World.Clock.StepCount;
        _game.Tick(10);
        Assert.Equal(stepsBefore, _game.World.Clock.StepCount);

        // A scale set during the pause must not survive it: both 0.3 and 2 have to end at 1.
        Time.TimeScale = otherScale;
        _control.ResumetheGame();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_pauseMenu.ActiveSelf);
        Assert.True(_pauseGroup.ActiveSelf);
        Assert.All(_widgets, widget => Assert.True(widget.ActiveSelf));
    }

    [Fact]
    public void Pause_EngineLoopPlaying_IsSilenced()
    {
        var engine = Laneweaver.Game.Content.Sound.SoundServiceBuilder.Build();
        _game.Tick();
        // Set right before the pause, so the 0 read afterwards can only come from PauseBtnFunc.
        engine.boostAudioControl!.Volume = 0.8f;

        _control.PauseBtnFunc();

        Assert.Equal(0f, engine.boostAudioControl.Volume);
    }

    [Fact]
    public void GameEnded_AfterAPause_HidesThePauseButtonAndWidgetsForGood()
    {
        // A full pause and resume comes first, leaving the button and widgets showing, so the game
        // end has something to hide.
        _control.PauseBtnFunc();
        _control.ResumetheGame();
        // The flag goes up before the event, so a handler that reads it already sees an ended run.
        GamePlayController.isGameEnded = true;
        CarController.RaiseGameEnded();

        Assert.False(_pauseMenu.ActiveSelf);
        Assert.False(_pauseGroup.ActiveSelf);
        Assert.All(_widgets, widget => Assert.False(widget.ActiveSelf));

        // After the end a pause key must do nothing: the scale stays at 1 and the button stays
        // hidden.
        _game.Device.Hold(Key.Escape, 1);
        _game.Tick(2);
        Assert.False(_pauseGroup.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// From 2 the presses give 3, 1, 2, wrapping after 3. A value outside the cycle, such as 7, is
    /// left as it is.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 3, 1, 2 })]
    [InlineData(1, new[] { 2, 3, 1 })]
    [InlineData(7, new[] { 7, 7, 7 })]
    public void ChangeCamView_RepeatedPresses_CycleThroughTheViews(int start, int[] views)
    {
        carCamera.cameraMode = start;
        foreach (var view in views)
        {
            carCamera.cameraChanged = true;
            _control.ChangeCamView();
            Assert.Equal(view, carCamera.cameraMode);
            Assert.False(carCamera.cameraChanged);
        }
    }

    [Fact]
    public void AcceleratorKey_Released_DropsThrottleTwiceByAQuarterFrame()
    {
        _game.Device.Press(Key.Up);
        _game.Tick();
        Assert.True(_accelerator.isAccelerationPressed);
        Assert.Equal(_raceLooks[1], _control.nitrousButtonRenderer!.Sprite);
        CarController.isDoubleSpeed = 1f;

        _game.Device.Release(Key.Up);
        _game.Tick();

        // Two drops of a quarter frame make half a frame: at 60 frames a second, 1 - 0.5 / 60 is
        // about 0.9917.
        Assert.Equal(1f - 0.5f * GameHarness.FrameSeconds, CarController.isDoubleSpeed, 5);
        Assert.False(_accelerator.isAccelerationPressed);
        Assert.False(AccelerationIndicator.isAccelerating);
        Assert.Equal(_raceLooks[0], _control.nitrousButtonRenderer.Sprite);
    }

    [Theory]
    [InlineData(Key.Down, 5f, true)]
    [InlineData(Key.Space, 5f, true)]
    [InlineData(Key.Down, 2.01f, false)]
    public void BrakeKeys_Pressed_SetTheFlagOnlyAboveACrawl(Key key, float speed, bool braking)
    {
        // The rows place the limit somewhere from 2.01 up to 5: at 2.01 the flag stays off, yet
        // the pedal still shows its pressed sprite.
        CarController.actualSpeed = speed;
        _game.Device.Press(key);
        _game.Tick();
        Assert.Equal(braking, UIControl.isBrakesOn);
        Assert.Equal(_brakeLooks[1], _control.brakeRenderer!.Sprite);

        _game.Device.Release(key);
        _game.Tick();
        Assert.False(UIControl.isBrakesOn);
        Assert.Equal(_brakeLooks[0], _control.brakeRenderer.Sprite);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void PauseKeys_Pressed_ClickTheScenesPauseAndResumeButtons(Key key)
    {
        _game.Device.Hold(key, 1);
        _game.Tick(2);
        // Counting both clicks shows that the key went through the scene's buttons, and that the
        // second press did not pause again.
        Assert.Equal((1, 0), (_pauseClicks, _resumeClicks));
        Assert.Equal(0f, Time.TimeScale);

        _game.Device.Hold(key, 1);
        _game.Tick(2);
        Assert.Equal((1, 1), (_pauseClicks, _resumeClicks));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void GamepadStart_WithoutTheScenesButtons_PausesAndResumesByItself()
    {
        // Child 0 of each group is the button made in the constructor. Without the buttons the
        // click counters cannot move, so this test reads the time scale and the menu instead.
        GameObject.Destroy(_pauseMenu.Transform.GetChild(0).GameObject);
        GameObject.Destroy(_pauseGroup.Transform.GetChild(0).GameObject);
        _game.Tick();
        _game.Device.ConnectGamepad();

        _game.Device.HoldGamepad(GamepadButton.Start, 1);
        _game.Tick(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(_pauseMenu.ActiveSelf);

        _game.Device.HoldGamepad(GamepadButton.Start, 1);
        _game.Tick(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_pauseMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1f, 1)]
    [InlineData(true, 1f, 0)]
    [InlineData(false, 0f, 0)]
    public void FocusLost_LiveRunOnly_Pauses(bool ended, float timeScale, int pauses)
    {
        GamePlayController.isGameEnded = ended;
        Time.TimeScale = timeScale;

        // Only a run that is neither ended nor already stopped may react, and three frames without
        // focus must still give a single click.
        _game.Device.SetFocus(false);
        _game.Tick(3);

        Assert.Equal(pauses, _pauseClicks);
    }

    // The scene binds its own pause operations to the buttons; these count the clicks on the way.
    private void OnPauseClicked()
    {
        _pauseClicks++;
        _control.PauseBtnFunc();
    }

    private void OnResumeClicked()
    {
        _resumeClicks++;
        _control.ResumetheGame();
    }

    private static GameObject Widget(Transform parent, string name) => RectTransform.Create(name, parent).GameObject;
}
