using System.Numerics;
using System.Text;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The showroom's panel: a card at the left with the car's name, its three rating bars and, for a car not yet
/// owned, its price; round arrows either side of the car to step through the roster; DRIVE at the bottom right,
/// BACK at the bottom left, and FREE COINS under the wallet, which swaps the panel for the kiosk in the garage. Its
/// parts are handed to the showroom's browsing, which shows and hides them by car.
/// </summary>
internal static class ShowroomPanelBuilder
{
    // The car stands about two thirds of the way across the view; the arrows flank it.
    private const float CarCentreX = 836f;
    private const float ArrowSpread = 300f;
    private const float ArrowSize = 84f;
    private const float ArrowY = 300f;

    private static readonly Vector2 CardSize = new(400f, 468f);
    private static readonly (string Caption, float Y)[] Ratings = [("SPEED", 134f), ("HANDLING", 196f), ("BRAKES", 258f)];
    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.12f);

    /// <summary>Builds the hidden showroom panel and wires it to the showroom's browsing and the menu's buttons.</summary>
    public static FocusLayer Build(Transform canvas, TavMenuController menu, ShowroomStage showroom)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Showroom, shaded: false);
        var browsing = showroom.Browsing;
        var card = UiSkin.Panel(panel, "CarCard", MenuSkin.TopLeft, new Vector2(40f, 110f), CardSize).Transform;
        UiSkin.Label(card, "Caption", MenuSkin.TopLeft, new Vector2(28f, 22f), new Vector2(340f, 26f), "YOUR GARAGE", 20f, UiSkin.Accent, TextAlignment.MiddleLeft);
        var name = UiSkin.Label(card, "CarName", MenuSkin.TopLeft, new Vector2(28f, 50f), new Vector2(360f, 60f), "", 40f, alignment: TextAlignment.MiddleLeft);
        var names = card.GameObject.AddComponent<ShowroomCarName>();
        names.Label = name;
        names.Names = Array.ConvertAll(showroom.Cars, car => DisplayName(car?.Name ?? ""));

        browsing._SpeedBar = RatingBar(card, Ratings[0]);
        browsing._HandlingBar = RatingBar(card, Ratings[1]);
        browsing._BrakeBar = RatingBar(card, Ratings[2]);
        browsing.priceTag = PriceTag(card, out browsing.carPriceDisplayText);
        var buy = MenuSkin.Button(card, MenuButtonNames.Buy, MenuSkin.TopLeft, new Vector2(236f, 374f), new Vector2(136f, 60f), "BUY", MenuSkin.Click);
        // Purchases come later; until then the button shows the car is for sale and does nothing.
        buy.Interactable = false;
        browsing.buyButton = buy.GameObject;

        var previous = Arrow(panel, MenuButtonNames.Previous, CarCentreX - ArrowSpread, ShapeDirection.Left, menu.SelectPreviousCar);
        var next = Arrow(panel, MenuButtonNames.Next, CarCentreX + ArrowSpread, ShapeDirection.Right, menu.SelectNextCar);
        browsing.previousBtn = previous.GameObject;
        browsing.nextBtn = next.GameObject;
        var drive = MenuSkin.Button(panel, MenuButtonNames.SelectCar, MenuSkin.BottomRight, new Vector2(-40f, -36f), new Vector2(320f, 80f), "DRIVE",
            menu.PlayCarSelection, fontSize: 36f);
        browsing.playButton = drive.GameObject;
        var back = MenuSkin.Back(panel, MenuButtonNames.ShowroomBack, menu.GoBackToMain);
        var freeCoins = FreeCoins(panel, showroom.Kiosk);
        return new FocusLayer(panel.GameObject, drive, next, previous, back, freeCoins);
    }

    // "MonsterBeast" reads "MONSTER BEAST"; "BMW" stays as it is.
    private static string DisplayName(string carName)
    {
        var words = new StringBuilder(carName.Length + 4);
        for (var i = 0; i < carName.Length; i++)
        {
            if (i > 0 && char.IsUpper(carName[i]) && char.IsLower(carName[i - 1])) words.Append(' ');
            words.Append(char.ToUpperInvariant(carName[i]));
        }
        return words.ToString();
    }

    private static Slider RatingBar(Transform card, (string Caption, float Y) rating)
    {
        UiSkin.Label(card, rating.Caption, MenuSkin.TopLeft, new Vector2(28f, rating.Y), new Vector2(220f, 26f), rating.Caption, UiSkin.LabelSize,
            UiSkin.MutedText, TextAlignment.MiddleLeft);
        var bar = RectTransform.Create(rating.Caption + "Bar", card);
        bar.Place(MenuSkin.TopLeft, new Vector2(28f, rating.Y + 30f), new Vector2(344f, 14f));
        MenuSkin.Bar(bar.Transform, "Track", MenuSkin.TopLeft, Vector2.Zero, new Vector2(344f, 14f), BarTrack);
        var fill = RectTransform.Create("Fill", bar.Transform);
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = Sprite.Gradient(UiSkin.Accent, horizontal: true, cornerRadius: 7f);
        fillImage.Color = new Color(1f, 0.82f, 0.3f);
        fillImage.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        // A read-out, not a control: neither the pointer nor the keys move it.
        slider.Interactable = false;
        slider.Navigable = false;
        slider.Fill = fill;
        return slider;
    }

    private static GameObject PriceTag(Transform card, out Text? price)
    {
        var tag = RectTransform.Create("PriceTag", card);
        tag.Place(MenuSkin.TopLeft, new Vector2(28f, 340f), new Vector2(200f, 100f));
        UiSkin.Label(tag.Transform, "Caption", MenuSkin.TopLeft, new Vector2(0f, 0f), new Vector2(200f, 26f), "NOT OWNED YET", UiSkin.LabelSize,
            UiSkin.MutedText, TextAlignment.MiddleLeft);
        price = UiSkin.Label(tag.Transform, "CarPrice", MenuSkin.TopLeft, new Vector2(0f, 30f), new Vector2(200f, 60f), "", 44f, UiSkin.Accent,
            TextAlignment.MiddleLeft);
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }

    private static Button FreeCoins(Transform panel, FreeCoinsKiosk kiosk)
    {
        kiosk.Promo!.carSelectionMenu = panel.GameObject;
        var button = MenuSkin.Button(panel, MenuButtonNames.FreeCoins, MenuSkin.TopRight, new Vector2(-24f, 100f), new Vector2(250f, 56f), "FREE COINS",
            () =>
            {
                MenuSkin.Click();
                kiosk.Open();
            }, MenuSkin.QuietFill, fontSize: 22f);
        CoinMark.Build(button.Transform, new Vector2(0f, 0.5f), new Vector2(16f, 0f), 32f);
        return button;
    }

    private static Button Arrow(Transform panel, string name, float x, ShapeDirection direction, Action onClick)
    {
        var button = MenuSkin.Card(panel, name, MenuSkin.TopLeft, new Vector2(x - ArrowSize * 0.5f, ArrowY), new Vector2(ArrowSize), onClick);
        var disc = button.GetComponent<Image>()!;
        disc.Sprite = Sprite.Disc.WithBorder(UiSkin.EdgeWidth * 1.5f, UiSkin.PanelEdge);
        disc.Color = MenuSkin.QuietFill;
        MenuSkin.Bar(button.Transform, "Arrow", MenuSkin.Centre, Vector2.Zero, new Vector2(ArrowSize * 0.46f), UiSkin.TextColor, Sprite.Arrow(direction));
        return button;
    }
}
