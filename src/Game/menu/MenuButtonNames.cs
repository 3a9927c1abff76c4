namespace Laneweaver.Game.Menu;

/// <summary>The object names of the menu buttons that the menu controller tells apart by name.</summary>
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
}
