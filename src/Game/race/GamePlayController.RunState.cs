namespace Laneweaver.Game.Race;

public sealed partial class GamePlayController
{
    /// <summary>Run distance in km at which the next checkpoint is awarded.</summary>
    public static double checkpointOffset;

    /// <summary>Lane centres of this race scene, shared with the traffic.</summary>
    public static float[] LanesForLaneChange = [];

    /// <summary>Checkpoints passed; kept until the results screen finishes.</summary>
    public static int checkpointsCount;

    /// <summary>Run distance in km, kept after the run has ended.</summary>
    public static double distanceTravelled;

    /// <summary>Coins earned by checkpoints; kept until the results screen finishes.</summary>
    public static int checkpointsCash;

    /// <summary>Coins for distance.</summary>
    public static int distanceCash;

    /// <summary>Coins for high-speed time.</summary>
    public static int highSpeedCash;

    /// <summary>Coins for overtakes.</summary>
    public static int overtakesCash;

    /// <summary>Coins earned by the run.</summary>
    public static int totalCash;

    /// <summary>Live run distance in km; 0 once the run has ended.</summary>
    public static double distTraveled;

    /// <summary>The run is over.</summary>
    public static bool isGameEnded;

    /// <summary>The ended run counts as failed.</summary>
    public static bool isGameFailed;

    /// <summary>Run score in points.</summary>
    public static float finalScore;

    /// <summary>Seconds spent above speed 10.</summary>
    public static float totalHighSpeed;

    /// <summary>Overtakes in the run.</summary>
    public static float totalOvertakes;

    /// <summary>Seconds used on the time-trial clock.</summary>
    public static float RemainingTime;

    /// <summary>The live race controller.</summary>
    public static GamePlayController? _instance;

    internal static void ResetStatics()
    {
        checkpointOffset = 0;
        LanesForLaneChange = [];
        checkpointsCount = 0;
        distanceTravelled = 0;
        checkpointsCash = 0;
        distanceCash = 0;
        highSpeedCash = 0;
        overtakesCash = 0;
        totalCash = 0;
        distTraveled = 0;
        isGameEnded = false;
        isGameFailed = false;
        finalScore = 0f;
        totalHighSpeed = 0f;
        totalOvertakes = 0f;
        RemainingTime = 0f;
        _instance = null;
    }
}
