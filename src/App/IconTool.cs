namespace Laneweaver.App;

/// <summary>--write-icon: the game's icon as PNGs for a desktop's menus, drawn by the game's own code.</summary>
internal static class IconTool
{
    /// <summary>The sizes written, in pixels square: what desktops look for first.</summary>
    public static readonly int[] Sizes = [256, 64];

    /// <summary>The file name of the icon at a size.</summary>
    public static string FileName(int size) => $"laneweaver-{size}x{size}.png";

    /// <summary>Writes every size into the folder, made if missing; returns the exit status.</summary>
    public static int Write(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var size in Sizes)
            {
                var path = Path.Combine(folder, FileName(size));
                File.WriteAllBytes(path, PngEncoder.Encode(size, size, IconPainter.Paint(size)));
                output.WriteLine(path);
            }
            return 0;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"laneweaver: cannot write the icon into {folder}: {failed.Message}".ReplaceLineEndings(" "));
            return 1;
        }
    }
}
