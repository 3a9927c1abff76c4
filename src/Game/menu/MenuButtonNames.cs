using System.Globalization;
using Laneweaver.Game.Race;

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

    /// <summary>Main panel: the garage's road picker.</summary>
    public const string Roads = "BtnRoads";

    /// <summary>Main panel: the settings.</summary>
    public const string Settings = "BtnSettings";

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

    /// <summary>The free-coins offer's button that plays the video.</summary>
    public const string FreeCoinsWatch = "BtnFreeCoinsWatch";

    /// <summary>The wallet's first-play panel: closes it.</summary>
    public const string AchievementOk = "AchievementOk";

    /// <summary>Settings: back to the main panel.</summary>
    public const string SettingsBack = "BtnSettingsBack";

    /// <summary>Settings: the game's own page.</summary>
    public const string GameTab = "BtnGameTab";

    /// <summary>Settings: the desktop page.</summary>
    public const string DesktopTab = "BtnDesktopTab";

    /// <summary>Settings: the sound toggle's on face, which turns sound off.</summary>
    public const string SoundOn = "BtnSoundOn";

    /// <summary>Settings: the sound toggle's off face, which turns sound on.</summary>
    public const string SoundOff = "BtnSoundOff";

    /// <summary>Settings: the music toggle's on face.</summary>
    public const string MusicOn = "BtnMusicOn";

    /// <summary>Settings: the music toggle's off face.</summary>
    public const string MusicOff = "BtnMusicOff";

    /// <summary>Settings: kilometres or miles per hour.</summary>
    public const string SpeedUnit = "BtnSpeedUnit";

    /// <summary>Settings: the next control scheme.</summary>
    public const string ControlScheme = "BtnControls";

    /// <summary>Settings: windowed, borderless or full screen.</summary>
    public const string WindowMode = "BtnWindowMode";

    /// <summary>Settings: the next resolution.</summary>
    public const string Resolution = "BtnResolution";

    /// <summary>Settings: vsync on or off.</summary>
    public const string Vsync = "BtnVsync";

    /// <summary>Settings: the next frame cap.</summary>
    public const string FrameCap = "BtnFrameCap";

    /// <summary>Settings: the loudness of everything.</summary>
    public const string MasterVolume = "SliderMasterVolume";

    /// <summary>Settings: the loudness of the music.</summary>
    public const string MusicVolume = "SliderMusicVolume";

    /// <summary>Settings: the loudness of the effects.</summary>
    public const string EffectsVolume = "SliderEffectsVolume";

    /// <summary>Settings: camera shake on or off.</summary>
    public const string CameraShake = "BtnCameraShake";

    /// <summary>Settings: ads between runs on or off.</summary>
    public const string AdsBetweenRuns = "BtnAdsBetweenRuns";

    /// <summary>Settings: the next HUD size.</summary>
    public const string HudScale = "BtnHudScale";

    /// <summary>Settings: the time trials' ghost shown or hidden.</summary>
    public const string ShowGhost = "BtnShowGhost";
    /// <summary>Settings: when the race's on-screen controls show.</summary>
    public const string OnScreenControls = "BtnOnScreenControls";

    /// <summary>Settings: every key binding back to its default.</summary>
    public const string ResetBindings = "BtnResetBindings";

    private static readonly KeyCache<string> Paints = new(paint => "BtnColor" + paint);
    private static readonly KeyCache<int> WheelSets = new(set => "BtnWheelSet" + set.ToString(CultureInfo.InvariantCulture));
    private static readonly KeyCache<string> Upgrades = new(attribute => "BtnUpgrade" + attribute);
    private static readonly KeyCache<int> Qualities = new(level => "BtnQuality" + level.ToString(CultureInfo.InvariantCulture));
    private static readonly KeyCache<(ControlAction Action, int Slot)> Bindings =
        new(cell => "BtnBind" + cell.Action + cell.Slot.ToString(CultureInfo.InvariantCulture));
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

    /// <summary>Settings: the quality level of that index.</summary>
    public static string Quality(int level) => Qualities.For(level);

    /// <summary>Settings: the cell of one slot of an action's bindings.</summary>
    public static string Binding(ControlAction action, int slot) => Bindings.For((action, slot));

    /// <summary>Ready panel: the start card of a race scene.</summary>
    public static string Start(string scene) => Starts.For(scene);
}
