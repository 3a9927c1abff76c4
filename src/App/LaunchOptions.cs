using Laneweaver.Game.Tools;

namespace Laneweaver.App;

/// <summary>The command line, parsed and checked.</summary>
public sealed class LaunchOptions
{
    /// <summary>Scene to start in, by name or build index; null for the start-up scene.</summary>
    public string? Scene { get; set; }

    /// <summary>Folder of the saved state; null for the user's data folder.</summary>
    public string? DataDir { get; set; }

    /// <summary>Saved values written before the first frame, in order.</summary>
    public List<KeyValuePair<string, string>> Sets { get; } = [];

    /// <summary>Seed for every random draw; null for an unseeded run.</summary>
    public int? Seed { get; set; }

    /// <summary>No window and no sound card; fixed frame time.</summary>
    public bool Headless { get; set; }

    /// <summary>Quit after this many seconds of simulated time; null to run until quit.</summary>
    public double? Seconds { get; set; }

    /// <summary>Let the built-in driver play.</summary>
    public bool Autopilot { get; set; }

    /// <summary>How the built-in driver takes its chances.</summary>
    public AutopilotSkill AutopilotSkill { get; set; }

    /// <summary>Turn on the developer tools: the showroom's shortcuts and the screenshot keys.</summary>
    public bool DevKeys { get; set; }

    /// <summary>Where to write the run report on quit: a path, "-" for standard output, or null.</summary>
    public string? Report { get; set; }

    /// <summary>Where to write a PNG of the last frame (window only).</summary>
    public string? Screenshot { get; set; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; } = 720;

    /// <summary>Start in full screen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Wait for the display's refresh between frames.</summary>
    public bool Vsync { get; set; } = true;

    /// <summary>The graphics quality level for this launch; null for the default.</summary>
    public int? Quality { get; set; }

    /// <summary>Every option named on the command line, so the saved window settings give way only to those given.</summary>
    public HashSet<string> Given { get; } = [];

    /// <summary>Print the game's name and version and exit.</summary>
    public bool Version { get; set; }

    /// <summary>Folder to write the icon's pictures into, then exit; null to play.</summary>
    public string? WriteIcon { get; set; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; set; }
}
