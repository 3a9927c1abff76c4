using System.Text.Json;

namespace Laneweaver.App.Tests;

/// <summary>The main menu as the window draws it: the garage and the player's car beside the menu, not flat panels.</summary>
public sealed class MenuLookTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-menulook-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void MainMenu_ShowsTheChosenCarInItsPaintBesideTheTitleAndButtons()
    {
        var picture = Path.Combine(_folder, "menu.png");
        // A returning player, so no welcome dialog covers the garage.
        var run = GameProcess.RunInVirtualDisplay(
            ["--scene", "MainMenu", "--seconds", "3", "--screenshot", picture, "--data-dir", Path.Combine(_folder, "data"),
                "--set", "FirstReward=1", "--set", "fistPlay=2", "--report", "-"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using (var report = JsonDocument.Parse(run.Output)) Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        var frame = PngImage.Load(picture);
        // The first car stands right of the middle in its orange starting paint; nothing else there is that colour
        // but the thin glow strip along the foot of the wall.
        var paint = WindowTests.Count(frame, 640, 250, 1120, 560, p => p.R > 170 && p.G is > 50 and < 160 && p.B < 70);
        Assert.True(paint > 10000, $"only {paint} pixels of car paint right of the menu");
        // The title in white letters over the dark fade at the top left.
        var letters = WindowTests.Count(frame, 60, 100, 700, 200, p => p.R > 235 && p.G > 235 && p.B > 235);
        Assert.True(letters > 5000, $"only {letters} near-white pixels where the title should be");
        // Under the car the turntable and the lit floor, not one flat colour.
        var floor = WindowTests.Count(frame, 640, 480, 1120, 600, p => p.R + p.G + p.B > 180);
        Assert.True(floor > 8000, $"only {floor} lit pixels of turntable and floor under the car");
    }
}
