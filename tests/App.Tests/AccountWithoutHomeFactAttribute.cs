namespace Laneweaver.App.Tests;

/// <summary>A test that runs the game as the nobody account, whose home folder does not exist; skipped, saying why, where that can't be done.</summary>
public sealed class AccountWithoutHomeFactAttribute : FactAttribute
{
    public AccountWithoutHomeFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess || !File.Exists("/usr/bin/setpriv"))
            Skip = "running the game as another account needs Linux, root and setpriv";
        else if (Directory.Exists("/nonexistent"))
            Skip = "the nobody account's home, /nonexistent, exists on this machine";
    }
}
