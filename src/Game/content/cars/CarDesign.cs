using Laneweaver.Engine;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// Everything one car is built from: its name, body and wheel shapes, details, exhaust positions, driving
/// values, engine sound and its own paint. A car that takes no showroom paint (the police car) wears its
/// livery in the two tints instead, on a body material the paint rule does not touch.
/// </summary>
public sealed record CarDesign
{
    /// <summary>The car's name: the template's, and the stem of its resource paths.</summary>
    public required string Name { get; init; }

    /// <summary>The lower body.</summary>
    public required HullShape Hull { get; init; }

    /// <summary>The glasshouse.</summary>
    public required CabinShape Cabin { get; init; }

    /// <summary>The wheels.</summary>
    public required WheelLayout Wheels { get; init; }

    /// <summary>The controller's driving values.</summary>
    public required DrivingTune Driving { get; init; }

    /// <summary>How the engine sounds. A chase plays the chosen roster car's, not the police car's it drives.</summary>
    public required EngineSoundProfile EngineSound { get; init; }

    /// <summary>Colour of the body material the template comes with.</summary>
    public required Color Paint { get; init; }

    /// <summary>The details on top of hull and cabin.</summary>
    public CarFeature Features { get; init; }

    /// <summary>Layout of the tail lamps.</summary>
    public TailLampStyle TailLamps { get; init; }

    /// <summary>x of each tailpipe; the first two also carry the nitrous flames.</summary>
    public required float[] ExhaustXs { get; init; }

    /// <summary>Whether the body material is named for the paint rule, so showroom paints replace it.</summary>
    public bool TakesPaint { get; init; } = true;

    /// <summary>Tint of the hull within the body material.</summary>
    public Color LowerTint { get; init; } = Color.White;

    /// <summary>Tint of the cabin and door panels within the body material.</summary>
    public Color UpperTint { get; init; } = Color.White;

    /// <summary>Name of the body material: the car name and "_Body" when it takes paint, else one without the underscore.</summary>
    public string BodyMaterialName => TakesPaint ? Name + "_Body" : Name + "Livery";

    /// <summary>True when the design has a detail.</summary>
    public bool Has(CarFeature feature) => (Features & feature) == feature;
}
