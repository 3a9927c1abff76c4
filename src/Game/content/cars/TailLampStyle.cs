namespace Laneweaver.Game.Content.Cars;

/// <summary>How the tail lamps are laid out across the back of a car.</summary>
public enum TailLampStyle
{
    /// <summary>One wide lamp unit at each corner.</summary>
    Pair,

    /// <summary>A single slim bar across the whole tail.</summary>
    Bar,

    /// <summary>Three upright bars at each corner.</summary>
    Triple,

    /// <summary>Two round lamps at each corner.</summary>
    Round,
}
