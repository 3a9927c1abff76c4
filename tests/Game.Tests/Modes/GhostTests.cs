/*
 * Drives real timed levels with the autopilot and checks the ghost of the best run: its recording,
 * replay, replacement, gap read-out, allocations and the handling of unusable files. GhostFixture
 * supplies the level and a private ghost folder. A kept ghost, a setting or a damaged file is put
 * in place before Drive loads the level, and the test then steps ticks until the run ends.
 * GhostRace is the object the tests read for the clock, the best track, the ghost car and the gap.
 * A finished run reaches the ghost file after its results screen has banked it, which is why
 * FinishRun comes before the file is read.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Modes;

public sealed class GhostTests
{
    private const int Second = GhostFixture.Second;

    [Fact]
    public void AWonRun_IsKeptAndDrivenAgainOnTheReplay_WithinAFewCentimetresOfItsPoses_AsASeeThroughCarThatTouchesNothing()
    {
        using var ghosts = new GhostFixture().Drive();
        // Where the car stood at each step of the level clock, keyed by the step.
        var driven = new Dictionary<int, Vector3>();
        var race = ghosts.Race;
        // The fixture's folder starts empty, so the first run has nothing to race.
        Assert.Null(race.Best);
        while (!GamePlayController.isGameEnded)
        {
            ghosts.Game.Tick();
            // Skips ticks before the clock starts and the tick that ends the run. Should two ticks
            // fall on the same step, the later position wins.
            if (race.ClockSeconds > 0f && !GamePlayController.isGameEnded)
                driven[Step(race.ClockSeconds)] = GamePlayController._instance!.playerObj!.Transform.Position;
            Assert.True(race.ClockSeconds < 120f, "the first run did not end");
        }
        // A crash would leave no ghost to replay, so the run has to have reached the goal.
        Assert.Equal(RunEnd.Goal, CarController.lastRunEnd);
        ghosts.FinishRun();
        Assert.True(File.Exists(ghosts.FirstLevelFile));

        // The first run's GhostRace dies when the level is loaded again; the new one must be
        // fetched afterwards.
        ghosts.StepUntil(() => !race.IsAlive, 20 * Second);
        ghosts.Game.Tick();
        race = ghosts.Race;
        // The replay has to be the same level, or the recorded ghost would not belong to it.
        Assert.Equal(0, SavedState.GetInt("HighwaySelcLvl"));
        var ghost = race.Car!;
        Assert.NotNull(race.Best);
        var worst = 0f;
        var compared = 0;
        // Ends at the ghost's own finishing time as well, since there are no recorded poses past
        // it.
        while (!GamePlayController.isGameEnded && race.ClockSeconds < race.Best!.Seconds)
        {
            ghosts.Game.Tick();
            // The ghost was put where the run stood at the step before the clock's latest one.
            if (race.ClockSeconds <= 0f || !driven.TryGetValue(Step(race.ClockSeconds) - 1, out var then)) continue;
            // With the clock at step 120 the ghost is held against driven[119]; the largest
            // distance is kept.
            worst = MathF.Max(worst, Vector3.Distance(then, ghost.Transform.Position));
            compared++;
        }
        // Without this floor of 1000 comparisons, a replay that matched no steps would pass with
        // worst still at 0.
        Assert.True(compared > 20 * 50, $"only {compared} steps compared");
        Assert.True(worst < 0.05f, $"the ghost strayed {worst:0.000} m from the recorded run");

        var parts = new List<Component>();
        ghost.GetComponentsInChildren(parts, includeInactive: true);
        Assert.DoesNotContain(parts, part => part is Collider or Rigidbody or CarController);
        // The pattern also fails on a null material, so each slot needs a see-through one.
        Assert.All(parts.OfType<MeshRenderer>().SelectMany(r => r.Materials), m => Assert.True(m is { Transparent: true, Color.A: < 1f }));
        Assert.NotEqual(GameTags.Player, ghost.Tag);
        var playerRenderers = new List<MeshRenderer>();
        GamePlayController._instance!.playerObj!.GetComponentsInChildren(playerRenderers);
        // The ghost's transparency must not leak into materials the player's car uses.
        Assert.DoesNotContain(playerRenderers.SelectMany(r => r.Materials), m => m?.Transparent == true);
        ghosts.Game.AssertNoExceptions();
    }

    [Theory]
    // seconds of the kept ghost, the new run crashes, the new run replaces the ghost
    [InlineData(1000f, false, true)]
    [InlineData(1f, false, false)]
    [InlineData(1000f, true, false)]
    public void AGhost_IsReplacedOnlyByAFasterWonRun_OnceTheResultsHaveBankedIt(float keptSeconds, bool crash, bool replaced)
    {
        using var ghosts = new GhostFixture();
        ghosts.KeepGhost(keptSeconds);
        ghosts.Drive();
        if (crash)
        {
            ghosts.StepUntil(() => CarController.actualSpeed > 6f, 20 * Second);
            // Hands the controller a traffic car as a contact directly, so the crash does not
            // depend on the autopilot's driving.
            GameObject.FindFirst<CarController>()!.TakeContact(GameObject.FindWithTag("trafficCar")!);
        }
        ghosts.StepUntil(() => GamePlayController.isGameEnded, 120 * Second);
        // Before the results have banked the run, the old ghost stands whatever the run did.
        Assert.Equal(keptSeconds, ghosts.KeptSeconds());

        ghosts.FinishRun();

        var kept = ghosts.KeptSeconds();
        // A 1000 s ghost loses to any run that fits in the 120 s limit, and a 1 s ghost cannot be
        // beaten. The crash row has the slow ghost too, so there the crash alone keeps it in
        // place.
        if (replaced) Assert.Equal(ghosts.Race.Recording!.Seconds, kept);
        else Assert.Equal(keptSeconds, kept);
        Assert.NotNull(ghosts.Race.LastGapSeconds);
        ghosts.Game.AssertNoExceptions();
    }

    [Theory]
    // gap in seconds, text, ahead (-1), level (0) or behind (+1)
    [InlineData(-1.44f, "-1.4 s", -1)]
    [InlineData(0.8f, "+0.8 s", 1)]
    [InlineData(-0.04f, "0.0 s", 0)]
    [InlineData(-0.06f, "-0.1 s", -1)]
    [InlineData(65f, "+65.0 s", 1)]
    public void TheGap_ReadsInTenthsOfASecond_GreenWhenAheadAndRedWhenBehind(float gap, string text, int side)
    {
        // Format writes into the caller's buffer and returns the length used. The side follows the
        // rounded figure: -0.04 shows as 0.0 and is level, while -0.06 shows as -0.1 and is ahead.
        Span<char> shown = stackalloc char[16];
        var length = GhostGap.Format(gap, shown, out var color);

        Assert.Equal(text, shown[..length].ToString());
        Assert.Equal(side switch { < 0 => GhostGap.Ahead, > 0 => GhostGap.Behind, _ => GhostGap.Level }, color);
    }

    [Fact]
    public void TheGapAtTheFinish_IsOnTheHud_InTheColourOfItsSide()
    {
        using var ghosts = new GhostFixture();
        ghosts.KeepGhost(1000f);
        ghosts.Drive();

        ghosts.StepUntil(() => GamePlayController.isGameEnded, 120 * Second);
        ghosts.Game.Tick();

        var race = ghosts.Race;
        // The expected text comes from Format itself, so this checks the label's wiring; the
        // wording is pinned by the test of Format.
        Span<char> expected = stackalloc char[16];
        var length = GhostGap.Format(race.LastGapSeconds!.Value, expected, out var color);
        Assert.True(race.LastGapSeconds < 0f, "a run far faster than a 1000 s ghost is ahead of it");
        Assert.True(race.GapLabel!.GameObject.ActiveInHierarchy);
        Assert.Equal(expected[..length].ToString(), race.GapLabel.Value);
        Assert.Equal(GhostGap.Ahead, color);
        Assert.Equal(color, race.GapLabel.Color);
    }

    [Fact]
    public void WithShowGhostOff_TheGhostAndItsGapStayHidden_ButTheGapIsStillMeasured()
    {
        using var ghosts = new GhostFixture();
        // Set before Drive so that the setting is there when the level loads.
        SavedState.SetInt("ShowGhost", 0);
        ghosts.KeepGhost(1000f);
        ghosts.Drive();
        var race = ghosts.Race;
        Assert.NotNull(race.Car);
        Assert.False(race.Car.ActiveSelf);

        ghosts.StepUntil(() => GamePlayController.isGameEnded, 120 * Second);
        ghosts.Game.Tick();

        Assert.False(race.GapLabel!.GameObject.ActiveSelf);
        Assert.NotNull(race.LastGapSeconds);
    }

    // A long level against a ghost that keeps level with the player: the recording fills its buffer, the ghost
    // moves every step and the gap is written at each checkpoint.
    [Fact]
    public void RacingAGhost_AllocatesNothingPerFrame()
    {
        using var ghosts = new GhostFixture();
        SavedState.SetInt("HighwaySelcLvl", 9);
        // 7 km in 265 s is about 26 m/s, the pace meant to stay near the player on this level.
        ghosts.KeepGhost(265f, level: 9, km: 7f);
        ghosts.Drive();
        ghosts.Game.Tick(2);
        // With the player's collider off, a bump in traffic cannot end the run during the
        // measurement.
        GamePlayController._instance!.playerObj!.GetComponent<BoxCollider>()!.Enabled = false;
        // Forty seconds of warm-up keep one-time allocations out of the count.
        ghosts.Game.Tick(40 * Second);
        var checkpointsBefore = GamePlayController.checkpointsCount;

        var before = GC.GetAllocatedBytesForCurrentThread();
        ghosts.Game.Tick(60 * Second);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // These checks show that the measured minute really contained racing, a checkpoint and a
        // visible ghost.
        Assert.False(GamePlayController.isGameEnded);
        Assert.True(GamePlayController.checkpointsCount > checkpointsBefore);
        Assert.NotNull(ghosts.Race.LastGapSeconds);
        Assert.True(ghosts.Race.Car!.ActiveSelf);
        // Over 3600 ticks even one small object per tick would come to tens of thousands of bytes,
        // so 1024 leaves room for stray one-offs alone.
        Assert.InRange(allocated, 0, 1024);
        ghosts.Game.AssertNoExceptions();
    }

    [Theory]
    // what is wrong with the file, the words in its one log line, kept aside as .bad
    [InlineData("missing", "No ghost yet for level 1 on highway", false)]
    [InlineData("truncated", "cut short", true)]
    [InlineData("newer", "later format (2)", false)]
    [InlineData("checksum", "fails its checksum", true)]
    [InlineData("foreign", "not a ghost file", true)]
    public void AGhostFileThatCannotBeUsed_IsPassedOverWithOneLogLine_AndTheLevelPlaysWithoutAGhost(string fault, string logged, bool keptAside)
    {
        using var ghosts = new GhostFixture();
        ghosts.KeepGhost(30f);
        var path = ghosts.FirstLevelFile;
        var bytes = File.ReadAllBytes(path);
        // Each case starts from a valid file and spoils one thing. Byte 4 is what the log reports
        // as the format, and the flipped bit near the end leaves the length and the header intact.
        switch (fault)
        {
            case "missing": File.Delete(path); break;
            case "truncated": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "newer": bytes[4] = 2; File.WriteAllBytes(path, bytes); break;
            case "checksum": bytes[^10] ^= 0x40; File.WriteAllBytes(path, bytes); break;
            default: File.WriteAllText(path, "{\"not\": \"a ghost\"}"); break;
        }
        // Drops the lines logged during set-up, so the count below covers the load and the play
        // after it.
        Log.Clear();

        ghosts.Drive();
        ghosts.Game.Tick(3 * Second);

        Assert.Null(ghosts.Race.Best);
        Assert.Null(ghosts.Race.Car);
        Assert.Single(Log.Lines, line => line.Text.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(keptAside, File.Exists(path + GhostShelf.BadSuffix));
        // A newer file stays under its own name, while damaged ones are moved to the .bad name.
        Assert.Equal(fault == "newer", File.Exists(path));
        ghosts.Game.AssertNoExceptions();
    }

    /// <summary>
    /// Rounds because the float quotient can land just under a whole step: 118.9999 must give 119,
    /// not 118.
    /// </summary>
    private static int Step(float clockSeconds) => (int)MathF.Round(clockSeconds / Clock.FixedStep);
}
