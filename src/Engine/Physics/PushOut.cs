using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>Separates the free bodies of a solid pair and stops them closing in on each other.</summary>
internal static class PushOut
{
    public static void Apply(ContactPair pair)
    {
        var a = pair.A;
        var b = pair.B;
        if (a.IsTrigger || b.IsTrigger) return;
        var bodyA = pair.BodyA;
        var bodyB = pair.BodyB;
        var inverseMassA = bodyA is { IsPushable: true } ? 1f / bodyA.Mass : 0f;
        var inverseMassB = bodyB is { IsPushable: true } ? 1f / bodyB.Mass : 0f;
        var inverseMassSum = inverseMassA + inverseMassB;
        if (inverseMassSum == 0f) return;

        // An earlier pair this step may already have moved either side, so measure again from the fresh poses.
        a.RefreshPose();
        b.RefreshPose();
        if (!SeparatingAxis.Overlap(a.CachedBox, b.CachedBox, 0f, out var normal, out var depth)) return;
        var shareA = inverseMassA / inverseMassSum;
        var shareB = inverseMassB / inverseMassSum;
        if (depth > 0f)
        {
            if (shareA > 0f) bodyA!.Shift(normal * (depth * shareA));
            if (shareB > 0f) bodyB!.Shift(normal * (-depth * shareB));
        }

        // Closing speed is measured against the other side's real motion, so a body moved by setting its
        // position still stops a free body from driving into it.
        var closing = Vector3.Dot(VelocityOf(bodyA) - VelocityOf(bodyB), normal);
        if (closing >= 0f) return;
        if (shareA > 0f) bodyA!.Accelerate(normal * (-closing * shareA));
        if (shareB > 0f) bodyB!.Accelerate(normal * (closing * shareB));
    }

    private static Vector3 VelocityOf(Rigidbody? body) =>
        body == null ? Vector3.Zero : body.IsPushable ? body.Velocity : body.MeasuredVelocity;
}
