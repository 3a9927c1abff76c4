namespace Laneweaver.Game.Menu;

/// <summary>The object names of the road picker's boards, which is how the picker tells them apart.</summary>
public static class PickerBoards
{
    /// <summary>Back to where the picker was opened from.</summary>
    public const string Back = "back";

    /// <summary>The highway.</summary>
    public const string Highway = "highway";

    /// <summary>The old town.</summary>
    public const string City = "city";

    /// <summary>The desert.</summary>
    public const string Desert = "desert";

    /// <summary>The canyon.</summary>
    public const string Japan = "japan";

    /// <summary>The time of day; it only bounces.</summary>
    public const string DayLight = "dayLight";

    /// <summary>The weather; it only bounces.</summary>
    public const string Sunny = "Sunny";
}
