/*
 * Lists the traffic vehicles as plain data, built once when the class is first used. An entry
 * pairs measurements and colours with a Shape, a method from the car, van or bus shape classes
 * that adds the body's parts and reads the same entry back through TrafficBody.Design. Size and
 * Shape therefore depend on each other: the shape methods mix lengths taken from Size with fixed
 * ones. Three shared wheel looks serve the whole list, some entries altering a copy.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>
/// The traffic vehicles as data, in the order the spawner walks them. Each name carries the type word that
/// sets the vehicle's safety gap; sizes are to the lanes' scale, where a lane is 1.75 wide.
/// </summary>
public static class TrafficDesigns
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the wheel
    /// looks, and the wheel looks above All. Moved below its user, a field would still hold its
    /// default value when read.
    /// </summary>
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.085f);
    private static readonly Color Steel = new(0.66f, 0.68f, 0.71f);
    private static readonly Color Dark = new(0.2f, 0.2f, 0.22f);
    /// <summary>
    /// Used by the hatchback and patrol car as it is, and by the caravan pair with a radius of
    /// 0.23. A with expression makes a changed copy, so the shared look stays as written here.
    /// </summary>
    private static readonly WheelLook CarWheel = new(0.2f, 0.17f, Tyre, Steel, Dark, 5, 0.6f);
    /// <summary>
    /// Used by the delivery van, ice cream truck and ambulance, and by the pickup with a radius of
    /// 0.27 and six spokes.
    /// </summary>
    private static readonly WheelLook VanWheel = new(0.24f, 0.19f, Tyre, Steel, Dark, 0, 0.58f);
    /// <summary>
    /// Used by both buses and the semi, and by the armoured truck with a radius of 0.29.
    /// </summary>
    private static readonly WheelLook TruckWheel = new(0.3f, 0.22f, Tyre, Steel, Dark, 0, 0.55f);

    /// <summary>Every traffic vehicle.</summary>
    public static IReadOnlyList<TrafficDesign> All { get; } =
    [
        new()
        {
            // From this Size the half width is 0.5 and the faces lie at z 1.15 and -1.15, so axles
            // at 0.74 and -0.74 sit 0.41 in from the ends. The height of 0.95 equals the roof
            // written into the SmallCar shape. Properties left out take the record's defaults: a
            // white accent and 1.2 seconds of signalling, against set values from 0.6 for the
            // patrol car to 2.4 for the caravan pair.
            Name = "SmallCar", Size = new Vector3(1.0f, 0.95f, 2.3f), Paint = new Color(0.2f, 0.66f, 0.58f),
            Wheels = CarWheel, AxleZs = [0.74f, -0.74f], LampHeight = 0.46f, LaneChangeDelay = 0.8f, Shape = TrafficCarShapes.SmallCar,
        },
        new()
        {
            Name = "DeliveryVan", Size = new Vector3(1.18f, 1.55f, 3.2f), Paint = new Color(0.95f, 0.95f, 0.93f), Accent = new Color(0.5f, 0.3f, 0.14f),
            Wheels = VanWheel, AxleZs = [1.02f, -1.05f], LampHeight = 0.55f, Shape = TrafficVanShapes.DeliveryVan,
        },
        new()
        {
            Name = "Police-Car", Size = new Vector3(1.1f, 1.08f, 2.7f), Paint = new Color(0.96f, 0.96f, 0.97f), Accent = new Color(0.06f, 0.07f, 0.1f),
            Wheels = CarWheel, AxleZs = [0.88f, -0.86f], LampHeight = 0.45f, LaneChangeDelay = 0.6f, OvertakeSound = OvertakeSound.Siren,
            Shape = TrafficCarShapes.PoliceCar,
        },
        new()
        {
            Name = "SchoolBus", Size = new Vector3(1.3f, 1.65f, 5.6f), Paint = new Color(0.98f, 0.74f, 0.05f), Accent = new Color(0.05f, 0.05f, 0.05f),
            Wheels = TruckWheel, AxleZs = [2.2f, -1.8f], LampHeight = 0.62f, LaneChangeDelay = 2f, Shape = TrafficBusShapes.SchoolBus,
        },
        new()
        {
            Name = "PickupTruck", Size = new Vector3(1.15f, 1.18f, 2.9f), Paint = new Color(0.62f, 0.12f, 0.1f),
            Wheels = VanWheel with { Radius = 0.27f, Spokes = 6 }, AxleZs = [0.95f, -0.92f], LampHeight = 0.62f, Shape = TrafficCarShapes.Pickup,
        },
        new()
        {
            Name = "IceCreamtruck", Size = new Vector3(1.25f, 2.38f, 3.3f), Paint = new Color(0.98f, 0.97f, 0.95f), Accent = new Color(0.96f, 0.5f, 0.68f),
            Wheels = VanWheel, AxleZs = [1.12f, -1.05f], LampHeight = 0.55f, LaneChangeDelay = 1.6f, OvertakeSound = OvertakeSound.IceCreamJingle,
            Shape = TrafficVanShapes.IceCreamTruck,
        },
        new()
        {
            Name = "DeliverySemi", Size = new Vector3(1.3f, 2.0f, 6.8f), Paint = new Color(0.16f, 0.34f, 0.72f), Accent = new Color(0.9f, 0.9f, 0.9f),
            Wheels = TruckWheel, AxleZs = [2.95f, 1.25f, -2.35f, -2.95f], LampHeight = 0.62f, LaneChangeDelay = 2.2f, Shape = TrafficBusShapes.Semi,
        },
        new()
        {
            Name = "CityBus", Size = new Vector3(1.3f, 1.8f, 6.0f), Paint = new Color(0.94f, 0.94f, 0.92f), Accent = new Color(0.1f, 0.42f, 0.3f),
            Wheels = TruckWheel, AxleZs = [2.05f, -1.7f], LampHeight = 0.58f, LaneChangeDelay = 2f, Shape = TrafficBusShapes.CityBus,
        },
        new()
        {
            Name = "ArmoredTruck", Size = new Vector3(1.25f, 1.6f, 3.4f), Paint = new Color(0.3f, 0.36f, 0.3f), Accent = new Color(0.85f, 0.7f, 0.2f),
            Wheels = TruckWheel with { Radius = 0.29f }, AxleZs = [1.15f, -1.05f], LampHeight = 0.55f, Shape = TrafficCarShapes.ArmoredTruck,
        },
        new()
        {
            Name = "Ambulance", Size = new Vector3(1.25f, 1.75f, 3.3f), Paint = new Color(0.97f, 0.97f, 0.96f), Accent = new Color(0.85f, 0.08f, 0.08f),
            Wheels = VanWheel, AxleZs = [1.1f, -1.05f], LampHeight = 0.58f, LaneChangeDelay = 1f, Shape = TrafficVanShapes.Ambulance,
        },
        new()
        {
            Name = "TrailerAttachCaravan", Size = new Vector3(1.1f, 1.42f, 5.0f), Paint = new Color(0.35f, 0.37f, 0.42f), Accent = new Color(0.96f, 0.94f, 0.86f),
            Wheels = CarWheel with { Radius = 0.23f }, AxleZs = [2.0f, 0.62f, -1.5f], LampHeight = 0.5f, LaneChangeDelay = 2.4f, Shape = TrafficCarShapes.CaravanTow,
        },
    ];
}
