using System.ComponentModel;
using System.Diagnostics;

namespace Laneweaver.Engine.Raylib;

/// <summary>The window's platform services: its drawing size, quitting, and the system browser.</summary>
public sealed class WindowServices : IPlatformServices
{
    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public int ScreenWidth => Rl.GetRenderWidth();

    /// <inheritdoc />
    public int ScreenHeight => Rl.GetRenderHeight();

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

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

    private static string BrowserOpener()
    {
        if (OperatingSystem.IsWindows()) return "explorer";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
