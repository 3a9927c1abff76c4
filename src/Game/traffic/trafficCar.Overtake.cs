using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    private const float OvertakeMinSpeed = 10f;

    // Each overtake of a combo scores this much per overtake in the combo so far, and the bonus it shows is the
    // speed's worth, less what a weak speed rating takes off, but never more than that same cap.
    private const int ScorePerComboOvertake = 100;
    private const float BonusPerSpeed = 130f;
    private const float BonusLostPerMissingRating = 12f;
    private const float FullRating = 100f;
    private const float CarHalfLength = 1.3f;
    private const float OvertakeReach = 4f;
    private const float ComboSeconds = 3.5f;
    private const float TextSeconds = 0.8f;
    private const float SingleTextSize = 15f;
    private const float WooshVolume = 4f;

    private static readonly char[] LabelScratch = new char[32];
    private static readonly FloatingTextMotion TextMotion = new(TextSeconds, FadeRate: 1f, EachPhysicsStep: false);

    private FloatingText? _firstText;
    private FloatingText? _secondText;
    private bool _wooshNextFrame;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The whoosh trails the text by a frame.
        if (_wooshNextFrame)
        {
            _wooshNextFrame = false;
            PlayOvertakeSound();
        }
        if (IsOvertakenClosely())
            CountOvertake();
        if (_secondText != null && !_secondText.FloatsFor(this))
            ForgetTexts();
        if (IsCriminal)
            _clsCriminal._Arrow?.GetComponent<MeshRenderer>()?.Material?.SetFloat(Material.Metallic, GameRandom.Value);
    }

    /// <summary>Asks the sound service for the overtake whoosh.</summary>
    public void PlayOvertakeSound() => SoundController.Static?.PlayOvertakeWooshSound(WooshVolume, Transform);

    private bool IsOvertakenClosely()
    {
        var player = CarController.thisPosition;
        var own = Transform.Position;
        return CarController.actualSpeed > OvertakeMinSpeed
            && player.Z - CarHalfLength > own.Z + CarHalfLength
            && !incrementedOvertakesCounter
            && MathF.Abs(player.X - own.X) < trafficCarOvertakeOffset
            && MathF.Abs(player.Z - own.Z) < OvertakeReach;
    }

    private void CountOvertake()
    {
        incrementedOvertakesCounter = true;
        CarController.overtakesCounter++;
        GamePlayController.totalOvertakes++;
        CarController.resetOvertakesCounter = ComboSeconds;
        if (!playedSpecialSound)
            DecideSpecialSound();
        CarController.overtakesScoreBonus = BonusFor(CarController.actualSpeed, CarController.accelerationFactor, CarController.overtakesCounter);
        GamePlayController.finalScore += CarController.overtakesCounter * ScorePerComboOvertake;
        ShowBonusText(carCamera.cameraMode);
    }

    /// <summary>The bonus of an overtake: speed-based, but never above 100 per overtake of the combo.</summary>
    internal static float BonusFor(float playerSpeed, float accelerationFactor, int combo)
    {
        var byspeed = MathF.Round(playerSpeed, MidpointRounding.ToEven) * BonusPerSpeed - BonusLostPerMissingRating * (FullRating - accelerationFactor);
        var cap = combo * (float)ScorePerComboOvertake;
        return byspeed > cap ? cap : byspeed;
    }

    // Only the vehicles with a sound of their own draw the one-in-three chance.
    private void DecideSpecialSound()
    {
        if (OvertakeSound == OvertakeSound.None)
            return;
        if (GameRandom.Range(0, 3) == 1)
            PlaySpecialSound();
        playedSpecialSound = true;
    }

    private void PlaySpecialSound()
    {
        if (OvertakeSound == OvertakeSound.IceCreamJingle)
            SoundController.Static?.playIceCreamTruckSound(Transform);
        else
            SoundController.Static?.playPoliceSound(Transform);
    }

    private void ShowBonusText(int cameraMode)
    {
        var player = CarController.thisPosition;
        var x = Transform.Position.X;
        var label = BonusLabel(CarController.overtakesScoreBonus);
        FloatingText? first = null;
        FloatingText second;
        switch (cameraMode)
        {
            case 3:
                second = ShowText(new Vector3(x, player.Y, player.Z + OvertakeReach), label);
                if (second.Text != null)
                    second.Text.CharacterSize = SingleTextSize * OvertakeTextBuilder.UnitsPerFontPoint;
                break;
            case 1:
            case 2:
                var near = cameraMode == 2 ? 2.2f : 2.002f;
                var lift = cameraMode == 2 ? 0.07f : 0.06f;
                // Both copies start at rest and float alike, so they move as one.
                first = ShowText(new Vector3(x, player.Y + 0.5f, player.Z + near), label, Color.Black);
                second = ShowText(new Vector3(x, player.Y + 0.5f + lift, player.Z + 2f), label);
                break;
            default:
                return;
        }
        var raise = GamePlayController._instance?.FloatingTexts.Place(second) ?? 0f;
        if (first != null) first.Transform.Position += Vector3.UnitY * raise;
        _firstText = first;
        _secondText = second;
        overtakeParticles = first?.GameObject;
        currentText = first?.Text;
        overtakeParticles2 = second.GameObject;
        outlineCurrentText = second.Text;
        _wooshNextFrame = true;
    }

    // Written into one scratch buffer that the text copies at once, so an overtake makes no string.
    private static ReadOnlySpan<char> BonusLabel(float bonus)
    {
        LabelScratch[0] = '+';
        bonus.TryFormat(LabelScratch.AsSpan(1), out var written, default, CultureInfo.InvariantCulture);
        return LabelScratch.AsSpan(0, written + 1);
    }

    /// <summary>The floating bonus text the scene's sound service holds, or the built-in one.</summary>
    public static Template OvertakeTextTemplate => SoundController.Static?.overtakesGameObject ?? OvertakeTextBuilder.Template;

    // A car's texts come from its pool and go back to it; a car without one makes its own.
    private FloatingText ShowText(Vector3 position, ReadOnlySpan<char> label, Color? tint = null) =>
        FloatingText.Show(OvertakeTextTemplate, Pool, position, label, TextMotion, this, tint);

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // The texts float only while their car is on the road; a car that leaves it leaves them drifting as they were.
        _firstText?.LetGo(this);
        _secondText?.LetGo(this);
        ForgetTexts();
    }

    private void ForgetTexts()
    {
        overtakeParticles = null;
        overtakeParticles2 = null;
        currentText = null;
        outlineCurrentText = null;
        _firstText = null;
        _secondText = null;
    }
}
