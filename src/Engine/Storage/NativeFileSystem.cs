using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// The POSIX calls .NET lacks: fsync of a folder, a lock held on a folder, and opening and looking at a file
/// without waiting on a FIFO or a device. Linux gets the full set; elsewhere each falls back to what .NET offers.
/// </summary>
internal static class NativeFileSystem
{
    private const int ReadOnly = 0;

    // The same on x86 and Arm Linux.
    private const int NonBlocking = 0x800;
    private const int NoControllingTerminal = 0x100;
    private const int CloseOnExec = 0x80000;
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int LockRelease = 8;
    private const int WouldBlock = 11;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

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

    /// <summary>
    /// Takes an exclusive lock on the folder itself, held until the handle is disposed or the process dies; false
    /// where this system or file system cannot lock a folder.
    /// </summary>
    /// <exception cref="StoreLockedException">Another open handle holds the lock.</exception>
    public static bool TryLockFolder(string folder, out FolderLockHandle? handle)
    {
        handle = null;
        if (!OperatingSystem.IsLinux()) return false;
        int descriptor = open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0) throw Failure("open", folder);
        if (flock(descriptor, LockExclusive | LockNoWait) == 0)
        {
            handle = new FolderLockHandle(descriptor);
            return true;
        }
        int errno = Marshal.GetLastPInvokeError();
        close(descriptor);
        if (errno == WouldBlock) throw new StoreLockedException(folder);
        // Some network file systems lock only what is open for writing, which a folder never is.
        return false;
    }

    /// <summary>Lets go of a folder's lock and closes its descriptor.</summary>
    public static bool Unlock(int descriptor)
    {
        // Unlocked first: a child process being started at this moment shares the descriptor until it runs its
        // program, and the lock would live on in it for that while.
        flock(descriptor, LockRelease);
        return close(descriptor) == 0;
    }

    /// <summary>What <paramref name="path"/> names once links are followed, or null when nothing is there.</summary>
    public static FileFacts? Inspect(string path)
    {
        if (!OperatingSystem.IsLinux()) return InspectManaged(path);
        if (statx(CurrentFolder, path, 0, TypeAndSize, out var facts) == 0) return facts.ToFacts();
        int errno = Marshal.GetLastPInvokeError();
        return errno is NoSuchFile or NotAFolder ? null : throw Failure("statx", path);
    }

    /// <summary>What an open file is; it may not be what the path named a moment before.</summary>
    public static FileFacts Inspect(SafeFileHandle handle, string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileFacts(FileKind.Regular, RandomAccess.GetLength(handle));
        return statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeAndSize, out var facts) == 0 ? facts.ToFacts() : throw Failure("statx", path);
    }

    /// <summary>Opens a file for reading; on Linux a FIFO or a device opens at once instead of waiting for a writer or a line.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there any more.</exception>
    public static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.OpenHandle(path);
        int descriptor = open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (descriptor >= 0) return new SafeFileHandle(descriptor, ownsHandle: true);
        if (Marshal.GetLastPInvokeError() == NoSuchFile) throw new FileNotFoundException($"Could not find file '{path}'.", path);
        throw Failure("open", path);
    }

    private static FileFacts? InspectManaged(string path)
    {
        if (Directory.Exists(path)) return new FileFacts(FileKind.Folder, 0);
        var file = new FileInfo(path);
        return file.Exists ? new FileFacts(FileKind.Regular, file.Length) : null;
    }

    private static IOException Failure(string call, string path)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of {path} failed: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out StatxBuffer facts);
}
