namespace Laneweaver.Engine;

/// <summary>Draws a finished frame; the window host plugs one in, headless runs have none.</summary>
public interface IFrameDrawer
{
    /// <summary>Draws the world as it stands after the frame's late moment.</summary>
    void Draw(World world);
}
