using Laneweaver.Engine;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// The eight cars as data: seven for the player, in roster order, and the police car. Lengths are metres
/// in the car's own space (x right, y up, z forward), the origin on the road under the middle of the car.
/// </summary>
public static class CarDesigns
{
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.085f);
    private static readonly Color Hub = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Silver = new(0.78f, 0.8f, 0.83f);
    private static readonly Color Graphite = new(0.24f, 0.24f, 0.26f);

    /// <summary>A boxy old saloon: upright glass, chrome bumpers, round lamps, whitewall tyres.</summary>
    public static CarDesign Classic { get; } = new()
    {
        Name = "Classic",
        Hull = new HullShape(2.6f, 1.08f, 0.17f, 0.56f, 0.6f, 0.6f, 0.56f, 0.05f, 0.05f, 0.05f),
        Cabin = new CabinShape(new(0.42f, 0.59f), new(0.26f, 0.98f), new(-0.5f, 0.98f), new(-0.68f, 0.59f), 0.5f, 0.45f, -0.1f),
        Wheels = new WheelLayout(new WheelLook(0.22f, 0.17f, Tyre, TrimColors.Chrome, Hub, 0, 0.6f, Whitewall: true), 0.83f, -0.82f, Flush(1.08f, 0.17f)),
        Features = CarFeature.ChromeBumpers | CarFeature.RoundHeadlights | CarFeature.SideTrim,
        TailLamps = TailLampStyle.Round,
        ExhaustXs = [0.3f, 0.22f],
        Paint = new Color(0.92f, 0.85f, 0.62f),
        Driving = new DrivingTune(3f, 22f, 0.9f, 2.6f, 3.2f, 0.75f, 0.8f),
        EngineSound = EngineSoundProfile.Sedan,
    };

    /// <summary>A modern saloon: raked glass, split grille, a lip on the boot.</summary>
    public static CarDesign Bmw { get; } = new()
    {
        Name = "BMW",
        Hull = new HullShape(2.62f, 1.1f, 0.15f, 0.47f, 0.58f, 0.6f, 0.5f, 0.22f, 0.14f, 0.08f),
        Cabin = new CabinShape(new(0.5f, 0.575f), new(0.08f, 0.93f), new(-0.52f, 0.93f), new(-0.84f, 0.59f), 0.5f, 0.4f, -0.17f),
        Wheels = new WheelLayout(new WheelLook(0.23f, 0.2f, Tyre, Silver, Hub, 5, 0.64f), 0.86f, -0.82f, Flush(1.1f, 0.2f)),
        Features = CarFeature.TwinGrille | CarFeature.Spoiler,
        TailLamps = TailLampStyle.Pair,
        ExhaustXs = [0.33f, -0.33f],
        Paint = new Color(0.1f, 0.22f, 0.5f),
        Driving = new DrivingTune(4f, 24f, 1f, 2f, 2.6f, 0.8f, 0.65f),
        EngineSound = EngineSoundProfile.Sedan,
    };

    /// <summary>A rally hatchback: short tail, tall wing, bonnet scoop, mud flaps, start numbers, gold wheels.</summary>
    public static CarDesign Mitsu { get; } = new()
    {
        Name = "Mitsu",
        Hull = new HullShape(2.45f, 1.1f, 0.17f, 0.48f, 0.58f, 0.64f, 0.6f, 0.2f, 0.05f, 0.07f),
        Cabin = new CabinShape(new(0.42f, 0.57f), new(0.08f, 0.95f), new(-0.88f, 0.95f), new(-1.12f, 0.62f), 0.5f, 0.43f, -0.32f),
        Wheels = new WheelLayout(new WheelLook(0.22f, 0.2f, Tyre, new Color(0.86f, 0.68f, 0.2f), Hub, 6, 0.63f), 0.78f, -0.78f, Flush(1.1f, 0.2f)),
        Features = CarFeature.RearWing | CarFeature.HoodScoop | CarFeature.MudFlaps | CarFeature.Roundels,
        TailLamps = TailLampStyle.Pair,
        ExhaustXs = [0.36f, 0.28f],
        Paint = new Color(0.75f, 0.08f, 0.08f),
        Driving = new DrivingTune(4f, 25f, 1.15f, 1.8f, 2.4f, 0.85f, 0.6f),
        EngineSound = EngineSoundProfile.Sedan,
    };

    /// <summary>A long muscle car: long bonnet, fastback, twin stripes, three-bar tail lamps.</summary>
    public static CarDesign Mustang { get; } = new()
    {
        Name = "Mustang",
        Hull = new HullShape(2.8f, 1.14f, 0.15f, 0.5f, 0.61f, 0.6f, 0.55f, 0.1f, 0.07f, 0.06f),
        Cabin = new CabinShape(new(0.02f, 0.6f), new(-0.3f, 0.9f), new(-0.64f, 0.9f), new(-1.14f, 0.59f), 0.52f, 0.41f),
        Wheels = new WheelLayout(new WheelLook(0.24f, 0.22f, Tyre, Graphite, TrimColors.Chrome, 5, 0.66f), 0.92f, -0.9f, Flush(1.14f, 0.22f)),
        Features = CarFeature.RacingStripes | CarFeature.HoodScoop,
        TailLamps = TailLampStyle.Triple,
        ExhaustXs = [0.36f, -0.36f],
        Paint = new Color(0.95f, 0.7f, 0.05f),
        Driving = new DrivingTune(4f, 26f, 1f, 2.4f, 2.8f, 0.8f, 0.6f),
        EngineSound = EngineSoundProfile.Muscle,
    };

    /// <summary>A pickup: tall cab, open load bed, chrome front, cab lamps.</summary>
    public static CarDesign Truck { get; } = new()
    {
        Name = "Truck",
        Hull = new HullShape(2.75f, 1.14f, 0.25f, 0.7f, 0.74f, 0.74f, 0.72f, 0.08f, 0.03f, 0.08f, BedStart: -0.24f, BedFloor: 0.44f),
        Cabin = new CabinShape(new(0.42f, 0.73f), new(0.22f, 1.13f), new(-0.18f, 1.13f), new(-0.22f, 0.73f), 0.53f, 0.48f),
        Wheels = new WheelLayout(new WheelLook(0.27f, 0.22f, Tyre, new Color(0.7f, 0.72f, 0.75f), Hub, 6, 0.6f), 0.88f, -0.86f, Flush(1.14f, 0.22f)),
        Features = CarFeature.OpenBed | CarFeature.ChromeBumpers | CarFeature.RoofLamps,
        TailLamps = TailLampStyle.Pair,
        ExhaustXs = [0.36f, 0.28f],
        Paint = new Color(0.16f, 0.5f, 0.26f),
        Driving = new DrivingTune(3f, 23f, 0.85f, 2.4f, 3f, 0.7f, 0.8f),
        EngineSound = EngineSoundProfile.Muscle,
    };

    /// <summary>A very low wedge: nose almost on the road, cabin pushed forward, intakes, louvres, a light bar of a tail lamp.</summary>
    public static CarDesign Lambo { get; } = new()
    {
        Name = "Lambo",
        Hull = new HullShape(2.65f, 1.18f, 0.12f, 0.3f, 0.46f, 0.55f, 0.5f, 0.28f, 0.08f, 0.05f),
        Cabin = new CabinShape(new(0.4f, 0.47f), new(-0.12f, 0.76f), new(-0.5f, 0.76f), new(-0.98f, 0.53f), 0.52f, 0.38f),
        Wheels = new WheelLayout(new WheelLook(0.23f, 0.24f, Tyre, Graphite, new Color(0.95f, 0.75f, 0.1f), 10, 0.68f), 0.84f, -0.86f, Flush(1.18f, 0.24f)),
        Features = CarFeature.SideIntakes | CarFeature.EngineLouvres | CarFeature.Spoiler,
        TailLamps = TailLampStyle.Bar,
        ExhaustXs = [0.08f, -0.08f],
        Paint = new Color(0.55f, 0.8f, 0.1f),
        Driving = new DrivingTune(5f, 28f, 1.2f, 1.2f, 1.6f, 0.7f, 0.45f),
        EngineSound = EngineSoundProfile.Sport,
    };

    /// <summary>A monster truck: the body high on a frame and springs, huge lugged tyres on a rear axle, a roll bar in the bed.</summary>
    public static CarDesign MonsterBeast { get; } = new()
    {
        Name = "MonsterBeast",
        Hull = new HullShape(2.9f, 1.16f, 0.72f, 1f, 1.05f, 1.05f, 1.02f, 0.1f, 0.04f, 0.08f, BedStart: -0.32f, BedFloor: 0.88f),
        Cabin = new CabinShape(new(0.42f, 1.04f), new(0.2f, 1.42f), new(-0.24f, 1.42f), new(-0.3f, 1.04f), 0.53f, 0.48f),
        Wheels = new WheelLayout(new WheelLook(0.48f, 0.4f, Tyre, TrimColors.Chrome, Hub, 5, 0.5f, TreadBlocks: 16), 0.98f, -0.98f, 1.24f, RearAxle: true),
        Features = CarFeature.OpenBed | CarFeature.Chassis | CarFeature.RollBar | CarFeature.RoofLamps,
        TailLamps = TailLampStyle.Pair,
        ExhaustXs = [0.3f, -0.3f],
        Paint = new Color(0.35f, 0.12f, 0.55f),
        Driving = new DrivingTune(5f, 24f, 0.8f, 3f, 3.6f, 0.8f, 0.9f),
        EngineSound = EngineSoundProfile.MonsterTruck,
    };

    /// <summary>The police saloon in black and white, with a light bar and a push bar; it wears no showroom paint.</summary>
    public static CarDesign Police { get; } = new()
    {
        Name = "PoliceCar",
        Hull = new HullShape(2.64f, 1.1f, 0.15f, 0.48f, 0.58f, 0.6f, 0.52f, 0.18f, 0.12f, 0.07f),
        Cabin = new CabinShape(new(0.48f, 0.575f), new(0.13f, 0.93f), new(-0.52f, 0.93f), new(-0.8f, 0.59f), 0.5f, 0.41f, -0.17f),
        Wheels = new WheelLayout(new WheelLook(0.23f, 0.2f, Tyre, TrimColors.Chrome, Hub, 0, 0.6f), 0.86f, -0.84f, Flush(1.1f, 0.2f)),
        Features = CarFeature.LightBar | CarFeature.PushBar | CarFeature.DoorPanels,
        TailLamps = TailLampStyle.Pair,
        ExhaustXs = [0.33f, 0.25f],
        Paint = Color.White,
        TakesPaint = false,
        LowerTint = new Color(0.06f, 0.06f, 0.07f),
        UpperTint = new Color(0.95f, 0.95f, 0.95f),
        Driving = new DrivingTune(4f, 25f, 1f, 2f, 2.6f, 0.8f, 0.65f),
        EngineSound = EngineSoundProfile.Sedan,
    };

    /// <summary>The player's cars in roster order.</summary>
    public static IReadOnlyList<CarDesign> Players { get; } = [Classic, Bmw, Mitsu, Mustang, Truck, Lambo, MonsterBeast];

    /// <summary>Every car, the police car last.</summary>
    public static IReadOnlyList<CarDesign> All { get; } = [.. Players, Police];

    // The track that puts a wheel's outer face just proud of a flank of the given width.
    private static float Flush(float width, float wheelWidth) => width + 0.03f - wheelWidth;
}
