using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>Where the wheels sit (axle z positions, the track between wheel centres) and what they look like.</summary>
public sealed record WheelLayout(WheelLook Look, float FrontZ, float RearZ, float Track, bool RearAxle = false)
{
    /// <summary>Height of the wheel centres, the tyres standing on the road.</summary>
    public float CenterHeight => Look.Radius;
}
