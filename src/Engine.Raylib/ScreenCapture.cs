namespace Laneweaver.Engine.Raylib;

/// <summary>Writes the frame being drawn to a PNG. Call after drawing and before the frame is presented.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the frame to a path (made absolute first), at a whole multiple of its size; false when the file could not be written.</summary>
    public static bool Save(string path, int scale = 1)
    {
        // Glyphs and shapes wait in the batch until it is sent; without this the picture would miss them.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (scale > 1) Rl.ImageResize(ref image, image.Width * scale, image.Height * scale);
            return Rl.ExportImage(image, full);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
