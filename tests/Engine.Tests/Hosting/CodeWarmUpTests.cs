using Laneweaver.Engine.Hosting;

namespace Laneweaver.Engine.Tests.Hosting;

public sealed class CodeWarmUpTests
{
    [Fact]
    public void Compile_CompilesTheAssemblysMethods_WithoutRunningAnyOfThem()
    {
        var compiled = CodeWarmUp.Compile([typeof(CodeWarmUpTests).Assembly]);

        Assert.True(compiled > 100, $"{compiled} methods compiled");
        Assert.False(Witness.Ran);
    }

    private static class Witness
    {
        public static bool Ran;
    }

    // Game code keeps state in statics; a static constructor run early, and on another thread, would change a run.
    private static class NeverToRun
    {
        private static readonly int Value = Mark();

        public static int Twice() => Value * 2;

        private static int Mark()
        {
            Witness.Ran = true;
            return 1;
        }
    }
}
