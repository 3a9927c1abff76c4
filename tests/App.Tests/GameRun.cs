namespace Laneweaver.App.Tests;

/// <summary>How a run of the game ended and what it printed.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => $"exit {ExitCode}\nstandard output:\n{Output}\nstandard error:\n{Errors}";
}
