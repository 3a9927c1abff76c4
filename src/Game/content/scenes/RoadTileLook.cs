using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>One look a road tile takes: its mesh, and its silhouette for when it lies wholly past the fog's end.</summary>
public sealed record RoadTileLook(Mesh Mesh, Mesh Silhouette);
