using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Race;

public sealed partial class GamePlayController
{
    private const float HighSpeed = 10f;
    private static readonly FloatingTextMotion CheckpointTextMotion = new(Seconds: 1.5f, FadeRate: 0.25f, EachPhysicsStep: true);

    // The read-outs are written into one buffer that the HUD copies at once, so sending them makes no strings.
    private readonly char[] _digits = new char[32];

    /// <summary>The floating checkpoint text's label while it exists.</summary>
    public TextMesh3D? checkpointText;

    private FloatingText? _checkpointFloat;

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var speed = CarController.actualSpeed;
        var dt = Time.DeltaTime;
        // A crash ends the run: the checkpoint text is left drifting as it was.
        if (CarController.hasCrashed) _checkpointFloat?.LetGo(this);
        else KeepCheckpoints(speed);
        ActualCarspeed = speed;
        if (speed < 10f) SpawnsPerSecond = 1f;
        else if (speed > 10f && speed < 14f) SpawnsPerSecond = 2f;
        else if (speed > 14f) SpawnsPerSecond = 3f;
        if (speed > 5f) finalScore += highSpeedBonusCounter > 0f ? speed / 15f * 2f : speed / 15f;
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
            checkpointReward = speed > HighSpeed ? (int)(speed * 20f) : 100;
            checkpointOffset += 2;
            checkpointsCash += checkpointReward;
            canGiveCheckpoint = true;
            checkpointsCount++;
            SoundController.Static?.PlayCheckpointSound();
        }
        var car = CarController.thisPosition;
        if (distTraveled - checkpointWallOffset >= -2)
        {
            checkpointWallOffset += 2;
            if (checkpointWall != null) checkpointWall.Transform.Position = new Vector3(CarController.xStart, CarController.yStart + 2f, car.Z + 2000f);
        }
        if (canGiveCheckpoint) ShowCheckpointText(car);
        // Once its time is up the text is back in the pool, perhaps already floating again for the next one.
        if (_checkpointFloat != null && !_checkpointFloat.FloatsFor(this)) ForgetCheckpointText();
    }

    private void ShowCheckpointText(Vector3 car)
    {
        canGiveCheckpoint = false;
        var template = Catalog.Load<Template>(CheckpointTextPath);
        if (template == null) return;
        var position = new Vector3(CarController.xStart, car.Y + 0.1f, car.Z + 15f);
        _checkpointFloat = FloatingText.Show(template, TrafficPool(), position, CheckpointLabel(checkpointReward), CheckpointTextMotion, this);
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
