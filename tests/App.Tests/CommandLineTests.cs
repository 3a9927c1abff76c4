/*
 * Checks what the command line accepts, refuses and prints. Bad options and --help go through
 * Launcher.Run inside the test process, with string writers in place of the console, so the status
 * and the text can be read directly. Good options go to OptionsParser.Parse alone, so no game
 * starts. Only --version launches the real executable, through GameProcess.
 */
using Laneweaver.App;

namespace Laneweaver.App.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each case is split at spaces, so no value here can hold one. The sizes test both sides of a
    /// limit: 319 and 7681 lie just outside 320 to 7680. The height 99999999999 does not fit in 32
    /// bits and still has to get the ordinary range message. The path with ../lw-own/. leads to
    /// saved.json by a detour, so comparing the plain text of the paths would miss it. The folder
    /// /tmp/lw-own must not exist beforehand, or the last check fails.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed 1.5", "--seed takes a 32-bit whole number, not '1.5'")]
    [InlineData("--seconds -3", "--seconds takes a number of seconds above 0 and at most 10000000, not '-3'")]
    [InlineData("--seconds NaN", "--seconds takes a number of seconds above 0 and at most 10000000, not 'NaN'")]
    [InlineData("--seconds Infinity", "--seconds takes a number of seconds above 0 and at most 10000000, not 'Infinity'")]
    [InlineData("--seconds 1e7.5", "--seconds takes a number of seconds above 0 and at most 10000000, not '1e7.5'")]
    [InlineData("--seconds 10000001", "--seconds takes a number of seconds above 0 and at most 10000000, not '10000001'")]
    [InlineData("--width 0", "--width takes a whole number of pixels from 320 to 7680, not '0'")]
    [InlineData("--width 319", "--width takes a whole number of pixels from 320 to 7680, not '319'")]
    [InlineData("--width 7681", "--width takes a whole number of pixels from 320 to 7680, not '7681'")]
    [InlineData("--height 239", "--height takes a whole number of pixels from 240 to 4320, not '239'")]
    [InlineData("--height 99999999999", "--height takes a whole number of pixels from 240 to 4320, not '99999999999'")]
    [InlineData("--headless --data-dir /tmp/lw-own --report /tmp/lw-own/saved.json", "--report /tmp/lw-own/saved.json would write over the saved state in /tmp/lw-own;")]
    [InlineData("--headless --data-dir /tmp/lw-own --report /tmp/lw-own/saved.json.tmp", "--report /tmp/lw-own/saved.json.tmp would write over the saved state")]
    [InlineData("--headless --data-dir /tmp/lw-own --report /tmp/lw-own/laneweaver.lock", "--report /tmp/lw-own/laneweaver.lock would write over the saved state")]
    [InlineData("--headless --data-dir /tmp/lw-own --report /tmp/lw-own/../lw-own/./saved.json", "would write over the saved state")]
    [InlineData("--data-dir /tmp/lw-own --screenshot /tmp/lw-own/saved.json", "--screenshot /tmp/lw-own/saved.json would write over the saved state")]
    [InlineData("--vsync maybe", "--vsync takes on or off, not 'maybe'")]
    [InlineData("--autopilot-skill wild", "--autopilot-skill takes careful or reckless, not 'wild'")]
    [InlineData("--set =5", "--set takes KEY=VALUE with a non-empty key")]
    [InlineData("--set Coins", "--set takes KEY=VALUE")]
    [InlineData("--scene Nowhere --headless", "Unknown scene 'Nowhere'. Scenes: Splash")]
    [InlineData("--scene 99 --headless", "Unknown scene '99'")]
    [InlineData("--scene 7 --headless", "Desert3 (or their build index 0 to 6), and by name only: EngineTest_Boxes, ")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    public void BadOption_ExitsWithStatusTwo_AndOneLineSayingWhatIsWrong(string commandLine, string expected)
    {
        var errors = new StringWriter();

        // Normal output is dropped, so a message written there instead of to the error writer
        // leaves no line to find and fails the test.
        var status = Launcher.Run(commandLine.Split(' '), TextWriter.Null, errors);

        Assert.Equal(2, status);
        // Empty entries are removed so that the line break ending the message does not count as a
        // second line.
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        // The expected text may be just a part of the line, which lets the scene cases leave out
        // most of the list of names.
        Assert.Contains(expected, line);
        // Refused before anything was made: no data folder for a run that never starts.
        Assert.False(Directory.Exists("/tmp/lw-own"));
    }

    [Fact]
    public void GoodOptions_ParseIntoTheirValues()
    {
        // The values that start with a dash, -7 for --seed and a lone - for --report, must be
        // taken as values and not as further options.
        var options = OptionsParser.Parse(
            "--scene highway --data-dir /tmp/x --set Mode=Endless --set TotalCoins=-4 --seed -7 --headless --seconds 2.5 --autopilot --autopilot-skill reckless --dev-keys --report - --width 1920 --height 1080 --fullscreen --vsync off".Split(' '),
            out var error);

        // A successful parse is told by both results together: no error and an options object.
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("highway", options.Scene);
        Assert.Equal("/tmp/x", options.DataDir);
        // A repeated --set adds to the list in the order given, and the value stays text: -4
        // arrives as the string "-4".
        Assert.Equal([new("Mode", "Endless"), new("TotalCoins", "-4")], options.Sets);
        Assert.Equal(-7, options.Seed);
        Assert.True(options.Headless && options.Autopilot && options.Fullscreen && options.DevKeys);
        Assert.Equal(2.5, options.Seconds);
        Assert.Equal("-", options.Report);
        Assert.Equal((1920, 1080), (options.Width, options.Height));
        Assert.False(options.Vsync);
        Assert.Equal(Laneweaver.Game.Tools.AutopilotSkill.Reckless, options.AutopilotSkill);
    }

    [Fact]
    public void Help_PrintsTheUsage_AndExitsCleanly()
    {
        var output = new StringWriter();

        Assert.Equal(0, Launcher.Run(["--help"], output, TextWriter.Null));
        Assert.Contains("--autopilot", output.ToString());
        Assert.Contains("--dev-keys", output.ToString());
    }

    [Fact]
    public void Version_PrintsTheNameAndVersion_AndExitsCleanly()
    {
        // Run as a child process, so the exit status and both output streams are the real ones.
        var run = GameProcess.Run(["--version"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal($"{Laneweaver.Game.Ads.ProductInfo.ProductName} {Laneweaver.Game.Ads.ProductInfo.Version}", run.Output.Trim());
        // The comparison above takes both sides from ProductInfo and would pass with a malformed
        // version too. This pattern pins the form: the name, one space and three numbers, with
        // nothing around them.
        Assert.Matches(@"^Laneweaver \d+\.\d+\.\d+$", run.Output.Trim());
        Assert.Empty(run.Errors);
    }
}
