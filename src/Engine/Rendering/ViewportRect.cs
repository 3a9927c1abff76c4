namespace Laneweaver.Engine.Rendering;

/// <summary>A rectangle of the screen, measured from the top-left corner, y down; normalized (0-1) or in pixels.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen, normalized.</summary>
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}
