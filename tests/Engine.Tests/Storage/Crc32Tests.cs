using System.Text;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Tests.Storage;

public sealed class Crc32Tests
{
    // The published check values of the zip and PNG checksum, so files stay readable by other tools and versions.
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("a", 0xE8B7BE43u)]
    [InlineData("123456789", 0xCBF43926u)]
    public void TheChecksum_MatchesTheStandardCheckValues(string text, uint expected)
    {
        Assert.Equal(expected, Crc32.Of(Encoding.ASCII.GetBytes(text)));
    }
}
