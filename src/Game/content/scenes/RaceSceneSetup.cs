using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// What sets one race scene apart from the others once its road is laid: the chase-camera preset that centres
/// on the road, the lane centres, the player's road limits, the light and air, the height traffic drives at
/// and the starting traffic cap.
/// </summary>
public sealed record RaceSceneSetup(int CameraPreset, float[] Lanes, RoadLimits Limits, RaceSceneLook Look)
{
    /// <summary>Traffic cap until the player's speed first enters one of the traffic bands.</summary>
    public const float DefaultStartTrafficLimit = 8f;

    /// <summary>Height of the road surface the traffic is spawned on.</summary>
    public float TrafficCarY { get; init; }

    /// <summary>Traffic cap at the start of the run.</summary>
    public float StartTrafficLimit { get; init; } = DefaultStartTrafficLimit;
}
