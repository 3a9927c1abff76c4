using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The main panel: the title over a dark fade down the left side, PLAY, the road picker, SETTINGS and QUIT, and the small links along the
/// foot; the garage and the player's car fill the rest of the view. A link to a page this build has none for is
/// left hidden; the privacy note is always there, since the game tells it itself.
/// </summary>
internal static class MainPanelBuilder
{
    private const float Left = 64f;
    private static readonly Color FadeFrom = new(0.015f, 0.02f, 0.045f, 0.9f);
    private static readonly Vector2 LinkSize = new(176f, 48f);
    private static readonly Vector2 SideSize = new(360f, 64f);

    /// <summary>
    /// Builds the main panel, shown from the start; hands out its privacy, road picker and settings buttons for what
    /// they open to take.
    /// </summary>
    public static FocusLayer Build(Transform canvas, TavMenuController menu, out Button privacy, out Button roads, out Button settings)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Main, shaded: false);
        panel.GameObject.SetActive(true);
        Fade(panel);

        var title = UiSkin.Label(panel, "Title", MenuSkin.TopLeft, new Vector2(Left, 92f), new Vector2(640f, 110f), ProductInfo.ProductName.ToUpperInvariant(),
            92f, alignment: TextAlignment.MiddleLeft);
        title.ShadowOffset = new Vector2(4f, 5f);
        MenuSkin.Bar(panel, "TitleBar", MenuSkin.TopLeft, new Vector2(Left + 4f, 204f), new Vector2(120f, 6f), UiSkin.Accent);
        UiSkin.Label(panel, "Tagline", MenuSkin.TopLeft, new Vector2(Left, 220f), new Vector2(600f, 36f), "Weave through the traffic. Don't crash.", 25f,
            UiSkin.MutedText, TextAlignment.MiddleLeft);

        var play = MenuSkin.Button(panel, MenuButtonNames.Play, MenuSkin.TopLeft, new Vector2(Left, 300f), new Vector2(360f, 88f), "PLAY", menu.MainPlayBtn,
            fontSize: 40f);
        roads = MenuSkin.Button(panel, MenuButtonNames.Roads, MenuSkin.TopLeft, new Vector2(Left, 406f), SideSize, "QUICK RACE", MenuSkin.Click, MenuSkin.QuietFill);
        settings = MenuSkin.Button(panel, MenuButtonNames.Settings, MenuSkin.TopLeft, new Vector2(Left, 482f), SideSize, "SETTINGS", MenuSkin.Click, MenuSkin.QuietFill);
        MenuSkin.Button(panel, MenuButtonNames.Quit, MenuSkin.TopLeft, new Vector2(Left, 558f), SideSize, "QUIT", menu.BackPressFunc, MenuSkin.QuietFill);

        // The note opens itself from this button once it is built.
        privacy = Link(panel, MenuButtonNames.Privacy, 0, "PRIVACY", MenuSkin.Click);
        Link(panel, MenuButtonNames.RateUs, 1, "RATE US", menu.LinkRateUs).GameObject.SetActive(ProductInfo.LinkRateUs.Length > 0);
        Link(panel, MenuButtonNames.MoreGames, 2, "MORE GAMES", menu.LinkMoreGame).GameObject.SetActive(ProductInfo.LinkMoreGames.Length > 0);
        return new FocusLayer(panel.GameObject, play);
    }

    // Darkest behind the buttons, gone by the middle of the screen where the car stands.
    private static void Fade(Transform panel)
    {
        var fade = RectTransform.Create("Fade", panel);
        fade.AnchorMin = Vector2.Zero;
        fade.AnchorMax = new Vector2(0f, 1f);
        fade.Pivot = Vector2.Zero;
        fade.SizeDelta = new Vector2(660f, 0f);
        var image = fade.GameObject.AddComponent<Image>();
        image.Color = FadeFrom;
        image.Sprite = Sprite.Gradient(FadeFrom with { A = 0f }, horizontal: true);
        image.RaycastTarget = false;
    }

    private static Button Link(Transform panel, string name, int slot, string caption, Action onClick)
    {
        var position = new Vector2(Left + slot * (LinkSize.X + 14f), -36f);
        return MenuSkin.Button(panel, name, MenuSkin.BottomLeft, position, LinkSize, caption, onClick, MenuSkin.QuietFill, 19f);
    }
}
