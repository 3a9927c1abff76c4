/*
 * Parses the JSON report a finished game process leaves behind into plain values that the soak
 * tests compare with their limits.
 */
using System.Text.Json;

namespace Laneweaver.Soak.Tests;

/// <summary>The parts of the game's run report a soak checks.</summary>
public sealed record SoakReport(
    int Exceptions,
    int PositionFaults,
    int TotalCoinsStart,
    int TotalCoinsEnd,
    double WallSeconds,
    double SimulatedSecondsPerWallSecond,
    IReadOnlyList<SoakRun> Runs)
{
    /// <summary>
    /// A missing property or mistyped value throws, so a renamed field can't pass as a zero count.
    /// </summary>
    public static SoakReport Read(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var root = json.RootElement;
        var runs = new List<SoakRun>();
        // Keeps the array's order, since the growth check compares the first measured runs with
        // the last.
        foreach (var run in root.GetProperty("runs").EnumerateArray()) runs.Add(SoakRun.Read(run));
        return new SoakReport(
            root.GetProperty("exceptions").GetInt32(),
            root.GetProperty("positionFaults").GetInt32(),
            root.GetProperty("totalCoinsStart").GetInt32(),
            root.GetProperty("totalCoinsEnd").GetInt32(),
            root.GetProperty("wallSeconds").GetDouble(),
            root.GetProperty("simulatedSecondsPerWallSecond").GetDouble(),
            runs);
    }
}
