using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>
/// One traffic vehicle as data: its name (which carries its type word), its overall size, colours, wheels,
/// lamp heights, how long it signals before a lane change, its overtake sound and the code that shapes its
/// body. Lengths are metres in the vehicle's own space (x right, y up, z forward), the origin on the road
/// under its middle.
/// </summary>
public sealed record TrafficDesign
{
    /// <summary>The template's name; copies are named after it with "(Clone)".</summary>
    public required string Name { get; init; }

    /// <summary>Width, height and length of the whole vehicle, which the collider box matches.</summary>
    public required Vector3 Size { get; init; }

    /// <summary>The main body colour.</summary>
    public required Color Paint { get; init; }

    /// <summary>The livery's second colour: stripes, bands, lettering panels.</summary>
    public Color Accent { get; init; } = Color.White;

    /// <summary>The wheels' look.</summary>
    public required WheelLook Wheels { get; init; }

    /// <summary>z of each axle, front first.</summary>
    public required float[] AxleZs { get; init; }

    /// <summary>Height of the indicator and tail lamps on the back face.</summary>
    public required float LampHeight { get; init; }

    /// <summary>Seconds the vehicle signals before it starts a lane change.</summary>
    public float LaneChangeDelay { get; init; } = 1.2f;

    /// <summary>The sound it may make when the player first overtakes it closely.</summary>
    public OvertakeSound OvertakeSound { get; init; }

    /// <summary>Adds the body's parts.</summary>
    public required Action<TrafficBody> Shape { get; init; }

    /// <summary>Half the width.</summary>
    public float HalfWidth => Size.X * 0.5f;

    /// <summary>z of the front face.</summary>
    public float Front => Size.Z * 0.5f;

    /// <summary>z of the back face.</summary>
    public float Back => -Size.Z * 0.5f;

    /// <summary>Distance between the wheel centres across the vehicle.</summary>
    public float Track => Size.X - Wheels.Width * 0.9f;
}
