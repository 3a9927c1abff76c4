using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// The big figures the HUD puts in the road ahead of the camera: the countdown numbers of a timed level's last
/// seconds and the marker of a hit on the criminal car.
/// </summary>
public static class HudFigures
{
    private const float NumberSize = 1.25f;
    private const float UrgentBelow = 4;
    private static readonly Color Calm = new(1f, 0.86f, 0.35f);

    /// <summary>Countdown figures; entry n shows the number n.</summary>
    public static Template[] Numbers { get; } = MakeNumbers();

    /// <summary>The marker of a counted hit on the criminal car.</summary>
    public static Template HitMarker { get; } = new("HitObj", root => Figure(root, "HIT!", 0.9f, UiSkin.Accent, 0.8f));

    private static Template[] MakeNumbers()
    {
        var numbers = new Template[10];
        for (var n = 0; n < numbers.Length; n++)
        {
            var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var color = n < UrgentBelow ? UiSkin.Warning : Calm;
            numbers[n] = new Template("Number" + text, root => Figure(root, text, NumberSize, color, 0.9f));
        }
        return numbers;
    }

    private static void Figure(GameObject root, string text, float size, Color color, float lifetime)
    {
        var mesh = root.AddComponent<TextMesh3D>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Color = color;
        mesh.FacesCamera = true;
        root.AddComponent<HudFigure>().Lifetime = lifetime;
    }
}
