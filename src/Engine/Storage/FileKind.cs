namespace Laneweaver.Engine.Storage;

/// <summary>What sort of thing a path names.</summary>
internal enum FileKind
{
    /// <summary>A plain file of bytes: the only kind the saved state is read from.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A named pipe, whose reader waits for a writer.</summary>
    Fifo,

    /// <summary>A character or block device.</summary>
    Device,

    /// <summary>A local socket.</summary>
    Socket,

    /// <summary>Anything else.</summary>
    Other,
}
