using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.Tweens;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

public sealed partial class CarController
{
    private const float CrashSpeed = 5f;
    private const string StopCarMessage = "StopCar";

    /// <summary>How the latest run ended; <see cref="RunEnd.None"/> while it goes on.</summary>
    public static RunEnd lastRunEnd;

    /// <summary>Goal test of distance levels: on the highway, reaching the chosen level's distance wins it.</summary>
    public void checkDistance(double currentDis)
    {
        if (SavedState.GetString(SavedKeys.Env) != nameof(Env.Highway)) return;
        var hud = sUiGamePlay;
        if (hud == null || hud.lvls.Length == 0) return;
        // The goal is the level the clock and the intro card show.
        if (currentDis < hud.lvls[hud.SelectedLevel()].DistanceToCover) return;
        hud._clsTimeMode.isTimeLevelComplete = true;
        SoftEnd(RunEnd.Goal);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var mode = RaceMode.Current;
        var timeMode = sUiGamePlay?._clsTimeMode;
        if (mode == ModeType.TimeTrail)
        {
            if (!GamePlayController.isGameEnded) checkDistance(GamePlayController.distTraveled);
            if (timeMode is { IsTimeFail: true, isTimeLevelComplete: false } && !GamePlayController.isGameEnded)
            {
                currentGear = 1f;
                SoftEnd(RunEnd.Timeout);
            }
        }
        if (mode == ModeType.Chase && RaceMode.Chase == ChaseType.Police
            && isCriminalCatch && !GamePlayController.isGameEnded)
            SoftEnd(RunEnd.Catch);
        if (timeMode is { IsTimeFail: false, isReviveFailed: true } && !GamePlayController.isGameEnded)
            HardEnd(RunEnd.ReviveLost, 0.05f, freezeFirst: false);
    }

    /// <inheritdoc />
    protected override void OnContactEnter(Contact contact) => TakeContact(contact.GameObject);

    /// <summary>What a touch with another body does to the run, to this car and to the other car.</summary>
    internal void TakeContact(GameObject other)
    {
        if (sUiGamePlay is { _clsTimeMode.isTimeLevelComplete: true }) return;
        if (_body != null) _body.Constraints |= BodyConstraints.FreezeRotation;
        var tag = other.Tag;
        if (tag.Contains(GameTags.TrafficCar, StringComparison.Ordinal)) HitTraffic(other);
        if (!tag.Contains(GameTags.Criminal, StringComparison.Ordinal)) return;
        if (isCriminalCatch)
        {
            HardEnd(RunEnd.Catch, 0.35f, freezeFirst: true);
            other.SendMessage(StopCarMessage);
        }
        if (isPoliceCatch) HardEnd(RunEnd.Caught, 0.3f, freezeFirst: false);
    }

    private void HitTraffic(GameObject other)
    {
        sUiGamePlay?.Showdamage();
        if (actualSpeed > CrashSpeed)
        {
            var mode = RaceMode.Current;
            if (mode != ModeType.Endless && mode != ModeType.TimeTrail) return;
            // The first crash of a run can be taken back with a video; the run ends only once the offer is let go.
            if (sUiGamePlay?.OfferRevive() == true)
            {
                other.SendMessage(StopCarMessage);
                return;
            }
            HardEnd(RunEnd.Crash, 0.35f, freezeFirst: false);
            other.SendMessage(StopCarMessage);
            Tweening.Rotate(other, new Vector3(0f, 25f * GameRandom.Range(-1, 2), 0f), 1f);
            return;
        }
        isDoubleSpeed *= 0.75f;
        other.SendMessage(StopCarMessage);
        ShakeCamera(new Vector3(0.1f, 0.1f, 0.11f), 0.1f);
        var playerOnItsLeft = Transform.Position.X < other.Transform.Position.X;
        Tweening.Rotate(other, new Vector3(0f, playerOnItsLeft ? 8f : -8f, 0f), 2f);
    }

    // The car rolls on; only the run is over.
    private void SoftEnd(RunEnd cause)
    {
        BeginEnd();
        Announce(cause);
    }

    // The car stops dead where it is. A second end in the same run still stops the car but is not announced again.
    private void HardEnd(RunEnd cause, float shakeSeconds, bool freezeFirst)
    {
        BeginEnd();
        carSpeed = 0f;
        wheelSpeed = 0f;
        turnSpeed = 0f;
        if (_body != null) _body.Velocity = Vector3.Zero;
        isDoubleSpeed = 1f;
        actualSpeed = 0f;
        RPM = 0f;
        currentGear = 1f;
        if (freezeFirst) FreezeBody();
        Announce(cause);
        ShakeCamera(Vector3.One, shakeSeconds);
        FreezeBody();
    }

    private void BeginEnd()
    {
        hasCrashed = true;
        hideNitrousParticle();
        var engineLoop = SoundController.Static?.boostAudioControl;
        if (engineLoop != null) engineLoop.Enabled = false;
    }

    private static void Announce(RunEnd cause)
    {
        if (GamePlayController.isGameEnded) return;
        lastRunEnd = cause;
        GamePlayController.isGameEnded = true;
        RaiseGameEnded();
    }

    private void FreezeBody()
    {
        if (_body != null) _body.Constraints = BodyConstraints.FreezeAll;
    }

    private static void ShakeCamera(Vector3 amplitude, float seconds)
    {
        var camera = GameObject.FindWithTag(Camera.MainTag);
        // Still shaken with the setting off, only by nothing: the run then draws the same numbers either way.
        if (camera != null) Tweening.Shake(camera, DesktopSettings.CameraShake ? amplitude : Vector3.Zero, seconds);
    }

    internal static void ResetContactStatics() => lastRunEnd = RunEnd.None;
}
