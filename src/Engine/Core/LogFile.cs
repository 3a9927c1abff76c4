using System.Globalization;
using System.Text;

namespace Laneweaver.Engine;

/// <summary>
/// The log's copy on disk. Lines wait in memory and a timer thread writes them, so a frame that logs never waits for
/// the disk. Lines added before the file opens wait for it, so what start-up logged is in the file too.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>Name of this launch's log inside the log folder.</summary>
    public const string FileName = "laneweaver.log";

    /// <summary>Name the previous launch's log is kept under.</summary>
    public const string PreviousFileName = "laneweaver.1.log";

    // Often enough that a hard kill loses only the last second; rare enough to cost nothing.
    private const int WriteEveryMilliseconds = 1000;

    /// <summary>Largest file written: a fault that logs every frame must not fill the player's disk.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private readonly Lock _queueGate = new();
    private readonly Lock _diskGate = new();
    private List<Entry> _queued = [];
    private List<Entry> _writing = [];
    private StreamWriter? _writer;
    private Timer? _timer;
    private long _written;
    private bool _stopped;

    /// <summary>The file written, once it is open.</summary>
    public string? Path { get; private set; }

    /// <summary>
    /// Keeps the folder's log as the previous one and starts a fresh file; false, with the reason in one line, if the
    /// folder can't take it, and the waiting lines are dropped (they reached the console).
    /// </summary>
    public bool TryOpen(string folder, out string failure)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (System.IO.File.Exists(path)) System.IO.File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            lock (_diskGate) _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            failure = $"cannot write the log to {path}: {unusable.Message}".ReplaceLineEndings(" ");
            Stop();
            return false;
        }
        Path = path;
        _timer = new Timer(_ => Flush(), null, WriteEveryMilliseconds, WriteEveryMilliseconds);
        failure = "";
        return true;
    }

    /// <summary>Queues a line; never touches the disk.</summary>
    public void Add(LogLevel level, string text)
    {
        var entry = new Entry(DateTime.UtcNow, level, text);
        lock (_queueGate)
        {
            if (!_stopped) _queued.Add(entry);
        }
    }

    /// <summary>Writes every queued line to the file now; a disk that fails stops the file, with a line on the console.</summary>
    public void Flush()
    {
        string? failure = null;
        lock (_diskGate)
        {
            if (_writer == null) return;
            lock (_queueGate) (_queued, _writing) = (_writing, _queued);
            try
            {
                foreach (var entry in _writing)
                {
                    _written += Write(_writer, entry);
                    if (_written <= MaxBytes) continue;
                    Write(_writer, new Entry(DateTime.UtcNow, LogLevel.Warning, $"The log stops here: it has reached {MaxBytes / (1024 * 1024)} MB."));
                    Stop();
                    break;
                }
                _writer?.Flush();
            }
            catch (IOException full)
            {
                failure = full.Message;
                Stop();
            }
            _writing.Clear();
        }
        // Logged outside the disk's lock: the line comes back through Add, which now drops it.
        if (failure != null) Log.Warning($"The log file {Path} can't be written any more ({failure}); the log goes on on the console only.");
    }

    /// <summary>Writes what is queued and closes the file.</summary>
    public void Dispose()
    {
        _timer?.Dispose();
        Flush();
        lock (_diskGate) Stop();
    }

    // Returns about how many bytes went out: characters, near enough for a cap.
    private static int Write(StreamWriter writer, Entry entry)
    {
        var line = $"{entry.At.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)} [{entry.Level}] {entry.Text}";
        writer.WriteLine(line);
        return line.Length + 1;
    }

    // Called with the disk's lock held, or before the file exists.
    private void Stop()
    {
        lock (_queueGate)
        {
            _stopped = true;
            _queued.Clear();
        }
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The disk that just failed may refuse the last bytes too; the file is given up either way.
        }
        _writer = null;
    }

    private readonly record struct Entry(DateTime At, LogLevel Level, string Text);
}
