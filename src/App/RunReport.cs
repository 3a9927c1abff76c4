/*
 * Gathers what a finished run left behind and turns it into one JSON object. The init-only
 * properties are filled by whoever builds the report, while the clock, the object peak and the
 * exception count are read from World, and the advert counts from the static AdTally, only when
 * ToJson runs. It should therefore be called once the run is over, or those figures will be cut
 * short. ToJson opens the root object and passes a single writer to the private helpers, each of
 * which adds one balanced piece at the place where it is called.
 */
using System.Text;
using System.Text.Json;
using Laneweaver.Engine;
using Laneweaver.Engine.Hosting;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tools;

namespace Laneweaver.App;

/// <summary>The JSON run report written on quit.</summary>
public sealed class RunReport
{
    /// <summary>Name of the scene the run started in.</summary>
    public string Scene { get; init; } = "";

    /// <summary>The saved game mode at the start.</summary>
    public string Mode { get; init; } = "";

    /// <summary>The seed every random draw came from.</summary>
    public int Seed { get; init; }

    /// <summary>True when no window was opened.</summary>
    public bool Headless { get; init; }

    /// <summary>Saved coin balance at start.</summary>
    public int TotalCoinsStart { get; init; }

    /// <summary>Saved coin balance at quit.</summary>
    public int TotalCoinsEnd { get; init; }

    /// <summary>What the host measured.</summary>
    public RunStats Stats { get; init; } = new();

    /// <summary>How many times the main menu was entered.</summary>
    public int MenuVisits { get; init; }

    /// <summary>The scene loads, in order.</summary>
    public IReadOnlyList<SceneLoadRecord> Scenes { get; init; } = [];

    /// <summary>The latest runs played, in the order they ended.</summary>
    public IReadOnlyList<RunRecord> Runs { get; init; } = [];

    /// <summary>Every run played, the ones no longer listed included.</summary>
    public int RunCount { get; init; }

    /// <summary>Frames with a car out of place, over every run played.</summary>
    public int PositionFaults { get; init; }

    /// <summary>The showroom's purchases, in the order they were made.</summary>
    public IReadOnlyList<PurchaseRecord> Purchases { get; init; } = [];

    /// <summary>The world as it ended.</summary>
    public required World World { get; init; }

