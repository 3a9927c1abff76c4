/*
 * Builds the cameras, box meshes and renderers that rendering tests place in a world, each on a
 * new game object of its own. A test must create its world before calling the camera and renderer
 * helpers, which take none as a parameter.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Rendering;

/// <summary>Cameras and box renderers for rendering tests.</summary>
public static class RenderKit
{
    /// <summary>
    /// Shared by every renderer added without a mesh, so tests can check by reference which mesh
    /// was drawn.
    /// </summary>
    public static readonly Mesh UnitBox = Box(Vector3.One);

    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, size, Color.White);
        return builder.Build("box");
    }

    /// <summary>
    /// Angles are in degrees: pitch turns about X and yaw about Y, with no roll.
    /// </summary>
    public static Camera AddCamera(Vector3 position, float yaw = 0f, float pitch = 0f, string tag = Camera.MainTag)
    {
        var target = new GameObject("camera") { Tag = tag };
        target.Transform.Position = position;
        target.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        return target.AddComponent<Camera>();
    }

    public static MeshRenderer AddRenderer(Vector3 position, Material material, Mesh? mesh = null, string name = "thing")
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ?? UnitBox;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// The tolerance bounds the straight-line distance between the points, not each axis
    /// separately.
    /// </summary>
    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
