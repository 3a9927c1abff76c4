using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData(null, "/home/pat/.local/share")]
    [InlineData("", "/home/pat/.local/share")]
    [InlineData("relative/data", "/home/pat/.local/share")]
    [InlineData("/srv/xdg", "/srv/xdg")]
    public void XdgDataHome_NotAbsolute_FallsBack(string? variable, string expected)
    {
        Assert.Equal(expected, DataFolder.XdgDataHome(variable, "/home/pat"));
    }
}
