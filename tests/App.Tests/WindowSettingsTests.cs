using System.Text.Json;

namespace Laneweaver.App.Tests;

/// <summary>The settings panel's window choices, made with the mouse, change the real window and hold at the next launch.</summary>
public sealed class WindowSettingsTests : IDisposable
{
    private const int Screen = 1280;
    private const int ScreenHeight = 720;

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-window-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void ResolutionAndWindowMode_SetFromThePanel_ResizeTheWindow_HoldAtTheNextLaunch_AndGiveWayToTheCommandLineForOneLaunch()
    {
        var data = Path.Combine(_folder, "data");

        // 1280 x 720 fills the virtual screen; the next size it offers, round from the largest, is 800 x 600.
        var first = Launch(data, "first.png", (Screen, ScreenHeight), "BtnResolution");
        Assert.Equal((800, 600), first);
        Assert.Equal((800, 600, 0), SavedWindow(data));

        Assert.Equal((1024, 576), Launch(data, "override.png", null, null, "--width", "1024", "--height", "576"));
        Assert.Equal((800, 600, 0), SavedWindow(data));

        // Held from the first launch; the window mode then goes borderless over the whole screen.
        Assert.Equal((Screen, ScreenHeight), Launch(data, "second.png", (800, 600), "BtnWindowMode"));
        Assert.Equal((800, 600, 1), SavedWindow(data));

        Assert.Equal((Screen, ScreenHeight), Launch(data, "third.png", null, null));
    }

    // Starts the menu; with a button, opens the settings' desktop page in a window of the given size and presses it.
    private (int Width, int Height) Launch(string data, string shot, (int Width, int Height)? window, string? button, params string[] extra)
    {
        var screenshot = Path.Combine(_folder, shot);
        using var game = GameProcess.StartInVirtualDisplay(
            ["--scene", "MainMenu", "--seconds", "40", "--screenshot", screenshot, "--data-dir", data, "--set", "FirstReward=1", "--set", "fistPlay=2", .. extra],
            out var display);
        var id = X11Client.WaitForWindow(display, "Laneweaver", TimeSpan.FromSeconds(30));
        Assert.NotEqual(0ul, id);
        Thread.Sleep(2000);
        if (window is { } size && button != null)
        {
            Click(display, id, size, MenuPoint.Settings);
            Click(display, id, size, MenuPoint.DesktopTab);
            Click(display, id, size, button == "BtnResolution" ? MenuPoint.Resolution : MenuPoint.WindowMode);
            Thread.Sleep(1500);
        }
        X11Client.RequestClose(display, id);
        var run = GameProcess.Finish(game);
        Assert.True(run.ExitCode == 0, run.ToString());
        var frame = PngImage.Load(screenshot);
        return (frame.Width, frame.Height);
    }

    private static void Click(string display, ulong window, (int Width, int Height) size, MenuPoint point)
    {
        var (x, y) = point.InWindow(size.Width, size.Height);
        X11Client.MovePointer(display, window, x, y);
        Thread.Sleep(300);
        X11Client.QuickClick(display);
        Thread.Sleep(700);
    }

    private static (int Width, int Height, int Mode) SavedWindow(string data)
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "saved.json")));
        var root = saved.RootElement;
        var mode = root.TryGetProperty("WindowMode", out var value) ? value.GetInt32() : 0;
        return (root.GetProperty("WindowWidth").GetInt32(), root.GetProperty("WindowHeight").GetInt32(), mode);
    }
}
