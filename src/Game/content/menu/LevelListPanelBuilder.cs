using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The time trial's level list: a row of level cards in a scroll view the controller holds at its start when it
/// opens. A level card picks the highway level and goes on to the ready panel.
/// </summary>
internal static class LevelListPanelBuilder
{
    private static readonly Vector2 CardSize = new(220f, 250f);
    private const float Gap = 24f;
    private const int MostCardsInView = 4;

    /// <summary>Builds the hidden level list and hands the scroll view to the controller.</summary>
    public static FocusLayer Build(Transform canvas, TavMenuController menu)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Levels, shaded: true);
        MenuSkin.Heading(panel, "TIME TRIAL", "Pick a distance to cover against the clock");
        // The full ladder comes with the level list; for now it opens on its first level.
        Levels[] levels = [HighwayLevels.Build()[0]];
        var content = ScrollRow(panel, levels.Length, out var scroll);
        menu._ScrolBar = scroll;
        var cards = new Button[levels.Length];
        for (var i = 0; i < levels.Length; i++) cards[i] = LevelCard(content, i, levels[i], menu);
        var back = MenuSkin.Handled(MenuSkin.Back(panel, MenuButtonNames.TimeBack, null), menu);
        return new FocusLayer(panel.GameObject, [.. cards, back]);
    }

    // A viewport as wide as the cards it shows, up to four, in the middle of the screen.
    private static Transform ScrollRow(Transform panel, int count, out ScrollView scroll)
    {
        var rowWidth = count * (CardSize.X + Gap) + Gap;
        var viewport = RectTransform.Create("LevelScroll", panel);
        viewport.Place(MenuSkin.Centre, new Vector2(0f, 30f), new Vector2(Math.Min(rowWidth, MostCardsInView * (CardSize.X + Gap) + Gap), CardSize.Y + 2f * Gap));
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
        return content.Transform;
    }

    private static Button LevelCard(Transform row, int index, Levels level, TavMenuController menu)
    {
        var card = MenuSkin.Card(row, MenuButtonNames.Level(index + 1), MenuSkin.TopLeft, new Vector2(Gap + index * (CardSize.X + Gap), Gap), CardSize, () =>
        {
            SavedState.SetInt(SavedKeys.HighwaySelcLvl, index);
            SavedState.SetString(SavedKeys.Env, nameof(Env.Highway));
            MenuSkin.Click();
            menu.OnLevelClick();
        });
        var box = card.Transform;
        MenuSkin.Bar(box, "Stripe", MenuSkin.TopCentre, new Vector2(0f, 14f), new Vector2(CardSize.X - 28f, 6f), UiSkin.Accent);
        var number = (index + 1).ToString("00", CultureInfo.InvariantCulture);
        UiSkin.Label(box, "Level", MenuSkin.TopCentre, new Vector2(0f, 52f), new Vector2(CardSize.X - 20f, 30f), "LEVEL " + number, 24f, UiSkin.MutedText);
        UiSkin.Label(box, "Number", MenuSkin.TopCentre, new Vector2(0f, 84f), new Vector2(CardSize.X - 20f, 80f), number, 72f);
        var distance = string.Create(CultureInfo.InvariantCulture, $"DISTANCE {level.DistanceToCover:0.#} KM");
        UiSkin.Label(box, "Distance", MenuSkin.TopCentre, new Vector2(0f, 182f), new Vector2(CardSize.X - 20f, 30f), distance, 22f, UiSkin.Accent);
        return card;
    }
}
