using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Modes;

/// <summary>
/// The highway's first timed level driven by the autopilot, with the ghosts kept in a folder of the test's own
/// that goes when the fixture does.
/// </summary>
internal sealed class GhostFixture : IDisposable
{
    public const int Second = 60;

    public GhostFixture()
    {
        Folder = Directory.CreateTempSubdirectory("laneweaver-ghosts-").FullName;
        Game = new GameHarness();
        GhostShelf.Folder = Folder;
        SavedState.SetString("Mode", "TimeTrail");
        SavedState.SetString("Env", "Highway");
        SavedState.SetInt("HighwaySelcLvl", 0);
    }

    public GameHarness Game { get; }

    public string Folder { get; }

    public string FirstLevelFile => GhostShelf.PathOf(Folder, "highway", 0);

    public GhostRace Race => GameObject.FindFirst<GhostRace>()!;

    public UiGamePlay Hud => GameObject.FindFirst<UiGamePlay>()!;

    /// <summary>Loads the level with the autopilot at the wheel.</summary>
    public GhostFixture Drive()
    {
        Autopilot.DriveEveryRace(Game.World, AutopilotSkill.Careful);
        Game.Load("highway");
        Game.Settle();
        return this;
    }

    /// <summary>A ghost file for a level, as if kept earlier: a run that covered <paramref name="km"/> evenly in <paramref name="seconds"/>.</summary>
    public void KeepGhost(float seconds, int level = 0, float km = 1f)
    {
        var info = new GhostTrackInfo("highway", level, 0, "");
        var samples = (int)(seconds * info.SampleRate) + 1;
        var track = new GhostTrack(info, samples);
        for (var i = 0; i < samples; i++) track.Add(new Vector3(0f, 0f, km * 1000f * i / (samples - 1)), Quaternion.Identity);
        track.Finish(seconds);
        var bytes = Array.Empty<byte>();
        var length = GhostFile.Encode(track, ref bytes);
        File.WriteAllBytes(GhostShelf.PathOf(Folder, "highway", level), bytes.AsSpan(0, length));
    }

    public float KeptSeconds() => GhostFile.Decode(File.ReadAllBytes(FirstLevelFile)).Seconds;

    /// <summary>Steps until the run has ended, then until its results screen has counted up and banked everything.</summary>
    public void FinishRun(int seconds = 120)
    {
        StepUntil(() => GamePlayController.isGameEnded, seconds * Second);
        var hud = Hud;
        StepUntil(() => hud.Canvases.TimeLevelComplete!.ActiveSelf || hud.Canvases.TimeLevelFailed!.ActiveSelf, 10 * Second);
        var results = hud.Canvases.TimeLevelComplete!.ActiveSelf ? hud.Canvases.TimeLevelComplete : hud.Canvases.TimeLevelFailed!;
        var displayer = results.GetComponent<TavGameEndScoreDisplayer>()!;
        StepUntil(() => displayer.IsFinished, 20 * Second);
    }

    public void StepUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++) Game.Tick();
        Assert.True(done(), "did not happen in time");
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
