using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Menu;

public sealed partial class carSelection
{
    /// <summary>Opens and closes the paint panel.</summary>
    public GameObject? paintButton;

    /// <summary>The drop-down panel of paints.</summary>
    public GameObject? paintParent;

    /// <summary>The paint panel button's face.</summary>
    public Image? paintParentRenderer;

    /// <summary>The paint panel button's caption.</summary>
    public Text? paintParentText;

    /// <summary>The price tag of each paint not yet owned, in the paints' order; none for the free one.</summary>
    public GameObject?[] paintPriceTags = [];

    /// <summary>A panel button's caption while its panel is open.</summary>
    public static readonly Color OpenPanelLabel = new(115 / 255f, 201 / 255f, 0f);

    /// <summary>A panel button's caption while its panel is closed.</summary>
    public static readonly Color ClosedPanelLabel = Color.Black;

    /// <summary>Saves a paint, one of the nine names, as the car's; the car wears it at the next refresh.</summary>
    public void UpdateCarColor(string colorName)
    {
        SavedState.SetString(SavedKeys.CarColor(carIndex), ResourcePaths.PaintName(carTransformName, colorName));
        ShowHidePaintPriceTags();
    }

    /// <summary>Shows the price tag of every paint the car does not own.</summary>
    public void ShowHidePaintPriceTags()
    {
        for (var i = 0; i < paintPriceTags.Length && i < CarPaints.Names.Count; i++) paintPriceTags[i]?.SetActive(!IsPaintOwned(carTransformName, CarPaints.Names[i]));
    }

    /// <summary>Opens the paint panel, or closes it when it is open.</summary>
    public void TogglePaintParent()
    {
        if (IsShown(paintParent))
        {
            ShowPanel(paintParent, paintParentRenderer, paintParentText, open: false);
            return;
        }
        ShowHidePaintPriceTags();
        if (wheelsParentText != null) wheelsParentText.Color = ClosedPanelLabel;
        ShowPanel(paintParent, paintParentRenderer, paintParentText, open: true);
    }

    /// <summary>
    /// A paint button: an owned paint goes on the car; one not owned goes on for a look while the purchase popup
    /// asks, or the free-coins offer opens when the wallet falls short.
    /// </summary>
    public void ChoosePaint(string paint)
    {
        SoundController.Static?.PlayPaintWheelClickSound();
        if (IsPaintOwned(carTransformName, paint))
        {
            UpdateCarColor(paint);
            showcarINFO();
            return;
        }
        if (!CanPay(ShowroomPrices.Paint)) return;
        _paintBeforePreview = SavedState.GetString(SavedKeys.CarColor(carIndex));
        UpdateCarColor(paint);
        showcarINFO();
        buyPopUP.transactionType = buyPopUP.PaintTransaction;
        buyPopUP.paintName = paint;
        OpenPopUp(ShowroomPrices.Paint);
    }

    // The starting paint is everyone's; the others are owned once bought.
    private static bool IsPaintOwned(string car, string paint) =>
        paint == TavMenuController.StartingPaint || SavedState.GetInt(SavedKeys.PaintOwned(car, paint)) == 1;

    private void ShowPanel(GameObject? panel, Image? face, Text? label, bool open)
    {
        if (label != null) label.Color = open ? OpenPanelLabel : ClosedPanelLabel;
        panel?.SetActive(open);
        if (face != null && buttonTexture.Length > 1) face.Sprite = buttonTexture[open ? 1 : 0].Sprite;
    }

    private void ClosePanels()
    {
        ShowPanel(paintParent, paintParentRenderer, paintParentText, open: false);
        ShowPanel(wheelsParent, wheelParentRenderer, wheelsParentText, open: false);
    }
}
