using System.Globalization;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Menu;

/// <summary>
/// Every key the game reads or writes in the saved state. Built keys are made once per car or scene and kept,
/// so a reader asking every frame makes no string. The case of each key is the saved files' own: the paint key
/// begins with "Car", every other per-car key with "car" or "iscar".
/// </summary>
public static class SavedKeys
{
    /// <summary>The coin balance.</summary>
    public const string TotalCoins = "TotalCoins";

    /// <summary>Roster index of the car last shown in the showroom.</summary>
    public const string SelectedCarIndex = "selectedCarIndex";

    /// <summary>Name of the chosen game mode.</summary>
    public const string Mode = "Mode";

    /// <summary>Name of the chosen chase type.</summary>
    public const string ChaseMode = "ChaseMode";

    /// <summary>Name of the environment of a chosen distance level.</summary>
    public const string Env = "Env";

    /// <summary>0-based index of the highway level to play next.</summary>
    public const string HighwaySelcLvl = "HighwaySelcLvl";

    /// <summary>Number of highway levels completed.</summary>
    public const string HighwayCurrLvl = "HighwayCurrLvl";

    /// <summary>Sound effects switch: 0 on, anything else off.</summary>
    public const string Sound = "Sound";

    /// <summary>Music switch: 0 on, anything else off.</summary>
    public const string Music = "Music";

    /// <summary>1 once the settings panel has set up its sound toggle.</summary>
    public const string SoundChange = "SoundChange";

    /// <summary>1 once the settings panel has set up its music toggle.</summary>
    public const string MusicChange = "MusicChange";

    /// <summary>Speed unit: 0 km/h, 1 mph.</summary>
    public const string SpeedSign = "SpeedSign";

    /// <summary>The control scheme, a control-type value.</summary>
    public const string CarControllerState = "carControllerState";

    /// <summary>1 once the first-run set-up of the cars has run.</summary>
    public const string InitialCarsSetupComplete = "InitialCarsSetupComplete";

    /// <summary>1 once the first-launch coin grant has been made.</summary>
    public const string FirstReward = "FirstReward";

    /// <summary>Absent while the first-play reward is due; 1 once granted, 2 once its achievement was shown.</summary>
    public const string FistPlay = "fistPlay";

    /// <summary>Races that showed the tilt hint at full size.</summary>
    public const string TiltPlayTimes = "tiltPlayTimes";

    /// <summary>1 allows the after-purchase rating check.</summary>
    public const string CanShowRatePopup = "CanShowRatePopup";

    /// <summary>The moment from which the rating check counts hours.</summary>
    public const string RatePopupDateTime = "RatePopupDateTime";

    /// <summary>1 while a race is paused.</summary>
    public const string IsPaused = "IsPaused";

    /// <summary>Running number of the developer screenshot tool.</summary>
    public const string Number = "number";

    /// <summary>Window mode: 0 windowed, 1 borderless full screen, 2 exclusive full screen.</summary>
    public const string WindowMode = "WindowMode";

    /// <summary>Width of the window's drawing area in pixels, or of the full-screen mode.</summary>
    public const string WindowWidth = "WindowWidth";

    /// <summary>Height of the window's drawing area in pixels, or of the full-screen mode.</summary>
    public const string WindowHeight = "WindowHeight";

    /// <summary>1 waits for the display between frames, 0 does not.</summary>
    public const string Vsync = "Vsync";

    /// <summary>Most frames a second: 30, 60 or 120, or 0 for no limit.</summary>
    public const string FrameCap = "FrameCap";

    /// <summary>Loudness of everything, 0 to 100.</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>Loudness of the music and ambience, 0 to 100.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Loudness of the sound effects, 0 to 100.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>1 shakes the camera on bumps and crashes, 0 keeps it still.</summary>
    public const string CameraShake = "CameraShake";

    /// <summary>1 shows banners and interstitials between runs, 0 only the videos the player asks for.</summary>
    public const string AdsBetweenRuns = "AdsBetweenRuns";

    /// <summary>Size of the race HUD in percent: 100, 125 or 150.</summary>
    public const string HudScale = "HudScale";

    /// <summary>1 races the time trials' best runs beside the player, 0 hides them.</summary>
    public const string ShowGhost = "ShowGhost";
    /// <summary>When the race's on-screen controls show: 0 while the pointer or a touch drives, 1 always, 2 never.</summary>
    public const string OnScreenControls = "OnScreenControls";

    /// <summary>Cars with their keys made in advance; a higher index still gets its key, made when asked.</summary>
    public const int KeptCarKeys = 14;

