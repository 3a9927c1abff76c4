using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Menu;

/// <summary>One 3D button of the free-coins kiosk: its object name, its caption, and its place, size and look on the board.</summary>
internal readonly record struct KioskKey(string Name, string Caption, Vector2 Centre, Vector2 Size, float TextSize, Color Fill);
