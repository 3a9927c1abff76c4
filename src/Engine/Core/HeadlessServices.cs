namespace Laneweaver.Engine;

/// <summary>Platform services with no window: a screen size that only changes when asked, no browser, no frames to capture, and display settings only remembered.</summary>
public sealed class HeadlessServices(int width = 1280, int height = 720) : IPlatformServices
{
    /// <summary>True once something asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The last address the game asked to open.</summary>
    public Uri? LastOpened { get; private set; }

    /// <inheritdoc />
    public int ScreenWidth { get; set; } = width;

    /// <inheritdoc />
    public int ScreenHeight { get; set; } = height;

    /// <summary>The captures asked for, in order, as path and scale; nothing is written.</summary>
    public List<(string Path, int Scale)> Captures { get; } = [];

    /// <inheritdoc />
    public DisplaySettings Display { get; private set; } = DisplaySettings.Default;

    /// <inheritdoc />
    public IReadOnlyList<ScreenSize> DisplayModes => ScreenSize.Fitting(1920, 1080);

    /// <inheritdoc />
    public void ApplyDisplay(DisplaySettings settings) => Display = settings;

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <inheritdoc />
    public void SetScreenSize(int width, int height, bool fullscreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <inheritdoc />
    public void CaptureScreen(string path, int scale) => Captures.Add((path, scale));

    /// <inheritdoc />
    public void OpenInBrowser(Uri address)
    {
        LastOpened = address;
        Log.Info($"Would open {address} in the browser");
    }
}
