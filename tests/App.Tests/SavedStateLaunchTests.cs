/*
 * Runs Launcher.Run inside the test process against a temporary data folder, and checks what
 * happens to the saved state through the exit status, the captured error text and the file itself.
 * The cases cover values given by --set, a folder already in use, a report aimed at the save
 * through a symbolic link, and a save that can't be parsed. Running in process lets a test hold
 * the store open itself while the launcher tries the same folder.
 */
using System.Text.Json;
using Laneweaver.App;
using Laneweaver.Engine.Storage;

namespace Laneweaver.App.Tests;

public sealed class SavedStateLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-app-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SetValues_AreStoredAsIntegersOrStrings_AndTheReportShowsTheBalance()
    {
        var output = new StringWriter();

        // The three values probe how text is typed: 120 is stored as a number, Endless as a
        // string, and 007x as a string too because its digits are followed by a letter.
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

    [Fact]
    public void SecondCopyOnTheSameFolder_IsRefusedWithStatusOne_AndLeavesTheFirstCopysStateAlone()
    {
        // This store plays the first copy and stays open until the test method ends, so the
        // launcher meets a folder in use. It is released before Dispose deletes the folder.
        using var first = new FileKeyValueStore(_folder, _ => { });
        first.SetInt("TotalCoins", 900);
        // The last check reads the file from disk, so 900 has to be written out before the second
        // copy starts.
        first.Flush();
        var errors = new StringWriter();

        var status = Launcher.Run(["--headless", "--seconds", "1", "--data-dir", _folder, "--set", "TotalCoins=0"], TextWriter.Null, errors);

        Assert.Equal(1, status);
        Assert.Contains("Another copy of Laneweaver is already running", errors.ToString());
        // Both the open store and the file are checked, as the refused copy's TotalCoins=0 must
        // reach neither.
        Assert.Equal(900, first.GetInt("TotalCoins"));
        Assert.Contains("900", File.ReadAllText(Path.Combine(_folder, FileKeyValueStore.FileName)));
    }

    [Theory]
    [InlineData("a link to the saved file")]
    [InlineData("the file the saved file links to")]
    public void ReportOntoTheSavedStateByAnotherName_IsRefused_AndTheSaveIsUntouched(string target)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var saved = Path.Combine(data, FileKeyValueStore.FileName);
        string report;
        // The link is made in either direction: the report path links to the save, or the save
        // links to the report path. Comparing the two paths as text would miss both, since they
        // differ in folder and name.
        if (target == "a link to the saved file")
        {
            File.WriteAllText(saved, "{\"TotalCoins\": 900}");
            report = Path.Combine(elsewhere, "report.json");
            File.CreateSymbolicLink(report, saved);
        }
        else
        {
            report = Path.Combine(elsewhere, "real.json");
            File.WriteAllText(report, "{\"TotalCoins\": 900}");
            File.CreateSymbolicLink(saved, report);
        }
        var errors = new StringWriter();

        var status = Launcher.Run(["--headless", "--seconds", "1", "--data-dir", data, "--report", report], TextWriter.Null, errors);

        // Status 2 sets this refusal apart from the status 1 given when the folder is in use.
        Assert.Equal(2, status);
        Assert.Contains("would write over the saved state", errors.ToString());
        // In the second case this reads through the link, so it proves that the real file behind
        // it kept its text as well.
        Assert.Equal("{\"TotalCoins\": 900}", File.ReadAllText(saved));
    }

    [Fact]
    public void CorruptSavedFile_IsKeptAside_AndTheGameStartsAfresh()
    {
        // The closing brace is missing, so the text can't be parsed as JSON.
        File.WriteAllText(Path.Combine(_folder, FileKeyValueStore.FileName), "{\"TotalCoins\": 12");

        var status = Launcher.Run(["--headless", "--seconds", "1", "--data-dir", _folder], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, status);
        // The end of the name is left open by the pattern, and exactly one such copy may exist.
        // Its text must match in full, so the player's broken save can still be recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(_folder, FileKeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal("{\"TotalCoins\": 12", File.ReadAllText(aside));
    }
}
