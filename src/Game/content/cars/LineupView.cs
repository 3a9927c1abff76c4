namespace Laneweaver.Game.Content.Cars;

/// <summary>Where the camera of the car line-up stands.</summary>
public enum LineupView
{
    /// <summary>Behind and above, as the chase camera sees a car.</summary>
    Chase,

    /// <summary>Level with the cars, from their left.</summary>
    Side,

    /// <summary>Ahead of the cars and above, looking back at their noses.</summary>
    Front,
}
