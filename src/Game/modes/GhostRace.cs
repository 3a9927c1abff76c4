using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

/// <summary>
/// A time-trial level's ghost: records the player's run while the level clock runs, drives the best run kept for
/// the level beside it as a see-through car that touches nothing, and shows the gap to it at each checkpoint and
/// where the run ends. A won run that beats the ghost becomes the new ghost once the results screen has banked it.
/// </summary>
public sealed class GhostRace : Behaviour
{
    /// <summary>Seconds a gap stays on the HUD.</summary>
    public const float GapShownSeconds = 3f;

    // Room for revives on top of the level's own clock before the recording gives up on the run.
    private const float SpareSeconds = 120f;

    private static GhostRace? _live;

    private readonly char[] _gapText = new char[16];
    private UiGamePlay.ClassTimeMode? _levelClock;
    private GhostTrack? _best;
    private GhostTrack? _recording;
    private float _clock;
    private int _checkpointsSeen;
    private float _gapShownFor;
    private bool _won;
    private bool _kept;

    /// <summary>Makes the see-through car of a kept run; null when the run's car cannot be made.</summary>
    public Func<GhostTrackInfo, GameObject?>? MakeCar;

    /// <summary>The HUD line that shows the gap.</summary>
    public Text? GapLabel;

    /// <summary>The ghost's car while there is one.</summary>
    public GameObject? Car { get; private set; }

    /// <summary>The best run this level is raced against, if any.</summary>
    public GhostTrack? Best => _best;

    /// <summary>This run's recording.</summary>
    public GhostTrack? Recording => _recording;

    /// <summary>Seconds the level clock has run in this scene, as the recording counts them.</summary>
    public float ClockSeconds => _clock;

    /// <summary>The latest gap to the ghost, negative when ahead: at the last checkpoint, then where the run ended (its finish line, for a won run).</summary>
    public float? LastGapSeconds { get; private set; }

    /// <summary>The live race's gap for the run report; null without a ghost race or before any gap.</summary>
    public static float? LiveGapSeconds => _live?.LastGapSeconds;

    /// <summary>The results screen has banked a won run: it replaces the ghost when it was faster.</summary>
    public static void WonRunBanked() => _live?.KeepIfBest();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _live = this;
        CarController.gameEnded += OnRunEnded;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        CarController.gameEnded -= OnRunEnded;
        if (_live == this) _live = null;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var hud = GameObject.FindFirst<UiGamePlay>();
        if (RaceMode.Current != ModeType.TimeTrail || SavedState.GetString(SavedKeys.Env) != nameof(Env.Highway) || hud == null || hud.lvls.Length == 0)
        {
            Enabled = false;
            return;
        }
        _levelClock = hud._clsTimeMode;
        var level = hud.SelectedLevel();
        var car = carSelection.carIndex;
        var info = new GhostTrackInfo(GameObject.Scene.Name, level, car, SavedState.GetString(SavedKeys.CarColor(car)));
        _recording = new GhostTrack(info, (int)((hud.lvls[level].lvlTime + SpareSeconds) * info.SampleRate));
        GhostShelf.MakeRoomFor(_recording);
        _best = GhostShelf.Load(info.Scene, level);
        if (_best == null) return;
        Car = MakeCar?.Invoke(_best.Info);
        if (Car == null) return;
        _best.PoseAt(0f, out var position, out var rotation);
        Place(Car.Transform, position, rotation);
        Car.SetActive(DesktopSettings.ShowGhost);
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var player = GamePlayController._instance?.playerObj;
        if (_recording == null || player == null || !ClockRuns()) return;
        var car = player.Transform;
        _recording.Capture(_clock, car.Position, car.Rotation);
        DriveGhost(car);
        if (GamePlayController.checkpointsCount != _checkpointsSeen)
        {
            _checkpointsSeen = GamePlayController.checkpointsCount;
            MeasureGap(car.Position.Z);
        }
        _clock += Time.DeltaTime;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_gapShownFor <= 0f) return;
        _gapShownFor -= Time.DeltaTime;
        if (_gapShownFor <= 0f) GapLabel?.GameObject.SetActive(false);
    }

    private bool ClockRuns() => !GamePlayController.isGameEnded && _levelClock is { isTimeStart: true };

    private static void Place(Transform transform, Vector3 position, Quaternion rotation)
    {
        transform.Position = position;
        transform.Rotation = rotation;
    }

    private void DriveGhost(Transform player)
    {
        if (_best == null || Car == null) return;
        // The ghost is the size the player's car is on this road.
        Car.Transform.LocalScale = player.LocalScale;
        _best.PoseAt(_clock, out var position, out var rotation);
        Place(Car.Transform, position, rotation);
        // Past its finish line the ghost has nowhere to go.
        if (_clock > _best.Seconds && Car.ActiveSelf) Car.SetActive(false);
    }

    private void OnRunEnded(object? sender, EventArgs args)
    {
        if (_recording == null || !Enabled) return;
        var player = GamePlayController._instance?.playerObj;
        _won = CarController.lastRunEnd == RunEnd.Goal;
        if (player != null) _recording.Capture(_clock, player.Transform.Position, player.Transform.Rotation);
        _recording.Finish(_clock);
        if (player != null) MeasureGap(player.Transform.Position.Z);
    }

    private void MeasureGap(float depth)
    {
        if (_best == null) return;
        var gap = _clock - _best.TimeAtDepth(depth);
        LastGapSeconds = gap;
        if (GapLabel == null || !DesktopSettings.ShowGhost) return;
        var length = GhostGap.Format(gap, _gapText, out var color);
        GapLabel.SetText(_gapText.AsSpan(0, length));
        GapLabel.Color = color;
        GapLabel.GameObject.SetActive(true);
        _gapShownFor = GapShownSeconds;
    }

    private void KeepIfBest()
    {
        if (!_won || _kept || _recording is not { IsFull: false, Count: >= 2 } run) return;
        if (_best != null && _best.Seconds <= run.Seconds) return;
        _kept = GhostShelf.Keep(run);
    }
}
