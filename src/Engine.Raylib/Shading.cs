using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Raylib;

/// <summary>The colour and texture place of each point of a shape: flat, or shading across its rectangle.</summary>
internal readonly struct Shading(UiRect rect, Color from, Color to, bool horizontal)
{
    public static Shading Flat(UiRect rect, Color color) => new(rect, color, color, false);

    public RlColor ColorAt(Vector2 point)
    {
        if (from == to) return from.ToRaylib();
        var span = horizontal ? rect.Width : rect.Height;
        var along = horizontal ? point.X - rect.X : point.Y - rect.Y;
        return Color.Lerp(from, to, span > 0f ? Math.Clamp(along / span, 0f, 1f) : 0f).ToRaylib();
    }

    public Vector2 TextureAt(Vector2 point) =>
        new(rect.Width > 0f ? (point.X - rect.X) / rect.Width : 0f, rect.Height > 0f ? (point.Y - rect.Y) / rect.Height : 0f);
}
