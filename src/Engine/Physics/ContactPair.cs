using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>Two colliders that touch, tracked from the step they meet until the step they part; pooled.</summary>
internal sealed class ContactPair
{
    public Collider A { get; private set; } = null!;

    public Collider B { get; private set; } = null!;

    public Rigidbody? BodyA { get; private set; }

    public Rigidbody? BodyB { get; private set; }

    public ColliderPair Key { get; private set; }

    /// <summary>A trigger pair raises trigger moments for its whole life, even if a flag changes meanwhile.</summary>
    public bool IsTrigger { get; private set; }

    public bool IsTracked { get; set; }

    /// <summary>Met this step: raises the enter moment instead of a stay.</summary>
    public bool IsNew { get; set; }

    public long SeenStep { get; set; }

    public int TrackedIndex { get; set; }

    /// <summary>What side A is told.</summary>
    public Contact ForA { get; } = new();

    /// <summary>What side B is told.</summary>
    public Contact ForB { get; } = new();

    public void Begin(Collider a, Collider b, ColliderPair key)
    {
        A = a;
        B = b;
        Key = key;
        IsTrigger = a.IsTrigger || b.IsTrigger;
        IsNew = true;
        ForA.OwnCollider = a;
        ForA.Other = b;
        ForB.OwnCollider = b;
        ForB.Other = a;
    }

    /// <summary>Takes this step's bodies and geometry; the normal points from B toward A.</summary>
    public void Record(Vector3 normal)
    {
        BodyA = A.CachedBody;
        BodyB = B.CachedBody;
        ref readonly var boxA = ref A.CachedBox;
        ref readonly var boxB = ref B.CachedBox;
        var point = (boxB.ClosestPoint(boxA.Center) + boxA.ClosestPoint(boxB.Center)) * 0.5f;
        var relative = MeasuredVelocity(BodyA) - MeasuredVelocity(BodyB);
        Fill(ForA, BodyB, point, normal, relative);
        Fill(ForB, BodyA, point, -normal, -relative);
    }

    public void Release()
    {
        A = null!;
        B = null!;
        BodyA = null;
        BodyB = null;
        IsTracked = false;
        ForA.OwnCollider = ForA.Other = ForB.OwnCollider = ForB.Other = null!;
        ForA.OtherBody = ForB.OtherBody = null;
    }

    private static Vector3 MeasuredVelocity(Rigidbody? body) => body?.MeasuredVelocity ?? Vector3.Zero;

    private static void Fill(Contact contact, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relative)
    {
        contact.OtherBody = otherBody;
        contact.Point = point;
        contact.Normal = normal;
        contact.RelativeVelocity = relative;
    }
}
