using Laneweaver.Engine;
using Laneweaver.Game.Content.Scenes;

namespace Laneweaver.Game.Content.Desert;

/// <summary>
/// What one desert road is made of: its colours, how far the sand reaches, and how many of each prop a
/// 200 m tile carries. Counts of zero leave a prop out.
/// </summary>
public sealed record DesertStyle(string Name, float Centre, RoadPaint Paint, Color Shoulder, Color[] Sand, Color[] Rock)
{
    /// <summary>Half the width of the four-lane carriageway.</summary>
    public float HalfWidth { get; init; } = 3.5f;

    /// <summary>How far out from the road's edge the sand is laid.</summary>
    public float SandReach { get; init; } = 560f;

    /// <summary>Rocks and boulders scattered per tile.</summary>
    public int Rocks { get; init; }

    /// <summary>Tall branching cacti per tile.</summary>
    public int Cacti { get; init; }

    /// <summary>Low scrub bushes per tile.</summary>
    public int Shrubs { get; init; }

    /// <summary>Whether a line of telegraph poles with their wires runs beside the road.</summary>
    public bool TelegraphLine { get; init; }

    /// <summary>Rock layers of the mesas far out on the plain, bottom first; none when empty.</summary>
    public Color[] FarMesas { get; init; } = [];

    /// <summary>Rock layers of the buttes that close in on the road like canyon walls, bottom first; none when empty.</summary>
    public Color[] CanyonWalls { get; init; } = [];

    /// <summary>Wind pumps per tile, their wheels turning.</summary>
    public int Windmills { get; init; }

    /// <summary>Whether each tile has a roadside sign turning back and forth on its post.</summary>
    public bool SwingingSign { get; init; }
}
