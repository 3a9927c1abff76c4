using System.Numerics;

namespace Laneweaver.Engine.Physics;

/// <summary>
/// Makes an object a body: its colliders take part in contacts, and unless it is kinematic it moves by its
/// velocities each physics step and is pushed out of solid colliders. A frozen axis neither moves by
/// velocity nor is pushed along; a velocity set along it is kept but not applied.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private float _mass = 1f;
    private BodyConstraints _constraints;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Turning speed in degrees per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body is moved only by setting its pose; it is never integrated or pushed.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether gravity (<see cref="PhysicsWorld.GravityY"/> along y) speeds the body up; off by default.</summary>
    public bool UseGravity { get; set; }

    /// <summary>Mass, which shares a push between two free bodies; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive");
            _mass = value;
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            PositionMask = Mask(value, BodyConstraints.FreezePositionX, BodyConstraints.FreezePositionY, BodyConstraints.FreezePositionZ);
            RotationMask = Mask(value, BodyConstraints.FreezeRotationX, BodyConstraints.FreezeRotationY, BodyConstraints.FreezeRotationZ);
        }
    }

    /// <summary>The object's world position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The object's world rotation.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>
    /// How fast the body really moved in the last step, however it was moved (velocity or setting its
    /// position), before any push-out; a jump to a far place reads as one very fast step.
    /// </summary>
    public Vector3 MeasuredVelocity { get; private set; }

    /// <summary>One for each world axis the body may move along, zero for a frozen one.</summary>
    internal Vector3 PositionMask { get; private set; } = Vector3.One;

    internal Vector3 RotationMask { get; private set; } = Vector3.One;

    /// <summary>Free to be pushed: not kinematic and not frozen on every position axis.</summary>
    internal bool IsPushable => !IsKinematic && PositionMask != Vector3.Zero;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Registers with the physics world.</summary>
    protected internal override void OnEnabled()
    {
        _hasLastPosition = false;
        World.Physics.Add(this);
    }

    /// <summary>Leaves the physics world.</summary>
    protected internal override void OnDisabled() => World.Physics.Remove(this);

    internal void Integrate(float seconds)
    {
        if (!IsKinematic)
        {
            if (UseGravity && PositionMask.Y != 0f) Velocity += new Vector3(0f, PhysicsWorld.GravityY * seconds, 0f);
            var move = Velocity * PositionMask * seconds;
            if (move != Vector3.Zero) Transform.Position += move;
            var turn = AngularVelocity * RotationMask;
            var degreesPerSecond = turn.Length();
            if (degreesPerSecond > 0f)
            {
                var step = Quaternion.CreateFromAxisAngle(turn / degreesPerSecond, degreesPerSecond * DegreesToRadians * seconds);
                Transform.Rotation = step * Transform.Rotation;
            }
        }
        MeasuredVelocity = _hasLastPosition ? (Transform.Position - _lastPosition) / seconds : Velocity * PositionMask;
    }

    internal void EndStep()
    {
        _lastPosition = Transform.Position;
        _hasLastPosition = true;
    }

    /// <summary>Moves the body by a push, along its free axes only.</summary>
    internal void Shift(Vector3 displacement) => Transform.Position += displacement * PositionMask;

    /// <summary>Changes the velocity by a push, along its free axes only.</summary>
    internal void Accelerate(Vector3 change) => Velocity += change * PositionMask;

    private static Vector3 Mask(BodyConstraints value, BodyConstraints x, BodyConstraints y, BodyConstraints z) =>
        new((value & x) != 0 ? 0f : 1f, (value & y) != 0 ? 0f : 1f, (value & z) != 0 ? 0f : 1f);
}
