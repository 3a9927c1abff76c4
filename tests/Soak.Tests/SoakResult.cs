namespace Laneweaver.Soak.Tests;

/// <summary>How one soak's process ended, where it left its files, and its report if it wrote one.</summary>
public sealed record SoakResult(SoakCase Case, string Folder, int ExitCode, string Errors, double ProcessSeconds, SoakReport? Report)
{
    public string ReportPath => ReportIn(Folder);

    public string DataFolder => DataIn(Folder);

    public static string ReportIn(string folder) => Path.Combine(folder, "report.json");

    public static string DataIn(string folder) => Path.Combine(folder, "data");

    /// <summary>A failure message: what went wrong, where to look and how to play it again.</summary>
    public string Explain(string problem) =>
        $"{Case.Name}: {problem}\nreport: {ReportPath}\nsaved state: {DataFolder}\n" +
        $"again: dotnet {SoakFleet.Game} {string.Join(' ', Case.Arguments)} --report <file> --data-dir <fresh folder>\n" +
        (Errors.Length > 0 ? $"standard error:\n{Errors}" : "");
}
