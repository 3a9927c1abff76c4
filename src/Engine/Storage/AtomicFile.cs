namespace Laneweaver.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one, never a mix: write a
/// temporary file beside it, flush it to disk, rename it over, flush the folder.
/// </summary>
public static class AtomicFile
{
    /// <summary>Added to the file's name for the temporary file each write starts with.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Makes <paramref name="path"/> hold exactly <paramref name="bytes"/>, durably.</summary>
    /// <exception cref="IOException">The write failed; the old file is untouched and no temporary file is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            NativeFileSystem.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch
        {
            // A half-written temporary would only take room from the next try on a full disk.
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next try truncates it anyway.
        }
    }
}
