using System.Globalization;
using Laneweaver.Engine;

namespace Laneweaver.Game.Modes;

/// <summary>How the HUD shows the gap to the ghost: tenths of a second, minus and green when ahead, plus and red when behind.</summary>
public static class GhostGap
{
    /// <summary>The colour of a lead.</summary>
    public static readonly Color Ahead = new(0.3f, 0.92f, 0.4f);

    /// <summary>The colour of a deficit.</summary>
    public static readonly Color Behind = new(0.96f, 0.26f, 0.22f);

    /// <summary>The colour of a dead heat.</summary>
    public static readonly Color Level = Color.White;

    /// <summary>Writes the gap, e.g. "-1.4 s", into <paramref name="destination"/> and returns its length and colour.</summary>
    public static int Format(float gapSeconds, Span<char> destination, out Color color)
    {
        var tenths = (int)MathF.Round(gapSeconds * 10f, MidpointRounding.AwayFromZero);
        color = tenths < 0 ? Ahead : tenths > 0 ? Behind : Level;
        var sign = tenths < 0 ? "-" : tenths > 0 ? "+" : "";
        var magnitude = Math.Abs(tenths);
        destination.TryWrite(CultureInfo.InvariantCulture, $"{sign}{magnitude / 10}.{magnitude % 10} s", out var length);
        return length;
    }
}
