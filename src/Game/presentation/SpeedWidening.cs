using Laneweaver.Engine;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Opens the chase camera's lens a few degrees as the car nears its top speed. It widens what each view eases
/// towards rather than the lens itself, so the chase camera's own easing smooths it. Off with the camera shake.
/// </summary>
public sealed class SpeedWidening : Behaviour
{
    private float[] _baseFieldOfView = [];
    private bool _on;

    /// <summary>The chase camera whose views are widened; found on the same object when not set.</summary>
    public carCamera? Chase;

    /// <summary>Degrees added to every view at top speed.</summary>
    public float MaxWideningDegrees = 5f;

    /// <summary>Share of the top speed below which the lens stays as it is.</summary>
    public float FromShare = 0.5f;

    /// <summary>Degrees added now.</summary>
    public float Widening { get; private set; }

    /// <summary>The player's speed as a share of the car's top speed, 0 when the top speed is not known yet.</summary>
    public static float TopSpeedShare => CarController.maxSpeed > 0f ? Math.Clamp(CarController.actualSpeed * 10f / CarController.maxSpeed, 0f, 1f) : 0f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        Chase ??= GetComponent<carCamera>();
        _on = DesktopSettings.CameraShake;
        if (Chase == null) return;
        _baseFieldOfView = new float[Chase.CameraModes.Length];
        for (var i = 0; i < _baseFieldOfView.Length; i++) _baseFieldOfView[i] = Chase.CameraModes[i].FieldOfView;
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (Chase == null || !_on) return;
        var share = Math.Clamp((TopSpeedShare - FromShare) / (1f - FromShare), 0f, 1f);
        Widening = MaxWideningDegrees * share * share * (3f - 2f * share);
        var modes = Chase.CameraModes;
        for (var i = 0; i < modes.Length && i < _baseFieldOfView.Length; i++) modes[i].FieldOfView = _baseFieldOfView[i] + Widening;
    }
}
