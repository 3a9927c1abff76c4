/*
 * Runs the game as a separate process and judges it from outside, by its exit code, error lines,
 * JSON report and last screenshot. Most tests start it under a virtual display with an environment
 * or command line that sets up one situation, then measure the picture. Count tallies matching
 * pixels in a rectangle, Centroid finds where a colour sits, and ShareUnlikeCommonest tells a
 * drawn scene from a blank one. The rectangles are fixed pixel positions in a 1280x720 picture, so
 * a change of layout or default size means moving them.
 */
using System.Text.Json;
using Laneweaver.Game.Content;
using Laneweaver.Tests.Shared;

namespace Laneweaver.App.Tests;

/// <summary>The real game in a real window under a virtual display: what it draws, and how it copes without a display or a sound card.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Compared with the whole error output, so the wording and the program's prefix must match
    /// exactly.
    /// </summary>
    private const string NoDisplayLine = "laneweaver: No display: set DISPLAY or run with --headless";
    private const string SilentLine = "No sound device: running silent";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no run sees another's screenshot or saved
    /// data.
    /// </summary>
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
        // A blank or failed frame is nearly all one colour and scores close to 0. Above 0.3, the
        // commonest colour covers less than 70% of the picture.
        Assert.True(ShareUnlikeCommonest(frame) > 0.3, "most of the picture is one colour");
        // The title is white letters in the upper middle of the screen; nothing else there is near white.
        var letters = Count(frame, 200, 120, 1080, 320, p => p.R >= 235 && p.G >= 235 && p.B >= 235);
        Assert.True(letters > 5000, $"only {letters} near-white pixels where the title should be");
    }

    [WindowFact]
    public void HighwayRace_ShowsSkyRoadAndTheHudReadOuts()
    {
        var run = GameProcess.RunInVirtualDisplay(
            ["--scene", "highway", "--seconds", "6", "--screenshot", Screenshot, "--data-dir", DataFolder, "--report", "-"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var frame = PngImage.Load(Screenshot);
        // The sky and road rectangles are both 100 x 100 pixels, and at least half of each must
        // match, which leaves room for clouds, edges or other details.
        const int area = 100 * 100;
        // Sky above the horizon at the top left, beside the HUD panels.
        var sky = Count(frame, 20, 10, 120, 110, p => p.B > 150 && p.B > p.R + 30);
        // Asphalt in the lanes left of the car, between the lane lines.
        var road = Count(frame, 300, 600, 400, 700, p => p.R is > 30 and < 110 && Math.Abs(p.R - p.G) < 15 && Math.Abs(p.G - p.B) < 20);
        // White figures on the dark distance, score and speed panels.
        var distance = Count(frame, 380, 50, 600, 110, p => p.R > 230 && p.G > 230 && p.B > 230);
        var speed = Count(frame, 1010, 310, 1230, 400, p => p.R > 230 && p.G > 230 && p.B > 230);
        Assert.True(sky > area / 2, $"only {sky} sky pixels at the top left");
        Assert.True(road > area / 2, $"only {road} road pixels at the bottom left of the car");
        Assert.True(distance > 300, $"only {distance} white pixels in the distance read-out");
        Assert.True(speed > 300, $"only {speed} white pixels in the speed read-out");
        // A race can look right and still have thrown on the way, so the report is checked as well
        // as the picture.
        using var report = JsonDocument.Parse(run.Output);
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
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
        // Size is checked before position, because with no matching pixels the centre is NaN and
        // says nothing about where the box is.
        Assert.True(red.Count > 2000 && blue.Count > 2000, $"boxes too small: red {red.Count} px, blue {blue.Count} px");
        // The middle column is 640, so red must centre beyond 690 and blue before 590. A mirrored
        // X axis would swap them and fail both.
        Assert.True(red.X > frame.Width / 2 + 50, $"the red box at x = +2 is centred at column {red.X}");
        Assert.True(blue.X < frame.Width / 2 - 50, $"the blue box at x = -2 is centred at column {blue.X}");
    }

    /// <summary>
    /// Two ways to have no display: the variable without a value, and a display number that is
    /// expected to have no server behind it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":250")]
    public void WithoutADisplay_ExitsWithStatusOne_AndOneLineSayingWhatToDo(string? display)
    {
        // On other systems the case passes without testing anything; it is not reported as
        // skipped.
        if (!OperatingSystem.IsLinux()) return;

        // WAYLAND_DISPLAY is cleared too, so that a Wayland desktop on the machine running the
        // tests does not serve as the display.
        var run = GameProcess.Run(["--seconds", "1", "--data-dir", DataFolder], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Equal([NoDisplayLine], run.ErrorLines);
        // The display has to be checked before anything is written, so a failed start leaves no
        // trace on the disk.
        Assert.False(Directory.Exists(DataFolder), "a start with no display made the data folder");
    }

    [WindowFact]
    public void WindowLargerThanTheDisplay_OpensAsLargeAsTheDisplayAllows_AndSaysSo()
    {
        // Larger than the 1280x720 virtual screen both ways, so width and height must both be cut
        // down.
        var run = GameProcess.RunInVirtualDisplay(["--width", "3000", "--height", "2000", "--seconds", "1", "--screenshot", Screenshot, "--data-dir", DataFolder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var frame = PngImage.Load(Screenshot);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.Single(run.ErrorLines, line => line.Contains("The display is 1280x720, too small for a 3000x2000 window; opened 1280x720 instead"));
    }

    [WindowFact(NeedsSmallDisk = true)]
    public void SavesFailingInARace_ShowTheNoteAlongTheBottom_AndTheQuitSaysProgressIsLost()
    {
        using var disk = SmallDisk.Mount();
        // The folder is made while there is still room; once the disk is full, creating it could
        // fail and the game would meet a different error.
        var data = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        disk.Fill();

        // The screenshot goes to the ordinary temporary folder, not the full disk, so it can still
        // be written and examined.
        var run = GameProcess.RunInVirtualDisplay(["--scene", "highway", "--seconds", "4", "--screenshot", Screenshot, "--data-dir", data]);

        // The race itself runs to its end; the status is 1 because progress was lost.
        Assert.True(run.ExitCode == 1, run.ToString());
        // Only the last line is fixed, since failed saves during the race may log lines before it.
        Assert.Contains("laneweaver: progress could not be saved", run.ErrorLines[^1]);
        var frame = PngImage.Load(Screenshot);
        // The note's warning-red strip along the bottom edge, between the pedals.
        var note = Count(frame, 340, 694, 940, 712, p => p.R > 150 && p.G < 90 && p.B < 90);
        var letters = Count(frame, 340, 694, 940, 712, p => p.R > 230 && p.G > 230 && p.B > 230);
        // The strip measured is 600 x 18 = 10,800 pixels, so more than 5,400 must be red; the rest
        // is left for the writing.
        Assert.True(note > 600 * 18 / 2, $"only {note} red pixels where the note should be");
        Assert.True(letters > 300, $"only {letters} white pixels of writing on the note");
    }

    [WindowFact]
    public void WithoutASystemFont_TheTitleIsStillDrawn_WithTheBuiltInFont()
    {
        // A font configuration that lists no folders leaves the system lookup with nothing to
        // find, whatever fonts the machine has.
        var noFonts = Path.Combine(_folder, "fonts.conf");
        File.WriteAllText(noFonts, "<?xml version=\"1.0\"?><fontconfig></fontconfig>");

        var run = GameProcess.RunInVirtualDisplay(
            ["--seconds", "1", "--screenshot", Screenshot, "--data-dir", DataFolder], new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = noFonts });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(run.ErrorLines, line => line.Contains("No system TrueType font found"));
        var frame = PngImage.Load(Screenshot);
        var letters = Count(frame, 200, 120, 1080, 320, p => p.R >= 235 && p.G >= 235 && p.B >= 235);
        // A lower bar than the 5000 of the startup test, since the built-in font need not cover as
        // many pixels as a system one.
        Assert.True(letters > 2000, $"only {letters} near-white pixels where the title should be");
    }

    [WindowFact]
    public void WithoutASoundCard_TheRunStillSucceeds_AndSaysSoOnce()
    {
        // Both ways to a sound device are closed: the ALSA configuration is empty, and the
        // PulseAudio address names a socket that does not exist in this fresh folder.
        var emptyAlsaConfig = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(emptyAlsaConfig, "");
        var noSoundCard = new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(_folder, "no-sound-server"),
            ["ALSA_CONFIG_PATH"] = emptyAlsaConfig,
        };

        var run = GameProcess.RunInVirtualDisplay(["--seconds", "1", "--data-dir", DataFolder, "--report", "-"], noSoundCard);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Single fails on none and on two, so the line must neither be missing nor repeated.
        Assert.Single(run.ErrorLines, line => line.Contains(SilentLine));
        using var report = JsonDocument.Parse(run.Output);
        // Rules out a success gained by running without a window; the frame count below then shows
        // that the window kept drawing.
        Assert.False(report.RootElement.GetProperty("headless").GetBoolean());
        Assert.True(report.RootElement.GetProperty("frames").GetInt32() > 10, run.Output);
    }

    /// <summary>
    /// Counts each exact colour and returns the share of pixels that do not have the commonest one.
    /// If 600 of 1000 pixels are the same blue, the result is 0.4. An empty picture would throw, as
    /// Max needs at least one value.
    /// </summary>
    private static double ShareUnlikeCommonest(PngImage frame)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++) counts[frame[x, y]] = counts.GetValueOrDefault(frame[x, y]) + 1;
        }
        return 1.0 - (double)counts.Values.Max() / (frame.Width * frame.Height);
    }

    /// <summary>How many pixels of a rectangle of the picture are as wanted.</summary>
    internal static int Count(PngImage frame, int left, int top, int right, int bottom, Func<(byte R, byte G, byte B), bool> wanted)
    {
        var count = 0;
        // The right and bottom edges are left out, so 20 to 120 spans 100 columns. The rectangle
        // is not clipped and must lie within the picture.
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (wanted(frame[x, y])) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Number of matching pixels and their mean column; matches in columns 10, 11 and 15 give (3,
    /// 12). Rows do not matter to the callers, which only compare left with right. Stray pixels of
    /// the same colour elsewhere pull the mean, so the colour test must be narrow.
    /// </summary>
    private static (int Count, double X) Centroid(PngImage frame, Func<(byte R, byte G, byte B), bool> wanted)
    {
        // Summed as long, because column numbers added over a large picture can outgrow an int.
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
        // With no match the division would be 0 / 0, so NaN is returned outright; comparisons with
        // it are false, and a position check on it fails.
        return ((int)count, count == 0 ? double.NaN : (double)sum / count);
    }
}
