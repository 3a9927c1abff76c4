using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Tweens;

namespace Laneweaver.Game.Content.Controls;

/// <summary>Rocks a picture from one lean to the other and back while it is shown, like a tilting phone.</summary>
public sealed class HintRocker : Behaviour
{
    /// <summary>How far the picture leans either way, in degrees.</summary>
    public const float LeanDegrees = 14f;

    /// <summary>Seconds for one swing from side to side.</summary>
    public float SwingSeconds = 0.8f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Transform.LocalRotation = ControlIcons.Lean(-LeanDegrees);
        Tweening.Rotate(GameObject, new Vector3(0f, 0f, -LeanDegrees), SwingSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopMode.PingPong);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Tweening.CancelAll(GameObject);
}
