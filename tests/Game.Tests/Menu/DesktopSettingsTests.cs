/*
 * Exercises the desktop settings page through real button presses in the menu scene: key bindings,
 * display, volume and on-screen controls. Most tests open the page with OpenDesktopPage, change
 * something, then compare the label shown, the value in SavedState and the live effect in the
 * game. Some go on to load the highway with the same rig, to show that a choice made in the menu
 * holds in the race. The steering test skips the menu and works on a bare harness.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Menu;

public sealed class DesktopSettingsTests
{
    [Fact]
    public void ARebinding_TakesEffectInTheRaceAtOnce_AndTheOldKeyNoLongerAccelerates()
    {
        using var rig = OpenDesktopPage();

        Bind(rig, ControlAction.Accelerate, 0, Key.I);
        Assert.Equal("I", Cell(rig, ControlAction.Accelerate, 0));
        Assert.Equal(InputControl.Of(Key.I).ToCode(), SavedState.GetInt("BindAccelerate0"));

        rig.Game.Load("highway");
        rig.Game.Tick(10);
        var pedal = AccelerationIndicator.Static!;
        // The old key is tried first and released before the new one, so the pedal's later press
        // can come only from I.
        rig.Game.Device.Press(Key.Up);
        rig.Game.Tick(2);
        Assert.False(pedal.isAccelerationPressed);
        rig.Game.Device.ReleaseAll();
        rig.Game.Device.Press(Key.I);
        rig.Game.Tick(2);
        Assert.True(pedal.isAccelerationPressed);
        rig.Game.AssertNoExceptions();
    }

    /// <summary>
    /// Not all rows are refusals. W is refused because Accelerate holds it, but P is accepted for
    /// Back although Pause has it by default, and Backspace empties the slot, which then reads "-".
    /// </summary>
    [Theory]
    // slot's action and slot, key pressed, what the line says, what the slot keeps
    [InlineData(ControlAction.Brake, 2, Key.W, "W is already bound to ACCELERATE", "Space")]
    [InlineData(ControlAction.CameraView, 0, Key.F11, "kept for the game's own use", "C")]
    [InlineData(ControlAction.Back, 1, Key.Enter, "kept for the game's own use", "-")]
    [InlineData(ControlAction.Back, 1, Key.P, "BACK (MENUS): P", "P")]
    [InlineData(ControlAction.CameraView, 0, Key.Backspace, "slot cleared", "-")]
    public void ABinding_ToAKeyTakenOrKept_IsRefusedWithALineThatSaysWhy(ControlAction action, int slot, Key key, string line, string kept)
    {
        using var rig = OpenDesktopPage();

        Bind(rig, action, slot, key);

        Assert.Contains(line, Page(rig).GetComponent<KeyBindingsPanel>()!.Message!.Value);
        Assert.Equal(kept, Cell(rig, action, slot));
        // Holds for each row: trying W on Brake must not take it from Accelerate.
        Assert.Equal("W", Cell(rig, ControlAction.Accelerate, 1));
        // The capture panel must close after a refusal too, not only after a successful binding.
        Assert.False(rig.Panel(MenuPanelNames.KeyCapture).ActiveSelf);
    }

    [Fact]
    public void ResetToDefaults_PutsEveryBindingBack_AndSavesIt()
    {
        using var rig = OpenDesktopPage();
        // One slot is changed and another emptied, so the reset has to restore both kinds.
        Bind(rig, ControlAction.Accelerate, 0, Key.I);
        Bind(rig, ControlAction.Pause, 1, Key.Backspace);

        rig.Press(MenuButtonNames.ResetBindings);

        // The label, the saved code and the live binding are checked separately, since a reset
        // could update one and leave another behind.
        Assert.Equal(("Up", "P"), (Cell(rig, ControlAction.Accelerate, 0), Cell(rig, ControlAction.Pause, 1)));
        Assert.Equal(InputControl.Of(Key.Up).ToCode(), SavedState.GetInt("BindAccelerate0"));
        Assert.Equal(Key.Up, ControlBindings.FirstKey(ControlAction.Accelerate));
    }

    [Fact]
    public void BindingTheBackKey_SwallowsItsPress_SoTheQuitQuestionStaysAway()
    {
        using var rig = OpenDesktopPage();

        Bind(rig, ControlAction.Pause, 1, Key.Escape);

        Assert.DoesNotContain(MenuPanelNames.Quit, rig.ShownPanels());
        // The expected text is 29 characters long, so anything the message adds after it is
        // ignored; a shorter message would throw.
        Assert.Equal("Esc is already bound to PAUSE", Page(rig).GetComponent<KeyBindingsPanel>()!.Message!.Value[..29]);
    }

    /// <summary>
    /// Each row stores one bad value and expects the default, not the nearest legal value:
    /// EffectsVolume -5 shows 100, where clamping would give 0. A bad width or height alone brings
    /// back the whole 1280 x 720.
    /// </summary>
    [Theory]
    // saved key, value out of range, the button or slider, what it shows
    [InlineData("WindowMode", 7, MenuButtonNames.WindowMode, "WINDOWED")]
    [InlineData("WindowWidth", 5, MenuButtonNames.Resolution, "1280 x 720")]
    [InlineData("WindowHeight", 99999, MenuButtonNames.Resolution, "1280 x 720")]
    [InlineData("Vsync", 3, MenuButtonNames.Vsync, "ON")]
    [InlineData("FrameCap", 45, MenuButtonNames.FrameCap, "60 FPS")]
    [InlineData("CameraShake", -1, MenuButtonNames.CameraShake, "ON")]
    [InlineData("HudScale", 90, MenuButtonNames.HudScale, "100 %")]
    [InlineData("ShowGhost", 2, MenuButtonNames.ShowGhost, "ON")]
    [InlineData("OnScreenControls", 3, MenuButtonNames.OnScreenControls, "AUTO")]
    [InlineData("MasterVolume", 400, MenuButtonNames.MasterVolume, "100")]
    [InlineData("EffectsVolume", -5, MenuButtonNames.EffectsVolume, "100")]
    [InlineData("BindAccelerate0", 999999, "BtnBindAccelerate0", "Up")]
    [InlineData("BindAccelerate3", 1000 + (int)Key.W, "BtnBindAccelerate3", "RT")]
    public void ASavedSettingOutOfRange_ReadsAsItsDefault_AndThePageShowsTheDefault(string key, int value, string control, string shown)
    {
        // The bad value goes in before the menu loads, so loading has to cope with it.
        using var rig = new MainMenuSceneRig(saved: () => SavedState.SetInt(key, value));
        OpenPage(rig);

        // Volume rows name a slider and the others a button, so a null slider means the button's
        // label is read. The invariant culture keeps the number's text the same on any machine.
        var slider = Sliders(rig).FirstOrDefault(s => s.Name == control);
        Assert.Equal(shown, slider != null ? slider.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : Label(rig, control));
        // Checked for all rows, so a bad binding or volume must leave the display settings alone,
        // and a bad master volume must not reach the mixer.
        Assert.Equal(DisplaySettings.Default, DesktopSettings.Display);
        Assert.Equal(1f, rig.Game.World.Audio.MasterVolume);
    }

    /// <summary>
    /// Null means nothing is saved. A saved 0 must be told apart from that: it keeps Accelerometer,
    /// while null gives Buttons.
    /// </summary>
    [Theory]
    [InlineData(null, ControlTypes.Buttons)]
    [InlineData(0, ControlTypes.Accelerometer)]
    [InlineData(2, ControlTypes.Steering)]
    public void FirstLaunch_SteersWithTheTwoButtons_AndASavedSchemeIsKept(int? saved, ControlTypes expected)
    {
        using var game = new GameHarness();
        if (saved is { } scheme) SavedState.SetInt(SavedKeys.CarControllerState, scheme);

        // Runs after the saved scheme is written and before the race loads, because the car's
        // control type is read from that race.
        DesktopSettings.ChooseFirstSteeringScheme();
        game.Load("highway");
        game.Tick(65);

        Assert.Equal(expected, GamePlayController._instance!.playerObj!.GetComponent<CarController>()!.ControlType);
        game.AssertNoExceptions();
    }

    [Fact]
    public void TheWindowButtons_SaveTheirChoice_AndAskTheHostToApplyIt()
    {
        using var rig = OpenDesktopPage();
        var host = (HeadlessServices)rig.Game.World.Services;

        rig.Press(MenuButtonNames.WindowMode);
        rig.Press(MenuButtonNames.Resolution);
        rig.Press(MenuButtonNames.FrameCap);
        rig.Press(MenuButtonNames.Vsync);

        // One press moves each setting a single step from its default: windowed to borderless, 720
        // to 800 high, 60 to 120 FPS, and vsync from on to off.
        var expected = new DisplaySettings(WindowMode.Borderless, 1280, 800, false, 120);
        Assert.Equal(expected, host.Display);
        Assert.Equal(expected, DesktopSettings.Display);
        Assert.Equal(("BORDERLESS", "1280 x 800", "120 FPS", "OFF"),
            (Label(rig, MenuButtonNames.WindowMode), Label(rig, MenuButtonNames.Resolution), Label(rig, MenuButtonNames.FrameCap), Label(rig, MenuButtonNames.Vsync)));
    }

    [Fact]
    public void TheOnScreenControlsButton_CyclesAutoAlwaysNever_AndSavesEachChoice()
    {
        using var rig = OpenDesktopPage();
        var seen = new List<(string, int)>();

        for (var press = 0; press < 3; press++)
        {
            rig.Press(MenuButtonNames.OnScreenControls);
            seen.Add((Label(rig, MenuButtonNames.OnScreenControls), SavedState.GetInt(SavedKeys.OnScreenControls)));
        }

        // The third press returns to AUTO and 0, so the cycle has three states and starts from
        // AUTO.
        Assert.Equal([("ALWAYS", 1), ("NEVER", 2), ("AUTO", 0)], seen);
    }

    [Fact]
    public void TheVolumeSliders_SetTheMixer_AndHoldAtTheNextScene()
    {
        using var rig = OpenDesktopPage();
        var sliders = Sliders(rig);

        // Three different values make a slider wired to the wrong bus show up. The sliders and
        // saved values run in percent and the mixer in fractions, so 50 becomes 0.5.
        sliders.Single(s => s.Name == MenuButtonNames.MasterVolume).Value = 50f;
        sliders.Single(s => s.Name == MenuButtonNames.MusicVolume).Value = 20f;
        sliders.Single(s => s.Name == MenuButtonNames.EffectsVolume).Value = 80f;
        rig.Game.Load("highway");

        var mixer = rig.Game.World.Audio;
        Assert.Equal((0.5f, 0.2f, 0.8f), (mixer.MasterVolume, mixer.GetBusVolume(AudioBus.Music), mixer.GetBusVolume(AudioBus.Effects)));
        Assert.Equal((50, 20, 80), (SavedState.GetInt("MasterVolume"), SavedState.GetInt("MusicVolume"), SavedState.GetInt("EffectsVolume")));
    }

    /// <summary>
    /// The caller owns the rig and must dispose it.
    /// </summary>
    private static MainMenuSceneRig OpenDesktopPage()
    {
        var rig = new MainMenuSceneRig();
        OpenPage(rig);
        return rig;
    }

    /// <summary>
    /// The order matters: Press clicks at a screen position, so the tab can be hit only once the
    /// settings panel is showing.
    /// </summary>
    private static void OpenPage(MainMenuSceneRig rig)
    {
        rig.Press(MenuButtonNames.Settings);
        rig.Press(MenuButtonNames.DesktopTab);
    }

    /// <summary>
    /// Presses the slot's button, then holds the key while the capture panel listens. The assertion
    /// stops a key from going to the menu itself if capture never opened. It does not check that
    /// the binding was accepted, so callers read the cell or the message.
    /// </summary>
    private static void Bind(MainMenuSceneRig rig, ControlAction action, int slot, Key key)
    {
        rig.Press(MenuButtonNames.Binding(action, slot));
        Assert.True(rig.Panel(MenuPanelNames.KeyCapture).ActiveSelf);
        rig.Game.Device.Hold(key, 2);
        rig.Game.Tick(4);
    }

    /// <summary>
    /// Inactive sliders are included, so the lookup works whichever of them are showing.
    /// </summary>
    private static List<Slider> Sliders(MainMenuSceneRig rig)
    {
        var sliders = new List<Slider>();
        rig.Panel(MenuPanelNames.Settings).GetComponentsInChildren(sliders, includeInactive: true);
        return sliders;
    }

    private static GameObject Page(MainMenuSceneRig rig) => rig.Panel(MenuPanelNames.Settings).Transform.Find("DesktopPage")!.GameObject;

    private static string Cell(MainMenuSceneRig rig, ControlAction action, int slot) => Label(rig, MenuButtonNames.Binding(action, slot));

    private static string Label(MainMenuSceneRig rig, string button) => rig.Button(button).GetComponentInChildren<Text>()!.Value;
}
