/*
 * Builds the showroom's paint and wheels controls and stores them in carSelection's fields,
 * through which browsing reaches them later. Build makes the two toggle buttons and then a panel
 * for each, all four starting hidden, with clicks going straight to browsing's methods. The arrays
 * of tags and wheel buttons are indexed by loop position: paints in CarPaints.Names order, wheels
 * counted from the first menu set. ShowroomPanelBuilder adds the four returned objects to the
 * controls a purchase popup puts away, and gives the first swatch and first wheel to ShowroomKeys.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The showroom's two drop-down panels along the top: PAINT opens a grid of the nine paint swatches, WHEELS a row of
/// the five wheel sets, each not yet owned with its price under it. The panel buttons are light, their captions black,
/// green while open.
/// </summary>
internal static class ShowroomCustomizeBuilder
{
    private const float Top = 24f;
    private static readonly Vector2 ToggleSize = new(150f, 52f);
    private const float PaintX = 462f;
    private const float WheelsX = 800f;
    /// <summary>
    /// The toggles end at 24 + 52 = 76, so the panels open 10 below them, at 86.
    /// </summary>
    private const float PanelTop = Top + 62f;
    private const float Pad = 10f;
    /// <summary>
    /// Five swatches make the paint panel 5 * 60 - 10 + 20 = 310 wide, ending at 772, short of the
    /// wheels panel at 800. Six would make it 370 wide and run it to 832, under or over its
    /// neighbour.
    /// </summary>
    private const int SwatchesPerRow = 5;
    private const float Swatch = 50f;
    private const float SwatchGap = 10f;
    private const float Wheel = 62f;
    private const float WheelGap = 14f;
    /// <summary>
    /// Height kept for one line of text under a tile; the price tag itself is 2 less, which leaves
    /// a sliver between lines.
    /// </summary>
    private const float TagHeight = 20f;

    private static readonly Color ToggleFill = new(0.9f, 0.92f, 0.95f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Hub = new(0.2f, 0.2f, 0.22f);
    private static readonly Color TagFill = new(0f, 0f, 0f, 0.55f);

    /// <summary>The panel buttons' looks, shared with the popup's 3D keys: normal, then selected.</summary>
    public static readonly ButtonLook[] Looks =
    [
        new(Sprite.Rounded(UiSkin.ButtonRadius).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge), new Material("ShowroomKey", Color.White)),
        new(Sprite.Rounded(UiSkin.ButtonRadius).WithBorder(4f, carSelection.OpenPanelLabel), new Material("ShowroomKeyPressed", new Color(0.62f, 0.62f, 0.62f))),
    ];

    /// <summary>Builds both panel buttons and their hidden panels, and hands them to the showroom.</summary>
    public static (GameObject[] Parts, Selectable FirstPaint, Selectable FirstWheels) Build(Transform panel, carSelection browsing)
    {
        // These are the same two looks the toggles start from, so the array's order, normal then
        // selected, matters to both.
        browsing.buttonTexture = Looks;
        var paint = Toggle(panel, MenuButtonNames.PaintPanel, PaintX, "PAINT", browsing.TogglePaintParent, out browsing.paintParentRenderer, out browsing.paintParentText);
        var wheels = Toggle(panel, MenuButtonNames.WheelsPanel, WheelsX, "WHEELS", browsing.ToggleWheelParent, out browsing.wheelParentRenderer, out browsing.wheelsParentText);
        browsing.paintButton = paint;
        browsing.wheelsButton = wheels;
        browsing.paintParent = PaintPanel(panel, browsing, out var firstPaint);
        browsing.wheelsParent = WheelsPanel(panel, browsing, out var firstWheels);
        return ([paint, wheels, browsing.paintParent, browsing.wheelsParent], firstPaint, firstWheels);
    }

    /// <summary>
    /// Makes one light button and hands out its face and caption, so browsing can restyle them. The
    /// caption is found by the child name "Text"; renaming that child would make the lookup fail
    /// here.
    /// </summary>
    private static GameObject Toggle(Transform panel, string name, float x, string caption, Action onClick, out Image? face, out Text? label)
    {
        var button = MenuSkin.Button(panel, name, MenuSkin.TopLeft, new Vector2(x, Top), ToggleSize, caption, onClick, ToggleFill, 22f);
        face = button.GetComponent<Image>();
        // Starts in the closed state, the normal look with the closed label colour, which matches
        // the panel being built hidden.
        face!.Sprite = Looks[0].Sprite;
        label = button.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        label!.Color = carSelection.ClosedPanelLabel;
        label.ShadowColor = Color.Clear;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// Lays the swatches out row by row and gives each a click that chooses its paint. It needs at
    /// least one paint name, since the first swatch is handed out as non-null.
    /// </summary>
    private static GameObject PaintPanel(Transform panel, carSelection browsing, out Selectable first)
    {
        var names = CarPaints.Names;
        // Rounds up, so a part-filled last row still gets its height: nine names give (9 + 4) / 5
        // = 2 rows.
        var rows = (names.Count + SwatchesPerRow - 1) / SwatchesPerRow;
        var size = new Vector2(SwatchesPerRow * (Swatch + SwatchGap) - SwatchGap + 2f * Pad, rows * (Swatch + TagHeight + SwatchGap) - SwatchGap + 2f * Pad);
        var box = DropDown(panel, "PaintParent", PaintX, size);
        var tags = new GameObject?[names.Count];
        Selectable? firstSwatch = null;
        for (var i = 0; i < names.Count; i++)
        {
            var paint = names[i];
            // The remainder picks the column and the whole-number division the row. Swatch 7 is in
            // column 2 of row 1, at x 10 + 2 * 60 = 130 and y 10 + 80 = 90.
            var at = new Vector2(Pad + i % SwatchesPerRow * (Swatch + SwatchGap), Pad + i / SwatchesPerRow * (Swatch + TagHeight + SwatchGap));
            var swatch = MenuSkin.Card(box, MenuButtonNames.Paint(paint), MenuSkin.TopLeft, at, new Vector2(Swatch), () => browsing.ChoosePaint(paint));
            var disc = swatch.GetComponent<Image>()!;
            disc.Sprite = Sprite.Disc.WithBorder(3f, Color.White with { A = 0.8f });
            disc.Color = CarPaints.ColorOf(paint);
            firstSwatch ??= swatch;
            // The starting paint gets no tag, but its slot stays as null so that tags and names
            // keep the same index. A tag is one gap wider than its swatch and starts half a gap to
            // the left, which centres it.
            if (paint != TavMenuController.StartingPaint) tags[i] = PriceTag(box, at + new Vector2(-SwatchGap * 0.5f, Swatch), Swatch + SwatchGap, ShowroomPrices.Paint);
        }
        browsing.paintPriceTags = tags;
        first = firstSwatch!;
        return box.GameObject;
    }

    private static GameObject WheelsPanel(Transform panel, carSelection browsing, out Selectable first)
    {
        // Both ends count, hence the 1 added.
        var count = ResourcePaths.LastMenuWheelSet - ResourcePaths.FirstMenuWheelSet + 1;
        // Two text lines go under the wheels, caption and price. With five sets the box is 386 by
        // 122 and ends at 86 + 122 = 208, above the FREE COINS button at 226; a taller box could
        // reach it.
        var size = new Vector2(count * (Wheel + WheelGap) - WheelGap + 2f * Pad, Wheel + 2f * TagHeight + 2f * Pad);
        var box = DropDown(panel, "WheelsParent", WheelsX, size);
        var buttons = new GameObject?[count];
        var tags = new GameObject?[count];
        for (var i = 0; i < count; i++)
        {
            // The set's own number goes to the names, looks, prices and clicks, while the arrays
            // below use i, which starts at zero.
            var set = ResourcePaths.FirstMenuWheelSet + i;
            var at = new Vector2(Pad + i * (Wheel + WheelGap), Pad);
            var button = WheelButton(box, set, at, browsing);
            buttons[i] = button.GameObject;
            UiSkin.Label(box, "Caption", MenuSkin.TopLeft, at + new Vector2(-WheelGap * 0.5f, Wheel + 2f), new Vector2(Wheel + WheelGap, TagHeight),
                MenuWheelLooks.Caption(set), 13f, UiSkin.MutedText);
            // One text line below the caption: with the wheel at y 10 the caption starts at 74 and
            // the tag at 94. The tag ends at 112, leaving the padding of 10.
            tags[i] = PriceTag(box, at + new Vector2(-WheelGap * 0.5f, Wheel + TagHeight + 2f), Wheel + WheelGap, ShowroomPrices.WheelSet(set));
        }
        browsing.wheelButtons = buttons;
        browsing.wheelPriceTags = tags;
        first = buttons[0]!.GetComponent<Button>()!;
        return box.GameObject;
    }

    // A tyre with the set's rim and hub, grown from its middle when it is the set on the car.
    private static Button WheelButton(Transform box, int set, Vector2 at, carSelection browsing)
    {
        var button = MenuSkin.Card(box, MenuButtonNames.WheelSet(set), MenuSkin.TopLeft, at, new Vector2(Wheel), () => browsing.ChooseWheels(set));
        var rect = button.RectTransform;
        // Scaling works about the pivot, so it moves to the middle. The position then shifts by
        // half a wheel, 31 each way, or the tile would sit up and left of its place.
        rect.Pivot = MenuSkin.Centre;
        rect.AnchoredPosition = at + new Vector2(Wheel * 0.5f);
        var tyre = button.GetComponent<Image>()!;
        tyre.Sprite = Sprite.Disc.WithBorder(2f, UiSkin.PanelEdge);
        tyre.Color = Tyre;
        // Rim and hub are fractions of the tyre, about 35 and 11 across for a wheel of 62, so they
        // follow a change of Wheel.
        MenuSkin.Bar(button.Transform, "Rim", MenuSkin.Centre, Vector2.Zero, new Vector2(Wheel * 0.56f), MenuWheelLooks.IconRim(set), Sprite.Disc);
        MenuSkin.Bar(button.Transform, "Hub", MenuSkin.Centre, Vector2.Zero, new Vector2(Wheel * 0.18f), Hub, Sprite.Disc);
        return button;
    }

    /// <summary>
    /// Hidden from the start; the contents are added to the returned transform while the box is
    /// inactive.
    /// </summary>
    private static Transform DropDown(Transform panel, string name, float x, Vector2 size)
    {
        var box = UiSkin.Panel(panel, name, MenuSkin.TopLeft, new Vector2(x, PanelTop), size);
        box.Color = MenuSkin.CardFill;
        box.GameObject.SetActive(false);
        return box.Transform;
    }

    /// <summary>
    /// Turns the price into text once, when the tag is built, so a later change of price would not
    /// show on it.
    /// </summary>
    private static GameObject PriceTag(Transform box, Vector2 at, float width, int coins)
    {
        var tag = MenuSkin.Bar(box, "PriceTag", MenuSkin.TopLeft, at, new Vector2(width, TagHeight - 2f), TagFill, Sprite.Rounded(8f));
        UiSkin.Label(tag.Transform, "Price", MenuSkin.Centre, Vector2.Zero, new Vector2(width, TagHeight - 2f), ShowroomPrices.Label(coins), 13f, UiSkin.Accent);
        return tag.GameObject;
    }
}
