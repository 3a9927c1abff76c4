namespace Laneweaver.Engine;

/// <summary>What the host offers the game beyond the loop: quitting, the browser, the screen and the window.</summary>
public interface IPlatformServices
{
    /// <summary>Asks the host to quit after this frame.</summary>
    void Quit();

    /// <summary>Opens an address in the system browser, if the host has one.</summary>
    void OpenInBrowser(Uri address);

    /// <summary>Screen width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Screen height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Resizes the screen (the window, on the desktop), leaving or entering full screen.</summary>
    void SetScreenSize(int width, int height, bool fullscreen);

    /// <summary>Writes this frame, once drawn, as a PNG of <paramref name="scale"/> times the screen size.</summary>
    void CaptureScreen(string path, int scale);
    /// <summary>How the window stands now, as last asked for.</summary>
    DisplaySettings Display { get; }

    /// <summary>The sizes the monitor offers, smallest first.</summary>
    IReadOnlyList<ScreenSize> DisplayModes { get; }

    /// <summary>Changes the window's mode, size, vsync and frame cap before the next frame; a host with no window only keeps them.</summary>
    void ApplyDisplay(DisplaySettings settings);
}
