using System.Collections;
using Laneweaver.Engine.Physics;
using System.Numerics;

namespace Laneweaver.Engine;

/// <summary>
/// A component that can be switched on and off and receives the engine's moments. Override only the
/// moments you need: the loop calls nothing else.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether this behaviour takes part while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object: receiving its moments.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>The world this behaviour lives in.</summary>
    public World World => GameObject.World;

    internal Moment Moments { get; set; }
    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsLive { get; set; }
    internal bool IsPendingStart { get; set; }

    /// <summary>Once, when the component first lives on an active object.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the first frame or physics step the behaviour takes part in.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame, after every behaviour's frame moment.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Every fixed physics step, before the physics world moves.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>A solid contact with another collider began.</summary>
    protected internal virtual void OnContactEnter(Contact contact) { }

    /// <summary>A solid contact goes on, once per physics step.</summary>
    protected internal virtual void OnContactStay(Contact contact) { }

    /// <summary>A solid contact ended.</summary>
    protected internal virtual void OnContactExit(Contact contact) { }

    /// <summary>Another collider entered a trigger volume of this object, or this object entered one.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger overlap goes on, once per physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>A trigger overlap ended.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A renderer of this object left the view of every camera.</summary>
    protected internal virtual void OnBecameInvisible() { }

    /// <summary>Each time the behaviour stops taking part (disabled, deactivated or destroyed).</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, when the component is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>When the application is about to quit.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>Calls a parameterless operation of this behaviour by name after a delay in game seconds.</summary>
    public ScheduledCall Invoke(string operation, float delaySeconds) =>
        World.Scheduler.Schedule(this, operation, delaySeconds, 0f, realTime: false);

    /// <summary>Calls an operation by name after a delay and then every <paramref name="rateSeconds"/> of game time.</summary>
    public ScheduledCall Repeat(string operation, float delaySeconds, float rateSeconds) =>
        World.Scheduler.Schedule(this, operation, delaySeconds, rateSeconds, realTime: false);

    /// <summary>Calls an operation by name after a delay in real seconds, so it fires while the game is paused.</summary>
    public ScheduledCall InvokeRealTime(string operation, float delaySeconds) =>
        World.Scheduler.Schedule(this, operation, delaySeconds, 0f, realTime: true);

    /// <summary>Calls an operation by name after a delay and then every <paramref name="rateSeconds"/> of real time.</summary>
    public ScheduledCall RepeatRealTime(string operation, float delaySeconds, float rateSeconds) =>
        World.Scheduler.Schedule(this, operation, delaySeconds, rateSeconds, realTime: true);

    /// <summary>Cancels every delayed call of this behaviour, on game time and on real time.</summary>
    public void CancelCalls() => World.Scheduler.Cancel(this, null);

    /// <summary>Cancels the delayed calls of this behaviour to one operation, on either clock.</summary>
    public void CancelCalls(string operation) => World.Scheduler.Cancel(this, operation);

    /// <summary>True while a delayed call of this operation is pending, on either clock.</summary>
    public bool IsScheduled(string operation) => World.Scheduler.IsScheduled(this, operation);

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this behaviour owns.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Creates a copy of a template at the template's own pose.</summary>
    public static GameObject Spawn(Template template, Transform? parent = null) => template.Create(parent);

    /// <summary>Creates a copy of a template at a world pose.</summary>
    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Create(position, rotation, parent);

    /// <summary>Destroys an object at the end of this frame.</summary>
    public static void Destroy(GameObject? target) => GameObject.Destroy(target);

    /// <summary>Destroys an object after a delay in game seconds.</summary>
    public static void Destroy(GameObject? target, float delaySeconds) => GameObject.Destroy(target, delaySeconds);

    /// <summary>Destroys a component at the end of this frame.</summary>
    public static void Destroy(Component? target) => GameObject.Destroy(target);
}
