using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Hands the frame to the GL driver in pieces. A software renderer sets up every triangle on the drawing thread
/// and only starts its raster threads at a flush, which otherwise comes with the present: the whole picture is
/// then filled while the game waits. Flushed every few thousand triangles, the raster threads fill the first
/// pieces while the drawing thread sets up the next, and the present has only the last piece left to wait for.
/// </summary>
internal sealed partial class RasterHandOff
{
    // Small enough that the raster threads start early, large enough that a flush's own cost stays small.
    private const int TrianglesPerPiece = 4000;

    private int _sinceFlush;
    private bool _unavailable;

    /// <summary>Counts triangles just drawn, and flushes once a piece's worth has gathered.</summary>
    public void Drew(int triangles)
    {
        _sinceFlush += triangles;
        if (_sinceFlush >= TrianglesPerPiece) Flush();
    }

    /// <summary>Sends what is drawn so far to the raster threads.</summary>
    public void Flush()
    {
        _sinceFlush = 0;
        if (_unavailable) return;
        try
        {
            if (OperatingSystem.IsWindows()) WindowsFlush();
            else GlFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only a speed-up: without the call the present flushes the whole frame, as it always does.
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("opengl32", EntryPoint = "glFlush")]
    private static partial void WindowsFlush();
}
