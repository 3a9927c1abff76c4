namespace Laneweaver.Engine.Storage;

/// <summary>Where the game keeps its saved state, and its log, on this machine.</summary>
public static class DataFolder
{
    private static readonly Keeping SavedState = new("saved state", "XDG_DATA_HOME", "share");
    private static readonly Keeping TheLog = new("the log", "XDG_STATE_HOME", "state");

    /// <summary>The per-user data folder for this platform; the store creates it when it opens.</summary>
    /// <exception cref="IOException">There is no usable folder; the message says why in one line.</exception>
    public static string Default()
    {
        if (OperatingSystem.IsWindows()) return UnderSpecialFolder(Environment.SpecialFolder.ApplicationData, SavedState);
        if (OperatingSystem.IsMacOS()) return Path.Combine(HomeFromEnvironment(SavedState), "Library", "Application Support", "Laneweaver");
        return Linux(Environment.GetEnvironmentVariable(SavedState.Variable), () => HomeFromEnvironment(SavedState));
    }

    /// <summary>The per-user folder for the log file on this platform, beside but apart from the saved state.</summary>
    /// <exception cref="IOException">There is no usable folder; the message says why in one line.</exception>
    public static string Logs()
    {
        if (OperatingSystem.IsWindows()) return UnderSpecialFolder(Environment.SpecialFolder.LocalApplicationData, TheLog);
        if (OperatingSystem.IsMacOS()) return Path.Combine(HomeFromEnvironment(TheLog), "Library", "Logs", "Laneweaver");
        return LinuxLogs(Environment.GetEnvironmentVariable(TheLog.Variable), () => HomeFromEnvironment(TheLog));
    }

    /// <summary>The Linux folder: under XDG_DATA_HOME if it is an absolute path, else under ~/.local/share; the home is looked up only then.</summary>
    internal static string Linux(string? xdgDataHome, Func<string> home) => Linux(SavedState, xdgDataHome, home);

    /// <summary>The Linux log folder: under XDG_STATE_HOME if it is an absolute path, else under ~/.local/state.</summary>
    internal static string LinuxLogs(string? xdgStateHome, Func<string> home) => Linux(TheLog, xdgStateHome, home);

    /// <summary>The home folder: HOME if set, else the account's; it must be an absolute path to a folder that exists.</summary>
    internal static string Home(string? variable, Func<string> accountHome) => Home(SavedState, variable, accountHome);

    private static string Linux(Keeping keeping, string? xdgHome, Func<string> home)
    {
        // XDG says a relative value is invalid and must be ignored.
        if (string.IsNullOrEmpty(xdgHome) || !Path.IsPathRooted(xdgHome)) return Path.Combine(home(), ".local", keeping.UnderLocal, "laneweaver");
        if (File.Exists(xdgHome)) throw new IOException($"{keeping.Variable} ({xdgHome}) is a file, not a folder; {keeping.Advice}.");
        return Path.Combine(xdgHome, "laneweaver");
    }

    private static string Home(Keeping keeping, string? variable, Func<string> accountHome)
    {
        bool fromVariable = !string.IsNullOrEmpty(variable);
        string home = fromVariable ? variable! : accountHome();
        string named = fromVariable ? $"HOME ({home})" : $"the home folder of this account ({home})";
        // A relative home would scatter saves into whatever the working folder happens to be, and a missing one
        // would be made from nothing by the first save.
        if (home.Length == 0) throw new IOException($"Cannot find a home folder to keep {keeping.What} in: HOME is not set and this account has none; {keeping.Advice}.");
        if (!Path.IsPathRooted(home)) throw new IOException($"Cannot keep {keeping.What} in the home folder: {named} is not an absolute path; {keeping.Advice}.");
        if (!Directory.Exists(home)) throw new IOException($"Cannot keep {keeping.What} in the home folder: {named} does not exist; {keeping.Advice}.");
        return home;
    }

    private static string UnderSpecialFolder(Environment.SpecialFolder folder, Keeping keeping)
    {
        string path = Environment.GetFolderPath(folder);
        return path.Length > 0 ? Path.Combine(path, "Laneweaver") : throw new IOException($"Cannot find the application data folder to keep {keeping.What} in.");
    }

    private static string HomeFromEnvironment(Keeping keeping) => Home(keeping, Environment.GetEnvironmentVariable("HOME"), AccountHome);

    // With HOME empty, .NET asks the account database; DoNotVerify keeps a missing folder's name for the message.
    private static string AccountHome() =>
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    // What a folder keeps, the XDG variable that moves it, and its place under ~/.local.
    private sealed record Keeping(string What, string Variable, string UnderLocal)
    {
        public string Advice => $"set HOME or {Variable} to a folder that exists, or pass --data-dir";
    }
}
