using System.Numerics;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// The glasshouse seen from the side: the foot and head of the windscreen, the head and foot of the rear
/// window (each as z, y), its half widths at the foot and at the roof, and the z of the pillar between the
/// doors (NaN for a two-door car).
/// </summary>
public sealed record CabinShape(
    Vector2 BaseFront,
    Vector2 RoofFront,
    Vector2 RoofBack,
    Vector2 BaseBack,
    float BaseHalfWidth,
    float RoofHalfWidth,
    float PillarZ = float.NaN)
{
    /// <summary>Face of the outline that is the windscreen.</summary>
    public const int WindscreenFace = 1;

    /// <summary>Face of the outline that is the roof.</summary>
    public const int RoofFace = 2;

    /// <summary>Face of the outline that is the rear window.</summary>
    public const int RearWindowFace = 3;

    /// <summary>Height of the roof.</summary>
    public float RoofHeight => MathF.Max(RoofFront.Y, RoofBack.Y);

    /// <summary>The side outline (z, y): foot of the rear window, foot and head of the windscreen, head of the rear window.</summary>
    public Vector2[] Outline() => [BaseBack, BaseFront, RoofFront, RoofBack];
}