    private static readonly string[] Purchased = Made(n => "iscar" + n + "Purchased");
    private static readonly string[] Speed = Made(n => "car" + n + "Speed");
    private static readonly string[] Handling = Made(n => "car" + n + "Handling");
    private static readonly string[] Brakes = Made(n => "car" + n + "Brakes");
    private static readonly string[] UpgradedSpeed = Made(n => "car" + n + "UpgradedSpeed");
    private static readonly string[] UpgradedHandling = Made(n => "car" + n + "UpgradedHandling");
    private static readonly string[] UpgradedBrakes = Made(n => "car" + n + "UpgradedBrakes");
    private static readonly string[] Wheels = Made(n => "car" + n + "Wheels");
    private static readonly string[] Color = Made(n => "Car" + n + "Color");
    private static readonly KeyCache<(ControlAction Action, int Slot)> Bindings =
        new(key => "Bind" + key.Action + key.Slot.ToString(CultureInfo.InvariantCulture));
    private static readonly KeyCache<string> HighScores = new(scene => scene + "HighScore");
    private static readonly KeyCache<(string Car, string Paint)> Paints = new(key => key.Car + "Colors/" + key.Car + "_" + key.Paint);
    private static readonly KeyCache<(string Car, int Set)> WheelSets = new(key => key.Car + "_WS_" + key.Set);

    /// <summary>"iscar" + N + "Purchased": 1 when the player owns car N.</summary>
    public static string CarPurchased(int car) => Of(Purchased, car, "iscar{0}Purchased");

    /// <summary>"car" + N + "Speed": the speed rating.</summary>
    public static string CarSpeed(int car) => Of(Speed, car, "car{0}Speed");

    /// <summary>"car" + N + "Handling": the handling rating.</summary>
    public static string CarHandling(int car) => Of(Handling, car, "car{0}Handling");

    /// <summary>"car" + N + "Brakes": the brakes rating.</summary>
    public static string CarBrakes(int car) => Of(Brakes, car, "car{0}Brakes");

    /// <summary>"car" + N + "UpgradedSpeed": speed upgrades bought.</summary>
    public static string CarUpgradedSpeed(int car) => Of(UpgradedSpeed, car, "car{0}UpgradedSpeed");

    /// <summary>"car" + N + "UpgradedHandling": handling upgrades bought.</summary>
    public static string CarUpgradedHandling(int car) => Of(UpgradedHandling, car, "car{0}UpgradedHandling");

    /// <summary>"car" + N + "UpgradedBrakes": brakes upgrades bought.</summary>
    public static string CarUpgradedBrakes(int car) => Of(UpgradedBrakes, car, "car{0}UpgradedBrakes");

    /// <summary>"car" + N + the attribute: one of the three ratings by its name; null for any other name.</summary>
    public static string? CarRating(int car, string attribute) => attribute switch
    {
        CarAttributes.Speed => CarSpeed(car),
        CarAttributes.Handling => CarHandling(car),
        CarAttributes.Brakes => CarBrakes(car),
        _ => null,
    };

    /// <summary>"car" + N + "Upgraded" + the attribute: upgrades bought for one of the three ratings; null for any other name.</summary>
    public static string? CarUpgraded(int car, string attribute) => attribute switch
    {
        CarAttributes.Speed => CarUpgradedSpeed(car),
        CarAttributes.Handling => CarUpgradedHandling(car),
        CarAttributes.Brakes => CarUpgradedBrakes(car),
        _ => null,
    };

    /// <summary>"car" + N + "Wheels": the wheel set mounted in the menu.</summary>
    public static string CarWheels(int car) => Of(Wheels, car, "car{0}Wheels");

    /// <summary>"Car" + N + "Color": the selected paint, which also names the paint material.</summary>
    public static string CarColor(int car) => Of(Color, car, "Car{0}Color");

    /// <summary>Scene name + "HighScore": the best final score in that race scene.</summary>
    public static string HighScore(string scene) => HighScores.For(scene);

    /// <summary>"Bind" + action + slot: the control in one slot of an action, as its saved code.</summary>
    public static string Binding(ControlAction action, int slot) => Bindings.For((action, slot));

    /// <summary>C + "Colors/" + C + "_" + P: 1 when paint P is owned for car C.</summary>
    public static string PaintOwned(string car, string paint) => Paints.For((car, paint));

    /// <summary>C + "_WS_" + W: 1 when wheel set W is owned for car C.</summary>
    public static string WheelSetOwned(string car, int set) => WheelSets.For((car, set));

    /// <summary>The ownership key of a wheel set named C + "_WS_" + W, which is that very name.</summary>
    public static string WheelSetOwned(string setName) => setName;

    private static string[] Made(Func<int, string> key)
    {
        var keys = new string[KeptCarKeys];
        for (var n = 0; n < keys.Length; n++) keys[n] = key(n);
        return keys;
    }

    private static string Of(string[] kept, int car, string format) =>
        (uint)car < (uint)kept.Length ? kept[car] : string.Format(CultureInfo.InvariantCulture, format, car);
}
