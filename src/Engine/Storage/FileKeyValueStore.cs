using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// The saved state of one data folder, kept in memory and written through to a JSON file by a background thread.
/// Reads and writes never touch the disk; every file write is atomic, so a crash loses at most the latest
/// unflushed writes and never corrupts what was saved. Only one process at a time may open a folder.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    /// <summary>Name of the saved-state file inside the data folder.</summary>
    public const string FileName = "saved.json";

    /// <summary>Name of the file whose lock marks the data folder as in use.</summary>
    public const string LockFileName = "laneweaver.lock";

    private const string TempSuffix = ".tmp";

    // Long enough that a value re-stored every frame costs a handful of writes a second, short enough
    // that a crash loses next to nothing; Flush and Dispose skip it.
    private const int CoalesceMilliseconds = 50;

    // After a failed write the disk is likely still unhappy; retrying at once would only spin.
    private const int RetryMilliseconds = 1000;

    private readonly string _folder;
    private readonly string _path;
    private readonly string _tempPath;
    private readonly Action<string> _logError;
    private readonly FileStream _lock;
    private readonly MemoryKeyValueStore _memory;
    private readonly Thread _writer;

    // All below are guarded by _memory.Sync.
    private long _writtenVersion;
    private long _attemptsStarted;
    private long _lastFailedAttempt;
    private string _lastError = "";
    private bool _failing;
    private bool _writerIdle;
    private int _flushWaiters;
    private bool _stopping;
    private volatile bool _disposed;

    /// <summary>Opens the saved state in <paramref name="folder"/>; an unusable file is moved aside, logged, and the store starts empty.</summary>
    /// <param name="folder">The data folder, usually <see cref="DataFolder.Default"/>.</param>
    /// <param name="logError">Receives one line per problem (a file moved aside, a failed write); called from the writer thread too.</param>
    /// <exception cref="StoreLockedException">Another process has the folder open.</exception>
    /// <exception cref="IOException">The folder can't be used, or an unusable file can't be moved aside.</exception>
    public FileKeyValueStore(string folder, Action<string> logError)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(logError);
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, FileName);
        _tempPath = _path + TempSuffix;
        _logError = logError;
        Directory.CreateDirectory(_folder);
        _lock = AcquireLock(_folder);
        try
        {
            // A writer killed mid-file leaves its temporary behind; the real file is still the last good one.
            File.Delete(_tempPath);
            _memory = new MemoryKeyValueStore(Load(), OnChanged);
        }
        catch
        {
            _lock.Dispose();
            throw;
        }
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Saved state writer" };
        _writer.Start();
    }

    /// <summary>The data folder this store owns.</summary>
    public string Folder => _folder;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _memory.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _memory.GetString(key, defaultValue);

    /// <inheritdoc/>
    public bool HasKey(string key) => _memory.HasKey(key);

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _memory.SetInt(key, value);
    }

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _memory.SetString(key, value);
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _memory.DeleteAll();
    }

    /// <summary>Blocks until the file holds everything written so far and is durable.</summary>
    /// <exception cref="IOException">Writing the file failed; the writes stay in memory and are retried.</exception>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var sync = _memory.Sync;
        lock (sync)
        {
            long target = _memory.Version;
            long attemptsBefore = _attemptsStarted;
            _flushWaiters++;
            try
            {
                // Wakes the writer from its coalescing wait or retry pause.
                Monitor.PulseAll(sync);
                while (_writtenVersion < target)
                {
                    // Only an attempt started after this call saw all of our writes, so only its failure counts.
                    if (_lastFailedAttempt > attemptsBefore) throw new IOException($"Could not save {_path}: {_lastError}");
                    Monitor.Wait(sync);
                }
            }
            finally
            {
                _flushWaiters--;
            }
        }
    }

    /// <summary>Writes what is pending, stops the writer and releases the folder. Never throws; failures are logged.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        lock (_memory.Sync)
        {
            _stopping = true;
            Monitor.PulseAll(_memory.Sync);
        }
        _writer.Join();
        _lock.Dispose();
    }

    private static FileStream AcquireLock(string folder)
    {
        try
        {
            // FileShare.None is a share-mode lock on Windows and a non-blocking exclusive flock on Unix;
            // either way the OS drops it when the process dies.
            return new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    private Dictionary<string, StoredValue> Load()
    {
        string reason;
        try
        {
            return SavedStateFormat.Read(File.ReadAllBytes(_path));
        }
        catch (FileNotFoundException)
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        catch (InvalidDataException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"it cannot be read: {e.Message}";
        }

        // Moving it aside keeps the player's data for rescue and guarantees no later write overwrites it.
        string aside = MoveAside(reason);
        _logError($"Saved state {_path} is unusable ({reason}); kept it as {aside} and started empty.".ReplaceLineEndings(" "));
        return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    private string MoveAside(string reason)
    {
        string stem = $"{_path}.corrupt-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int counter = 1; Path.Exists(aside); counter++) aside = $"{stem}-{counter}";
        try
        {
            if (Directory.Exists(_path)) Directory.Move(_path, aside);
            else File.Move(_path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Saved state {_path} is unusable ({reason}) and could not be moved aside: {e.Message}", e);
        }
        return aside;
    }

    // Runs inside _memory.Sync after every change.
    private void OnChanged()
    {
        if (_writerIdle) Monitor.PulseAll(_memory.Sync);
    }

    private void WriteLoop()
    {
        var snapshot = new List<KeyValuePair<string, StoredValue>>();
        var buffer = new ArrayBufferWriter<byte>();
        using var json = SavedStateFormat.CreateWriter(buffer);
        var sync = _memory.Sync;
        while (true)
        {
            long version;
            long attempt;
            lock (sync)
            {
                if (!WaitForWork()) return;
                version = _memory.CopyTo(snapshot);
                attempt = ++_attemptsStarted;
            }

            string? error = TryWrite(snapshot, buffer, json);

            bool stop;
            string? report = null;
            lock (sync)
            {
                if (error is null)
                {
                    _writtenVersion = version;
                    _failing = false;
                }
                else
                {
                    _lastFailedAttempt = attempt;
                    _lastError = error;
                    if (_stopping) report = $"Could not save {_path} on close, changes since the last save are lost: {error}";
                    else if (!_failing) report = $"Could not save {_path}, will keep retrying: {error}";
                    _failing = true;
                }
                Monitor.PulseAll(sync);
                stop = error is not null && _stopping;
            }
            // Outside the lock: a slow logger must not stall the game's reads.
            if (report is not null) _logError(report.ReplaceLineEndings(" "));
            if (stop) return;
        }
    }

    // Called inside _memory.Sync; false once stopping with nothing left to write.
    private bool WaitForWork()
    {
        var sync = _memory.Sync;
        _writerIdle = true;
        while (!_stopping && _memory.Version == _writtenVersion) Monitor.Wait(sync);
        _writerIdle = false;
        if (_memory.Version == _writtenVersion) return false;

        // Let a burst of writes settle into one file, unless someone is waiting for it.
        long deadline = Environment.TickCount64 + (_failing ? RetryMilliseconds : CoalesceMilliseconds);
        while (!_stopping && _flushWaiters == 0)
        {
            long remaining = deadline - Environment.TickCount64;
            if (remaining <= 0) break;
            Monitor.Wait(sync, (int)remaining);
        }
        return true;
    }

    private string? TryWrite(List<KeyValuePair<string, StoredValue>> snapshot, ArrayBufferWriter<byte> buffer, Utf8JsonWriter json)
    {
        try
        {
            buffer.ResetWrittenCount();
            json.Reset(buffer);
            SavedStateFormat.Write(json, snapshot);
            using (var file = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(buffer.WrittenSpan);
                file.Flush(flushToDisk: true);
            }
            File.Move(_tempPath, _path, overwrite: true);
            NativeFileSystem.FlushFolder(_folder);
            return null;
        }
        catch (Exception e)
        {
            // Anything escaping this thread would take the game down; the state is still safe in memory.
            return e.Message;
        }
    }
}
