namespace Laneweaver.Game.Menu;

/// <summary>When the race's on-screen pedals and steering show, saved as its number.</summary>
public enum OnScreenControlsChoice
{
    /// <summary>While the pointer or a touch drives; hidden while the keys or a gamepad do.</summary>
    Auto = 0,
    /// <summary>Always.</summary>
    Always = 1,
    /// <summary>Never.</summary>
    Never = 2,
}
