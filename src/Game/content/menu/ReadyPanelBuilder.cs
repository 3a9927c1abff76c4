/*
 * Offers one start card per race scene, built from a static table of venues, and hands the row
 * plus a back button to the caller as a hidden FocusLayer. Build places the cards with
 * MenuSkin.RowLeft, and StartCard draws each postcard, reads the saved best score and ties the
 * click to the scene. Start cards call the controller's OpenNextLevel directly, while the back
 * button goes through its shared button handler.
 */
using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The ready panel: a start card for every race scene, each a postcard of the place with its name and the best
/// score driven there, that starts the race behind the loading bar.
/// </summary>
internal static class ReadyPanelBuilder
{
    /// <summary>
    /// Five cards take 5 × 212 + 4 × 18 = 1132 of the 1280 reference width, so the row runs from 74
    /// to 1206. Adding a venue means shrinking the cards or the gap.
    /// </summary>
    private static readonly Vector2 CardSize = new(212f, 318f);
    private const float Gap = 18f;
    private const float CardY = 192f;
    /// <summary>
    /// Leaves (212 - 184) / 2 = 14 free on either side of the card, the same as the postcard's
    /// offset from the top.
    /// </summary>
    private static readonly Vector2 PostcardSize = new(184f, 112f);

    /// <summary>
    /// The scene of an entry does three jobs: it names the card's button, selects the saved high
    /// score and is what a click opens. Array order sets the order on screen and in the focus
    /// layer.
    /// </summary>
    internal static readonly RaceVenue[] Venues =
    [
        new(SceneNames.Highway, "HIGHWAY", "A motorway through green country", new(0.22f, 0.42f, 0.78f), new(0.74f, 0.84f, 0.93f), new(0.3f, 0.52f, 0.24f)),
        new(SceneNames.City, "OLD TOWN", "Downtown streets at dusk", new(0.1f, 0.12f, 0.3f), new(0.86f, 0.46f, 0.32f), new(0.22f, 0.2f, 0.26f)),
        new(SceneNames.CityNew, "DOWNTOWN", "Glass towers in the bright day", new(0.24f, 0.5f, 0.88f), new(0.78f, 0.88f, 0.97f), new(0.5f, 0.53f, 0.58f)),
        new(SceneNames.Desert2, "DESERT", "Sand and rock at midday", new(0.3f, 0.52f, 0.86f), new(0.9f, 0.88f, 0.8f), new(0.86f, 0.7f, 0.44f)),
        new(SceneNames.Desert3, "CANYON", "Red rock walls at sunset", new(0.24f, 0.2f, 0.44f), new(0.98f, 0.56f, 0.32f), new(0.62f, 0.28f, 0.16f)),
    ];

    /// <summary>Builds the hidden ready panel.</summary>
    public static FocusLayer Build(Transform canvas, TavMenuController menu)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Ready, shaded: true);
        MenuSkin.Heading(panel, "CHOOSE A ROAD", "Where do you want to race?");
        var cards = new Button[Venues.Length];
        for (var i = 0; i < Venues.Length; i++) cards[i] = StartCard(panel, Venues[i], new Vector2(MenuSkin.RowLeft(i, Venues.Length, CardSize.X, Gap), CardY), menu);
        var back = MenuSkin.Handled(MenuSkin.Back(panel, MenuButtonNames.ReadyBack, null), menu);
        return new FocusLayer(panel.GameObject, [.. cards, back]);
    }

    private static Button StartCard(Transform panel, RaceVenue venue, Vector2 topLeft, TavMenuController menu)
    {
        // The click closes over this card's own venue, so the scene never has to be worked out
        // from the button's name.
        var card = MenuSkin.Card(panel, MenuButtonNames.Start(venue.Scene), MenuSkin.TopLeft, topLeft, CardSize, () => menu.OpenNextLevel(venue.Scene));
        var box = card.Transform;
        // The sky is the image's colour and the horizon goes into its gradient sprite; the ground
        // strip is a child laid over the bottom 32% of it, about 36 of 112.
        var postcard = MenuSkin.Bar(box, "Postcard", MenuSkin.TopCentre, new Vector2(0f, 14f), PostcardSize, venue.Sky,
            Sprite.Gradient(venue.Horizon, cornerRadius: 10f));
        MenuSkin.Bar(postcard.Transform, "Ground", MenuSkin.BottomCentre, Vector2.Zero, new Vector2(PostcardSize.X, PostcardSize.Y * 0.32f), venue.Ground,
            Sprite.Rounded(10f));
        UiSkin.Label(box, "Place", MenuSkin.TopCentre, new Vector2(0f, 140f), new Vector2(CardSize.X - 16f, 36f), venue.Place, 27f);
        MenuSkin.Paragraph(box, "Line", MenuSkin.TopCentre, new Vector2(0f, 178f), new Vector2(CardSize.X - 28f, 50f), venue.Line, 18f,
            alignment: TextAlignment.TopCenter);
        UiSkin.Label(box, "BestCaption", MenuSkin.TopCentre, new Vector2(0f, 236f), new Vector2(CardSize.X - 16f, 22f), "BEST SCORE", 16f, UiSkin.MutedText);
        // Read once, while the card is built. Nothing here updates the label afterwards, so a
        // newer score shows only when the panel is built again.
        var best = SavedState.GetInt(SavedKeys.HighScore(venue.Scene)).ToString(CultureInfo.InvariantCulture);
        UiSkin.Label(box, "Best", MenuSkin.TopCentre, new Vector2(0f, 258f), new Vector2(CardSize.X - 16f, 40f), best, 32f, UiSkin.Accent);
        return card;
    }
}
