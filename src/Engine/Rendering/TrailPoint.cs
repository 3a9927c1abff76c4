using System.Numerics;

namespace Laneweaver.Engine.Rendering;

/// <summary>
/// A sampled trail position: where, which way was up there (the strip lies across it), when in game seconds, and
/// whether it starts a new run that must not be joined to the point before it.
/// </summary>
public readonly record struct TrailPoint(Vector3 Position, Vector3 Up, double Time, bool StartsSegment);
