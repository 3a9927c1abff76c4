using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Traffic;

/// <summary>
/// The traffic rig with the real criminal car on it, a HUD whose catch flag the test sets, the player's
/// body and one ordinary car far ahead, so a swerve has traffic to pick its lane against. The swerve is
/// driven in every physics step while it is on, as the traffic car's own step does.
/// </summary>
internal sealed class CriminalRigForTests : IDisposable
{
    public CriminalRigForTests(float criminalX)
    {
        Road = new TrafficRigForTests();
        // Off, so the HUD's own start-up stays out of it; the criminal car only reads its catch flag.
        var hud = new GameObject("Hud");
        hud.SetActive(false);
        Hud = hud.AddComponent<UiGamePlay>();
        Player = new GameObject("Player") { Tag = "Player" };
        Player.Transform.Position = new Vector3(0f, 0.5f, -30f);
        Other = Road.AddCar(TrafficRigForTests.Lanes[1], 400f);
        var car = CriminalCarBuilder.Template.Create();
        car.Transform.Position = new Vector3(criminalX, 0.5f, 20f);
        Criminal = car.GetComponent<trafficCar>()!;
        Criminal.sUiGamePlay = Hud;
        car.AddComponent<CriminalSwerveHookForTests>().Car = Criminal;
        Road.Settle();
    }

    public TrafficRigForTests Road { get; }

    public UiGamePlay Hud { get; }

    public GameObject Player { get; }

    public trafficCar Other { get; }

    public trafficCar Criminal { get; }

    public clsCriminal Record => Criminal._clsCriminal;

    /// <summary>The player's car touches the criminal car.</summary>
    public void Ram() => Criminal.TouchAsCriminal(Player);

    public void StepPhysics(int steps = 1) => Road.StepPhysics(steps);

    /// <summary>Physics steps covering a span of game seconds.</summary>
    public void Run(float seconds) => StepPhysics((int)MathF.Round(seconds / Clock.FixedStep));

    public void Dispose() => Road.Dispose();
}
