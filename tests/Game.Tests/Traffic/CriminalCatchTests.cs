using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Traffic;

public sealed class CriminalCatchTests
{
    // The player's car may hear a touch before the criminal car counts it, and a caught car left behind is
    // never touched again, so the catch has to reach the player's car from the counting side.
    [Fact]
    public void ThirdHit_EndsTheRun_OnTheTouchThatMakesIt()
    {
        using var game = new GameHarness();
        SavedState.SetString("Mode", nameof(ModeType.Chase));
        SavedState.SetString("ChaseMode", nameof(ChaseType.Criminal));
        game.Load("highway");
        game.Tick();
        var player = GamePlayController._instance!.playerObj!;
        var criminal = CriminalCarBuilder.Template.Create().GetComponent<trafficCar>()!;
        criminal.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, 60f);
        game.Tick();
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        criminal.sUiGamePlay = hud;
        hud._clsCriminal.startCatch = true;

        for (var hit = 1; hit <= 3; hit++)
        {
            Assert.False(GamePlayController.isGameEnded, $"ended before hit {hit}");
            criminal.TouchAsCriminal(player);
            criminal.ResetBool();
        }

        Assert.True(GamePlayController.isGameEnded);
        Assert.Equal(RunEnd.Catch, CarController.lastRunEnd);
        game.AssertNoExceptions();
    }
}
