namespace Laneweaver.Engine.UI;

/// <summary>Which fields of a draw item apply.</summary>
public enum UiDrawKind
{
    /// <summary>A shape or picture: the sprite and fill fields apply.</summary>
    Image,
    /// <summary>Text: the text, font and line fields apply.</summary>
    Text,
}
