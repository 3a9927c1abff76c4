using System.ComponentModel;
using System.Diagnostics;

namespace Laneweaver.Engine.Raylib;

/// <summary>The window's platform services: its drawing size and mode, quitting, the system browser, and captures of its frames.</summary>
public sealed class WindowServices : IPlatformServices
{
    private readonly List<(string Path, int Scale)> _captures = [];

    // A world may be built while its window opens: what asks about the window waits until it is up.
    private readonly ManualResetEventSlim _windowUp = new();
    private DisplaySettings _display = DisplaySettings.Default;

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public int ScreenWidth
    {
        get
        {
            AwaitWindow();
            return Rl.GetRenderWidth();
        }
    }

    /// <inheritdoc />
    public int ScreenHeight
    {
        get
        {
            AwaitWindow();
            return Rl.GetRenderHeight();
        }
    }

    /// <inheritdoc />
    public DisplaySettings Display
    {
        get
        {
            AwaitWindow();
            return _display;
        }
    }

    /// <inheritdoc />
    public IReadOnlyList<ScreenSize> DisplayModes
    {
        get
        {
            AwaitWindow();
            return WindowDisplay.Modes();
        }
    }

    /// <summary>A change asked for during a frame, made by the host before the next one.</summary>
    internal DisplaySettings? PendingDisplay { get; private set; }

    /// <inheritdoc />
    public void ApplyDisplay(DisplaySettings settings)
    {
        AwaitWindow();
        _display = settings;
        PendingDisplay = settings;
    }

    /// <summary>Makes the change asked for, if any; only between frames.</summary>
    internal void ApplyPendingDisplay()
    {
        if (PendingDisplay is not { } settings) return;
        PendingDisplay = null;
        WindowDisplay.Apply(settings);
    }

    /// <summary>Notes how the window was opened, and lets whatever waits for it go on.</summary>
    internal void Opened(DisplaySettings settings)
    {
        _display = settings;
        _windowUp.Set();
    }

    /// <summary>Lets whatever waits for a window that did not open go on; it finds no screen.</summary>
    internal void NotOpened() => _windowUp.Set();

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <inheritdoc />
    public void SetScreenSize(int width, int height, bool fullscreen)
    {
        AwaitWindow();
        if (Rl.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode) != fullscreen) Rl.ToggleBorderlessWindowed();
        if (!fullscreen) Rl.SetWindowSize(width, height);
    }

    /// <inheritdoc />
    public void CaptureScreen(string path, int scale) => _captures.Add((path, scale));

    /// <summary>Writes the captures asked for in this frame; call once the frame is drawn, before it is presented.</summary>
    public void WriteCaptures()
    {
        foreach (var (path, scale) in _captures)
        {
            if (!ScreenCapture.Save(path, scale)) Log.Error($"Could not write the screenshot {Path.GetFullPath(path)}");
        }
        _captures.Clear();
    }

    /// <inheritdoc />
    public void OpenInBrowser(Uri address)
    {
        // The address goes over as one argument to the desktop's opener: no shell ever parses it.
        var start = new ProcessStartInfo(BrowserOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var opened = Process.Start(start);
        }
        catch (Exception failed) when (failed is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {address} in the browser: {failed.Message}");
        }
    }

    private void AwaitWindow()
    {
        if (!_windowUp.IsSet) _windowUp.Wait();
    }

    private static string BrowserOpener()
    {
        if (OperatingSystem.IsWindows()) return "explorer";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
