namespace Laneweaver.Game.Race;

/// <summary>The car chosen in the showroom, carried into the race scene.</summary>
public sealed class carSelection
{
    /// <summary>Roster index of the chosen car.</summary>
    public static int carIndex;

    /// <summary>Name of the chosen car's model, for example "Classic".</summary>
    public static string carTransformName = "";

    internal static void ResetStatics()
    {
        carIndex = 0;
        carTransformName = "";
    }
}