    /// <summary>The report as an indented JSON object.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer holds its output back until it is flushed, and disposing it does that. The
        // buffer may only be read after this block, or the end of the JSON could be missing.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            json.WriteString("mode", Mode);
            json.WriteNumber("seed", Seed);
            json.WriteBoolean("headless", Headless);
            json.WriteNumber("frames", World.Clock.FrameCount);
            json.WriteNumber("physicsSteps", World.Clock.StepCount);
            // Rounding keeps the report short and happens only here, so the properties hold full
            // precision. Math.Round takes an exact midpoint to the even digit: 0.125 to two places
            // gives 0.12.
            json.WriteNumber("gameSeconds", Math.Round(World.Clock.FrameTime, 3));
            json.WriteNumber("wallSeconds", Math.Round(Stats.WallSeconds, 3));
            // Unscaled clock time over wall time, so 120 simulated seconds in 8 real ones give 15.
            // With no wall time the division would give infinity or NaN, which the JSON writer
            // rejects with an exception, so 0 is written instead. The dividend is not the
            // FrameTime written as gameSeconds, so the two need not agree.
            json.WriteNumber("simulatedSecondsPerWallSecond",
                Stats.WallSeconds > 0 ? Math.Round(World.Clock.UnscaledTime / Stats.WallSeconds, 1) : 0);
            json.WriteNumber("totalCoinsStart", TotalCoinsStart);
            json.WriteNumber("totalCoinsEnd", TotalCoinsEnd);
            json.WriteNumber("allocatedBytesPerFrame", Math.Round(Stats.AllocatedBytesPerFrame, 2));
            json.WriteNumber("steadyAllocatedBytesPerFrame", Math.Round(Stats.SteadyAllocatedBytesPerFrame, 2));
            json.WriteNumber("peakObjects", World.Objects.PeakCount);
            json.WriteNumber("exceptions", World.ExceptionCount);
            json.WriteNumber("positionFaults", PositionFaults);
            json.WriteNumber("menuVisits", MenuVisits);
            json.WriteNumber("runCount", RunCount);
            // A headless report lacks these three keys altogether rather than holding zeros, so a
            // reader has to allow for their absence.
            if (!Headless)
            {
                json.WriteNumber("meanFrameMs", Math.Round(Stats.MeanFrameMs, 3));
                json.WriteNumber("p99FrameMs", Math.Round(Stats.P99FrameMs, 3));
                json.WriteNumber("drawCallsPerFrame", Math.Round(Stats.DrawCallsPerFrame, 1));
            }
            WriteAds(json);
            // The three lists are written even when empty, as [], so their keys can be relied on.
            json.WriteStartArray("scenes");
            foreach (var load in Scenes) WriteSceneLoad(json, load);
            json.WriteEndArray();
            json.WriteStartArray("runs");
            foreach (var run in Runs) WriteRun(json, run);
            json.WriteEndArray();
            json.WriteStartArray("purchases");
            foreach (var purchase in Purchases) WritePurchase(json, purchase);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // ToArray copies just the bytes written, without the buffer's spare capacity.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Writes a named property, so it is valid only directly inside an open object. The counts come
    /// from static state and not from this report: two reports written in one process read the same
    /// tally.
    /// </summary>
    private static void WriteAds(Utf8JsonWriter json)
    {
        json.WriteStartObject("ads");
        json.WriteNumber("bannersShown", AdTally.BannersShown);
        json.WriteNumber("interstitialsShown", AdTally.InterstitialsShown);
        json.WriteNumber("rewardedFinished", AdTally.RewardedFinished);
        json.WriteNumber("rewardedSkipped", AdTally.RewardedSkipped);
        json.WriteNumber("rewardedFailed", AdTally.RewardedFailed);
        json.WriteNumber("revivesTaken", AdTally.RevivesTaken);
        json.WriteNumber("coinsRewarded", AdTally.CoinsRewarded);
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes an object without a name, which the writer accepts as an array element but refuses as
    /// a member of an object. The same holds for runs and purchases.
    /// </summary>
    private static void WriteSceneLoad(Utf8JsonWriter json, SceneLoadRecord load)
    {
        json.WriteStartObject();
        json.WriteString("name", load.Name);
        json.WriteNumber("loadMs", Math.Round(load.LoadMs, 1));
        json.WriteNumber("frames", load.Frames);
        json.WriteNumber("longestFrameMs", Math.Round(load.LongestFrameMs, 1));
        json.WriteNumber("progressFrames", load.ProgressFrames);
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes one run as an array element. Two keys, chaseMode and ghostGapSeconds, depend on the
    /// run, so entries in the same list can differ in shape.
    /// </summary>
    private static void WriteRun(Utf8JsonWriter json, RunRecord run)
    {
        json.WriteStartObject();
        json.WriteString("outcome", run.Outcome);
        json.WriteString("scene", run.Scene);
        json.WriteString("mode", run.Mode.ToString());
        // Left out when there was no chase, so a missing key means ChaseType.None.
        if (run.Chase != ChaseType.None) json.WriteString("chaseMode", run.Chase.ToString());
        // Opens a nested object: everything up to its WriteEndObject lands under car, and what
        // follows belongs to the run again.
        json.WriteStartObject("car");
        json.WriteNumber("index", run.CarIndex);
        json.WriteNumber("speed", run.Ratings.Speed);
        json.WriteNumber("handling", run.Ratings.Handling);
        json.WriteNumber("brakes", run.Ratings.Brakes);
        json.WriteEndObject();
        json.WriteNumber("distanceKm", Math.Round(run.DistanceKm, 3));
        json.WriteNumber("finalScore", Math.Round(run.FinalScore, 1));
        json.WriteNumber("checkpoints", run.Checkpoints);
        json.WriteNumber("totalOvertakes", run.TotalOvertakes);
        json.WriteNumber("totalHighSpeed", Math.Round(run.TotalHighSpeed, 2));
        json.WriteNumber("checkpointsCash", run.CheckpointsCash);
        json.WriteNumber("distanceCash", run.DistanceCash);
        json.WriteNumber("highSpeedCash", run.HighSpeedCash);
        json.WriteNumber("overtakesCash", run.OvertakesCash);
        json.WriteNumber("totalCash", run.TotalCash);
        json.WriteBoolean("isGameFailed", run.IsGameFailed);
        json.WriteNumber("remainingSeconds", Math.Round(run.RemainingSeconds, 3));
        // The pattern tests for null, not for zero: a gap of 0 is still written, and only a run
        // without a gap omits the key.
        if (run.GhostGapSeconds is { } ghostGap) json.WriteNumber("ghostGapSeconds", Math.Round(ghostGap, 2));
        json.WriteNumber("positionFaults", run.PositionFaults);
        json.WriteNumber("bankedCoins", run.BankedCoins);
        json.WriteBoolean("resultsFinished", run.ResultsFinished);
        json.WriteNumber("objects", run.Objects);
        json.WriteNumber("managedBytes", run.ManagedBytes);
        json.WriteEndObject();
    }

    /// <summary>
    /// Flattens two levels into one object: runsBefore comes from the record, the other values from
    /// the purchase it wraps.
    /// </summary>
    private static void WritePurchase(Utf8JsonWriter json, PurchaseRecord record)
    {
        var purchase = record.Purchase;
        json.WriteStartObject();
        json.WriteString("type", purchase.Type);
        json.WriteNumber("carIndex", purchase.CarIndex);
        json.WriteString("item", purchase.Item);
        json.WriteNumber("cost", purchase.Cost);
        json.WriteNumber("balanceBefore", purchase.BalanceBefore);
        json.WriteNumber("balanceAfter", purchase.BalanceAfter);
        json.WriteNumber("runsBefore", record.RunsBefore);
        json.WriteEndObject();
    }
}
