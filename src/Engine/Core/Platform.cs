using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine;

/// <summary>Platform services for game code: quitting, outside pages, the screen and window, quality.</summary>
public static class Platform
{
    /// <summary>True on phones and tablets; false on the desktop. Tests may set it.</summary>
    public static bool IsMobilePlatform { get; set; }

    /// <summary>Keep the screen from dimming or sleeping; the desktop host holds off the screen saver while set.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>Names of the graphics quality levels, lowest first.</summary>
    public static IReadOnlyList<string> QualityLevels { get; } = [.. QualityProfile.Levels.Select(level => level.Name)];

    /// <summary>The level a run starts at: the one that keeps a race frame within budget on a software renderer.</summary>
    public const int DefaultQualityLevel = QualityProfile.MediumLevel;

    /// <summary>The chosen graphics quality level, an index into <see cref="QualityLevels"/>.</summary>
    public static int QualityLevel { get; private set; } = DefaultQualityLevel;

    /// <summary>What the chosen level asks of the renderer.</summary>
    public static QualityProfile Quality => QualityProfile.Levels[QualityLevel];

    /// <summary>Screen width in pixels.</summary>
    public static int ScreenWidth => World.Running.Services.ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public static int ScreenHeight => World.Running.Services.ScreenHeight;

    /// <summary>Chooses a quality level, clamped to the known ones.</summary>
    public static void SetQualityLevel(int level) => QualityLevel = Math.Clamp(level, 0, QualityLevels.Count - 1);

    /// <summary>Resizes the screen; on the desktop the window takes the size.</summary>
    public static void SetScreenSize(int width, int height, bool fullscreen) => World.Running.Services.SetScreenSize(width, height, fullscreen);

    /// <summary>Writes this frame, once drawn, to a PNG at a whole multiple of the screen size.</summary>
    public static void CaptureScreen(string path, int scale) => World.Running.Services.CaptureScreen(path, Math.Max(1, scale));
    /// <summary>The sizes the monitor offers, smallest first.</summary>
    public static IReadOnlyList<ScreenSize> DisplayModes => World.Running.Services.DisplayModes;

    /// <summary>Changes the window's mode, size, vsync and frame cap before the next frame.</summary>
    public static void ApplyDisplay(DisplaySettings settings) => World.Running.Services.ApplyDisplay(settings);

    /// <summary>Quits the game after this frame.</summary>
    public static void Quit() => World.Running.Services.Quit();

    /// <summary>
    /// Opens an http or https address in the system browser. Anything else is refused with a log line,
    /// so no outside text can make us run a program or open a local file.
    /// </summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        World.Running.Services.OpenInBrowser(uri);
        return true;
    }
}
