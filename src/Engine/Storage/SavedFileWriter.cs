using System.Buffers;
using System.Text.Json;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// Replaces the saved-state file atomically with a snapshot: write a temporary file beside it, flush it to disk,
/// rename it over, flush the folder. Used by the store's writer thread only.
/// </summary>
internal sealed class SavedFileWriter : IDisposable
{
    /// <summary>Added to the saved file's name for the temporary file each write starts with.</summary>
    public const string TempSuffix = AtomicFile.TempSuffix;

    private readonly string _path;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;

    /// <summary>A writer for the file at <paramref name="path"/>, which may be a link.</summary>
    public SavedFileWriter(string path)
    {
        _path = path;
        _json = SavedStateFormat.CreateWriter(_buffer);
    }

    /// <summary>Where a path leads once every link is followed; the path itself when it is no link or names nothing.</summary>
    public static string FinalTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return path;
        }
    }

    /// <summary>Removes the temporary file a writer killed mid-file leaves behind; the real file is still the last good one.</summary>
    public void DeleteLeftover() => File.Delete(FinalTarget(_path) + TempSuffix);

    /// <summary>Writes the snapshot durably; returns null, or what went wrong, with the old file untouched.</summary>
    public Exception? TryWrite(List<KeyValuePair<string, StoredValue>> snapshot)
    {
        try
        {
            _buffer.ResetWrittenCount();
            _json.Reset(_buffer);
            SavedStateFormat.Write(_json, snapshot);
            // A file over the limit would be refused at the next start, so it is never written.
            if (_buffer.WrittenCount > FileKeyValueStore.MaxFileBytes)
                throw new InvalidDataException($"the saved state has grown over the {FileKeyValueStore.MaxFileBytes / (1024 * 1024)} MB limit");
            // A linked file is replaced where it really lives, so the link stays a link and the rename stays in one folder.
            AtomicFile.Replace(FinalTarget(_path), _buffer.WrittenSpan);
            return null;
        }
        catch (Exception e)
        {
            // Anything escaping the writer thread would take the game down; the state is still safe in memory.
            return e;
        }
    }

    /// <summary>Lets go of the JSON writer.</summary>
    public void Dispose() => _json.Dispose();
}
