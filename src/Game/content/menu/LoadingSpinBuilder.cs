using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The wait after a road is picked on the garage's boards: the menu dimmed, a turning ring and a line saying the
/// road is on its way, until the spinner hands over to the loading layer.
/// </summary>
internal static class LoadingSpinBuilder
{
    /// <summary>Name of the spinner's screen.</summary>
    public const string Name = "LoadingSpin";

    private static readonly Vector2 RingSize = new(96f, 96f);

    /// <summary>Builds the hidden spinner over the menu; showing it starts the wait.</summary>
    public static GameObject Build(Transform canvas)
    {
        var screen = MenuSkin.Screen(canvas, Name, shaded: true);
        var ring = RectTransform.Create("Ring", screen);
        ring.Place(MenuSkin.Centre, new Vector2(0f, -20f), RingSize);
        var arc = ring.GameObject.AddComponent<Image>();
        arc.Sprite = Sprite.Ring(10f);
        arc.Color = UiSkin.Accent;
        // Three quarters of a ring: a whole one would not be seen to turn.
        arc.FillMethod = FillMethod.Radial360;
        arc.FillAmount = 0.75f;
        arc.RaycastTarget = false;
        ring.GameObject.AddComponent<SpinningRing>();
        UiSkin.Label(screen, "Caption", MenuSkin.Centre, new Vector2(0f, 70f), new Vector2(640f, 40f), "GETTING THE ROAD READY", 26f);
        var spinner = screen.GameObject;
        spinner.AddComponent<LoadingSpin>().rotationDirection = -Vector3.UnitZ;
        spinner.SetActive(false);
        return spinner;
    }
}
