namespace Laneweaver.Engine.Storage;

/// <summary>Puts a failed save into words for the player: what is wrong, and when it will be saved after all.</summary>
internal static class SaveTrouble
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;

    /// <summary>One short clause, e.g. "disk full; it will be saved when there is room".</summary>
    public static string Describe(Exception failure) => failure switch
    {
        IOException e when IsDiskFull(e) => "disk full; it will be saved when there is room",
        IOException e when !OperatingSystem.IsWindows() && e.HResult == ReadOnlyFileSystem => "the disk is read-only; it will be saved when it can be written to",
        UnauthorizedAccessException => "the data folder can't be written to; it will be saved when it can",
        InvalidDataException e => $"{e.Message}; nothing more will be saved until it shrinks",
        _ => "the disk reports an error; it will be saved when it works again",
    };

    private static bool IsDiskFull(IOException e)
    {
        int code = e.HResult;
        // ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows; ENOSPC and EDQUOT (a full quota) elsewhere.
        if (OperatingSystem.IsWindows()) return (code & 0xFFFF) is 39 or 112;
        return code == NoSpace || code == (OperatingSystem.IsLinux() ? 122 : 69);
    }
}
