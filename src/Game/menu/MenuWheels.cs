using Laneweaver.Engine;
using Laneweaver.Game.Content;

namespace Laneweaver.Game.Menu;

/// <summary>Mounts a menu wheel set on a roster car's model in the garage.</summary>
public static class MenuWheels
{
    /// <summary>
    /// A copy of the car's menu wheel set of that name, made a child of the model at the place and size it was built
    /// with and square to it; nothing when the car has no such set.
    /// </summary>
    public static GameObject? Mount(GameObject car, string setName)
    {
        var template = Catalog.Load<Template>(ResourcePaths.MenuWheelSet(car.Name, setName));
        if (template == null) return null;
        var wheels = template.Create();
        var position = wheels.Transform.LocalPosition;
        var scale = wheels.Transform.LocalScale;
        wheels.Transform.SetParent(car.Transform, keepWorldPose: false);
        wheels.Transform.LocalPosition = position;
        wheels.Transform.LocalScale = scale;
        wheels.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return wheels;
    }
}
