using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>The light and air of a race scene: sun, sky, fog, ambient light, and how strongly lamps pool on the road (0 by day).</summary>
public readonly record struct RaceSceneLook(
    Vector3 SunAngles,
    Color SunColor,
    Color SkyTop,
    Color SkyHorizon,
    Color FogColor,
    float FogStart,
    float FogEnd,
    Color Ambient,
    float LampPools = 0f);
