using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Menu;

/// <summary>One mode of the mode choice: its button's name, title, line of description, colour and emblem, and whether
/// picking it goes straight on to the ready panel.</summary>
internal sealed record ModeCard(string ButtonName, string Title, string Description, Color Color, Sprite Emblem, bool OnToReady);
