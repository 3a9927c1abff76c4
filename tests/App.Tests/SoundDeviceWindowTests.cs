using System.Text.Json;

namespace Laneweaver.App.Tests;

/// <summary>A race with every sound switched on, in a window whose machine has no sound card.</summary>
public sealed class SoundDeviceWindowTests : IDisposable
{
    private const string SilentLine = "No sound device: running silent";

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-sound-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void HighwayRace_SoundOnWithoutASoundCard_RunsAndReportsOnlyTheMissingDevice()
    {
        var emptyAlsaConfig = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(emptyAlsaConfig, "");
        var noSoundCard = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(_folder, "no-sound-server"),
            ["ALSA_CONFIG_PATH"] = emptyAlsaConfig,
        };

        var run = GameProcess.RunInVirtualDisplay(
            ["--scene", "highway", "--autopilot", "--seconds", "8", "--set", "Sound=0", "--set", "Music=0",
                "--data-dir", Path.Combine(_folder, "data"), "--report", "-"],
            noSoundCard);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The native sound layer may grumble on its own; the game's own log lines are the ones that count.
        var audioComplaints = run.ErrorLines.Where(line => (line.StartsWith("[Warning]") || line.StartsWith("[Error]")) && IsAboutSound(line)).ToArray();
        Assert.Equal([$"[Warning] {SilentLine}"], audioComplaints);
        using var report = JsonDocument.Parse(run.Output);
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        // The window keeps its focus under the virtual display, so the race must not have paused itself:
        // a pause right after the three-second tilt hint would stop near 150 of the 400 steps.
        Assert.True(report.RootElement.GetProperty("physicsSteps").GetInt32() > 300, run.Output);
    }

    private static bool IsAboutSound(string line) =>
        line.Contains("sound", StringComparison.OrdinalIgnoreCase) || line.Contains("audio", StringComparison.OrdinalIgnoreCase)
        || line.Contains("clip", StringComparison.OrdinalIgnoreCase) || line.Contains("voice", StringComparison.OrdinalIgnoreCase);
}
