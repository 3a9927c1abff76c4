using System.Numerics;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.UI;

/// <summary>
/// Drives menus without a mouse: arrows, the pad and the left stick move the selection to the nearest control
/// that way, Tab and Shift+Tab step through the controls in reading order, and Enter, Space or the pad's bottom
/// button confirm it.
/// </summary>
internal sealed class Navigator(UiSystem ui)
{
    public void Process(InputState input, List<Selectable> selectables)
    {
        var direction = ReadDirection(input);
        if (direction != null || input.WentDown(Key.Tab))
        {
            var current = ui.Selected;
            if (current == null || !IsCandidate(current)) ui.Select(First(selectables));
            else if (direction is { } way) Move(current, way, selectables);
            else Step(current, input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift) ? -1 : 1, selectables);
        }
        var selected = ui.Selected;
        if (selected != null && IsCandidate(selected) && Confirmed(input)) selected.Submit();
    }

    private void Move(Selectable current, NavigationDirection direction, List<Selectable> selectables)
    {
        if (current.Navigate(direction) || TakenByPanel(current, direction)) return;
        var next = Nearest(current, direction, selectables);
        if (next != null) ui.Select(next);
    }

    private static bool TakenByPanel(Selectable current, NavigationDirection direction) =>
        current.GameObject.GetComponentInParent<IMoveHandler>() is { } panel && panel is not Behaviour { IsActiveAndEnabled: false } && panel.OnMove(direction);

    /// <summary>Moves to the next control in reading order (or the previous one), round from the last to the first.</summary>
    private void Step(Selectable current, int way, List<Selectable> selectables)
    {
        var from = Centre(current);
        Selectable? next = null, wrap = null;
        foreach (var candidate in selectables)
        {
            if (candidate == current || !IsCandidate(candidate)) continue;
            var centre = Centre(candidate);
            // Going forward: the earliest of those after the current control, else the earliest of all.
            if (ReadsBefore(from, centre, way) && (next == null || ReadsBefore(centre, Centre(next), way))) next = candidate;
            if (wrap == null || ReadsBefore(centre, Centre(wrap), way)) wrap = candidate;
        }
        if ((next ?? wrap) is { } chosen) ui.Select(chosen);
    }

    /// <summary>True when a comes before b in reading order, or after it when going back.</summary>
    private static bool ReadsBefore(Vector2 a, Vector2 b, int way)
    {
        if (way < 0) (a, b) = (b, a);
        return a.Y < b.Y || (a.Y == b.Y && a.X < b.X);
    }

    private static Vector2 Centre(Selectable selectable) => selectable.RectTransform.ScreenRect.Center;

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
            if (IsCandidate(candidate) && (best == null || ReadsBefore(Centre(candidate), Centre(best), 1))) best = candidate;
        }
        return best;
    }

    private bool IsCandidate(Selectable selectable) =>
        selectable.Navigable && selectable.IsInteractable && selectable.RectTransform.Pass == ui.Pass;

    private static NavigationDirection? ReadDirection(InputState input)
    {
        if (input.WentDown(Key.Left) || input.WentDown(GamepadButton.DpadLeft) || input.WentPushed(GamepadAxis.LeftX, false)) return NavigationDirection.Left;
        if (input.WentDown(Key.Right) || input.WentDown(GamepadButton.DpadRight) || input.WentPushed(GamepadAxis.LeftX, true)) return NavigationDirection.Right;
        if (input.WentDown(Key.Up) || input.WentDown(GamepadButton.DpadUp) || input.WentPushed(GamepadAxis.LeftY, false)) return NavigationDirection.Up;
        if (input.WentDown(Key.Down) || input.WentDown(GamepadButton.DpadDown) || input.WentPushed(GamepadAxis.LeftY, true)) return NavigationDirection.Down;
        return null;
    }

    private static bool Confirmed(InputState input) =>
        input.WentDown(Key.Enter) || input.WentDown(Key.Space) || input.WentDown(GamepadButton.South);
}
