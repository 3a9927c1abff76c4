using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Content.Chase;

/// <summary>
/// The criminal car of the chases: a traffic car in a getaway car's body, tagged as the quarry, with a catch
/// zone behind it that makes it dodge a player closing in, a marker above it and an intro camera.
/// </summary>
public static class CriminalCarBuilder
{
    /// <summary>Name of the catch zone, the trigger volume behind the car.</summary>
    public const string CatchZoneName = "CatchZone";

    // Faster, and it would leave the traffic that slows it behind for good: traffic lives only near the player.
    /// <summary>Cruising speed: a little under what the police car holds flat out, so the player gains slowly on open road.</summary>
    public const float CruiseSpeed = 29f;

    /// <summary>Seconds of one swerve.</summary>
    public const float SwerveSeconds = 0.8f;

    private const float ZoneLength = 4f;

    private static readonly Color Black = new(0.05f, 0.05f, 0.06f);
    private static readonly Color StripeRed = new(0.85f, 0.08f, 0.06f);

    /// <summary>The getaway car's design; its name carries the type word that gives it the smallest lane-change gap.</summary>
    public static TrafficDesign Design { get; } = new()
    {
        Name = "CriminalCar", Size = new Vector3(1.12f, 0.9f, 2.9f), Paint = Black, Accent = StripeRed,
        Wheels = new WheelLook(0.22f, 0.2f, new Color(0.08f, 0.08f, 0.085f), new Color(0.75f, 0.62f, 0.2f), Black, 5, 0.62f),
        AxleZs = [0.95f, -0.92f], LampHeight = 0.42f, LaneChangeDelay = 0.5f, Shape = GetawayCarShape.Shape,
    };

    /// <summary>The template the race controller copies at the start of a chase.</summary>
    public static Template Template { get; } = new(Design.Name, Build);

    private static void Build(GameObject root)
    {
        TrafficTemplateBuilder.Build(root, Design);
        root.Tag = GameTags.Criminal;
        var zone = new GameObject(CatchZoneName);
        zone.Transform.SetParent(root.Transform, keepWorldPose: false);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Only behind the car and no wider than its lane: a player closing in from behind sets off a dodge,
        // a player level with it in the next lane does not.
        trigger.Size = new Vector3(Design.Size.X + 0.9f, Design.Size.Y, ZoneLength);
        trigger.Center = new Vector3(0f, Design.Size.Y * 0.5f, Design.Back - ZoneLength * 0.5f);

        var record = root.GetComponent<trafficCar>()!._clsCriminal;
        record.IsCriminalCar = true;
        record.OrgCriminalSpeed = CruiseSpeed;
        record.CriminalSpeed = CruiseSpeed;
        record.time_ChangeLane = SwerveSeconds;
        record.total_ChangeLaneTime = SwerveSeconds;
        record._Arrow = ChaseMarker.AddFindable(root.Transform, "_Arrow", Design.Size.Y + 1.3f, StripeRed);
        record._CriminalCamera = ChaseMarker.IntroCamera(root.Transform, "_CriminalCamera", Design.Size);
    }
}
