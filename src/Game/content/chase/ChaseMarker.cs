using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Chase;

/// <summary>The pieces both chase cars carry: the floating arrow that marks them and the camera of their introduction.</summary>
internal static class ChaseMarker
{
    // The quarry's arrow is bigger than the pursuer's: it is what the player looks for.
    private const float FindableScale = 1.7f;
    private const float ArrowTip = 0.25f;

    /// <summary>A downward arrow floating above a car, with a material of its own so its shimmer is its own.</summary>
    public static GameObject Add(Transform car, string name, float height, Color color)
    {
        var arrow = new GameObject(name);
        arrow.Transform.SetParent(car, keepWorldPose: false);
        arrow.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Get("ChaseArrow", ArrowMesh);
        renderer.Material = new Material(name, color) { Emission = color * 0.7f, Unlit = true };
        return arrow;
    }

    /// <summary>
    /// The arrow of a car the player has to find at a glance: larger, drawn over the traffic in front of it,
    /// and growing with its distance so it never shrinks to a speck.
    /// </summary>
    public static GameObject AddFindable(Transform car, string name, float height, Color color)
    {
        var arrow = Add(car, name, height, color);
        arrow.Transform.LocalScale = new Vector3(FindableScale);
        arrow.GetComponent<MeshRenderer>()!.Material!.DrawnOnTop = true;
        arrow.AddComponent<MarkerReach>().TipBelowOrigin = ArrowTip;
        return arrow;
    }

    /// <summary>A camera ahead of a car and to its left, looking back at it; off until the introduction shows it.</summary>
    public static GameObject IntroCamera(Transform car, string name, Vector3 carSize)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(car, keepWorldPose: false);
        var position = new Vector3(-2.6f, 1.4f, carSize.Z * 0.5f + 3.4f);
        holder.Transform.LocalPosition = position;
        holder.Transform.LocalRotation = Euler.LookRotation(new Vector3(0f, carSize.Y * 0.5f, 0f) - position, Vector3.UnitY);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.Depth = 3;
        holder.SetActive(false);
        return holder;
    }

    private static Mesh ArrowMesh(string name)
    {
        var builder = new MeshBuilder();
        Cylinder.Add(builder, new Vector3(0f, ArrowTip, 0f), new Vector3(0f, -ArrowTip, 0f), 0.32f, 0f, 4, Color.White);
        BevelBox.Add(builder, new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 0.5f, 0.16f), 0.02f, Color.White);
        return builder.Build(name);
    }
}
