using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;

namespace Laneweaver.Game.Content.Menu;

/// <summary>The settings pages' rows: a caption on the left and the setting's button or slider beside it.</summary>
internal static class SettingsRows
{
    public const float RowHeight = 42f;
    public const float FontSize = 18f;

    /// <summary>A row's caption, its left edge at x.</summary>
    public static void Caption(Transform page, float x, float y, float width, string caption) =>
        UiSkin.Label(page, caption + "Caption", MenuSkin.TopLeft, new Vector2(x, y), new Vector2(width, RowHeight), caption, FontSize, UiSkin.MutedText,
            TextAlignment.MiddleLeft);

    /// <summary>A button whose caption shows the setting's value; the caption is handed out for the page to keep up to date.</summary>
    public static Button Value(Transform page, string name, float x, float y, float width, Action? onClick, out Text label)
    {
        var button = MenuSkin.Button(page, name, MenuSkin.TopLeft, new Vector2(x, y + 3f), new Vector2(width, RowHeight - 6f), "", onClick, MenuSkin.QuietFill,
            FontSize);
        label = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        return button;
    }

    /// <summary>A 0 to 100 slider with the accent fill.</summary>
    public static Slider Slider(Transform page, string name, float x, float y, float width, Action<float> changed)
    {
        var track = MenuSkin.Bar(page, name, MenuSkin.TopLeft, new Vector2(x, y + 14f), new Vector2(width, 14f), MenuSkin.QuietFill);
        track.RaycastTarget = true;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Max = 100f;
        slider.WholeNumbers = true;
        slider.KeyStep = 10f;
        var fill = MenuSkin.Bar(track.Transform, "Fill", MenuSkin.TopLeft, Vector2.Zero, Vector2.Zero, UiSkin.Accent);
        fill.RectTransform.Stretch();
        slider.Fill = fill.RectTransform;
        var handle = MenuSkin.Bar(track.Transform, "Handle", MenuSkin.Centre, Vector2.Zero, new Vector2(24f), UiSkin.TextColor, Sprite.Disc);
        slider.Handle = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.ValueChanged.AddListener(changed);
        return slider;
    }
}
