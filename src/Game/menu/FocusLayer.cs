using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Menu;

/// <summary>A menu panel as the keys see it: the buttons that take the focus when it opens, best first, and the last one the player was on.</summary>
public sealed class FocusLayer(GameObject panel, params Button[] preferred)
{
    /// <summary>The panel.</summary>
    public GameObject Panel { get; } = panel;

    /// <summary>The buttons that take the focus when the panel comes up, in order of preference; the first one shown wins.</summary>
    public Button[] Preferred { get; } = preferred;

    /// <summary>What makes the panel's buttons inert while another panel covers it.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>The control the player was last on in this panel, taken back when the panel is on top again.</summary>
    public Selectable? Last { get; set; }
}
