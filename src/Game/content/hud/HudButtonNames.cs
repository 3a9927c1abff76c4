using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Hud;

/// <summary>Names of the race HUD's buttons, which the built-in driver looks them up by.</summary>
public static class HudButtonNames
{
    /// <summary>The OK of every intro panel.</summary>
    public const string Ok = "OkButton";

    /// <summary>Declines the revive offer.</summary>
    public const string NoThanks = "NoThanksButton";

    /// <summary>Accepts the revive offer with a video.</summary>
    public const string WatchVideo = "WatchVideoButton";

    /// <summary>Cycles the chase camera's views.</summary>
    public const string CameraView = UIControl.CameraViewButtonName;

    /// <summary>Starts the race scene afresh.</summary>
    public const string Restart = "RestartButton";

    /// <summary>Goes back to the main menu.</summary>
    public const string Menu = "MenuButton";
}
