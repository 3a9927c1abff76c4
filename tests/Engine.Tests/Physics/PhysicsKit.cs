/*
 * Builds the objects that the physics tests share and steps their world. Box makes a named, posed
 * object and leaves the collider to AddBox, while the extension methods add a body, a journal or a
 * per-step script to an object that exists already. Steps then drives the world.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Tests.Physics;

/// <summary>Boxes, bodies and scripted motion for physics tests.</summary>
public static class PhysicsKit
{
    /// <summary>
    /// Yaw is in degrees about the y axis. The pose is set before the collider is added.
    /// </summary>
    public static GameObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, float yaw = 0f)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        target.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        AddBox(target, size, trigger);
        return target;
    }

    public static BoxCollider AddBox(GameObject target, Vector3? size = null, bool trigger = false)
    {
        var box = target.AddComponent<BoxCollider>();
        // A missing size gives a unit box, so two default boxes touch when their centres are 1
        // apart along an axis.
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody WithBody(this GameObject target, BodyConstraints constraints = BodyConstraints.None,
        bool kinematic = false, float mass = 1f)
    {
        var body = target.AddComponent<Rigidbody>();
        body.Constraints = constraints;
        body.IsKinematic = kinematic;
        body.Mass = mass;
        return body;
    }

    public static ContactJournal WithJournal(this GameObject target) => target.AddComponent<ContactJournal>();

    public static void EachStep(this GameObject target, Action<int> script) =>
        target.AddComponent<StepDriver>().EachStep = script;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Steps(this World world, int count)
    {
        for (var i = 0; i < count; i++) world.RunFrame(Clock.FixedStep);
    }

    /// <summary>
    /// The distance must be strictly below the tolerance, so a tolerance of 0 would fail even for
    /// equal vectors.
    /// </summary>
    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f, string what = "") =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{what} expected {expected}, got {actual}");
}
