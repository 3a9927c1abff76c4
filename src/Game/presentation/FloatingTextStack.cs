using System.Numerics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Keeps a race's floating texts apart as the main camera sees them: a new one starts above every text still
/// showing that it would cover, so a quick run of overtakes reads as a column instead of a smudge.
/// </summary>
public sealed class FloatingTextStack
{
    // A new text starts from rest under one that is already rising, so it keeps a little air above it.
    private const float GapShare = 0.3f;
    private const int Remembered = 8;
    private const int MostPasses = Remembered + 1;

    private readonly FloatingText?[] _shown = new FloatingText?[Remembered];
    private int _next;

    /// <summary>
    /// Lifts a text just shown until it covers none of the texts still showing, and remembers it so later ones
    /// keep clear of it while it lasts. Returns how far it went up, for any copy that moves with it.
    /// </summary>
    public float Place(FloatingText text)
    {
        var raise = RaiseToClear(text);
        if (raise > 0f) text.Transform.Position += Vector3.UnitY * raise;
        _shown[_next] = text;
        _next = (_next + 1) % Remembered;
        return raise;
    }

    private float RaiseToClear(FloatingText text)
    {
        var position = text.Transform.Position;
        var camera = Camera.Main;
        if (camera == null) return 0f;
        var at = camera.WorldToScreenPoint(position);
        if (at.Z <= camera.Near) return 0f;
        var pixelsPerUnit = at.Y - camera.WorldToScreenPoint(position + Vector3.UnitY).Y;
        if (pixelsPerUnit <= 0f) return 0f;
        var half = text.Size * pixelsPerUnit * 0.5f;
        var gap = 2f * half * GapShare;
        var centre = at.Y;
        // Each pass lifts the text over the first one it still covers; it only goes up, so a few passes settle it.
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var lifted = false;
            foreach (var shown in _shown)
            {
                // A pooled text may be back for a new life: it is never in its own way.
                if (shown == text || shown is not { IsShowing: true } || !ScreenSpan(camera, shown, out var top, out var bottom)) continue;
                if (centre + half + gap <= top || centre - half - gap >= bottom) continue;
                centre = top - gap - half;
                lifted = true;
            }
            if (!lifted) break;
        }
        return (at.Y - centre) / pixelsPerUnit;
    }

    private static bool ScreenSpan(Camera camera, FloatingText text, out float top, out float bottom)
    {
        var centre = text.Transform.Position;
        var half = text.Size * 0.5f;
        var upper = camera.WorldToScreenPoint(centre + Vector3.UnitY * half);
        var lower = camera.WorldToScreenPoint(centre - Vector3.UnitY * half);
        top = upper.Y;
        bottom = lower.Y;
        return upper.Z > camera.Near && lower.Z > camera.Near;
    }
}
