namespace Laneweaver.App.Tests;

/// <summary>A test that needs a virtual display; skipped, saying why, where xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!IsXvfbRunInstalled()) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window tests need a virtual display";
    }

    /// <summary>The test also needs a <see cref="Laneweaver.Tests.Shared.SmallDisk"/>.</summary>
    public bool NeedsSmallDisk
    {
        get => false;
        set
        {
            if (value && Skip == null && Laneweaver.Tests.Shared.SmallDisk.Unavailable is { } why) Skip = why;
        }
    }

    private static bool IsXvfbRunInstalled()
    {
        if (!OperatingSystem.IsLinux()) return false;
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, "xvfb-run"))) return true;
        }
        return false;
    }
}
