namespace Laneweaver.Game.Menu;

/// <summary>The three ratings of a car that upgrades raise, by the names their saved keys and upgrade buttons use.</summary>
public static class CarAttributes
{
    /// <summary>The speed rating.</summary>
    public const string Speed = "Speed";

    /// <summary>The handling rating.</summary>
    public const string Handling = "Handling";

    /// <summary>The brakes rating.</summary>
    public const string Brakes = "Brakes";
}
