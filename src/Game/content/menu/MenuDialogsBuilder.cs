using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The menu's dialogs in the house dialog look: the privacy note, which says plainly that nothing leaves the
/// computer, and the quit question, which the back key brings up over any screen.
/// </summary>
internal static class MenuDialogsBuilder
{
    private const string PrivacyNote =
        "Laneweaver collects nothing and sends nothing. There are no accounts, no tracking and no online services: "
        + "your progress and settings stay in a file on this computer.";

    /// <summary>Builds the hidden privacy note and makes the main panel's privacy button open it.</summary>
    public static FocusLayer Privacy(Transform canvas, Button openedBy, TavMenuController menu)
    {
        var layer = HudModal.Layer(canvas, MenuPanelNames.Privacy, new Vector2(640f, 380f), "PRIVACY", out var card);
        HudModal.Body(card, "Note", 104f, 150f, PrivacyNote, 26f);
        var close = FootButton(card, MenuButtonNames.PrivacyClose, 0f, "CLOSE", () =>
        {
            MenuSkin.Click();
            layer.SetActive(false);
        });
        openedBy.AddListener(() =>
        {
            layer.SetActive(true);
            // A page of its own online, when the build has one, opens beside the note.
            if (ProductInfo.LinkPrivacyPolicy.Length > 0) menu.LinkPrivacyPolicy();
        });
        return new FocusLayer(layer, close);
    }

    /// <summary>Builds the hidden quit question; staying is where Enter goes.</summary>
    public static FocusLayer Quit(Transform canvas, TavMenuController menu)
    {
        var layer = HudModal.Layer(canvas, MenuPanelNames.Quit, new Vector2(540f, 280f), "QUIT THE GAME?", out var card);
        HudModal.Body(card, "Note", 104f, 44f, "Your progress is saved.", 26f);
        FootButton(card, MenuButtonNames.QuitYes, -124f, "QUIT", menu.QuitThisGame, MenuSkin.QuietFill);
        var stay = FootButton(card, MenuButtonNames.QuitNo, 124f, "STAY", menu.BackPressFunc);
        return new FocusLayer(layer, stay);
    }

    /// <summary>A button on a dialog card's foot, its centre x from the card's middle.</summary>
    public static Button FootButton(Transform card, string name, float x, string caption, Action onClick, Color? fill = null) =>
        MenuSkin.Button(card, name, MenuSkin.BottomCentre, new Vector2(x, -28f), new Vector2(HudModal.ButtonWidth, HudModal.ButtonHeight), caption, onClick, fill);
}
