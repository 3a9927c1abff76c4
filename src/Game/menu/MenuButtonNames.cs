using System.Globalization;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The object names of the menu's buttons: those the menu controller tells apart by name, and the others, by which
/// the autopilot and the tests find them.
/// </summary>
public static class MenuButtonNames
{
    /// <summary>Mode choice: the endless run.</summary>
    public const string Endless = "BtnEndless";

    /// <summary>Mode choice: the distance levels.</summary>
    public const string TimeTrail = "BtnTimeTrail";

    /// <summary>Mode choice: the criminal chase.</summary>
    public const string Criminal = "BtnCriminal";

    /// <summary>Mode choice: back to the showroom.</summary>
    public const string ModeBack = "BtnModeBack";

    /// <summary>Back from a purchase to the showroom.</summary>
    public const string BackBuy = "BtnBackBuy";

    /// <summary>Ready panel: back to where it was reached from.</summary>
    public const string ReadyBack = "RGoBack";

    /// <summary>Environment choice: back to the mode choice.</summary>
    public const string TimeEnvBack = "BtnTimeEnvBack";

    /// <summary>Level list: back to the mode choice.</summary>
    public const string TimeBack = "BtnTimeBack";

    /// <summary>Mode choice: the police chase, in which a police car hunts the player.</summary>
    public const string PoliceChase = "BtnPoliceChase";

    /// <summary>Main panel: into the showroom.</summary>
    public const string Play = "BtnPlay";

    /// <summary>Main panel: asks whether to quit.</summary>
    public const string Quit = "BtnQuit";

    /// <summary>Main panel: the game's page in a store.</summary>
    public const string RateUs = "BtnRateUs";

    /// <summary>Main panel: the maker's other games.</summary>
    public const string MoreGames = "BtnMoreGames";

    /// <summary>Main panel: what the game does with the player's data.</summary>
    public const string Privacy = "BtnPrivacy";

    /// <summary>Privacy note: closes it.</summary>
    public const string PrivacyClose = "BtnPrivacyClose";

    /// <summary>Showroom: the previous car.</summary>
    public const string Previous = "BtnPrevious";

    /// <summary>Showroom: the next car.</summary>
    public const string Next = "BtnNext";

    /// <summary>Showroom: buys the car on show.</summary>
    public const string Buy = "BtnBuy";

    /// <summary>Showroom: drives the car on show, on to the mode choice.</summary>
    public const string SelectCar = "BtnSelectCar";

    /// <summary>Showroom: opens the free-coins kiosk in the garage.</summary>
    public const string FreeCoins = "BtnFreeCoins";

    /// <summary>Showroom: opens and closes the paint panel.</summary>
    public const string PaintPanel = "BtnPaint";

    /// <summary>Showroom: opens and closes the wheels panel.</summary>
    public const string WheelsPanel = "BtnWheels";

    /// <summary>Purchase popup: buys.</summary>
    public const string BuyYes = "BtnBuyYes";

    /// <summary>Purchase popup: does not.</summary>
    public const string BuyNo = "BtnBuyNo";

    /// <summary>Showroom: back to the main panel.</summary>
    public const string ShowroomBack = "BtnShowroomBack";

    /// <summary>Quit panel: quits.</summary>
    public const string QuitYes = "BtnQuitYes";

    /// <summary>Quit panel: stays.</summary>
    public const string QuitNo = "BtnQuitNo";

    /// <summary>First-launch reward: closes it.</summary>
    public const string Great = "BtnGreat";

    /// <summary>Free-coins offer: closes it.</summary>
    public const string FreeCoinsClose = "BtnFreeCoinsClose";

    /// <summary>The wallet's first-play panel: closes it.</summary>
    public const string AchievementOk = "AchievementOk";

    private static readonly KeyCache<string> Paints = new(paint => "BtnColor" + paint);
    private static readonly KeyCache<int> WheelSets = new(set => "BtnWheelSet" + set.ToString(CultureInfo.InvariantCulture));
    private static readonly KeyCache<string> Upgrades = new(attribute => "BtnUpgrade" + attribute);
    private static readonly KeyCache<int> Levels = new(number => "Level" + number.ToString(CultureInfo.InvariantCulture));
    private static readonly KeyCache<string> Starts = new(scene => "Start_" + scene);

    /// <summary>Paint panel: the button of one paint, by its name.</summary>
    public static string Paint(string paint) => Paints.For(paint);

    /// <summary>Wheels panel: the button of one wheel set, by its number.</summary>
    public static string WheelSet(int set) => WheelSets.For(set);

    /// <summary>Showroom: the upgrade button of one rating, "Speed", "Handling" or "Brakes".</summary>
    public static string Upgrade(string attribute) => Upgrades.For(attribute);

    /// <summary>Level list: level <paramref name="number"/>, counted from 1.</summary>
    public static string Level(int number) => Levels.For(number);

    /// <summary>Ready panel: the start card of a race scene.</summary>
    public static string Start(string scene) => Starts.For(scene);
}
