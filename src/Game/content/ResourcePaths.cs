namespace Laneweaver.Game.Content;

/// <summary>The paths under which the game's templates and materials are loaded from the resource catalog.</summary>
public static class ResourcePaths
{
    /// <summary>The checkpoint arch over the road.</summary>
    public const string CheckpointWall = "checkpointWall";

    /// <summary>The floating checkpoint bonus text.</summary>
    public const string CheckpointText = "CheckpointTextMesh";

    /// <summary>The set the race car always mounts; the menu's sets are 2 to 6.</summary>
    public const int RaceWheelSet = 1;

    /// <summary>The name of wheel set W of car C: C + "_WS_" + W.</summary>
    public static string WheelSetName(string car, int set) => car + "_WS_" + set;

    /// <summary>"WheelSets/" + C + "/" + the set's name.</summary>
    public static string WheelSet(string car, int set) => "WheelSets/" + car + "/" + WheelSetName(car, set);

    /// <summary>The name of paint P of car C, which also names its material: C + "_" + P.</summary>
    public static string PaintName(string car, string paint) => car + "_" + paint;

    /// <summary>"CarColors/" + C + "Colors/" + a paint name as <see cref="PaintName"/> makes it.</summary>
    public static string Paint(string car, string paintName) => "CarColors/" + car + "Colors/" + paintName;
}
