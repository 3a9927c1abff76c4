using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Menu;

/// <summary>
/// The showroom's turntable: sinks, turning, while a car change is asked for, has the showroom swap the car at its
/// low point, then rises and turns back. Heights are its own, above its pit's floor.
/// </summary>
public sealed class ShowroomPlatformRotate : Behaviour
{
    /// <summary>The direction that steps to the next car.</summary>
    public const string Next = "Next";

    /// <summary>The direction that steps to the previous car.</summary>
    public const string Previous = "Previous";

    /// <summary>Where the turntable stands at rest.</summary>
    public const float RestHeight = 14.2603f;

    /// <summary>Where it stops at the bottom.</summary>
    public const float LowPoint = 10.2f;

    // It eases towards a point a little below the bottom, and drops onto the bottom once under this.
    private const float SinkingTowards = 10.15f;
    private const float DropBelow = 11.1f;
    private const float SwapBelow = 10.3f;
    private const float RisenAbove = 14.26f;
    private const float RiseRate = 3f;
    private const float LowTurn = 130f;
    /// <summary>The turn it comes to rest at.</summary>
    public const float RestTurn = 4.8f;

    /// <summary>The turntable is sinking.</summary>
    public static bool goDown;

    /// <summary>The turntable is rising.</summary>
    public static bool ComeUp;

    /// <summary>Which way the showroom steps at the low point: <see cref="Next"/> or <see cref="Previous"/>.</summary>
    public static string NextOrPrevious = Next;

    /// <summary>What moves up and down.</summary>
    public Transform? target;

    /// <inheritdoc />
    protected override void OnStart()
    {
        goDown = false;
        ComeUp = false;
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        if (goDown)
        {
            ComeUp = false;
            var height = Lerp(Transform.LocalPosition.Y, SinkingTowards, dt);
            if (height < DropBelow) height = LowPoint;
            var turn = Lerp(Turn, LowTurn, dt);
            if (target != null && target.LocalPosition.Y < SwapBelow)
            {
                if (NextOrPrevious == Next) carSelection.Static?.showNextcar();
                else if (NextOrPrevious == Previous) carSelection.Static?.showPreviouscar();
            }
            Place(height, turn);
        }
        if (ComeUp)
        {
            var height = Lerp(Transform.LocalPosition.Y, RestHeight, RiseRate * dt);
            var turn = Lerp(Turn, RestTurn, dt);
            if (height > RisenAbove) ComeUp = false;
            Place(height, turn);
        }
    }

    internal static void ResetStatics()
    {
        goDown = false;
        ComeUp = false;
        NextOrPrevious = Next;
    }

    private float Turn => Transform.LocalEulerAngles.Y;

    private void Place(float height, float turn)
    {
        var here = Transform.LocalPosition;
        if (target != null) target.LocalPosition = new Vector3(here.X, height, here.Z);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, turn, angles.Z);
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
