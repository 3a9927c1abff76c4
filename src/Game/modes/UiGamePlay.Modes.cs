namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    /// <summary>The highway's distance levels, by the saved level index.</summary>
    public Levels[] lvls = [];

    /// <summary>Where the current timed or distance level stands.</summary>
    public ClsTimeMode _clsTimeMode = new();

    /// <summary>Shows that the car was hit; the damage look comes with the outcome screens.</summary>
    public void Showdamage()
    {
    }
}
