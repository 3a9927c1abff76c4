/*
 * Starts the game as a separate process on a virtual display and plays window manager, keyboard
 * and mouse through X11Client. Each test waits for the window by its title, sends input with
 * pauses between, asks the window to close and lets GameProcess.Finish collect the run. The proof
 * is then read from what the game left behind: exit code, report, screenshot, saved file or logged
 * lines. Input has to come before the close request, and the reading after Finish.
 */
using System.Text.Json;
using Laneweaver.Game.Content;

namespace Laneweaver.App.Tests;

/// <summary>The window as a player handles it: the full-screen key, Escape, the close button, keys and clicks.</summary>
public sealed class WindowControlTests : IDisposable
{
    private const ulong F11 = 0xffc8;
    private const ulong Escape = 0xff1b;
    private const ulong Space = 0x20;
    private const ulong LetterA = 0x61;

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-controls-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void F11FillsTheScreen_EscapeLeavesTheWindowOpen_AndTheCloseButtonQuitsCleanlyAndSaves()
    {
        var screenshot = Path.Combine(_folder, "last.png");
        var data = Path.Combine(_folder, "data");
        // A scene that gives Escape no meaning of its own (the title screen quits on a held Escape).
        using var game = GameProcess.StartInVirtualDisplay(
            ["--scene", EngineTestBoxesBuilder.SceneName, "--width", "800", "--height", "600", "--seconds", "30", "--screenshot", screenshot, "--data-dir", data, "--set", "Probe=7", "--report", "-"],
            out var display);
        var window = X11Client.WaitForWindow(display, "Laneweaver", TimeSpan.FromSeconds(30));
        Assert.NotEqual(0ul, window);
        // Finding the window does not prove that the game is handling keys yet, so the first tap
        // waits a second.
        Thread.Sleep(1000);
        X11Client.Tap(display, window, F11);
        Thread.Sleep(500);
        X11Client.Tap(display, window, Escape);
        Thread.Sleep(1000);
        Assert.False(game.HasExited, "Escape closed the window");
        X11Client.RequestClose(display, window);
        var run = GameProcess.Finish(game);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(run.Output);
        // The run was given 30 seconds, so a figure under 20 shows that the close request ended it
        // and not the time limit.
        Assert.True(report.RootElement.GetProperty("gameSeconds").GetDouble() < 20, "the game ran on after the close request");
        var frame = PngImage.Load(screenshot);
        // The window opened at 800x600, so a 1280x720 picture means F11 took the whole virtual
        // screen and Escape did not undo it.
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "saved.json")));
        Assert.Equal(7, saved.RootElement.GetProperty("Probe").GetInt32());
    }

    [WindowFact]
    public void KeysAndClicksReachTheGame_EvenOnesPressedAndLetGoBetweenTwoFrames()
    {
        using var game = GameProcess.StartInVirtualDisplay(
            ["--scene", EngineTestBoxesBuilder.SceneName, "--width", "800", "--height", "600", "--seconds", "30", "--data-dir", Path.Combine(_folder, "data")],
            out var display);
        var window = X11Client.WaitForWindow(display, "Laneweaver", TimeSpan.FromSeconds(30));
        Assert.NotEqual(0ul, window);
        Thread.Sleep(1000);
        X11Client.Tap(display, window, Space);
        Thread.Sleep(300);
        // No wait between down and up, so both can fall within one frame.
        X11Client.Tap(display, window, LetterA, quick: true);
        Thread.Sleep(300);
        // The window sits in the middle of the larger screen; a click beside it is the desktop's, not the game's.
        X11Client.MovePointer(display, window, -100, -50);
        Thread.Sleep(300);
        // (1280 - 800) / 2 = 240 and (720 - 600) / 2 = 60, so the pointer is now at (140, 10):
        // still on the screen, but outside the window.
        X11Client.QuickClick(display);
        Thread.Sleep(300);
        X11Client.MovePointer(display, window, 200, 150);
        Thread.Sleep(300);
        X11Client.QuickClick(display);
        Thread.Sleep(300);
        X11Client.RequestClose(display, window);
        var run = GameProcess.Finish(game);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The click beside the window is tested here too: had the game taken it, the mouse lines
        // would be logged twice.
        string[] expected = ["Key went down: Space", "Key went up: Space", "Key went down: A", "Key went up: A", "Mouse button went down: Left", "Mouse button went up: Left"];
        // Once each: a quick press must neither be lost nor seen twice.
        foreach (var line in expected)
            Assert.True(run.Errors.Split('\n').Count(logged => logged.Contains(line)) == 1, $"not once '{line}' in\n{run.Errors}");
    }
}
