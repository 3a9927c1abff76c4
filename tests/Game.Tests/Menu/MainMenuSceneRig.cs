using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Menu;

/// <summary>The menu scene loaded and settled, with its buttons found by name whether shown or not and pressed through the pointer.</summary>
public sealed class MainMenuSceneRig : IDisposable
{
    public const int Second = 60;

    /// <summary>Loads the menu; a returning player by default, so no first-launch panels cover it; saved values to start from may be written first.</summary>
    public MainMenuSceneRig(bool firstLaunch = false, int chosenCar = 0, Action? saved = null)
    {
        if (!firstLaunch)
        {
            SavedState.SetInt("FirstReward", 1);
            SavedState.SetInt("fistPlay", 2);
        }
        SavedState.SetInt("selectedCarIndex", chosenCar);
        saved?.Invoke();
        Game.Load("MainMenu");
        Game.Tick();
        Menu = GameObject.FindFirst<TavMenuController>()!;
        Canvas = GameObject.Find("Canvas")!;
    }

    public GameHarness Game { get; } = new();

    public TavMenuController Menu { get; }

    public GameObject Canvas { get; }

    /// <summary>The showroom's browsing.</summary>
    public carSelection Showroom => Menu.CarSelectionobj!.GetComponent<carSelection>()!;

    /// <summary>Puts coins in the wallet, as a run's result would.</summary>
    public void Earn(int coins) => TavTotalCoins.staticInstance!.AddCoins(coins);

    /// <summary>Opens the showroom from the main panel.</summary>
    public void OpenShowroom() => Press(MenuButtonNames.Play);

    /// <summary>Runs frames until the turntable stands still.</summary>
    public void AwaitTurntable() =>
        TickUntil(() => !ShowroomPlatformRotate.goDown && !ShowroomPlatformRotate.ComeUp, 10 * Second, "the turntable never came to rest");

    /// <summary>The button of that name anywhere on the canvas, shown or not.</summary>
    public Button Button(string name)
    {
        var buttons = new List<Button>();
        Canvas.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Single(button => button.Name == name);
    }

    /// <summary>
    /// Clicks at the button's centre on screen, so a button hidden, covered or off screen is missed as a player would
    /// miss it; then runs the frame in which what the click opened first runs.
    /// </summary>
    public void Press(string name)
    {
        Game.Tick();
        Game.Device.ClickPointer(Button(name).RectTransform.ScreenRect.Center);
        Game.Tick(3);
    }

    /// <summary>Taps a key, or on the pad a button, and runs the frames in which it goes down and comes up.</summary>
    public void Push(Key key, GamepadButton button, bool gamepad)
    {
        if (gamepad) Game.Device.HoldGamepad(button, 1);
        else Game.Device.Hold(key, 1);
        Game.Tick(2);
    }

    /// <summary>The names of the panels shown, among the controller's panels and the menu's dialogs.</summary>
    public string[] ShownPanels()
    {
        GameObject?[] panels = [Menu.MainMenu, Menu.CarSelectionPanel, Menu.CarSelectionobj, Menu.ModeSelectionPanel, Menu.TimeSelectionPanel,
            Menu.ReadyToGo, Menu.QuitPanel, Menu.CashReward, .. Menu.FreeCashPanels, Panel(MenuPanelNames.Privacy)];
        return [.. panels.Where(panel => panel is { ActiveInHierarchy: true }).Select(panel => panel!.Name)];
    }

    /// <summary>A child of the canvas by name, shown or not.</summary>
    public GameObject Panel(string name) => Canvas.Transform.Find(name)!.GameObject;

    /// <summary>Runs frames until the condition holds, failing after the given number.</summary>
    public void TickUntil(Func<bool> done, int frames, string what)
    {
        for (var i = 0; i < frames && !done(); i++) Game.Tick();
        Assert.True(done(), what);
    }

    public void Dispose() => Game.Dispose();
}
