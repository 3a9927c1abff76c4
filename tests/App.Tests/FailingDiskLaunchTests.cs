/*
 * Runs the game on a small disk filled up before the start and compares what it says, reports and
 * saves. In one case the disk stays full to the end; in the other, room is made as soon as the
 * game says it will retry. That reaction needs the error lines while the game is still running, so
 * the class starts the process itself instead of using GameProcess.Run, which returns them at the
 * end.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Laneweaver.Engine.Storage;
using Laneweaver.Tests.Shared;

namespace Laneweaver.App.Tests;

/// <summary>The game on a data folder whose disk is full: play goes on, and quitting says whether progress made it.</summary>
public sealed class FailingDiskLaunchTests
{
    private const string Retrying = "will keep retrying";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>
    /// With false nothing can be saved and the exit status is 1; with true the retry succeeds and
    /// it is 0.
    /// </summary>
    [SmallDiskTheory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void FullDisk_NeverStopsPlay_AndTheQuitSaysWhetherProgressWasSaved(bool roomDuringPlay, int exitCode)
    {
        using var disk = SmallDisk.Mount();
        // The data folder is made while there is still space, so the game meets a full disk and
        // not a missing folder.
        var data = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        disk.Fill();
        var errors = new StringBuilder();
        using var game = Start(["--headless", "--scene", "highway", "--set", "Mode=Endless", "--autopilot", "--seconds", "1200", "--seed", "1", "--data-dir", data, "--report", "-"]);
        // The handler runs on another thread, hence the lock around the StringBuilder. A null line
        // marks the end of the stream. It is attached before reading begins so that no early line
        // is missed.
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data == null) return;
            lock (errors) errors.AppendLine(line.Data);
            if (roomDuringPlay && line.Data.Contains(Retrying, StringComparison.Ordinal)) disk.MakeRoom();
        };
        game.BeginErrorReadLine();
        // Reading starts before the wait: a report larger than the pipe's buffer would otherwise
        // block the game, and it would never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(Patience), "the game did not finish");
        // Without a limit it also waits for the last error lines to be read.
        game.WaitForExit();

        var said = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var run = $"exit {game.ExitCode}\n{string.Join('\n', said)}";
        Assert.True(game.ExitCode == exitCode, run);
        // Exactly one such line may appear in the whole run, however many saves fail.
        Assert.Single(said, line => line.Contains(Retrying, StringComparison.Ordinal));
        using var report = JsonDocument.Parse(output.Result);
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        Assert.True(report.RootElement.GetProperty("runCount").GetInt32() >= 2, run);
        var coins = report.RootElement.GetProperty("totalCoinsEnd").GetInt32();
        if (roomDuringPlay)
        {
            // The saved coins must equal the final figure in the report, so a save from earlier in
            // play is not enough.
            using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, FileKeyValueStore.FileName)));
            Assert.Equal(coins, saved.RootElement.GetProperty("TotalCoins").GetInt32());
        }
        else
        {
            // This has to be the last error line. It names the .tmp file as the one that could not
            // be written, and the next check finds no saved.json either.
            Assert.Equal($"laneweaver: progress could not be saved to {Path.Combine(data, FileKeyValueStore.FileName)}, so what changed since the last good save is lost: No space left on device : '{Path.Combine(data, FileKeyValueStore.FileName)}.tmp'", said[^1]);
            Assert.False(File.Exists(Path.Combine(data, FileKeyValueStore.FileName)));
        }
    }

    private static Process Start(IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(GameProcess.Assembly);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // The caller owns the process and disposes it.
        return Process.Start(start)!;
    }
}
