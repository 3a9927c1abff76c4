namespace Laneweaver.Engine.Storage;

/// <summary>
/// Marks a data folder as in use by this process, so a second copy of the game can't overwrite the first one's
/// progress. The OS drops the lock when the process dies, however it dies.
/// </summary>
internal static class FolderLock
{
    /// <summary>Takes the folder's lock; dispose the result to let it go.</summary>
    /// <exception cref="StoreLockedException">Another process holds it.</exception>
    public static IDisposable Acquire(string folder)
    {
        // The folder itself is locked where the system allows it: a lock on a file would let a second copy in as
        // soon as someone deleted the file, since the second copy would lock a new one.
        if (NativeFileSystem.TryLockFolder(folder, out var folderLock)) return folderLock!;
        try
        {
            // FileShare.None is a share-mode lock on Windows, which also keeps the file from being deleted, and a
            // non-blocking exclusive flock elsewhere.
            return new FileStream(Path.Combine(folder, FileKeyValueStore.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StoreLockedException(folder, e);
        }
    }

    private static bool IsHeldElsewhere(IOException e)
    {
        int code = e.HResult;
        if (OperatingSystem.IsWindows()) return (code & 0xFFFF) is 32 or 33; // sharing or lock violation
        return code == (OperatingSystem.IsLinux() ? 11 : 35); // EWOULDBLOCK from flock
    }
}
