namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Counts the draw calls of a frame: every mesh and every piece of the flat batch's runs, and every run of the
/// library's own batch that it has to send apart from the run before it (a new texture or primitive, or an
/// explicit flush).
/// </summary>
internal sealed class DrawCounter
{
    private const int NoRun = -1;
    private int _lastTexture = NoRun;
    private int _lastMode = NoRun;

    public int Count { get; private set; }

    public void BeginFrame()
    {
        Count = 0;
        EndRun();
    }

    public void Call() => Count++;

    public void Batched(uint texture, int mode)
    {
        if ((int)texture == _lastTexture && mode == _lastMode) return;
        _lastTexture = (int)texture;
        _lastMode = mode;
        Count++;
    }

    /// <summary>The batch was sent; whatever comes next starts a new call.</summary>
    public void EndRun()
    {
        _lastTexture = NoRun;
        _lastMode = NoRun;
    }
}
