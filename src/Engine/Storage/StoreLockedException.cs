namespace Laneweaver.Engine.Storage;

/// <summary>Thrown when another process already has the saved state of a data folder open.</summary>
public sealed class StoreLockedException : IOException
{
    /// <summary>Creates the exception for <paramref name="folder"/>.</summary>
    public StoreLockedException(string folder, Exception? innerException = null)
        : base($"Another copy of Laneweaver is already running on {folder}", innerException)
    {
        Folder = folder;
    }

    /// <summary>The data folder that is in use.</summary>
    public string Folder { get; }
}
