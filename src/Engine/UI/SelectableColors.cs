namespace Laneweaver.Engine.UI;

/// <summary>The tints a control lays over its graphic in each state.</summary>
public readonly record struct SelectableColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White at rest, a touch darker under the mouse or selected, darker still held, faded when inert.</summary>
    public static SelectableColors Default { get; } = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
