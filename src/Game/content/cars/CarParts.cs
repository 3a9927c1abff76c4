using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Cars;

/// <summary>Named parts of a car's object tree.</summary>
internal static class CarParts
{
    /// <summary>A named child at a local position.</summary>
    public static Transform Child(Transform parent, string name, Vector3 position)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, keepWorldPose: false);
        part.Transform.LocalPosition = position;
        return part.Transform;
    }
}
