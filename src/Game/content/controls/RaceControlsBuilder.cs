using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Controls;

/// <summary>
/// The race's on-screen controls: the pedals in the bottom-right corner in every scheme, each scheme's
/// steering in the bottom-left corner, shown by the device that drives, the scheme selector with its slide-in
/// panel, the desktop steering keys, and the tilt hint under the HUD's tutorial root.
/// </summary>
public static class RaceControlsBuilder
{
    /// <summary>The virtual button the accelerator pedal holds.</summary>
    public const string RaceButton = "Race";

    /// <summary>The virtual button the brake pedal holds.</summary>
    public const string BrakeButton = "Brake";

    private static readonly Color Gas = new(0.2f, 0.78f, 0.38f, 0.9f);
    private static readonly Color Brake = UiSkin.Warning with { A = 0.9f };
    private static readonly Color Steer = new(1f, 1f, 1f, 0.16f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    // Over the HUD's read-outs, under its dialogs.
    private const int ControlsOrder = 15;

    // Narrow enough that the car in an outer lane stays clear of the inner pedal and button, even on a 16:10 screen.
    private const float PadWidth = 124f;
    private const float Margin = 36f;
    private const float InnerPad = Margin + PadWidth + 12f;

    /// <summary>Builds every on-screen control under the HUD canvas, the tilt hint under its tutorial root; returns the controls' root.</summary>
    public static GameObject Build(Transform hudCanvas)
    {
        var hud = hudCanvas.GameObject.GetComponentInParent<UiGamePlay>();
        var tutorialParent = hud?.Gos.TutorialParent?.Transform;
        if (tutorialParent == null)
        {
            var made = RectTransform.Create("TutorialParent", hudCanvas);
            made.Stretch();
            tutorialParent = made.Transform;
            if (hud != null) hud.Gos.TutorialParent = made.GameObject;
        }
        return Build(hudCanvas, tutorialParent);
    }

    /// <summary>Builds every on-screen control under the HUD canvas and the tilt hint under a given root.</summary>
    public static GameObject Build(Transform hudCanvas, Transform tutorialParent)
    {
        var root = RectTransform.Create("RaceControls", hudCanvas);
        root.Stretch();
        // A canvas of their own keeps the controls at one size whatever the HUD's, so they stay clear of the car.
        root.GameObject.AddComponent<Canvas>().SortOrder = ControlsOrder;
        root.GameObject.AddComponent<AccelerationIndicator>();
        var selector = root.GameObject.AddComponent<Contoller>();
        root.GameObject.AddComponent<DesktopSteeringKeys>().selector = selector;

        var (race, brake) = BuildPedals(root.Transform, hudCanvas.GameObject.GetComponentInParent<UiGamePlay>());
        var panels = selector.Ui.Panels;
        panels.ControlsAcclerometer = BuildTiltPanel(root.Transform);
        panels.ControlsButtons = BuildButtonsPanel(root.Transform);
        panels.ControlsSteering = BuildWheelPanel(root.Transform);
        root.GameObject.AddComponent<OnScreenControlsByDevice>().Widgets =
            [race.GameObject, brake.GameObject, panels.ControlsAcclerometer, panels.ControlsButtons, panels.ControlsSteering];
        // Until the saved scheme is applied the race shows the default one, tilt.
        panels.ControlsButtons.SetActive(false);
        panels.ControlsSteering.SetActive(false);
        ControlSelectionPanelBuilder.Build(root.Transform, selector);
        TiltHintBuilder.Build(tutorialParent);
        return root.GameObject;
    }

    private static (Image Race, Image Brake) BuildPedals(Transform root, UiGamePlay? hud)
    {
        var race = Pedal(root, "BtnRace", new Vector2(-Margin, -Margin), new Vector2(PadWidth, 210f), Gas, RaceButton, "GAS", ShapeDirection.Up, out var raceLooks);
        var brake = Pedal(root, "BtnBrake", new Vector2(-InnerPad, -Margin), new Vector2(PadWidth, 150f), Brake, BrakeButton, "BRAKE", ShapeDirection.Down, out var brakeLooks);
        if (hud == null) return (race, brake);
        // The HUD swaps these looks as the pedals go down and up.
        hud.Images.BtnRace = race;
        hud.Images.BtnBrake = brake;
        hud.Sprites.Race = raceLooks;
        hud.Sprites.Brake = brakeLooks;
        return (race, brake);
    }

    private static Image Pedal(Transform root, string name, Vector2 position, Vector2 size, Color color, string virtualButton,
        string caption, ShapeDirection icon, out Sprite[] looks)
    {
        var box = ControlWidgets.Box(root, name, BottomRight, position, size);
        looks =
        [
            Sprite.Rounded(26f).WithBorder(3f, new Color(1f, 1f, 1f, 0.45f)),
            Sprite.Rounded(26f).WithBorder(7f, Color.White),
        ];
        var button = ControlWidgets.Pressable(box, looks[0], color);
        button.VirtualButton = virtualButton;
        ControlWidgets.Shape(box.Transform, "Icon", new Vector2(0f, -18f), new Vector2(56f, 48f), Sprite.Triangle(icon), UiSkin.TextColor);
        ControlWidgets.Label(box.Transform, "Caption", new Vector2(0f, size.Y * 0.5f - 26f), new Vector2(size.X, 30f), caption, 24f);
        return box.GameObject.GetComponent<Image>()!;
    }

    private static GameObject BuildTiltPanel(Transform root)
    {
        var panel = Layer(root, "ControlsAcclerometer");
        var icon = ControlWidgets.Box(panel.Transform, "TiltIcon", BottomLeft, new Vector2(Margin, -Margin), new Vector2(180f, 110f));
        ControlWidgets.Backing(icon);
        ControlIcons.Phone(icon.Transform, "Phone", Vector2.Zero, 78f, 16f);
        ControlIcons.SideArrows(icon.Transform, Vector2.Zero, 66f, 30f);
        return panel;
    }

    private static GameObject BuildButtonsPanel(Transform root)
    {
        var panel = Layer(root, "ControlsButtons");
        var steering = panel.AddComponent<SteeringButtons>();
        steering.Left = SteerButton(panel.Transform, "SteerLeft", Margin, ShapeDirection.Left);
        steering.Right = SteerButton(panel.Transform, "SteerRight", InnerPad, ShapeDirection.Right);
        return panel;
    }

    private static Button SteerButton(Transform panel, string name, float x, ShapeDirection points)
    {
        var box = ControlWidgets.Box(panel, name, BottomLeft, new Vector2(x, -Margin), new Vector2(PadWidth, PadWidth));
        var button = ControlWidgets.Pressable(box, Sprite.Disc.WithBorder(3f, new Color(1f, 1f, 1f, 0.5f)), Steer);
        ControlWidgets.Shape(box.Transform, "Arrow", Vector2.Zero, new Vector2(70f, 56f), Sprite.Arrow(points), UiSkin.TextColor);
        return button;
    }

    private static GameObject BuildWheelPanel(Transform root)
    {
        const float size = 250f;
        var panel = Layer(root, "ControlsSteering");
        var mount = ControlWidgets.Box(panel.Transform, "WheelMount", BottomLeft, new Vector2(36f, -30f), new Vector2(size));
        var wheel = ControlWidgets.Centred(mount.Transform, "SteeringWheel", new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        ControlIcons.Wheel(wheel, size, hittable: true);
        wheel.GameObject.AddComponent<SteeringWheel>();
        return panel;
    }

    private static GameObject Layer(Transform root, string name)
    {
        var layer = RectTransform.Create(name, root);
        layer.Stretch();
        return layer.GameObject;
    }
}
