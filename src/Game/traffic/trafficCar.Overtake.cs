using System.Globalization;
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Traffic;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

public sealed partial class trafficCar
{
    private const string ShimmerFloat = "_Metallic";
    private const float OvertakeMinSpeed = 10f;
    private const float CarHalfLength = 1.3f;
    private const float OvertakeReach = 4f;
    private const float ComboSeconds = 3.5f;
    private const float TextSeconds = 0.8f;
    private const float SingleTextSize = 15f;
    private const float WooshVolume = 4f;

    private static readonly char[] LabelScratch = new char[32];

    private Rigidbody? _floatingBody;
    private float _textsGoneAt;
    private Rigidbody? _followerBody;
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
        FloatTexts(Time.DeltaTime);
        if (IsCriminal)
            _clsCriminal._Arrow?.GetComponent<MeshRenderer>()?.Material?.SetFloat(ShimmerFloat, GameRandom.Value);
    }

    /// <summary>Asks the sound service for the overtake whoosh.</summary>
    public void PlayOvertakeSound() => SoundController.Static?.PlayOvertakeWooshSound(WooshVolume);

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
        GamePlayController.finalScore += CarController.overtakesCounter * 100;
        ShowBonusText(carCamera.cameraMode);
    }

    /// <summary>The bonus of an overtake: speed-based, but never above 100 per overtake of the combo.</summary>
    internal static float BonusFor(float playerSpeed, float accelerationFactor, int combo)
    {
        var byspeed = MathF.Round(playerSpeed, MidpointRounding.ToEven) * 130f - 12f * (100f - accelerationFactor);
        var cap = combo * 100f;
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
            SoundController.Static?.playIceCreamTruckSound();
        else
            SoundController.Static?.playPoliceSound();
    }

    private void ShowBonusText(int cameraMode)
    {
        var player = CarController.thisPosition;
        var x = Transform.Position.X;
        var label = BonusLabel(CarController.overtakesScoreBonus);
        switch (cameraMode)
        {
            case 3:
                overtakeParticles = null;
                currentText = null;
                overtakeParticles2 = SpawnText(new Vector3(x, player.Y, player.Z + OvertakeReach), label, out outlineCurrentText);
                if (outlineCurrentText != null)
                    outlineCurrentText.CharacterSize = SingleTextSize * OvertakeTextBuilder.UnitsPerFontPoint;
                break;
            case 1:
            case 2:
                var near = cameraMode == 2 ? 2.2f : 2.002f;
                var lift = cameraMode == 2 ? 0.07f : 0.06f;
                overtakeParticles = SpawnText(new Vector3(x, player.Y + 0.5f, player.Z + near), label, out currentText);
                if (currentText != null)
                    currentText.Color = Color.Black;
                overtakeParticles2 = SpawnText(new Vector3(x, player.Y + 0.5f + lift, player.Z + 2f), label, out outlineCurrentText);
                break;
            default:
                return;
        }
        _floatingBody = (overtakeParticles ?? overtakeParticles2)?.GetComponent<Rigidbody>();
        _followerBody = overtakeParticles != null ? overtakeParticles2?.GetComponent<Rigidbody>() : null;
        _wooshNextFrame = true;
        _textsGoneAt = Time.SinceSceneLoad + TextSeconds;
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

    // Texts of pooled traffic come from the same pool and go back to it; the criminal car makes its own.
    private GameObject SpawnText(Vector3 position, ReadOnlySpan<char> label, out TextMesh3D? text)
    {
        var template = OvertakeTextTemplate;
        GameObject copy;
        if (Pool != null)
        {
            copy = Pool.Take(template, null, position);
            Pool.Retire(copy, TextSeconds);
        }
        else
        {
            copy = template.Create(position, Quaternion.Identity);
            GameObject.Destroy(copy, TextSeconds);
        }
        text = copy.GetComponent<TextMesh3D>();
        text?.SetText(label);
        return copy;
    }

    private void FloatTexts(float dt)
    {
        // A text whose time is up may already float for another car.
        if (Time.SinceSceneLoad >= _textsGoneAt)
        {
            ForgetTexts();
            return;
        }
        Fade(currentText, dt);
        Fade(outlineCurrentText, dt);
        if (_floatingBody == null || !_floatingBody.IsAlive)
            return;
        var rise = Lerp(_floatingBody.Velocity.Y, 1f, dt * 14f);
        _floatingBody.Velocity = new Vector3(0f, rise, CarController.playerVelocity.Z);
        if (_followerBody != null && _followerBody.IsAlive)
            _followerBody.Velocity = _floatingBody.Velocity;
    }

    private void ForgetTexts()
    {
        overtakeParticles = null;
        overtakeParticles2 = null;
        currentText = null;
        outlineCurrentText = null;
        _floatingBody = null;
        _followerBody = null;
    }

    private static void Fade(TextMesh3D? text, float dt)
    {
        if (text == null || !text.IsAlive)
            return;
        var color = text.Color;
        text.Color = color with { A = Lerp(color.A, 0f, dt) };
    }
}
