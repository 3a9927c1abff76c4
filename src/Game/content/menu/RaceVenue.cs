using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Menu;

/// <summary>A race scene as the ready panel offers it: the scene, the place's name, a line about it and the colours of its postcard.</summary>
internal sealed record RaceVenue(string Scene, string Place, string Line, Color Sky, Color Horizon, Color Ground);
