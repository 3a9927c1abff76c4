/*
 * Lays out the mode choice as a row of card buttons, one per entry of a static table, with a back
 * button as the last focus stop. Build takes the screen, heading and row positions from MenuSkin,
 * and Card turns each table entry into a button wired to the menu controller. The panel comes back
 * hidden inside a FocusLayer, so showing it is up to other code.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The mode choice: four cards in a row over the dimmed garage, each with its colour, an emblem, the mode's name
/// and what it asks of the player. The controller tells the cards apart by their object names.
/// </summary>
internal static class ModePanelBuilder
{
    /// <summary>
    /// Four cards make a row of 4 × 266 + 3 × 26 = 1142 on the 1280-wide reference screen, so it
    /// runs from 69 to 1211. A fifth card at this size would need 1434 and not fit.
    /// </summary>
    private static readonly Vector2 CardSize = new(266f, 320f);
    private const float Gap = 26f;
    private const float CardY = 196f;

    /// <summary>
    /// Array order is both the left-to-right order on screen and the order of the buttons in the
    /// focus layer.
    /// </summary>
    internal static readonly ModeCard[] Modes =
    [
        new(MenuButtonNames.Endless, "ENDLESS", "Weave through traffic as far as you can. One crash ends the run.",
            new Color(1f, 0.55f, 0.1f), Sprite.Arrow(ShapeDirection.Up), OnToReady: false),
        new(MenuButtonNames.TimeTrail, "TIME TRIAL", "Cover each distance before the clock runs out.",
            new Color(0.25f, 0.78f, 1f), Sprite.Ring(9f), OnToReady: false),
        new(MenuButtonNames.Criminal, "CRIMINAL CHASE", "Catch the getaway car: ram it three times.",
            new Color(0.95f, 0.25f, 0.22f), Sprite.Triangle(ShapeDirection.Right), OnToReady: true),
        new(MenuButtonNames.PoliceChase, "POLICE CHASE", "Stay away from the patrol car hunting you: three hits and you are caught.",
            new Color(0.3f, 0.45f, 1f), Sprite.Disc, OnToReady: true),
    ];

    /// <summary>Builds the hidden mode choice.</summary>
    public static FocusLayer Build(Transform canvas, TavMenuController menu)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Modes, shaded: true);
        MenuSkin.Heading(panel, "CHOOSE A MODE", "How do you want to drive?");
        var cards = new Button[Modes.Length];
        for (var i = 0; i < Modes.Length; i++) cards[i] = Card(panel, Modes[i], new Vector2(MenuSkin.RowLeft(i, Modes.Length, CardSize.X, Gap), CardY), menu);
        // Back gets no click action of its own, because Handled attaches the listener that passes
        // the button to the controller.
        var back = MenuSkin.Handled(MenuSkin.Back(panel, MenuButtonNames.ModeBack, null), menu);
        return new FocusLayer(panel.GameObject, [.. cards, back]);
    }

    private static Button Card(Transform panel, ModeCard mode, Vector2 topLeft, TavMenuController menu)
    {
        var card = MenuSkin.Handled(MenuSkin.Card(panel, mode.ButtonName, MenuSkin.TopLeft, topLeft, CardSize, null), menu);
        // These modes carry two listeners: the controller's handler, added first, and this one
        // that opens the ready panel.
        if (mode.OnToReady) card.AddListener(menu.OpenReadyPanel);
        var box = card.Transform;
        MenuSkin.Bar(box, "Stripe", MenuSkin.TopCentre, new Vector2(0f, 14f), new Vector2(CardSize.X - 28f, 6f), mode.Color);
        // The emblem is a child of this faint disc and centred on it, so moving the disc moves
        // both.
        var emblem = MenuSkin.Bar(box, "EmblemBack", MenuSkin.TopCentre, new Vector2(0f, 44f), new Vector2(104f), mode.Color with { A = 0.18f }, Sprite.Disc);
        MenuSkin.Bar(emblem.Transform, "Emblem", MenuSkin.Centre, Vector2.Zero, new Vector2(54f), mode.Color, mode.Emblem);
        UiSkin.Label(box, "Title", MenuSkin.TopCentre, new Vector2(0f, 168f), new Vector2(CardSize.X - 20f, 40f), mode.Title, 28f);
        MenuSkin.Paragraph(box, "Description", MenuSkin.TopCentre, new Vector2(0f, 214f), new Vector2(CardSize.X - 40f, 84f), mode.Description, 20f,
            alignment: TextAlignment.TopCenter);
        return card;
    }
}
