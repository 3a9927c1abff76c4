using Laneweaver.App;

namespace Laneweaver.App.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed 1.5", "--seed takes a 32-bit whole number, not '1.5'")]
    [InlineData("--seconds -3", "--seconds takes a positive number of seconds, not '-3'")]
    [InlineData("--seconds NaN", "--seconds takes a positive number")]
    [InlineData("--width 0", "--width takes a whole number of at least 1, not '0'")]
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

        var status = Launcher.Run(commandLine.Split(' '), TextWriter.Null, errors);

        Assert.Equal(2, status);
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void GoodOptions_ParseIntoTheirValues()
    {
        var options = OptionsParser.Parse(
            "--scene highway --data-dir /tmp/x --set Mode=Endless --set TotalCoins=-4 --seed -7 --headless --seconds 2.5 --autopilot --autopilot-skill reckless --dev-keys --report - --width 1920 --height 1080 --fullscreen --vsync off".Split(' '),
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("highway", options.Scene);
        Assert.Equal("/tmp/x", options.DataDir);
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
}
