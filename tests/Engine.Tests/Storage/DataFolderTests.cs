/*
 * Checks how the Linux data and log folders are chosen from the XDG variables, the home variable
 * and the account's home, and how unusable choices are refused. Variables are passed as arguments
 * and home lookups as callbacks, so no test touches the real environment.
 */
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Unset, empty and relative values are treated alike: none of them names a folder.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void XdgDataHome_NotAbsolute_FallsBackToTheHomeFolder(string? variable)
    {
        Assert.Equal(Path.Combine(_home.Path, ".local", "share", "laneweaver"), DataFolder.Linux(variable, () => _home.Path));
    }

    [Fact]
    public void XdgDataHome_Absolute_IsUsedWithoutLookingUpTheHomeFolder()
    {
        // Throws if called, which proves the home folder is looked up only when needed.
        string Unwanted() => throw new InvalidOperationException("the home folder was looked up");

        Assert.Equal("/srv/xdg/laneweaver", DataFolder.Linux("/srv/xdg", Unwanted));
    }

    /// <summary>
    /// A home variable that is set but unusable is refused even though the account offers /root. An
    /// empty one counts as unset, so there the account's folder is tried and named instead.
    /// </summary>
    [Theory]
    [InlineData("xdg file", "home", "", "is a file, not a folder")]
    [InlineData(null, "/nonexistent-home", "/root", "HOME (/nonexistent-home) does not exist")]
    [InlineData(null, "relative/home", "/root", "HOME (relative/home) is not an absolute path")]
    [InlineData(null, "", "/nonexistent", "the home folder of this account (/nonexistent) does not exist")]
    [InlineData(null, null, "", "HOME is not set and this account has none")]
    public void UnusableFolder_IsRefusedInOneLineSayingWhy(string? xdgFile, string? home, string account, string expected)
    {
        string? xdg = null;
        if (xdgFile != null) File.WriteAllText(xdg = _home.File(xdgFile), "");
        // The value "home" stands for the temporary folder, whose path an attribute cannot know;
        // others are used as written.
        string? homeVariable = home == "home" ? _home.Path : home;

        // The lookups nest: the folder choice asks for the home only without a usable variable,
        // and that asks the account only without a home variable.
        var refused = Assert.Throws<IOException>(() => DataFolder.Linux(xdg, () => DataFolder.Home(homeVariable, () => account)));

        Assert.Contains(expected, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        Assert.EndsWith("or pass --data-dir.", refused.Message);
    }

    [Theory]
    [InlineData(null, "{home}/.local/state/laneweaver")]
    [InlineData("relative/state", "{home}/.local/state/laneweaver")]
    [InlineData("/srv/state", "/srv/state/laneweaver")]
    public void LogFolder_FollowsAnAbsoluteXdgStateHome_ElseTheHomesStateFolder(string? variable, string expected)
    {
        // The {home} mark is filled in here because the temporary path exists only at run time.
        Assert.Equal(expected.Replace("{home}", _home.Path), DataFolder.LinuxLogs(variable, () => _home.Path));
    }

    [Fact]
    public void LogFolder_XdgStateHomeThatIsAFile_IsRefusedNamingIt()
    {
        var file = _home.File("state file");
        File.WriteAllText(file, "");

        var refused = Assert.Throws<IOException>(() => DataFolder.LinuxLogs(file, () => _home.Path));

        Assert.Contains($"XDG_STATE_HOME ({file}) is a file", refused.Message);
    }
}
