using System.Text.Json;
using Laneweaver.Game.Content;

namespace Laneweaver.App.Tests;

/// <summary>Scene changes and the player's screenshot key in a real window.</summary>
public sealed class SceneFlowWindowTests : IDisposable
{
    private const ulong F12 = 0xffc9;

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-flow-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void ScenesLoadedFromTheTitleAndTheMenu_BuildOverSeveralFrames_AndTheReportTimesEachLoad()
    {
        var run = GameProcess.RunInVirtualDisplay(["--autopilot", "--seconds", "30", "--seed", "1", "--data-dir", Path.Combine(_folder, "data"), "--report", "-"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(run.Output);
        var loads = report.RootElement.GetProperty("scenes").EnumerateArray().ToList();
        Assert.Equal("Splash", loads[0].GetProperty("name").GetString());
        Assert.Equal(0, loads[0].GetProperty("frames").GetInt32());
        // The menu builds in three steps and a race scene in four, one a frame, and the take-over has a frame of its own.
        foreach (var (scene, frames) in new[] { ("MainMenu", 4), ("highway", 5) })
        {
            var load = loads.First(l => l.GetProperty("name").GetString() == scene);
            Assert.True(load.GetProperty("frames").GetInt32() >= frames, $"{scene}: {load}");
            Assert.InRange(load.GetProperty("longestFrameMs").GetDouble(), 0.1, load.GetProperty("loadMs").GetDouble());
        }
    }

    [WindowFact]
    public void TheOldTownPickedInTheMenu_LoadsBehindTheLoadingLayer_ItsBarMovingFrameByFrame_WithNoFreeze()
    {
        // Every frame of every load stays under 50 ms. Other work on the machine can only make a frame longer (or a
        // click come before the menu is up), so a try that comes in over the limit is made again, up to three times;
        // the best of them is the game's own.
        const double limitMs = 50.0;
        var tries = new List<string>();
        var best = double.MaxValue;
        for (var attempt = 0; attempt < 3 && best >= limitMs; attempt++)
        {
            var loads = PickTheOldTown(Path.Combine(_folder, $"data{attempt}"));
            tries.Add(string.Join(" ", loads));
            if (loads.Count != 2 || loads[1].GetProperty("name").GetString() != "City") continue;
            var city = loads[1];
            Assert.True(city.GetProperty("progressFrames").GetInt32() >= 3, city.ToString());
            best = Math.Min(best, loads.Max(load => load.GetProperty("longestFrameMs").GetDouble()));
        }

        Assert.True(best < limitMs, $"the loads of each try: {string.Join(" | ", tries)}");
    }

    [WindowFact]
    public void F12_WritesTheFrameAtWindowSize_IntoThePicturesFolder()
    {
        var pictures = Path.Combine(_folder, "pictures");
        var run = PressF12(pictures);

        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "Laneweaver"), "Laneweaver *.png"));
        var frame = PngImage.Load(shot);
        Assert.Equal((800, 600), (frame.Width, frame.Height));
        Assert.Contains("Screenshot saved", run.Errors);
        // The native layer's own F12 picture would land in the folder the game was started from.
        Assert.Empty(Directory.GetFiles(StartFolder));
    }

    [WindowFact]
    public void F12_WithAPicturesFolderThatCannotBeMade_SaysWhy_AndPlaysOn()
    {
        var blocked = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocked, "");

        var run = PressF12(blocked);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Screenshot not saved", run.Errors);
    }

    // The menu's road picker, its old-town board, the spinner's three seconds and the load; the report's loads.
    private static List<JsonElement> PickTheOldTown(string data)
    {
        using var game = GameProcess.StartInVirtualDisplay(
            ["--scene", "MainMenu", "--seconds", "60", "--report", "-", "--data-dir", data, "--set", "FirstReward=1", "--set", "fistPlay=2"],
            out var display, alone: true);
        var window = X11Client.WaitForWindow(display, "Laneweaver", TimeSpan.FromSeconds(30));
        Assert.NotEqual(0ul, window);
        Thread.Sleep(3000);
        Click(display, window, MenuPoint.Roads);
        Click(display, window, MenuPoint.CityBoard);
        Thread.Sleep(8000);
        X11Client.RequestClose(display, window);
        var run = GameProcess.Finish(game);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(run.Output);
        return [.. report.RootElement.GetProperty("scenes").EnumerateArray().Select(load => load.Clone())];
    }

    private static void Click(string display, ulong window, MenuPoint point)
    {
        var (x, y) = point.InWindow(1280, 720);
        X11Client.MovePointer(display, window, x, y);
        Thread.Sleep(300);
        X11Client.QuickClick(display);
        Thread.Sleep(1000);
    }

    private string StartFolder => Directory.CreateDirectory(Path.Combine(_folder, "started-in")).FullName;

    private GameRun PressF12(string pictures)
    {
        using var game = GameProcess.StartInVirtualDisplay(
            ["--scene", EngineTestBoxesBuilder.SceneName, "--width", "800", "--height", "600", "--seconds", "30", "--data-dir", Path.Combine(_folder, "data")],
            out var display, new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = pictures }, workingDirectory: StartFolder);
        var window = X11Client.WaitForWindow(display, "Laneweaver", TimeSpan.FromSeconds(30));
        Assert.NotEqual(0ul, window);
        Thread.Sleep(1000);
        X11Client.Tap(display, window, F12);
        Thread.Sleep(1000);
        X11Client.RequestClose(display, window);
        return GameProcess.Finish(game);
    }
}
