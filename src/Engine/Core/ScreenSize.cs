namespace Laneweaver.Engine;

/// <summary>A width and height in pixels.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    // The usual desktop sizes; a monitor offers those that fit on it, and its own.
    private static readonly ScreenSize[] Common =
    [
        new(800, 600), new(1024, 576), new(1024, 768), new(1280, 720), new(1280, 800), new(1366, 768), new(1600, 900),
        new(1920, 1080), new(2560, 1440), new(3840, 2160),
    ];

    /// <summary>The usual sizes that fit on a monitor of this size, and the monitor's own, smallest first.</summary>
    public static IReadOnlyList<ScreenSize> Fitting(int monitorWidth, int monitorHeight)
    {
        var sizes = new List<ScreenSize>();
        foreach (var size in Common)
        {
            if (size.Width <= monitorWidth && size.Height <= monitorHeight) sizes.Add(size);
        }
        var own = new ScreenSize(monitorWidth, monitorHeight);
        if (monitorWidth > 0 && monitorHeight > 0 && !sizes.Contains(own)) sizes.Add(own);
        sizes.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        return sizes;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Width} x {Height}";
}
