using System.Numerics;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// The lower body seen from the side, as a few heights and runs: the floor, the nose and tail faces, and
/// the top running from the bonnet's front edge to the boot's back edge (level on a saloon, rising on a
/// wedge). Chin is the cut under the bumpers. A car with a load bed drops its top to the bed floor behind
/// <see cref="BedStart"/>.
/// </summary>
public sealed record HullShape(
    float Length,
    float Width,
    float Floor,
    float NoseHeight,
    float HoodHeight,
    float DeckHeight,
    float TailHeight,
    float NoseRun,
    float TailRun,
    float Chin,
    float BedStart = float.NaN,
    float BedFloor = float.NaN)
{
    /// <summary>Face of the outline that is the upright front.</summary>
    public const int NoseFace = 2;

    /// <summary>Face of the outline that is the top, bonnet to boot.</summary>
    public const int TopFace = 4;

    /// <summary>Face of the outline that is the upright back.</summary>
    public const int TailFace = 6;

    /// <summary>Half the width.</summary>
    public float HalfWidth => Width * 0.5f;

    /// <summary>z of the front face.</summary>
    public float Front => Length * 0.5f;

    /// <summary>z of the back face.</summary>
    public float Back => -Length * 0.5f;

    /// <summary>True when the car has an open load bed.</summary>
    public bool HasBed => !float.IsNaN(BedStart);

    /// <summary>The side outline (z, y), running round from the underside at the back.</summary>
    public Vector2[] Outline() =>
    [
        new(Back + Chin, Floor), new(Front - Chin, Floor), new(Front, Floor + Chin), new(Front, NoseHeight),
        new(Front - NoseRun, HoodHeight), new(Back + TailRun, DeckHeight), new(Back, TailHeight), new(Back, Floor + Chin),
    ];

    /// <summary>
    /// The line a given height above the top, as a normal and offset in (z, y): the points on or above it
    /// are those where dot((z, y), normal) is at least the offset. Side windows start at it.
    /// </summary>
    public (Vector2 Normal, float Offset) LineAboveTop(float height)
    {
        var from = new Vector2(Back + TailRun, DeckHeight);
        var along = Vector2.Normalize(new Vector2(Front - NoseRun, HoodHeight) - from);
        var normal = new Vector2(-along.Y, along.X);
        return (normal, Vector2.Dot(normal, from) + height);
    }

    /// <summary>Height of the top at a z between the bonnet's front edge and the boot's back edge.</summary>
    public float TopAt(float z)
    {
        float z0 = Back + TailRun, z1 = Front - NoseRun;
        return DeckHeight + (HoodHeight - DeckHeight) * Math.Clamp((z - z0) / (z1 - z0), 0f, 1f);
    }
}
