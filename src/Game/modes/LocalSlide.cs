using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Tweens;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Modes;

/// <summary>
/// Reads, sets and slides an object's place in its parent, y up. UI objects are placed by their anchored
/// position (y down on the canvas), so for them the place is that offset with y turned over; other objects
/// use their local position.
/// </summary>
public static class LocalSlide
{
    /// <summary>The object's place in its parent, y up.</summary>
    public static Vector3 Get(GameObject target)
    {
        var rect = target.GetComponent<RectTransform>();
        if (rect == null) return target.Transform.LocalPosition;
        var anchored = rect.AnchoredPosition;
        return new Vector3(anchored.X, -anchored.Y, 0f);
    }

    /// <summary>Puts the object at a place in its parent, y up.</summary>
    public static void Set(GameObject target, Vector3 place)
    {
        var rect = target.GetComponent<RectTransform>();
        if (rect == null) target.Transform.LocalPosition = place;
        else rect.AnchoredPosition = new Vector2(place.X, -place.Y);
    }

    /// <summary>Shifts the object by an offset along its own axes, y up.</summary>
    public static void MoveBy(GameObject target, Vector3 offset)
    {
        if (target.GetComponent<RectTransform>() == null) target.Transform.Translate(offset);
        else Set(target, Get(target) + offset);
    }

    /// <summary>Slides the object from wherever it is when the slide begins to a place in its parent.</summary>
    public static Tween To(GameObject target, Vector3 place, float seconds)
    {
        var rect = target.GetComponent<RectTransform>();
        return rect == null ? Tweening.MoveLocal(target, place, seconds) : Tweening.MoveAnchored(rect, new Vector2(place.X, -place.Y), seconds);
    }
}
