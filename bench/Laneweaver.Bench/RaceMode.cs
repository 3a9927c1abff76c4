using Laneweaver.Game.Race;

namespace Laneweaver.Bench;

/// <summary>A way to race, as the menu saves it: the mode and, for a chase, which side the player is on.</summary>
public sealed record RaceMode(string Label, ModeType Mode, ChaseType? Chase = null)
{
    /// <summary>Every mode the game has; the time trail climbs its level ladder as the driver wins.</summary>
    public static IReadOnlyList<RaceMode> All { get; } =
    [
        new("Endless", ModeType.Endless),
        new("TimeTrail", ModeType.TimeTrail),
        new("Chase Criminal", ModeType.Chase, ChaseType.Criminal),
        new("Chase Police", ModeType.Chase, ChaseType.Police),
    ];
}
