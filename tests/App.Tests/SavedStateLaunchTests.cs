using System.Text.Json;
using Laneweaver.App;

namespace Laneweaver.App.Tests;

public sealed class SavedStateLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-app-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SetValues_AreStoredAsIntegersOrStrings_AndTheReportShowsTheBalance()
    {
        var output = new StringWriter();

        var status = Launcher.Run(
            ["--headless", "--seconds", "1", "--seed", "3", "--data-dir", _folder, "--set", "TotalCoins=120", "--set", "Mode=Endless", "--set", "Name=007x", "--report", "-"],
            output, TextWriter.Null);

        Assert.Equal(0, status);
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "saved.json")));
        Assert.Equal(120, saved.RootElement.GetProperty("TotalCoins").GetInt32());
        Assert.Equal("Endless", saved.RootElement.GetProperty("Mode").GetString());
        Assert.Equal("007x", saved.RootElement.GetProperty("Name").GetString());
        using var report = JsonDocument.Parse(output.ToString());
        Assert.Equal(120, report.RootElement.GetProperty("totalCoinsStart").GetInt32());
        Assert.Equal(3, report.RootElement.GetProperty("seed").GetInt32());
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
    }
}
