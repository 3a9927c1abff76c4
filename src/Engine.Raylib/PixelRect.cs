/*
 * Turns a fractional viewport into whole pixels for drawing and for the UI.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>A rectangle of whole pixels from the top-left of the window.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static PixelRect From(ViewportRect viewport)
    {
        var x = (int)MathF.Round(viewport.X);
        var y = (int)MathF.Round(viewport.Y);
        // Rounds the far edges, not the size, so touching viewports stay touching: X 0.4 and Width
        // 100.2 end at 100.6, giving 0 and 101.
        return new PixelRect(x, y, (int)MathF.Round(viewport.X + viewport.Width) - x, (int)MathF.Round(viewport.Y + viewport.Height) - y);
    }

    public bool Covers(int width, int height) => X <= 0 && Y <= 0 && X + Width >= width && Y + Height >= height;

    public UiRect ToUiRect() => new(X, Y, Width, Height);
}
