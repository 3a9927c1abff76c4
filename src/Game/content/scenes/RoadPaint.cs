using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>The colours of a paved road: its asphalt, its dashed lane lines and its solid edge lines.</summary>
public readonly record struct RoadPaint(Color Asphalt, Color LaneLines, Color EdgeLines);
