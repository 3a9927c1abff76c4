using Laneweaver.Engine;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.App;

/// <summary>
/// Draws the game's icon in software: a four-lane road running to a dusk horizon and a car seen from behind, in the
/// game's own colours, on a rounded tile. Shapes are worked out on a unit square, so every size is the same picture.
/// </summary>
internal static class IconPainter
{
    // Samples a pixel along each side: smooth edges without a rasteriser.
    private const int Samples = 4;

    private const float Horizon = 0.36f;
    private const float FarHalfWidth = 0.035f, NearHalfWidth = 0.47f;
    private const float TileMargin = 0.02f, TileRadius = 0.2f;

    private static readonly RoadPaint Road = Desert3SceneBuilder.Style.Paint;
    private static readonly Color Night = UiSkin.PanelFill.WithAlpha(1f);
    private static readonly Color Ground = new(0.07f, 0.09f, 0.13f);
    private static readonly Color Body = UiSkin.Accent;
    private static readonly Color Roof = UiSkin.Accent * 0.72f;
    private static readonly Color Glass = new(0.12f, 0.16f, 0.24f);
    private static readonly Color Lights = UiSkin.Warning;
    private static readonly Color Rubber = new(0.05f, 0.05f, 0.06f);

    /// <summary>The icon at <paramref name="size"/> pixels square, as RGBA rows from the top.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Color.Clear;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var colour = At((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                        // Summed premultiplied, so the tile's transparent corners don't darken its edge.
                        sum = new Color(sum.R + colour.R * colour.A, sum.G + colour.G * colour.A, sum.B + colour.B * colour.A, sum.A + colour.A);
                    }
                }
                Store(pixels, (y * size + x) * 4, sum, Samples * Samples);
            }
        }
        return pixels;
    }

    // The colour at a point of the unit square, the nearest shape first.
    private static Color At(float u, float v)
    {
        if (!InRoundedBox(u, v, TileMargin, TileMargin, 1 - TileMargin, 1 - TileMargin, TileRadius)) return Color.Clear;
        if (Car(u, v) is { } car) return car;
        if (v < Horizon) return Sky(v);
        return RoadAt(u, v) ?? Ground;
    }

    private static Color Sky(float v) => Color.Lerp(Night, UiSkin.Accent, MathF.Pow(v / Horizon, 3f));

    private static Color? RoadAt(float u, float v)
    {
        var near = (v - Horizon) / (1 - Horizon);
        var across = (u - 0.5f) / float.Lerp(FarHalfWidth, NearHalfWidth, near);
        var side = MathF.Abs(across);
        if (side > 1f) return null;
        if (side > 0.9f && side < 0.96f) return Road.EdgeLines;
        // Dashes come at equal steps of distance, so they shorten towards the horizon.
        var distance = 1f / (near + 0.06f);
        var dash = distance * 0.8f % 1f < 0.5f;
        var lineWidth = 0.028f;
        foreach (var divider in (ReadOnlySpan<float>)[-0.45f, 0f, 0.45f])
        {
            if (dash && MathF.Abs(across - divider) < lineWidth) return Road.LaneLines;
        }
        // A faint shadow where the car sits on the road.
        var under = ((u - 0.5f) / 0.27f) * ((u - 0.5f) / 0.27f) + ((v - 0.905f) / 0.03f) * ((v - 0.905f) / 0.03f);
        return under < 1f ? Road.Asphalt * 0.55f : Road.Asphalt;
    }

    // A low sports car from behind: tyres, body, tail lights and bumper, then the roof and its rear window.
    private static Color? Car(float u, float v)
    {
        if (InBox(u, v, 0.29f, 0.84f, 0.39f, 0.91f) || InBox(u, v, 0.61f, 0.84f, 0.71f, 0.91f)) return Rubber;
        if (InRoundedBox(u, v, 0.26f, 0.66f, 0.74f, 0.87f, 0.05f))
        {
            if (InRoundedBox(u, v, 0.29f, 0.70f, 0.40f, 0.755f, 0.015f) || InRoundedBox(u, v, 0.60f, 0.70f, 0.71f, 0.755f, 0.015f)) return Lights;
            if (InBox(u, v, 0.42f, 0.79f, 0.58f, 0.835f)) return Rubber;
            return Body;
        }
        if (InTrapezoid(u, v, 0.53f, 0.67f, 0.14f, 0.21f))
        {
            return InTrapezoid(u, v, 0.56f, 0.65f, 0.11f, 0.175f) ? Glass : Roof;
        }
        return null;
    }

    // Centred on the icon's middle, half-widths at its top and bottom edges.
    private static bool InTrapezoid(float u, float v, float top, float bottom, float topHalf, float bottomHalf)
    {
        if (v < top || v > bottom) return false;
        return MathF.Abs(u - 0.5f) <= float.Lerp(topHalf, bottomHalf, (v - top) / (bottom - top));
    }

    private static bool InBox(float u, float v, float left, float top, float right, float bottom) =>
        u >= left && u <= right && v >= top && v <= bottom;

    private static bool InRoundedBox(float u, float v, float left, float top, float right, float bottom, float radius)
    {
        if (!InBox(u, v, left, top, right, bottom)) return false;
        var dx = MathF.Max(MathF.Max(left + radius - u, u - (right - radius)), 0f);
        var dy = MathF.Max(MathF.Max(top + radius - v, v - (bottom - radius)), 0f);
        return dx * dx + dy * dy <= radius * radius;
    }

    private static void Store(byte[] pixels, int at, Color premultipliedSum, int samples)
    {
        if (premultipliedSum.A <= 0f) return;
        pixels[at] = Byte(premultipliedSum.R / premultipliedSum.A);
        pixels[at + 1] = Byte(premultipliedSum.G / premultipliedSum.A);
        pixels[at + 2] = Byte(premultipliedSum.B / premultipliedSum.A);
        pixels[at + 3] = Byte(premultipliedSum.A / samples);
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
