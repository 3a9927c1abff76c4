using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Storage;

/// <summary>The one POSIX call .NET lacks for durable renames: fsync of a folder.</summary>
internal static class NativeFileSystem
{
    private const int ReadOnly = 0;

    /// <summary>Makes the latest renames in <paramref name="folder"/> survive a power cut; a no-op on Windows.</summary>
    public static void FlushFolder(string folder)
    {
        // NTFS journals the rename itself, and Windows cannot open a folder for flushing anyway.
        if (OperatingSystem.IsWindows()) return;
        int descriptor = open(folder, ReadOnly);
        if (descriptor < 0) throw Failure("open", folder);
        try
        {
            if (fsync(descriptor) != 0) throw Failure("fsync", folder);
        }
        finally
        {
            close(descriptor);
        }
    }

    private static IOException Failure(string call, string folder)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of {folder} failed: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
