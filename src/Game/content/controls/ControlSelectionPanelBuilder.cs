/*
 * Assembles the scheme chooser once, under a given root, and hands its parts to the Contoller that
 * drives it. Build lays out the backing, title, three scheme buttons and edge tab, storing the
 * panel, buttons and handle images in the selector's Ui along with the position the panel slides
 * to. Selector and Handle make the pressable pieces and bind their presses to the selector's own
 * methods, so no state is kept here.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// The slide-in panel on the left edge with the three scheme selectors and the tab that opens and closes
/// it. The race starts with it open and it slides closed after a second, leaving the tab in view.
/// </summary>
internal static class ControlSelectionPanelBuilder
{
    private static readonly Vector2 PanelSize = new(132f, 400f);
    private static readonly Vector2 OpenPosition = new(14f, -50f);
    private static readonly Vector2 SelectorSize = new(104f, 100f);

    /// <summary>Builds the panel under the controls' root and wires it into the selector.</summary>
    public static void Build(Transform root, Contoller selector)
    {
        var panel = ControlWidgets.Box(root, "ControlSelection", new Vector2(0f, 0.5f), OpenPosition, PanelSize);
        ControlWidgets.Backing(panel, hittable: true);
        selector.Ui.Panels.ControlSelection = panel;
        // The panel's pivot is its left edge, so x = -132 puts all 132 units of its width off
        // screen; y stays at -50 to keep the slide horizontal.
        selector.TargetControlsPosition = new Vector3(-PanelSize.X, OpenPosition.Y, 0f);
        ControlWidgets.Label(panel.Transform, "Title", new Vector2(0f, -PanelSize.Y * 0.5f + 22f), new Vector2(PanelSize.X, 26f), "CONTROLS", 17f);

        var tilt = Selector(panel.Transform, "Accelerometer", -118f, "TILT", selector.SelectAccelerometerControl);
        ControlIcons.Phone(tilt.Transform, "Phone", new Vector2(0f, -10f), 58f, 18f);
        selector.Ui.Buttons.Accelerometer = tilt;

        var buttons = Selector(panel.Transform, "Buttons", 0f, "BUTTONS", selector.SelectButtonControl);
        ControlIcons.SideArrows(buttons.Transform, new Vector2(0f, -10f), 22f, 34f);
        selector.Ui.Buttons.Buttons = buttons;

        var wheel = Selector(panel.Transform, "SteeringWheel", 118f, "WHEEL", selector.SelectSteerControl);
        var picture = ControlWidgets.Centred(wheel.Transform, "Wheel", new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(60f));
        // The picture must not take the pointer, or it would cover the button beneath it.
        ControlIcons.Wheel(picture, 60f, hittable: false);
        selector.Ui.Buttons.SteeringWheel = wheel;

        var tab = ControlWidgets.Box(panel.Transform, "Handles", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(52f, 96f));
        // Box puts the pivot on the anchor, which would lay the tab inside the panel; a left-edge
        // pivot hangs it outside, so it starts at x = 0 when the panel is at -132.
        tab.Pivot = new Vector2(0f, 0.5f);
        selector.Ui.Images.ShowControlSelection = Handle(tab.Transform, "ShowControlSelection", ShapeDirection.Right, selector);
        selector.Ui.Images.HideControlSelection = Handle(tab.Transform, "HideControlSelection", ShapeDirection.Left, selector);
    }

    private static Button Selector(Transform panel, string name, float y, string caption, Action choose)
    {
        // Positive y runs down, and the 14 leaves room for the title: offsets -118, 0 and 118
        // become -104, 14 and 132, leaving 18 between boxes 100 high.
        var box = ControlWidgets.Centred(panel, name, new Vector2(0.5f), new Vector2(0f, y + 14f), SelectorSize);
        var button = ControlWidgets.Pressable(box, Sprite.Rounded(UiSkin.ButtonRadius).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge), new Color(1f, 1f, 1f, 0.14f));
        button.AddListener(choose);
        // One group lets the button, its caption and its picture be faded or disabled together.
        box.GameObject.AddComponent<CanvasGroup>();
        ControlWidgets.Label(box.Transform, "Caption", new Vector2(0f, SelectorSize.Y * 0.5f - 14f), new Vector2(SelectorSize.X, 22f), caption, 15f);
        return button;
    }

    /// <summary>
    /// Both handles fill the same tab and call the same ShowController; only the arrow's direction
    /// differs.
    /// </summary>
    private static Image Handle(Transform tab, string name, ShapeDirection points, Contoller selector)
    {
        var box = ControlWidgets.Box(tab, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        box.Stretch();
        box.AnchoredPosition = new Vector2(6f, 0f);
        var button = ControlWidgets.Pressable(box, Sprite.Rounded(UiSkin.ButtonRadius).WithBorder(UiSkin.EdgeWidth, UiSkin.PanelEdge), UiSkin.PanelFill);
        button.AddListener(selector.ShowController);
        ControlWidgets.Shape(box.Transform, "Arrow", Vector2.Zero, new Vector2(26f, 30f), Sprite.Triangle(points), UiSkin.TextColor);
        // Neither handle shows until the panel first slides closed.
        box.GameObject.SetActive(false);
        // Pressable has already painted an Image on this box, so the lookup cannot return null.
        return box.GameObject.GetComponent<Image>()!;
    }
}
