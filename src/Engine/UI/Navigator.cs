using System.Numerics;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.UI;

/// <summary>
/// Drives menus without a mouse: arrows and the pad move the selection to the nearest control that way,
/// Enter, Space or the pad's bottom button confirm it.
/// </summary>
internal sealed class Navigator(UiSystem ui)
{
    public void Process(InputState input, List<Selectable> selectables)
    {
        if (ReadDirection(input) is { } direction) Move(direction, selectables);
        var selected = ui.Selected;
        if (selected != null && IsCandidate(selected) && Confirmed(input)) selected.Submit();
    }

    private void Move(NavigationDirection direction, List<Selectable> selectables)
    {
        var current = ui.Selected;
        if (current == null || !IsCandidate(current))
        {
            ui.Select(First(selectables));
            return;
        }
        if (current.Navigate(direction)) return;
        var next = Nearest(current, direction, selectables);
        if (next != null) ui.Select(next);
    }

    /// <summary>
    /// The candidate that way with the least distance along the way plus twice the distance across it:
    /// straight ahead beats a nearer control off to the side, and nothing behind or level counts.
    /// </summary>
    private Selectable? Nearest(Selectable from, NavigationDirection direction, List<Selectable> selectables)
    {
        var way = direction switch
        {
            NavigationDirection.Left => -Vector2.UnitX,
            NavigationDirection.Right => Vector2.UnitX,
            NavigationDirection.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        var origin = from.RectTransform.ScreenRect.Center;
        Selectable? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var candidate in selectables)
        {
            if (candidate == from || !IsCandidate(candidate)) continue;
            var offset = candidate.RectTransform.ScreenRect.Center - origin;
            var along = Vector2.Dot(offset, way);
            if (along < 1f) continue;
            var score = along + 2f * MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>The top-most control, leftmost among equals: where a menu read in order starts.</summary>
    private Selectable? First(List<Selectable> selectables)
    {
        Selectable? best = null;
        foreach (var candidate in selectables)
        {
            if (!IsCandidate(candidate)) continue;
            var centre = candidate.RectTransform.ScreenRect.Center;
            var bestCentre = best?.RectTransform.ScreenRect.Center ?? default;
            if (best == null || centre.Y < bestCentre.Y || (centre.Y == bestCentre.Y && centre.X < bestCentre.X)) best = candidate;
        }
        return best;
    }

    private bool IsCandidate(Selectable selectable) =>
        selectable.Navigable && selectable.IsInteractable && selectable.RectTransform.Pass == ui.Pass;

    private static NavigationDirection? ReadDirection(InputState input)
    {
        if (input.WentDown(Key.Left) || input.WentDown(GamepadButton.DpadLeft)) return NavigationDirection.Left;
        if (input.WentDown(Key.Right) || input.WentDown(GamepadButton.DpadRight)) return NavigationDirection.Right;
        if (input.WentDown(Key.Up) || input.WentDown(GamepadButton.DpadUp)) return NavigationDirection.Up;
        if (input.WentDown(Key.Down) || input.WentDown(GamepadButton.DpadDown)) return NavigationDirection.Down;
        return null;
    }

    private static bool Confirmed(InputState input) =>
        input.WentDown(Key.Enter) || input.WentDown(Key.Space) || input.WentDown(GamepadButton.South);
}
