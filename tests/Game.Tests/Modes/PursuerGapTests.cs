using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Modes;

public sealed class PursuerGapTests
{
    // The pursuer is put this far behind the player (negative: ahead of it); the read-out rounds to whole metres,
    // never reads below 0, and its bar is full on the bumper and empty from 60 m back.
    [Theory]
    [InlineData(20.2f, "POLICE 20 m", 0.663f)]
    [InlineData(59.6f, "POLICE 60 m", 0.007f)]
    [InlineData(90f, "POLICE 90 m", 0f)]
    [InlineData(-4f, "POLICE 0 m", 1f)]
    public void PoliceChase_ShowsHowFarBehindThePursuerIs(float behind, string text, float fill)
    {
        using var game = Race(nameof(ChaseType.Police));
        var pursuer = GameObject.FindFirst<PoliceCarAI>()!;
        var gap = GameObject.FindFirst<PursuerGap>()!;

        // The pursuer stands still until its release, so only the player's own step moves the gap.
        pursuer.Transform.Position = CarController.thisPosition with { Z = CarController.thisPosition.Z - behind };
        game.World.RunFrame(0f);

        Assert.True(gap.Panel!.ActiveInHierarchy);
        Assert.Equal(text, gap.Label!.Value);
        Assert.Equal(fill, gap.Bar!.FillAmount, 2);
        game.AssertNoExceptions();
    }

    [Fact]
    public void CriminalChase_HasNoPursuerReadout()
    {
        using var game = Race(nameof(ChaseType.Criminal));
        Assert.Null(GameObject.FindFirst<PursuerGap>());
        Assert.Null(GameObject.Find("PursuerGap"));
    }

    private static GameHarness Race(string chase)
    {
        var game = new GameHarness();
        SavedState.SetString("Mode", "Chase");
        SavedState.SetString("ChaseMode", chase);
        Autopilot.DriveEveryRace(game.World, AutopilotSkill.Careful);
        game.Load("highway");
        // The driving layer shows once the run begins, with the chase's briefing dismissed.
        for (var frame = 0; frame < 10 * 60 && GameObject.FindFirst<PursuerGap>() == null; frame++) game.Tick();
        return game;
    }
}
