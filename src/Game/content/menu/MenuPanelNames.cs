namespace Laneweaver.Game.Content.Menu;

/// <summary>The object names of the menu scene's panels and showroom objects, named after the fields that hold them.</summary>
public static class MenuPanelNames
{
    /// <summary>The main panel.</summary>
    public const string Main = "MainMenu";

    /// <summary>The showroom's panel.</summary>
    public const string Showroom = "CarSelectionPanel";

    /// <summary>The mode choice.</summary>
    public const string Modes = "ModeSelectionPanel";

    /// <summary>The distance-level list.</summary>
    public const string Levels = "TimeSelectionPanel";

    /// <summary>The ready panel with a start card per race scene.</summary>
    public const string Ready = "ReadyToGo";

    /// <summary>The quit confirmation.</summary>
    public const string Quit = "QuitPanel";

    /// <summary>The first-launch reward.</summary>
    public const string CashReward = "CashReward";

    /// <summary>The frame every free-coins offer shares, element 0 of the free-coins panels.</summary>
    public const string FreeCoins = "FreeCoins";

    /// <summary>The free-coins offer that says no video is ready.</summary>
    public const string NoVideo = "VidPnl";

    /// <summary>The showroom's free-coins kiosk, which carries the video promotion.</summary>
    public const string FreeCoinsPromo = "FreeCoinsPromo";

    /// <summary>The settings, with their two pages.</summary>
    public const string Settings = "SettingsPanel";

    /// <summary>The dialog that waits for the key of a binding.</summary>
    public const string KeyCapture = "KeyCaptureDialog";

    /// <summary>The note on what the game does with the player's data.</summary>
    public const string Privacy = "PrivacyPanel";

    /// <summary>The showroom's own lights and its browsing, shown while the showroom is open.</summary>
    public const string ShowroomStage = "Showroom";

    /// <summary>The turntable the cars stand on.</summary>
    public const string Turntable = "carPlatform";
}
