using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// One laid-out line of a text: the characters it shows, where its top-left sits in pixels from the top-left
/// of the item's rectangle (before any turn), and how wide it measured.
/// </summary>
public readonly record struct TextLine(int Start, int Length, Vector2 Offset, float Width);
