using System.Text.Json;
using Laneweaver.Game.Content;

namespace Laneweaver.App.Tests;

/// <summary>The real game in a real window under a virtual display: what it draws, and how it copes without a display or a sound card.</summary>
public sealed class WindowTests : IDisposable
{
    private const string NoDisplayLine = "laneweaver: No display: set DISPLAY or run with --headless";
    private const string SilentLine = "No sound device: running silent";

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-window-").FullName;

    private string Screenshot => Path.Combine(_folder, "frame.png");

    private string DataFolder => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void StartupScene_DrawsAPicture_WithTheTitleInBrightLetters()
    {
        var run = GameProcess.RunInVirtualDisplay(["--seconds", "2", "--screenshot", Screenshot, "--data-dir", DataFolder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var frame = PngImage.Load(Screenshot);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(ShareUnlikeCommonest(frame) > 0.3, "most of the picture is one colour");
        // The title is white letters in the upper middle of the screen; nothing else there is near white.
        var letters = Count(frame, 200, 120, 1080, 320, p => p.R >= 235 && p.G >= 235 && p.B >= 235);
        Assert.True(letters > 5000, $"only {letters} near-white pixels where the title should be");
    }

    [WindowFact]
    public void BoxAtPlusTwo_ShowsOnTheRight_SeenFromBehindLookingAlongZ()
    {
        var run = GameProcess.RunInVirtualDisplay(
            ["--scene", EngineTestBoxesBuilder.SceneName, "--seconds", "1", "--screenshot", Screenshot, "--data-dir", DataFolder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var frame = PngImage.Load(Screenshot);
        var red = Centroid(frame, p => p.R > 150 && p.G < 90 && p.B < 90);
        var blue = Centroid(frame, p => p.B > 150 && p.R < 90 && p.G < 120);
        Assert.True(red.Count > 2000 && blue.Count > 2000, $"boxes too small: red {red.Count} px, blue {blue.Count} px");
        Assert.True(red.X > frame.Width / 2 + 50, $"the red box at x = +2 is centred at column {red.X}");
        Assert.True(blue.X < frame.Width / 2 - 50, $"the blue box at x = -2 is centred at column {blue.X}");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":250")]
    public void WithoutADisplay_ExitsWithStatusOne_AndOneLineSayingWhatToDo(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;

        var run = GameProcess.Run(["--seconds", "1", "--data-dir", DataFolder], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Equal([NoDisplayLine], run.ErrorLines);
    }

    [WindowFact]
    public void WithoutASystemFont_TheTitleIsStillDrawn_WithTheBuiltInFont()
    {
        var noFonts = Path.Combine(_folder, "fonts.conf");
        File.WriteAllText(noFonts, "<?xml version=\"1.0\"?><fontconfig></fontconfig>");

        var run = GameProcess.RunInVirtualDisplay(
            ["--seconds", "1", "--screenshot", Screenshot, "--data-dir", DataFolder], new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = noFonts });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(run.ErrorLines, line => line.Contains("No system TrueType font found"));
        var frame = PngImage.Load(Screenshot);
        var letters = Count(frame, 200, 120, 1080, 320, p => p.R >= 235 && p.G >= 235 && p.B >= 235);
        Assert.True(letters > 2000, $"only {letters} near-white pixels where the title should be");
    }

    [WindowFact]
    public void WithoutASoundCard_TheRunStillSucceeds_AndSaysSoOnce()
    {
        var emptyAlsaConfig = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(emptyAlsaConfig, "");
        var noSoundCard = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(_folder, "no-sound-server"),
            ["ALSA_CONFIG_PATH"] = emptyAlsaConfig,
        };

        var run = GameProcess.RunInVirtualDisplay(["--seconds", "1", "--data-dir", DataFolder, "--report", "-"], noSoundCard);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.ErrorLines, line => line.Contains(SilentLine));
        using var report = JsonDocument.Parse(run.Output);
        Assert.False(report.RootElement.GetProperty("headless").GetBoolean());
        Assert.True(report.RootElement.GetProperty("frames").GetInt32() > 10, run.Output);
    }

    private static double ShareUnlikeCommonest(PngImage frame)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++) counts[frame[x, y]] = counts.GetValueOrDefault(frame[x, y]) + 1;
        }
        return 1.0 - (double)counts.Values.Max() / (frame.Width * frame.Height);
    }

    private static int Count(PngImage frame, int left, int top, int right, int bottom, Func<(byte R, byte G, byte B), bool> wanted)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (wanted(frame[x, y])) count++;
            }
        }
        return count;
    }

    private static (int Count, double X) Centroid(PngImage frame, Func<(byte R, byte G, byte B), bool> wanted)
    {
        long count = 0, sum = 0;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                if (!wanted(frame[x, y])) continue;
                count++;
                sum += x;
            }
        }
        return ((int)count, count == 0 ? double.NaN : (double)sum / count);
    }
}
