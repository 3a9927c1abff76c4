using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>One pointer held down: what it pressed, what it may drag, and where it has been.</summary>
internal struct PointerTrack
{
    public int Id;
    public bool Active;
    public bool Seen;
    public bool Dragging;
    public GameObject? PressTarget;
    public GameObject? DragTarget;
    public Vector2 PressPosition;
    public Vector2 LastPosition;
}
