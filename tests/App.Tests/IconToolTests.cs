/*
 * Runs the game with --write-icon as a child process and examines what it leaves in a temporary
 * folder. One test loads the pictures and samples two pixels of each, the other gives a file where
 * a folder is needed and expects a single error line.
 */
namespace Laneweaver.App.Tests;

/// <summary>--write-icon: the icon the install script puts in the desktop's menus.</summary>
public sealed class IconToolTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-icon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void WriteIcon_WritesAPictureAtEachSize_WithTheRoadAndTheCarOnIt()
    {
        // None of these nested folders exist yet, so the command has to create the whole path.
        var target = Path.Combine(_folder, "made/on/the/way");

        var run = GameProcess.Run(["--write-icon", target]);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var size in (int[])[256, 64])
        {
            var icon = PngImage.Load(Path.Combine(target, $"laneweaver-{size}x{size}.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // The car's orange body low in the middle, the dark sky high up.
            var body = icon[size / 2, size * 3 / 4];
            // At size 256 the body is sampled at (128, 192) and the sky at (128, 25); at 64 at
            // (32, 48) and (32, 6). Ranges leave room for shading and smoothing.
            Assert.True(body.R > 200 && body.G is > 100 and < 180 && body.B < 60, $"body {body} at {size}");
            var sky = icon[size / 2, size / 10];
            Assert.True(sky.R < 60 && sky.G < 60 && sky.B < 80, $"sky {sky} at {size}");
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void WriteIcon_IntoAFile_ExitsWithStatusOne_AndOneLine()
    {
        var file = Path.Combine(_folder, "a file");
        File.WriteAllText(file, "");

        var run = GameProcess.Run(["--write-icon", file]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.StartsWith($"laneweaver: cannot write the icon into {file}: ", Assert.Single(run.ErrorLines));
    }
}
