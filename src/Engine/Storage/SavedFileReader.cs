using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// Reads a saved file (the saved state, or one of the game's own) whole, but only a regular file within the size limit: a FIFO would hold start-up
/// until something wrote to it, and a device or a runaway file would be read until memory ran out.
/// </summary>
public static class SavedFileReader
{
    /// <summary>The file's bytes, or null when there is no file.</summary>
    /// <exception cref="InvalidDataException">It is not a regular file, or it is over <paramref name="limit"/> bytes.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static byte[]? Read(string path, int limit)
    {
        if (NativeFileSystem.Inspect(path) is not { } facts) return null;
        Check(facts, limit);
        SafeFileHandle handle;
        try
        {
            handle = NativeFileSystem.OpenForReading(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        using (handle)
        {
            // Whatever was opened is checked again: the path may have been swapped since it was looked at.
            var opened = NativeFileSystem.Inspect(handle, path);
            Check(opened, limit);
            return ReadAll(handle, opened.Size, limit);
        }
    }

    private static void Check(FileFacts facts, int limit)
    {
        if (facts.Kind != FileKind.Regular) throw new InvalidDataException($"it is {Describe(facts.Kind)}, not a regular file");
        if (facts.Size > limit) throw TooLarge(facts.Size, limit);
    }

    // The file may still grow while it is read, so the limit holds for what is read, not just for what was seen.
    private static byte[] ReadAll(SafeFileHandle handle, long size, int limit)
    {
        var buffer = new byte[size + 1];
        int total = 0;
        while (true)
        {
            int read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0) return buffer[..total];
            total += read;
            if (total > limit) throw TooLarge(total, limit);
            if (total == buffer.Length) Array.Resize(ref buffer, Math.Min(limit + 1, buffer.Length * 2));
        }
    }

    private static InvalidDataException TooLarge(long size, int limit) =>
        new($"it is {Megabytes(size)} MB, over the {Megabytes(limit)} MB limit");

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.#", CultureInfo.InvariantCulture);

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "a special file",
    };
}
