namespace Laneweaver.Game.Content.City;

/// <summary>How a building's street face is windowed.</summary>
public enum FacadeStyle
{
    /// <summary>Separate windows in a grid of floors and bays.</summary>
    Punched,

    /// <summary>One long strip of glazing per floor.</summary>
    Ribbon,

    /// <summary>A curtain of glass crossed by mullions and floor lines.</summary>
    Curtain,
}
