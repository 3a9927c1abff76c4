using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tweens;

/// <summary>Starts tweens from game code. Each returns its handle; chain settings on it right away.</summary>
public static class Tweening
{
    /// <summary>Moves an object to a world position.</summary>
    public static Tween Move(GameObject target, Vector3 to, float seconds) =>
        Transform(target, TransformChannel.Position, to, relative: false, seconds);

    /// <summary>Moves an object to a position relative to its parent.</summary>
    public static Tween MoveLocal(GameObject target, Vector3 to, float seconds) =>
        Transform(target, TransformChannel.LocalPosition, to, relative: false, seconds);

    /// <summary>Scales an object to a local scale.</summary>
    public static Tween Scale(GameObject target, Vector3 to, float seconds) =>
        Transform(target, TransformChannel.LocalScale, to, relative: false, seconds);

    /// <summary>Turns an object to local Euler angles in degrees, each axis the short way round.</summary>
    public static Tween Rotate(GameObject target, Vector3 toDegrees, float seconds) =>
        Transform(target, TransformChannel.LocalEuler, toDegrees, relative: false, seconds);

    /// <summary>Turns an object by local Euler angles in degrees; whole turns count, so it can spin.</summary>
    public static Tween RotateBy(GameObject target, Vector3 degrees, float seconds) =>
        Transform(target, TransformChannel.LocalEuler, degrees, relative: true, seconds);

    /// <summary>Shakes an object's local position by up to an amplitude on every axis, fading out to where it was.</summary>
    public static Tween Shake(GameObject target, float amplitude, float seconds) => Shake(target, new Vector3(amplitude), seconds);

    /// <summary>Shakes an object's local position by up to an amplitude per axis, fading out to where it was.</summary>
    public static Tween Shake(GameObject target, Vector3 amplitude, float seconds)
    {
        var record = Runner(target, seconds).Start<ShakeTween>(target, seconds);
        record.Set(amplitude);
        return new Tween(record);
    }

    /// <summary>Pops an object's scale by about a fraction of itself (0.2: to about 117%), then settles back exactly.</summary>
    public static Tween PunchScale(GameObject target, float amount, float seconds) => PunchScale(target, new Vector3(amount), seconds);

    /// <summary>Punches an object's scale out by an amount per axis and back, settling on where it was.</summary>
    public static Tween PunchScale(GameObject target, Vector3 amount, float seconds)
    {
        var record = Runner(target, seconds).Start<PunchScaleTween>(target, seconds);
        record.Set(amount);
        return new Tween(record);
    }

    /// <summary>Blends a colour reached through a getter and a setter; the tween dies with its owner.</summary>
    public static Tween Colour(GameObject owner, Func<Color> get, Action<Color> set, Color to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var record = Runner(owner, seconds).Start<ColourTween>(owner, seconds);
        record.Set(null, get, set, to);
        return new Tween(record);
    }

    /// <summary>Blends a graphic's colour; the tween dies with the graphic's object.</summary>
    public static Tween Colour(Graphic graphic, Color to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var record = Runner(graphic.GameObject, seconds).Start<ColourTween>(graphic.GameObject, seconds);
        record.Set(graphic, null, null, to);
        return new Tween(record);
    }

    /// <summary>Slides a UI rectangle's offset from its anchors to a goal.</summary>
    public static Tween MoveAnchored(RectTransform rect, Vector2 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var record = Runner(rect.GameObject, seconds).Start<TransformTween>(rect.GameObject, seconds);
        record.Set(TransformChannel.AnchoredPosition, new Vector3(to, 0f), relative: false, rect);
        return new Tween(record);
    }

    /// <summary>Counts a number from one value to another, calling back with every value; dies with its owner.</summary>
    public static Tween Value(GameObject owner, float from, float to, float seconds, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var record = Runner(owner, seconds).Start<ValueTween>(owner, seconds);
        record.Set(from, to, onUpdate);
        return new Tween(record);
    }

    /// <summary>Cancels every tween of an object, without completion call-backs.</summary>
    public static void CancelAll(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.World.Tweens.CancelAll(target);
    }

    /// <summary>True while some tween of this object is running.</summary>
    public static bool IsTweening(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.World.Tweens.IsTweening(target);
    }

    private static Tween Transform(GameObject target, TransformChannel channel, Vector3 goal, bool relative, float seconds)
    {
        var record = Runner(target, seconds).Start<TransformTween>(target, seconds);
        record.Set(channel, goal, relative);
        return new Tween(record);
    }

    // Everything is checked before a record is taken, so a refused tween leaves nothing half made.
    private static TweenRunner Runner(GameObject target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenRecord.NonNegative(seconds, nameof(seconds));
        return target.World.Tweens;
    }
}
