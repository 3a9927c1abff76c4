using System.Text.Json;

namespace Laneweaver.Soak.Tests;

/// <summary>One entry of the report's runs, as far as a soak looks at it.</summary>
public sealed record SoakRun(
    string Outcome,
    int TotalCash,
    bool IsGameFailed,
    double RemainingSeconds,
    int PositionFaults,
    int BankedCoins,
    bool ResultsFinished,
    int Objects,
    long ManagedBytes)
{
    public bool IsFinished => Outcome != "unfinished";

    /// <summary>A run came after this one, so its results screen was left and the process was measured.</summary>
    public bool WasFollowed => Objects >= 0;

    public static SoakRun Read(JsonElement run) => new(
        run.GetProperty("outcome").GetString() ?? "",
        run.GetProperty("totalCash").GetInt32(),
        run.GetProperty("isGameFailed").GetBoolean(),
        run.GetProperty("remainingSeconds").GetDouble(),
        run.GetProperty("positionFaults").GetInt32(),
        run.GetProperty("bankedCoins").GetInt32(),
        run.GetProperty("resultsFinished").GetBoolean(),
        run.GetProperty("objects").GetInt32(),
        run.GetProperty("managedBytes").GetInt64());
}
