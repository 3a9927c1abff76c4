using System.Numerics;
using System.Text;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Content.Ui;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The showroom's panel: a card at the left with the car's name, its three rating bars with their upgrades and, for
/// a car not yet owned, its price and BUY; round arrows either side of the car to step through the roster; the
/// paint and wheels panels along the top; DRIVE at the bottom right, BACK at the bottom left, and FREE COINS under
/// the wallet, which swaps the panel for the kiosk in the garage. Behind them all, the garage can be dragged round.
/// Its parts are handed to the showroom's browsing, which shows and hides them by car.
/// </summary>
internal static class ShowroomPanelBuilder
{
    // The car stands about two thirds of the way across the view; the arrows flank it.
    private const float CarCentreX = 836f;
    private const float ArrowSpread = 300f;
    private const float ArrowSize = 84f;
    private const float ArrowY = 300f;

    private static readonly Vector2 CardSize = new(400f, 468f);
    private static readonly (string Caption, string Attribute, float Y)[] Ratings =
        [("SPEED", CarAttributes.Speed, 134f), ("HANDLING", CarAttributes.Handling, 196f), ("BRAKES", CarAttributes.Brakes, 258f)];
    private const float BarWidth = 236f;
    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.12f);
    private const int NewCars = 2;
    private const string KeyHint = "LEFT / RIGHT  CARS      C  PAINT      W  WHEELS      DRAG  LOOK ROUND";

    /// <summary>
    /// Builds the hidden showroom panel and wires it to the showroom's browsing and the menu's buttons; hands out the
    /// controls a purchase popup puts away while it is up.
    /// </summary>
    public static (FocusLayer Layer, GameObject[] Controls) Build(Transform canvas, TavMenuController menu, ShowroomStage showroom)
    {
        var panel = MenuSkin.Screen(canvas, MenuPanelNames.Showroom, shaded: false);
        DragSurface(panel);
        var browsing = showroom.Browsing;
        browsing.CarSelectionMenu = panel.GameObject;
        var card = UiSkin.Panel(panel, "CarCard", MenuSkin.TopLeft, new Vector2(40f, 110f), CardSize).Transform;
        UiSkin.Label(card, "Caption", MenuSkin.TopLeft, new Vector2(28f, 22f), new Vector2(340f, 26f), "YOUR GARAGE", 20f, UiSkin.Accent, TextAlignment.MiddleLeft);
        var name = UiSkin.Label(card, "CarName", MenuSkin.TopLeft, new Vector2(28f, 50f), new Vector2(360f, 60f), "", 40f, alignment: TextAlignment.MiddleLeft);
        var names = card.GameObject.AddComponent<ShowroomCarName>();
        names.Label = name;
        names.Names = Array.ConvertAll(showroom.Cars, car => DisplayName(car?.Name ?? ""));
        NewLabel(card, showroom.Cars.Length);

        browsing._SpeedBar = RatingBar(card, Ratings[0].Caption, Ratings[0].Y);
        browsing._HandlingBar = RatingBar(card, Ratings[1].Caption, Ratings[1].Y);
        browsing._BrakeBar = RatingBar(card, Ratings[2].Caption, Ratings[2].Y);
        var upgrades = Array.ConvertAll(Ratings, rating => UpgradeButton(card, rating.Attribute, rating.Y, menu));
        browsing.upgradeSpeedButton = upgrades[0].GameObject;
        browsing.upgradeHandlingButton = upgrades[1].GameObject;
        browsing.upgradeBrakesButton = upgrades[2].GameObject;
        browsing.upgradeCarButtons = Array.ConvertAll(upgrades, button => (GameObject?)button.GameObject);
        browsing.upgradePriceTexts = Array.ConvertAll(upgrades, button => button.Transform.Find("Price")!.GameObject.GetComponent<Text>());
        browsing.priceTag = PriceTag(card, out browsing.carPriceDisplayText);
        var buy = MenuSkin.Button(card, MenuButtonNames.Buy, MenuSkin.TopLeft, new Vector2(236f, 374f), new Vector2(136f, 60f), "BUY", menu.BuythisCar);
        browsing.buyButton = buy.GameObject;

        var previous = Arrow(panel, MenuButtonNames.Previous, CarCentreX - ArrowSpread, ShapeDirection.Left, menu.SelectPreviousCar);
        var next = Arrow(panel, MenuButtonNames.Next, CarCentreX + ArrowSpread, ShapeDirection.Right, menu.SelectNextCar);
        browsing.previousBtn = previous.GameObject;
        browsing.nextBtn = next.GameObject;
        var (panels, firstPaint, firstWheels) = ShowroomCustomizeBuilder.Build(panel, browsing);
        var drive = MenuSkin.Button(panel, MenuButtonNames.SelectCar, MenuSkin.BottomRight, new Vector2(-40f, -36f), new Vector2(320f, 80f), "DRIVE",
            menu.PlayCarSelection, fontSize: 36f);
        browsing.playButton = drive.GameObject;
        var back = MenuSkin.Back(panel, MenuButtonNames.ShowroomBack, menu.GoBackToMain);
        var hint = UiSkin.Label(panel, "ShowroomKeys", MenuSkin.BottomCentre, new Vector2(-40f, -44f), new Vector2(600f, 22f), KeyHint, 14f, UiSkin.MutedText);

        var keys = panel.GameObject.AddComponent<ShowroomKeys>();
        keys.menu = menu;
        keys.showroom = browsing;
        keys.firstPaint = firstPaint;
        keys.firstWheels = firstWheels;
        var freeCoins = FreeCoins(panel, showroom.Kiosk);
        GameObject[] controls = [card.GameObject, previous.GameObject, next.GameObject, drive.GameObject, back.GameObject, freeCoins.GameObject, hint.GameObject, .. panels];
        return (new FocusLayer(panel.GameObject, drive, buy, next, previous, back, freeCoins), controls);
    }

    // Behind every control, the garage itself: a drag here turns the camera round the car.
    private static void DragSurface(Transform panel)
    {
        var surface = RectTransform.Create("DragSurface", panel);
        surface.Stretch();
        surface.GameObject.AddComponent<Image>().Color = Color.Clear;
        surface.GameObject.AddComponent<MouseDrag>();
    }

    // The roster's dearest cars are its newest.
    private static void NewLabel(Transform card, int cars)
    {
        var label = MenuSkin.Bar(card, "New", MenuSkin.TopLeft, new Vector2(306f, 20f), new Vector2(66f, 30f), UiSkin.Accent, Sprite.Rounded(15f));
        UiSkin.Label(label.Transform, "Text", MenuSkin.Centre, Vector2.Zero, new Vector2(66f, 30f), "NEW", 18f);
        var status = card.GameObject.AddComponent<SetNewCarStatus>();
        status.newText = label.GameObject;
        var byPrice = Enumerable.Range(0, cars).OrderByDescending(RosterTable.Price);
        status.newCarIndex = [.. byPrice.Take(NewCars)];
    }

    // A small button beside the bar with an arrow and the upgrade's price, which the showroom writes.
    private static Button UpgradeButton(Transform card, string attribute, float y, TavMenuController menu)
    {
        var button = MenuSkin.Button(card, MenuButtonNames.Upgrade(attribute), MenuSkin.TopLeft, new Vector2(276f, y + 1f), new Vector2(96f, 42f), "",
            () => menu.BuyModificationIncreament(attribute), MenuSkin.QuietFill);
        MenuSkin.Bar(button.Transform, "Arrow", MenuSkin.TopLeft, new Vector2(8f, 13f), new Vector2(16f), UiSkin.Accent, Sprite.Arrow(ShapeDirection.Up));
        UiSkin.Label(button.Transform, "Price", MenuSkin.TopLeft, new Vector2(24f, 0f), new Vector2(68f, 42f), "", 15f);
        button.GameObject.SetActive(false);
        return button;
    }

    // "MonsterBeast" reads "MONSTER BEAST"; "BMW" stays as it is.
    internal static string DisplayName(string carName)
    {
        var words = new StringBuilder(carName.Length + 4);
        for (var i = 0; i < carName.Length; i++)
        {
            if (i > 0 && char.IsUpper(carName[i]) && char.IsLower(carName[i - 1])) words.Append(' ');
            words.Append(char.ToUpperInvariant(carName[i]));
        }
        return words.ToString();
    }

    private static Slider RatingBar(Transform card, string caption, float y)
    {
        UiSkin.Label(card, caption, MenuSkin.TopLeft, new Vector2(28f, y), new Vector2(220f, 26f), caption, UiSkin.LabelSize, UiSkin.MutedText, TextAlignment.MiddleLeft);
        var bar = RectTransform.Create(caption + "Bar", card);
        bar.Place(MenuSkin.TopLeft, new Vector2(28f, y + 30f), new Vector2(BarWidth, 14f));
        MenuSkin.Bar(bar.Transform, "Track", MenuSkin.TopLeft, Vector2.Zero, new Vector2(BarWidth, 14f), BarTrack);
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

    // Below the wheels panel's reach, so an open panel never lies over it or it over the panel.
    private const float FreeCoinsY = 226f;

    private static Button FreeCoins(Transform panel, FreeCoinsKiosk kiosk)
    {
        kiosk.Promo!.carSelectionMenu = panel.GameObject;
        var button = MenuSkin.Button(panel, MenuButtonNames.FreeCoins, MenuSkin.TopRight, new Vector2(-24f, FreeCoinsY), new Vector2(250f, 56f), "FREE COINS",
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
