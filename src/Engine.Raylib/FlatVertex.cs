using System.Numerics;

namespace Laneweaver.Engine.Raylib;

/// <summary>One corner of a flat triangle: where it is in screen pixels, where it samples its texture, and its colour.</summary>
internal readonly record struct FlatVertex(Vector2 Position, Vector2 Uv, RlColor Color);
