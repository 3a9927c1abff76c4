namespace Laneweaver.Engine;

/// <summary>The process log: kept in memory for tests and the run report, echoed to a writer and copied to a file if set.</summary>
public static class Log
{
    private const int MaxKept = 5000;
    // Room for every kept line from the start: a list that doubled as a long session logged on would allocate mid-game.
    private static readonly List<LogLine> Kept = new(MaxKept);

    // The echo's tag for each level, made once: an echoed line written in pieces makes nothing of its own.
    private static readonly string[] Tags = ["[Info] ", "[Warning] ", "[Error] "];
    private static readonly Lock Gate = new();

    /// <summary>Where lines are echoed as they are written (standard error by default, null for none).</summary>
    public static TextWriter? Echo { get; set; } = Console.Error;

    /// <summary>Receives every line at every level, echoed or not (null for none).</summary>
    public static LogFile? File { get; set; }

    /// <summary>Lowest level that is echoed.</summary>
    public static LogLevel EchoLevel { get; set; } = LogLevel.Info;

    /// <summary>Errors written since the last clear.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public static LogLine[] Lines
    {
        get
        {
            lock (Gate) return Kept.ToArray();
        }
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error line.</summary>
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>True when some kept line contains the text.</summary>
    public static bool Contains(string text)
    {
        lock (Gate)
        {
            foreach (var line in Kept)
            {
                if (line.Text.Contains(text, StringComparison.Ordinal)) return true;
            }
            return false;
        }
    }

    /// <summary>Forgets every kept line.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Kept.Clear();
            ErrorCount = 0;
        }
    }

    /// <summary>Writes a line at a level; a line the player is told about another way can skip the echo.</summary>
    public static void Write(LogLevel level, string text, bool echo = true)
    {
        lock (Gate)
        {
            if (Kept.Count >= MaxKept) Kept.RemoveRange(0, MaxKept / 10);
            Kept.Add(new LogLine(level, text));
            if (level == LogLevel.Error) ErrorCount++;
            File?.Add(level, text);
            if (echo && level >= EchoLevel && Echo is { } console)
            {
                console.Write(Tags[(int)level]);
                console.WriteLine(text);
            }
        }
    }
}
