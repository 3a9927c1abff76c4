using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Desert;

/// <summary>
/// A wind pump: a steel lattice tower, merged into its tile, and a many-bladed wheel facing the road that
/// turns on its own, so it is the one part kept as an object.
/// </summary>
public static class Windmill
{
    /// <summary>Height of the wheel's hub above the sand.</summary>
    public const float HubHeight = 7.5f;

    private const float WheelRadius = 2f;
    private const int Blades = 14;
    private static readonly Color Steel = new(0.42f, 0.4f, 0.4f);
    private static readonly Color Vane = new(0.78f, 0.76f, 0.7f);

    /// <summary>Adds the tower, its platform and its tail under a hub at <paramref name="hub"/>.</summary>
    public static void AddTower(MeshBuilder builder, Vector3 hub)
    {
        var top = hub with { Y = HubHeight - 0.6f, Z = hub.Z + 0.5f };
        var foot = hub with { Y = 0f, Z = hub.Z + 0.5f };
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f)])
            Cylinder.Add(builder, foot + new Vector3(sx * 1.6f, 0f, sz * 1.6f), top + new Vector3(sx * 0.3f, 0f, sz * 0.3f), 0.08f, 0.06f, 4, Steel);
        for (var ring = 1; ring <= 3; ring++)
        {
            var y = ring * HubHeight / 4.5f;
            var half = 1.6f - (1.3f * y / top.Y);
            builder.AddBox(new Vector3(foot.X, y, foot.Z - half), new Vector3(2f * half, 0.08f, 0.08f), Steel);
            builder.AddBox(new Vector3(foot.X, y, foot.Z + half), new Vector3(2f * half, 0.08f, 0.08f), Steel);
        }
        builder.AddBox(top + new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.2f, 0.9f), Steel);
        builder.AddBox(new Vector3(hub.X, hub.Y, hub.Z + 1.6f), new Vector3(0.1f, 0.1f, 2.6f), Steel);
        builder.AddBox(new Vector3(hub.X, hub.Y + 0.2f, hub.Z + 3.1f), new Vector3(0.05f, 1.1f, 1.4f), Vane);
    }

    /// <summary>Hangs a turning wheel under a tile's look at <paramref name="hub"/>.</summary>
    public static void AddWheel(Transform look, Vector3 hub, Material material, float degreesPerSecond)
    {
        var detail = PropDetail.Next(look);
        var wheel = new GameObject("WindmillWheel");
        wheel.Transform.SetParent(look, keepWorldPose: false);
        wheel.Transform.LocalPosition = hub;
        var renderer = wheel.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Get("Windmill wheel", BuildWheel);
        renderer.Detail = detail;
        // High on its tower, the wheel stands against the sky however deep in the fog it is.
        renderer.SilhouetteMesh = renderer.Mesh;
        renderer.Materials = [material];
        wheel.AddComponent<BladeRot>().Speed = degreesPerSecond;
    }

    private static Mesh BuildWheel(string name)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < Blades; i++)
        {
            var angle = i * MathF.Tau / Blades;
            var placement = Matrix4x4.CreateScale(0.34f, WheelRadius - 0.35f, 0.03f) *
                            Matrix4x4.CreateRotationY(0.35f) *
                            Matrix4x4.CreateTranslation(0f, 0.35f + (WheelRadius - 0.35f) / 2f, 0f) *
                            Matrix4x4.CreateRotationZ(angle);
            builder.AddBox(placement, Vane);
        }
        Cylinder.AddRing(builder, new Vector3(0f, 0f, -0.02f), -Vector3.UnitZ, WheelRadius - 0.08f, WheelRadius, 24, Steel);
        Cylinder.Add(builder, new Vector3(0f, 0f, -0.15f), new Vector3(0f, 0f, 0.3f), 0.22f, 0.22f, 8, Steel);
        return builder.Build(name);
    }
}
