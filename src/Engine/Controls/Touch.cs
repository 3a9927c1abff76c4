using System.Numerics;

namespace Laneweaver.Engine.Controls;

/// <summary>One finger on the screen this frame: positions in pixels, y down.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
