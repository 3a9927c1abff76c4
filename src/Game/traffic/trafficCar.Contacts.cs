using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    /// <summary>What a touch does to the criminal car: it swerves, and a counted hit by the player is reported.</summary>
    internal void TouchAsCriminal(GameObject other)
    {
        var tag = other.Tag;
        if (tag.Contains(GameTags.TrafficCar, StringComparison.Ordinal))
        {
            StartSwerve();
            ShowHazards();
        }
        if (tag.Contains(GameTags.Player, StringComparison.Ordinal) && sUiGamePlay is { _clsCriminal.startCatch: true })
            TakeCriminalHit(other);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        // A car with a trigger volume around it dodges a player closing in.
        if (other.GameObject.Tag.Contains(GameTags.Player, StringComparison.Ordinal) && !_clsCriminal.CriminalLineChange)
            _clsCriminal.CriminalLineChange = true;
    }
}
