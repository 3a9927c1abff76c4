using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Menu;

/// <summary>The menu scene loaded and settled, with its buttons found by name whether shown or not and pressed through the pointer.</summary>
public sealed class MainMenuSceneRig : IDisposable
{
    public const int Second = 60;

    /// <summary>Loads the menu; a returning player by default, so no first-launch panels cover it. <paramref name="saved"/> is written first.</summary>
    public MainMenuSceneRig(bool firstLaunch = false, int chosenCar = 0, (string Key, int Value)[]? saved = null)
    {
        foreach (var (key, value) in saved ?? []) SavedState.SetInt(key, value);
        if (!firstLaunch)
        {
            SavedState.SetInt("FirstReward", 1);
            SavedState.SetInt("fistPlay", 2);
        }
        SavedState.SetInt("selectedCarIndex", chosenCar);
        Game.Load("MainMenu");
        Game.Tick();
        Menu = GameObject.FindFirst<TavMenuController>()!;
        Canvas = GameObject.Find("Canvas")!;
    }

    public GameHarness Game { get; } = new();

    public TavMenuController Menu { get; }

    public GameObject Canvas { get; }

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
