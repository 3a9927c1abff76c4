using Microsoft.Win32.SafeHandles;

namespace Laneweaver.Engine.Storage;

/// <summary>The open descriptor of a locked data folder; the lock lasts until it is disposed or the process dies.</summary>
internal sealed class FolderLockHandle : SafeHandleMinusOneIsInvalid
{
    /// <summary>Takes over a descriptor that holds the folder's lock.</summary>
    public FolderLockHandle(int descriptor)
        : base(ownsHandle: true) => SetHandle(descriptor);

    /// <inheritdoc/>
    protected override bool ReleaseHandle() => NativeFileSystem.Unlock((int)handle);
}
