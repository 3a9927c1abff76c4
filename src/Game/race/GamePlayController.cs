using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

/// <summary>
/// The race scene's controller: sets the road limits, creates the chosen car and the traffic ahead of it,
/// begins the run when the tilt hint closes and keeps the run's books (distance, checkpoints, score,
/// high-speed streak, HUD texts, cash at the end).
/// </summary>
public sealed partial class GamePlayController : Behaviour
{
    /// <summary>Lane centres of this scene.</summary>
    public float[] Lanes = [];

    /// <summary>Where the player's car may go across this scene's road; a scene without them leaves the car's as they were.</summary>
    public RoadLimits? roadLimits;

    /// <summary>Traffic car templates, used in turn.</summary>
    public Template[] trafficCars = [];

    /// <summary>One player car template per roster car.</summary>
    public Template[] playerCars = [];

    /// <summary>The player's car in both chase modes.</summary>
    public Template? PoliceCar;

    /// <summary>The fleeing criminal car of the chase modes.</summary>
    public Template? CriminalCar;

    /// <summary>Height at which traffic is placed.</summary>
    public float trafficCarY;

    /// <summary>Traffic spawn level, 1 to 3.</summary>
    public float SpawnsPerSecond = 1f;

    /// <summary>Most traffic cars alive at once.</summary>
    public float TrafficLimit;

    /// <summary>Parent of the traffic cars.</summary>
    public GameObject? _TrafficParent;

    /// <summary>The chase camera; taken from the main camera when not set.</summary>
    public carCamera? camScript;

    /// <summary>The HUD; looked up in the scene when not set.</summary>
    public UiGamePlay? sUiGamePlay;

    /// <summary>The player car; a placeholder in the scene is replaced at start.</summary>
    public GameObject? playerObj;

    /// <summary>The checkpoint arch over the road.</summary>
    public GameObject? checkpointWall;

    /// <summary>Run distance in km at which the arch is next moved forward.</summary>
    public double checkpointWallOffset;

    /// <summary>Reward of the latest checkpoint.</summary>
    public int checkpointReward;

    /// <summary>A checkpoint was just awarded and its floating text is still to be shown.</summary>
    public bool canGiveCheckpoint;

    /// <summary>The floating checkpoint text while it exists.</summary>
    public GameObject? checkpointParticles;

    /// <summary>Seconds of the current stretch above speed 10.</summary>
    public float highSpeedBonusCounter;

    /// <summary>The car's speed as of the latest physics step.</summary>
    public float ActualCarspeed;

    /// <summary>Base distance ahead of the player at which running traffic is placed.</summary>
    public float trafficCarDistance;

    /// <summary>The outcome logic has declared the run complete.</summary>
    public bool isGameComplete;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        LanesForLaneChange = Lanes;
        isGameFailed = false;
        isGameComplete = false;
        isGameEnded = false;
        _instance = this;
        CarController.gameEnded += onGameEnd;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        CarController.gameEnded -= onGameEnd;
        // On the desktop the screen is kept awake only while a race runs.
        Platform.KeepScreenAwake = false;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        sUiGamePlay ??= GameObject.FindFirst<UiGamePlay>();
        Platform.KeepScreenAwake = true;
        trafficCarDistance = 120f;
        Destroy(playerObj);
        checkpointOffset = CheckpointSpacingKm;
        checkpointWallOffset = CheckpointSpacingKm;
        finalScore = 0f;
        totalHighSpeed = 0f;
        totalOvertakes = 0f;
        distTraveled = 0;
        CreatePlayerCar();
        ApplyRoadLimits();
        totalCash = 0;
        camScript ??= GameObject.FindWithTag(Camera.MainTag)?.GetComponent<carCamera>();
        if (camScript != null && playerObj != null) camScript.targetTrans = playerObj.Transform;
        PlaceStartTraffic();
        checkpointWall = Catalog.Load<Template>(ResourcePaths.CheckpointWall)?.Create();
        if (camScript != null) camScript._camPos = playerObj?.GetComponent<CarController>()?.CameraPos;
    }

    /// <summary>Begins the run; called by the tilt hint when it closes.</summary>
    public void OnGameStart()
    {
        sUiGamePlay ??= GameObject.FindFirst<UiGamePlay>();
        sUiGamePlay?.Canvases.GamePlay?.SetActive(true);
        StartTrafficWaves();
        distanceTravelled = 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (isGameEnded)
        {
            distTraveled = 0;
            return;
        }
        distTraveled = (CarController.thisPosition.Z - CarController.distanceToZeroOnZ) / 1000f;
        distanceTravelled = distTraveled;
    }

    /// <summary>Coins for each kilometre of the run.</summary>
    public const int CashPerKm = 100;

    /// <summary>Coins for each second spent above the high speed.</summary>
    public const int CashPerHighSpeedSecond = 5;

    /// <summary>Coins for each close overtake.</summary>
    public const int CashPerOvertake = 10;

    /// <summary>The player car has ended the run: the run's figures become cash and the HUD takes over.</summary>
    public void onGameEnd(object? sender, EventArgs args)
    {
        distanceCash = (int)(distTraveled * CashPerKm);
        highSpeedCash = (int)(totalHighSpeed * CashPerHighSpeedSecond);
        overtakesCash = (int)(totalOvertakes * CashPerOvertake);
        // The total is rounded once, so it can be a coin or two more than the three categories added up.
        totalCash = checkpointsCash + (int)(distTraveled * CashPerKm + totalOvertakes * CashPerOvertake + totalHighSpeed * CashPerHighSpeedSecond);
        sUiGamePlay?.Canvases.GamePlay?.SetActive(false);
        CancelCalls();
        sUiGamePlay?.FncLevelCompleted();
    }

    private void CreatePlayerCar()
    {
        playerObj = null;
        if (RaceMode.Current != ModeType.Chase)
        {
            playerObj = playerCars[carSelection.carIndex].Create();
            return;
        }
        // Both chase types put the player in the police car, with the criminal car level with it.
        if (RaceMode.Chase == ChaseType.None) return;
        playerObj = PoliceCar?.Create();
        SpawnCriminal();
    }

    private void ApplyRoadLimits()
    {
        if (roadLimits is not var (left, right, start)) return;
        if (playerObj != null) CarController.yStart = playerObj.Transform.LocalPosition.Y;
        CarController.xLimitLeft = left;
        CarController.xLimitRight = right;
        CarController.xStart = start;
    }
}
