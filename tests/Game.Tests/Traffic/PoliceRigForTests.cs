using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Chase;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Tests.Traffic;

/// <summary>
/// A bare road with the real police pursuer at the origin, a player body the test moves by hand, and a HUD
/// with three hit markers; the race controller is there only to name the player object.
/// </summary>
internal sealed class PoliceRigForTests : IDisposable
{
    private static readonly Vector3 FarAway = new(0f, 0.5f, 600f);

    public PoliceRigForTests()
    {
        Road = new TrafficRigForTests();
        // Both off, so their own start-ups stay out of it; the pursuer only reads them.
        var holder = new GameObject("Hud");
        holder.SetActive(false);
        Hud = holder.AddComponent<UiGamePlay>();
        for (var i = 0; i < 3; i++)
            Hud.Images._HitImages.Add(new GameObject("Hit" + i).AddComponent<Image>());
        foreach (var marker in Hud.Images._HitImages)
            marker.Color = marker.Color with { A = 0f };
        var controller = holder.AddComponent<GamePlayController>();
        Player = new GameObject("Player") { Tag = "Player" };
        Player.Transform.Position = FarAway;
        Player.AddComponent<Rigidbody>().IsKinematic = true;
        Player.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 1.2f, 2.6f);
        controller.playerObj = Player;
        Hud._Gc = controller;
        Police = PolicePursuerBuilder.Build(Vector3.Zero);
        Police.sUiGamePlay = Hud;
        Road.Settle();
    }

    public TrafficRigForTests Road { get; }

    public UiGamePlay Hud { get; }

    public GameObject Player { get; }

    public PoliceCarAI Police { get; }

    public Vector3 Position => Police.Transform.Position;

    /// <summary>The player's car drives into the police car and straight away again.</summary>
    public void Touch()
    {
        Player.Transform.Position = Position;
        Road.StepPhysics();
        Player.Transform.Position = FarAway;
        Road.StepPhysics();
    }

    /// <summary>Physics steps covering a span of game seconds.</summary>
    public void Run(float seconds) => Road.StepPhysics((int)MathF.Round(seconds / Clock.FixedStep));

    public float[] MarkerAlphas() => [.. Hud.Images._HitImages.Select(marker => marker.Color.A)];

    public void Dispose()
    {
        CarController.actualSpeed = 2.5f;
        Road.Dispose();
    }
}
