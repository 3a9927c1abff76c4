namespace Laneweaver.Engine;

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    /// <inheritdoc />
    public override string ToString() => $"[{Level}] {Text}";
}
