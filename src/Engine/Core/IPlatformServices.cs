namespace Laneweaver.Engine;

/// <summary>What the host offers the game beyond the loop: quitting, the browser, the screen.</summary>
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
}
