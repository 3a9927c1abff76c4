using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>A named resting place of a panel: its anchored position and opacity.</summary>
public readonly record struct PanelState(string Name, Vector2 AnchoredPosition, float Alpha = 1f);
