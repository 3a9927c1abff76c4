using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// What one wheel looks like: tyre size, rim colours and spoke count (0 for a plain hub cap), an optional white
/// band on the sidewall and, for off-road tyres, tread blocks around the tread.
/// </summary>
public readonly record struct WheelLook(
    float Radius,
    float Width,
    Color Tyre,
    Color Rim,
    Color Hub,
    int Spokes,
    float RimShare = 0.62f,
    bool Whitewall = false,
    int TreadBlocks = 0);
