namespace Laneweaver.Game.Content;

/// <summary>The paths under which the game's templates and materials are loaded from the resource catalog.</summary>
public static class ResourcePaths
{
    /// <summary>The checkpoint arch over the road.</summary>
    public const string CheckpointWall = "checkpointWall";

    /// <summary>The floating checkpoint bonus text.</summary>
    public const string CheckpointText = "CheckpointTextMesh";

    /// <summary>The scene loader with its loading layer.</summary>
    public const string SceneLoader = "SceneLoader";

    /// <summary>The ad manager with its two local networks.</summary>
    public const string AdsManager = "AdsManager";

    /// <summary>The set the race car always mounts; the menu's sets are 2 to 6.</summary>
    public const int RaceWheelSet = 1;

    /// <summary>The first of the menu's wheel sets, the one every car starts on.</summary>
    public const int FirstMenuWheelSet = 2;

    /// <summary>The last of the menu's wheel sets.</summary>
    public const int LastMenuWheelSet = 6;

    /// <summary>What follows the car's name in the name of its wheel set W: "_WS_" + W.</summary>
    public static string WheelSetSuffix(int set) => "_WS_" + set;

    /// <summary>The name of wheel set W of car C: C + "_WS_" + W.</summary>
    public static string WheelSetName(string car, int set) => car + WheelSetSuffix(set);

    /// <summary>"WheelSets/" + C + "/" + the set's name.</summary>
    public static string WheelSet(string car, int set) => "WheelSets/" + car + "/" + WheelSetName(car, set);

    /// <summary>"CarWheelsMenu/" + C + "/" + the name of one of its menu wheel sets.</summary>
    public static string MenuWheelSet(string car, string setName) => "CarWheelsMenu/" + car + "/" + setName;

    /// <summary>The name of paint P of car C, which also names its material: C + "_" + P.</summary>
    public static string PaintName(string car, string paint) => car + "_" + paint;

    /// <summary>"CarColors/" + C + "Colors/" + a paint name as <see cref="PaintName"/> makes it.</summary>
    public static string Paint(string car, string paintName) => "CarColors/" + car + "Colors/" + paintName;
}
