using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>The "highway" race scene: a four-lane motorway through green country on a clear afternoon.</summary>
public static class HighwaySceneBuilder
{
    /// <summary>How many road tiles take turns; a tile hides and jumps ahead once it is six lengths behind.</summary>
    public const int RoadTiles = 9;

    /// <summary>
    /// Tile lengths of road the recycler keeps ahead of the camera, at least: three reach past the fog. A tile
    /// only jumps once it is hidden, so the row must hold at least three times this many tiles.
    /// </summary>
    public const float RoadMargin = 3f;

    /// <summary>Where the player's car may go across the motorway.</summary>
    public static readonly RoadLimits Limits = new(268.328f, 274.563f, 271.5f);

    private static readonly RaceSceneLook Look = new(
        SunAngles: new Vector3(42f, -35f, 0f),
        SunColor: new Color(1f, 0.95f, 0.85f),
        SkyTop: new Color(0.22f, 0.42f, 0.78f),
        SkyHorizon: new Color(0.74f, 0.84f, 0.93f),
        FogColor: new Color(0.74f, 0.82f, 0.9f),
        FogStart: 90f,
        FogEnd: 520f,
        Ambient: new Color(0.42f, 0.45f, 0.5f));

    /// <summary>The build steps of the scene.</summary>
    public static void Describe(SceneSteps steps) => RaceSceneSkeleton.Describe(steps.Add(BuildRoad), Setup());

    private static void BuildRoad() => HighwayRoad.Lay(-HighwayRoad.TileLength, RoadTiles, RoadMargin);

    private static RaceSceneSetup Setup() => new(ChaseCameraPresets.Motorway, HighwayRoad.LaneCentres(), Limits, Look);
}
