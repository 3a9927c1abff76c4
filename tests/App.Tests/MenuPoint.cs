namespace Laneweaver.App.Tests;

/// <summary>
/// A point of the menu's layout in its 1280 x 720 reference units, by the corner or edge it is placed from, and
/// where it lands in a window of any size: the canvas scales by the blend of the width and height ratios.
/// </summary>
public readonly record struct MenuPoint(float X, float Y, bool FromTopCentre)
{
    /// <summary>The main panel's button that opens the garage's road picker.</summary>
    public static readonly MenuPoint Roads = new(244f, 438f, false);

    /// <summary>The road picker's old-town board, where the garage's camera shows it in a 1280 x 720 window.</summary>
    public static readonly MenuPoint CityBoard = new(496f, 316f, false);

    /// <summary>The main panel's settings button.</summary>
    public static readonly MenuPoint Settings = new(244f, 514f, false);

    /// <summary>The settings' desktop tab.</summary>
    public static readonly MenuPoint DesktopTab = new(116f, 200f, true);

    /// <summary>The desktop page's window mode button.</summary>
    public static readonly MenuPoint WindowMode = new(380f, 253f, false);

    /// <summary>The desktop page's resolution button.</summary>
    public static readonly MenuPoint Resolution = new(380f, 295f, false);

    /// <summary>The point in pixels from the window's top-left.</summary>
    public (int X, int Y) InWindow(int width, int height)
    {
        var scale = MathF.Sqrt(width / 1280f * (height / 720f));
        var x = FromTopCentre ? width * 0.5f + X * scale : X * scale;
        return ((int)MathF.Round(x), (int)MathF.Round(Y * scale));
    }
}
