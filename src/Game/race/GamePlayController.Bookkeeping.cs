using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

public sealed partial class GamePlayController
{
    // Above this speed the run counts high-speed time and checkpoints pay by speed.
    private const float HighSpeed = 10f;

    /// <summary>Kilometres between two checkpoints, and how far ahead the arch stands before the next one.</summary>
    public const double CheckpointSpacingKm = 2.0;

    // A checkpoint passed at high speed pays this much per unit of speed, and a slower one the flat reward.
    private const float CheckpointCashPerSpeed = 20f;
    private const int SlowCheckpointCash = 100;

    // Above the scoring speed each step scores the speed over the divisor, doubled during a high-speed streak.
    private const float ScoringSpeed = 5f;
    private const float ScoreSpeedDivisor = 15f;
    private const float StreakScoreFactor = 2f;

    // The spawn level follows the speed: 1 below the high speed, 2 up to the fast band, 3 above it. On a band's
    // edge the level stays as it was.
    private const float FastSpawnSpeed = 14f;

    private static readonly FloatingTextMotion CheckpointTextMotion = new(Seconds: 1.5f, FadeRate: 0.25f, EachPhysicsStep: true);

    // The read-outs are written into one buffer that the HUD copies at once, so sending them makes no strings.
    private readonly char[] _digits = new char[32];

    /// <summary>The floating checkpoint text's label while it exists.</summary>
    public TextMesh3D? checkpointText;

    private FloatingText? _checkpointFloat;

    /// <summary>The race's floating texts, kept from covering one another.</summary>
    public FloatingTextStack FloatingTexts { get; } = new();

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var speed = CarController.actualSpeed;
        var dt = Time.DeltaTime;
        // A crash ends the run: the checkpoint text is left drifting as it was.
        if (CarController.hasCrashed) _checkpointFloat?.LetGo(this);
        else KeepCheckpoints(speed);
        ActualCarspeed = speed;
        if (speed < HighSpeed) SpawnsPerSecond = 1f;
        else if (speed > HighSpeed && speed < FastSpawnSpeed) SpawnsPerSecond = 2f;
        else if (speed > FastSpawnSpeed) SpawnsPerSecond = 3f;
        if (speed > ScoringSpeed)
            finalScore += highSpeedBonusCounter > 0f ? speed / ScoreSpeedDivisor * StreakScoreFactor : speed / ScoreSpeedDivisor;
        SendReadouts();
        if (speed > HighSpeed)
        {
            highSpeedBonusCounter += dt;
            totalHighSpeed += dt;
            sUiGamePlay?.FncUpdateHighspeedText(true, Digits(highSpeedBonusCounter, "F2"));
        }
        else
        {
            sUiGamePlay?.FncUpdateHighspeedText(false, "");
            highSpeedBonusCounter = 0f;
            CarController.resetOvertakesCounter = 0f;
        }
    }

    private void KeepCheckpoints(float speed)
    {
        if (distTraveled - checkpointOffset >= 0)
        {
            checkpointReward = speed > HighSpeed ? (int)(speed * CheckpointCashPerSpeed) : SlowCheckpointCash;
            checkpointOffset += CheckpointSpacingKm;
            checkpointsCash += checkpointReward;
            canGiveCheckpoint = true;
            checkpointsCount++;
            SoundController.Static?.PlayCheckpointSound();
        }
        var car = CarController.thisPosition;
        if (distTraveled - checkpointWallOffset >= -CheckpointSpacingKm)
        {
            checkpointWallOffset += CheckpointSpacingKm;
            if (checkpointWall != null)
                checkpointWall.Transform.Position = new Vector3(CarController.xStart, CarController.yStart + 2f, car.Z + (float)(CheckpointSpacingKm * 1000));
        }
        if (canGiveCheckpoint) ShowCheckpointText(car);
        // Once its time is up the text is back in the pool, perhaps already floating again for the next one.
        if (_checkpointFloat != null && !_checkpointFloat.FloatsFor(this)) ForgetCheckpointText();
    }

    private void ShowCheckpointText(Vector3 car)
    {
        canGiveCheckpoint = false;
        var template = Catalog.Load<Template>(ResourcePaths.CheckpointText);
        if (template == null) return;
        var position = new Vector3(CarController.xStart, car.Y + 0.1f, car.Z + 15f);
        _checkpointFloat = FloatingText.Show(template, TrafficPool(), position, CheckpointLabel(checkpointReward), CheckpointTextMotion, this);
        FloatingTexts.Place(_checkpointFloat);
        checkpointParticles = _checkpointFloat.GameObject;
        checkpointText = _checkpointFloat.Text;
    }

    private ReadOnlySpan<char> CheckpointLabel(int reward)
    {
        var label = _digits.AsSpan();
        "Speed Bonus: +".CopyTo(label);
        reward.TryFormat(label[14..], out var written, default, CultureInfo.InvariantCulture);
        " $!".CopyTo(label[(14 + written)..]);
        return label[..(17 + written)];
    }

    private void ForgetCheckpointText()
    {
        _checkpointFloat = null;
        checkpointParticles = null;
        checkpointText = null;
    }

    private void SendReadouts()
    {
        var hud = sUiGamePlay;
        if (hud == null) return;
        hud.FncUpdateSpeedText(CarController.testDisplay);
        hud.FncUpdateDistanceText(Digits(distTraveled, "F2"));
        hud.FncUpdateScoreText(Digits((int)finalScore, ""));
        var combo = CarController.overtakesCounter;
        if (combo < 2) hud.FncUpdateOvertakeComboText(false, "");
        else hud.FncUpdateOvertakeComboText(true, Digits(combo, ""));
    }

    private ReadOnlySpan<char> Digits<T>(T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        value.TryFormat(_digits, out var length, format, CultureInfo.InvariantCulture);
        return _digits.AsSpan(0, length);
    }
}
