using System.Globalization;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// The saved state of one data folder, kept in memory and written through to a JSON file by a background thread.
/// Reads and writes never touch the disk; every file write is atomic, so a crash loses at most the latest
/// unflushed writes and never corrupts what was saved. A write that fails keeps everything in memory and is
/// retried until the disk takes it. Only one process at a time may open a folder.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    /// <summary>Name of the saved-state file inside the data folder.</summary>
    public const string FileName = "saved.json";

    /// <summary>Name of the file whose lock marks the data folder as in use where the folder itself can't be locked.</summary>
    public const string LockFileName = "laneweaver.lock";

    /// <summary>Largest saved-state file read or written: thousands of times a real save, and still read at start-up in a blink.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    // Long enough that a value re-stored every frame costs a handful of writes a second, short enough
    // that a crash loses next to nothing; Save, Flush and Dispose skip it.
    private const int CoalesceMilliseconds = 50;

    // After a failed write the disk is likely still unhappy; retrying at once would only spin. The pause doubles
    // while the trouble lasts, up to a few seconds, so a disk that frees up is written to soon after.
    private const int FirstRetryMilliseconds = 500;
    private const int LongestRetryMilliseconds = 8000;

    private readonly string _folder;
    private readonly string _path;
    private readonly Action<string> _logError;
    private readonly IDisposable _lock;
    private readonly MemoryKeyValueStore _memory;
    private readonly SavedFileWriter _file;
    private readonly Thread _writer;

    // All below are guarded by _memory.Sync.
    private long _writtenVersion;
    private long _attemptsStarted;
    private long _lastFailedAttempt;
    private string _lastError = "";
    private int _retryMilliseconds;
    private bool _writerIdle;
    private bool _saveAsked;
    private int _flushWaiters;
    private bool _stopping;
    private string? _closeError;

    private volatile string? _trouble;
    private volatile bool _disposed;

    /// <summary>Opens the saved state in <paramref name="folder"/>; an unusable file is moved aside, logged, and the store starts empty.</summary>
    /// <param name="folder">The data folder, usually <see cref="DataFolder.Default"/>; created if missing.</param>
    /// <param name="logError">Receives one line per problem (a file moved aside, saving starting to fail); called from the writer thread too.</param>
    /// <exception cref="StoreLockedException">Another process has the folder open.</exception>
    /// <exception cref="IOException">The folder can't be used, or an unusable file can't be moved aside.</exception>
    public FileKeyValueStore(string folder, Action<string> logError)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(logError);
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, FileName);
        _logError = logError;
        Directory.CreateDirectory(_folder);
        _lock = FolderLock.Acquire(_folder);
        _file = new SavedFileWriter(_path);
        try
        {
            _memory = new MemoryKeyValueStore(Load(), OnChanged);
            _file.DeleteLeftover();
        }
        catch
        {
            _file.Dispose();
            _lock.Dispose();
            throw;
        }
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Saved state writer" };
        _writer.Start();
    }

    /// <summary>The data folder this store owns.</summary>
    public string Folder => _folder;

    /// <summary>Why saving is failing, in words for the player; null while saves succeed.</summary>
    public string? Trouble => _trouble;

    /// <summary>Raised on the writer thread when <see cref="Trouble"/> changes: when saving starts failing, fails for a new reason, or works again.</summary>
    public event Action? TroubleChanged;

    /// <summary>
    /// Whether writing to <paramref name="path"/> would overwrite the saved state of <paramref name="folder"/>: its
    /// file or the file a link there leads to, their temporary files, or the lock file.
    /// </summary>
    public static bool IsOwnFile(string folder, string path)
    {
        string full = Path.GetFullPath(folder);
        string saved = Path.Combine(full, FileName);
        string target = SavedFileWriter.FinalTarget(saved);
        string temp = SavedFileWriter.TempSuffix;
        string[] own = [saved, saved + temp, target, target + temp, Path.Combine(full, LockFileName)];
        string asked = SavedFileWriter.FinalTarget(Path.GetFullPath(path));
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return own.Any(file => string.Equals(file, asked, comparison));
    }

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

    /// <summary>Has the writer start on everything written so far without its usual pause; returns at once and never throws for the disk.</summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var sync = _memory.Sync;
        lock (sync)
        {
            if (_memory.Version == _writtenVersion) return;
            _saveAsked = true;
            Monitor.PulseAll(sync);
        }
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

    /// <summary>
    /// Tries once more to write what is pending, stops the writer and releases the folder; returns null, or why
    /// that last write failed, in which case the changes since the last good save are lost.
    /// </summary>
    public string? Close()
    {
        if (_disposed) return null;
        _disposed = true;
        lock (_memory.Sync)
        {
            _stopping = true;
            Monitor.PulseAll(_memory.Sync);
        }
        _writer.Join();
        _lock.Dispose();
        return _closeError;
    }

    /// <summary>Closes the store; a last write that fails is logged. Never throws.</summary>
    public void Dispose()
    {
        if (Close() is { } error) _logError($"Could not save {_path} on close, changes since the last save are lost: {error}".ReplaceLineEndings(" "));
    }

    private Dictionary<string, StoredValue> Load()
    {
        string reason;
        try
        {
            if (SavedFileReader.Read(_path, MaxFileBytes) is { } bytes) return SavedStateFormat.Read(bytes);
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
        using var file = _file;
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
                _saveAsked = false;
            }

            var failure = file.TryWrite(snapshot);

            bool stop;
            bool troubleChanged;
            string? report = null;
            lock (sync)
            {
                stop = failure is not null && _stopping;
                if (failure is null)
                {
                    _writtenVersion = version;
                    _retryMilliseconds = 0;
                }
                else
                {
                    _lastFailedAttempt = attempt;
                    _lastError = failure.Message;
                    if (stop) _closeError = failure.Message;
                    else if (_retryMilliseconds == 0) report = $"Could not save {_path}, will keep retrying: {failure.Message}";
                    _retryMilliseconds = Math.Clamp(2 * _retryMilliseconds, FirstRetryMilliseconds, LongestRetryMilliseconds);
                }
                string? trouble = failure is null ? null : SaveTrouble.Describe(failure);
                troubleChanged = trouble != _trouble;
                _trouble = trouble;
                Monitor.PulseAll(sync);
            }
            // Outside the lock: a slow logger or listener must not stall the game's reads.
            if (report is not null) _logError(report.ReplaceLineEndings(" "));
            if (troubleChanged) AnnounceTrouble();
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

        // Let a burst of writes settle into one file, or a troubled disk rest, unless someone wants the save now.
        long deadline = Environment.TickCount64 + (_retryMilliseconds > 0 ? _retryMilliseconds : CoalesceMilliseconds);
        while (!_stopping && _flushWaiters == 0 && !_saveAsked)
        {
            long remaining = deadline - Environment.TickCount64;
            if (remaining <= 0) break;
            Monitor.Wait(sync, (int)remaining);
        }
        return true;
    }

    private void AnnounceTrouble()
    {
        try
        {
            TroubleChanged?.Invoke();
        }
        catch (Exception e)
        {
            // Anything escaping this thread would take the game down.
            _logError($"A listener to the saved state's trouble threw: {e.Message}".ReplaceLineEndings(" "));
        }
    }
}
