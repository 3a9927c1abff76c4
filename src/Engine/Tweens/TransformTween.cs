/*
 * Blends one vector property of a transform, or a UI rectangle's anchored offset, in a straight
 * line between two endpoints. Set only stores the request; Begin, run once any delay is over,
 * reads the current value and fixes both endpoints, and Apply then writes a blend on each advance.
 * The channel selects the property in both Read and Write, so their cases must stay matched.
 */
using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tweens;

/// <summary>Drives a position, scale or rotation from where it is when the tween starts to a goal.</summary>
internal sealed class TransformTween : TweenRecord
{
    private TransformChannel _channel;
    private Vector3 _goal;
    private bool _relative;
    private RectTransform? _rect;
    private Vector3 _from;
    private Vector3 _to;

    /// <summary>Sets the tween towards <paramref name="goal"/>, or by it when <paramref name="relative"/>.</summary>
    internal void Set(TransformChannel channel, Vector3 goal, bool relative, RectTransform? rect = null)
    {
        _rect = rect;
        _channel = channel;
        _goal = goal;
        _relative = relative;
    }

    private protected override void Begin()
    {
        _from = Read();
        // A relative turn skips the shortening below, so 720 degrees stays two full spins.
        if (_relative) _to = _from + _goal;
        else if (_channel == TransformChannel.LocalEuler) _to = _from + ShortestTurn(_goal - _from);
        else _to = _goal;
    }

    /// <summary>
    /// Lerp does not clamp, so overshooting curves pass the goal; at exactly 1 the goal itself is
    /// written, free of rounding.
    /// </summary>
    private protected override void Apply(float eased) => Write(eased == 1f ? _to : Vector3.Lerp(_from, _to, eased));

    private Vector3 Read()
    {
        var transform = Target.Transform;
        return _channel switch
        {
            TransformChannel.Position => transform.Position,
            TransformChannel.LocalPosition => transform.LocalPosition,
            TransformChannel.LocalScale => transform.LocalScale,
            TransformChannel.AnchoredPosition => new Vector3(_rect!.AnchoredPosition, 0f),
            _ => transform.LocalEulerAngles,
        };
    }

    private void Write(Vector3 value)
    {
        var transform = Target.Transform;
        switch (_channel)
        {
            case TransformChannel.Position: transform.Position = value; break;
            case TransformChannel.LocalPosition: transform.LocalPosition = value; break;
            case TransformChannel.LocalScale: transform.LocalScale = value; break;
            case TransformChannel.AnchoredPosition: _rect!.AnchoredPosition = new Vector2(value.X, value.Y); break;
            default: transform.LocalRotation = Euler.ToQuaternion(value); break;
        }
    }

    /// <summary>
    /// Spare records stay on the runner's shelf, where this reference would keep the rectangle
    /// alive.
    /// </summary>
    private protected override void Forget() => _rect = null;

    private static Vector3 ShortestTurn(Vector3 degrees) => new(Signed(degrees.X), Signed(degrees.Y), Signed(degrees.Z));

    /// <summary>
    /// Going from 10 to 350 degrees differs by 340, which becomes -20, so the turn ends at -10.
    /// </summary>
    private static float Signed(float degrees)
    {
        var wrapped = Euler.Wrap(degrees);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
