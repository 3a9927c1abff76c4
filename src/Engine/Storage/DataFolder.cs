namespace Laneweaver.Engine.Storage;

/// <summary>Where the game keeps its saved state on this machine.</summary>
public static class DataFolder
{
    private const string Advice = "set HOME or XDG_DATA_HOME to a folder that exists, or pass --data-dir";

    /// <summary>The per-user data folder for this platform; the store creates it when it opens.</summary>
    /// <exception cref="IOException">There is no usable folder; the message says why in one line.</exception>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return appData.Length > 0 ? Path.Combine(appData, "Laneweaver") : throw new IOException("Cannot find the application data folder to keep saved state in.");
        }
        if (OperatingSystem.IsMacOS()) return Path.Combine(Home(Environment.GetEnvironmentVariable("HOME"), AccountHome), "Library", "Application Support", "Laneweaver");
        return Linux(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), () => Home(Environment.GetEnvironmentVariable("HOME"), AccountHome));
    }

    /// <summary>The Linux folder: under XDG_DATA_HOME if it is an absolute path, else under ~/.local/share; the home is looked up only then.</summary>
    internal static string Linux(string? xdgDataHome, Func<string> home)
    {
        // XDG says a relative value is invalid and must be ignored.
        if (string.IsNullOrEmpty(xdgDataHome) || !Path.IsPathRooted(xdgDataHome)) return Path.Combine(home(), ".local", "share", "laneweaver");
        if (File.Exists(xdgDataHome)) throw new IOException($"XDG_DATA_HOME ({xdgDataHome}) is a file, not a folder; {Advice}.");
        return Path.Combine(xdgDataHome, "laneweaver");
    }

    /// <summary>The home folder: HOME if set, else the account's; it must be an absolute path to a folder that exists.</summary>
    internal static string Home(string? variable, Func<string> accountHome)
    {
        bool fromVariable = !string.IsNullOrEmpty(variable);
        string home = fromVariable ? variable! : accountHome();
        string named = fromVariable ? $"HOME ({home})" : $"the home folder of this account ({home})";
        // A relative home would scatter saves into whatever the working folder happens to be, and a missing one
        // would be made from nothing by the first save.
        if (home.Length == 0) throw new IOException($"Cannot find a home folder to keep saved state in: HOME is not set and this account has none; {Advice}.");
        if (!Path.IsPathRooted(home)) throw new IOException($"Cannot keep saved state in the home folder: {named} is not an absolute path; {Advice}.");
        if (!Directory.Exists(home)) throw new IOException($"Cannot keep saved state in the home folder: {named} does not exist; {Advice}.");
        return home;
    }

    // With HOME empty, .NET asks the account database; DoNotVerify keeps a missing folder's name for the message.
    private static string AccountHome() =>
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
}
