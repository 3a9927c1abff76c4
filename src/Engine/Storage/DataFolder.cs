namespace Laneweaver.Engine.Storage;

/// <summary>Where the game keeps its saved state on this machine.</summary>
public static class DataFolder
{
    /// <summary>The per-user data folder for this platform, created if missing.</summary>
    public static string Default()
    {
        string folder;
        if (OperatingSystem.IsWindows())
        {
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Laneweaver");
        }
        else if (OperatingSystem.IsMacOS())
        {
            folder = Path.Combine(Home(), "Library", "Application Support", "Laneweaver");
        }
        else
        {
            folder = Path.Combine(XdgDataHome(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Home()), "laneweaver");
        }
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The XDG data home: the variable if it is an absolute path, else ~/.local/share.</summary>
    internal static string XdgDataHome(string? variable, string home) =>
        // XDG says a relative value is invalid and must be ignored.
        !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable) ? variable : Path.Combine(home, ".local", "share");

    private static string Home()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // A relative fallback would scatter saves into whatever the working folder happens to be.
        return Path.IsPathRooted(home) ? home : throw new InvalidOperationException("Cannot find the home folder to keep saved state in.");
    }
}
