using Laneweaver.Engine;

namespace Laneweaver.Game.Race;

/// <summary>Names the parts of a wheel set so the car can spin and steer them.</summary>
public sealed class wheelSetsScript : Behaviour
{
    /// <summary>Right front wheel, spun.</summary>
    public Transform? RightFrontWheel;

    /// <summary>Left front wheel, spun.</summary>
    public Transform? LeftFrontWheel;

    /// <summary>Right rear wheel, spun unless the set has a single rear axle.</summary>
    public Transform? RightBackWheel;

    /// <summary>Left rear wheel, spun unless the set has a single rear axle.</summary>
    public Transform? LeftBackWheel;

    /// <summary>Optional single rear axle, spun in place of both rear wheels.</summary>
    public Transform? WheelsBack;

    /// <summary>Steering pivot of the right front wheel.</summary>
    public Transform? RightFrontWheelParent;

    /// <summary>Steering pivot of the left front wheel.</summary>
    public Transform? LeftFrontWheelParent;
}
