using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// What a pointer did: which pointer (-1 for the mouse, otherwise the finger's id), where it is, how far it
/// moved since the last event, where it went down, and for the wheel how many notches it turned.
/// Positions are screen pixels, y down.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Scroll = 0f)
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int MouseId = -1;
}
