namespace Laneweaver.App.Tests;

/// <summary>The five race scenes as the window draws them: each a full picture, and no two alike at a glance.</summary>
public sealed class SceneLookTests : IDisposable
{
    private static readonly string[] RaceScenes = ["highway", "City", "City_New", "Desert2", "Desert3"];

    // Mean colours this far apart (RGB, 0-255) are a different place at a glance, HUD and all.
    private const double DistinctMeans = 18.0;

    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-scenelook-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void EveryRaceScene_DrawsAFullPicture_UnlikeEveryOtherScene()
    {
        var looks = new (double R, double G, double B, double Spread)[RaceScenes.Length];
        // One virtual display each, side by side: five runs in series would take half a minute.
        Parallel.For(0, RaceScenes.Length, i => looks[i] = Measure(Shoot(RaceScenes[i])));

        for (var i = 0; i < RaceScenes.Length; i++)
        {
            Assert.True(looks[i].Spread > 25.0, $"{RaceScenes[i]} is nearly one flat colour (spread {looks[i].Spread:F1})");
            for (var j = i + 1; j < RaceScenes.Length; j++)
            {
                var apart = Math.Sqrt(Square(looks[i].R - looks[j].R) + Square(looks[i].G - looks[j].G) + Square(looks[i].B - looks[j].B));
                Assert.True(apart >= DistinctMeans,
                    $"{RaceScenes[i]} {Describe(looks[i])} and {RaceScenes[j]} {Describe(looks[j])} look alike ({apart:F1} apart)");
            }
        }
    }

    private PngImage Shoot(string scene)
    {
        var picture = Path.Combine(_folder, scene + ".png");
        var run = GameProcess.RunInVirtualDisplay(
            ["--scene", scene, "--autopilot", "--seconds", "5", "--screenshot", picture, "--data-dir", Path.Combine(_folder, scene)]);
        Assert.True(run.ExitCode == 0, $"{scene}: {run}");
        return PngImage.Load(picture);
    }

    // Mean colour and the spread of brightness about its mean.
    private static (double R, double G, double B, double Spread) Measure(PngImage frame)
    {
        double r = 0, g = 0, b = 0, light = 0, lightSquared = 0;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var p = frame[x, y];
                r += p.R;
                g += p.G;
                b += p.B;
                var luma = 0.3 * p.R + 0.59 * p.G + 0.11 * p.B;
                light += luma;
                lightSquared += luma * luma;
            }
        }
        double n = frame.Width * frame.Height;
        var mean = light / n;
        return (r / n, g / n, b / n, Math.Sqrt(Math.Max(0.0, lightSquared / n - mean * mean)));
    }

    private static double Square(double value) => value * value;

    private static string Describe((double R, double G, double B, double Spread) look) => $"({look.R:F0}, {look.G:F0}, {look.B:F0})";
}
