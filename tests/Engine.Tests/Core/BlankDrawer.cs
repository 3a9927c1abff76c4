namespace Laneweaver.Engine.Tests.Core;

/// <summary>A drawer that draws nothing: for a world that behaves as a window's does.</summary>
internal sealed class BlankDrawer : IFrameDrawer
{
    public void Draw(World world)
    {
    }
}
