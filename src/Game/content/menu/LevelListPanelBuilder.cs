using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The time trial's level list: a card for every level of the race's table in a row that scrolls under a bar,
/// the row held at its start by the controller as the list opens. The cards label and lock themselves.
/// </summary>
internal static class LevelListPanelBuilder
{
    private static readonly Vector2 CardSize = new(220f, 250f);
    private const float Gap = 24f;
    private const int MostCardsInView = 4;
    private const float BarHeight = 14f;
    private static readonly Color LockShade = new(0.02f, 0.03f, 0.06f, 0.78f);

    /// <summary>Builds the hidden level list and hands its scroll bar to the controller.</summary>
    public static FocusLayer Build(Transform canvas, TavMenuController menu)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Levels, shaded: true);
        MenuSkin.Heading(panel, "TIME TRIAL", "Win a level to open the next");
        var levels = HighwayLevels.Build();
        var content = ScrollRow(panel, levels.Length, out var scroll);
        menu._ScrolBar = scroll.Bar;
        var cards = new Button[levels.Length];
        for (var i = 0; i < levels.Length; i++) cards[i] = LevelCard(content, i, levels[i].DistanceToCover);
        var back = MenuSkin.Handled(MenuSkin.Back(panel, MenuButtonNames.TimeBack, null), menu);
        return new FocusLayer(panel.GameObject, [.. cards, back]);
    }

    // A viewport four cards wide in the middle of the screen, with its bar under it.
    private static Transform ScrollRow(Transform panel, int count, out ScrollView scroll)
    {
        var rowWidth = count * (CardSize.X + Gap) + Gap;
        var viewWidth = Math.Min(rowWidth, MostCardsInView * (CardSize.X + Gap) + Gap);
        var viewport = RectTransform.Create("LevelScroll", panel);
        viewport.Place(MenuSkin.Centre, new Vector2(0f, 20f), new Vector2(viewWidth, CardSize.Y + 2f * Gap));
        // Clear, but there, so a drag on the gaps between the cards still scrolls.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = RectTransform.Create("Content", viewport.Transform);
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(rowWidth, 0f);
        scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Content = content;
        scroll.Bar = Bar(panel, viewWidth - 2f * Gap, viewWidth / rowWidth);
        return content.Transform;
    }

    // The handle is as long as the share of the row in view, and slides inside the track from end to end.
    private static Slider Bar(Transform panel, float width, float shareInView)
    {
        var track = MenuSkin.Bar(panel, "LevelScrollBar", MenuSkin.Centre, new Vector2(0f, 20f + CardSize.Y * 0.5f + Gap + BarHeight),
            new Vector2(width, BarHeight), MenuSkin.QuietFill);
        track.RaycastTarget = true;
        var slider = track.GameObject.AddComponent<Slider>();
        // The cards are where the keys go; the bar is for the mouse.
        slider.Navigable = false;
        var handleLength = width * Math.Min(1f, shareInView);
        var slide = RectTransform.Create("SlideArea", track.Transform);
        slide.Stretch();
        slide.SizeDelta = new Vector2(-handleLength, 0f);
        var handle = MenuSkin.Bar(slide.Transform, "Handle", MenuSkin.Centre, Vector2.Zero, new Vector2(handleLength, BarHeight), UiSkin.Accent);
        slider.Handle = handle.RectTransform;
        slider.TargetGraphic = handle;
        return slider;
    }

    // Children in the order the card's handler reads them: level label, distance, stripe, lock.
    private static Button LevelCard(Transform row, int index, float km)
    {
        var card = MenuSkin.Card(row, MenuButtonNames.Level(index + 1), MenuSkin.TopLeft, new Vector2(Gap + index * (CardSize.X + Gap), Gap), CardSize, null);
        var box = card.Transform;
        UiSkin.Label(box, "Level", MenuSkin.TopCentre, new Vector2(0f, 70f), new Vector2(CardSize.X - 20f, 60f), "", 34f);
        UiSkin.Label(box, "Distance", MenuSkin.TopCentre, new Vector2(0f, 160f), new Vector2(CardSize.X - 20f, 30f), "", 22f, UiSkin.Accent);
        MenuSkin.Bar(box, "Stripe", MenuSkin.TopCentre, new Vector2(0f, 14f), new Vector2(CardSize.X - 28f, 6f), UiSkin.Accent);
        Lock(box);
        var handler = card.GameObject.AddComponent<LevelHandler>();
        handler.DistanceKm = km;
        card.AddListener(handler.FncOnClickEvent);
        return card;
    }

    // A shade over the whole card with a padlock drawn from shapes.
    private static void Lock(Transform card)
    {
        var shade = MenuSkin.Bar(card, "Lock", MenuSkin.Centre, Vector2.Zero, CardSize, LockShade, Sprite.Rounded(18f));
        MenuSkin.Bar(shade.Transform, "Shackle", MenuSkin.Centre, new Vector2(0f, -22f), new Vector2(52f, 56f), UiSkin.MutedText, Sprite.Ring(9f));
        MenuSkin.Bar(shade.Transform, "Body", MenuSkin.Centre, new Vector2(0f, 14f), new Vector2(76f, 56f), UiSkin.MutedText, Sprite.Rounded(8f));
        UiSkin.Label(shade.Transform, "Locked", MenuSkin.BottomCentre, new Vector2(0f, -20f), new Vector2(CardSize.X - 20f, 26f), "LOCKED", 18f, UiSkin.MutedText);
    }
}
