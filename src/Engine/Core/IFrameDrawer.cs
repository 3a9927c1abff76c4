using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine;

/// <summary>Draws a finished frame; the window host plugs one in, headless runs have none.</summary>
public interface IFrameDrawer
{
    /// <summary>Draws the world as it stands after the frame's late moment.</summary>
    void Draw(World world);

    /// <summary>
    /// Gets ready to draw meshes of a scene still being built, as far as this frame allows, so that the scene's
    /// first frame has less to do; what is not ready by then is made ready when first drawn.
    /// </summary>
    void Prepare(IReadOnlyList<Mesh> meshes)
    {
    }
}
