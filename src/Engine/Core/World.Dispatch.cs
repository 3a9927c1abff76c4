/*
 * Calls game code and keeps its exceptions out of the frame loop. The dispatchers for contacts,
 * triggers and visibility walk an object's components, pick the live behaviours whose moment mask
 * holds the moment, and hand each to Call, which the lifecycle code also uses directly. Call and
 * both Guard forms catch what is thrown and pass it to ReportException, so one failing behaviour
 * does not keep the next from running.
 */
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine;

public sealed partial class World
{
    /// <summary>Raises a solid-contact moment on every live behaviour of an object.</summary>
    internal void DispatchContact(GameObject target, Moment moment, Contact contact)
    {
        // Indexing reads Count afresh on each pass, so a handler may add components mid-loop; a
        // foreach over a list changed that way would throw.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true } b && (b.Moments & moment) != 0) Call(b, moment, contact);
        }
    }

    /// <summary>Raises a trigger moment on every live behaviour of an object.</summary>
    internal void DispatchTrigger(GameObject target, Moment moment, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Liveness is tested at each component's turn, so a behaviour disabled by an earlier
            // handler in this loop is skipped.
            if (components[i] is Behaviour { IsLive: true } b && (b.Moments & moment) != 0) Call(b, moment, other);
        }
    }

    /// <summary>Raises the became-invisible moment on every live behaviour of an object.</summary>
    internal void DispatchBecameInvisible(GameObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true } b && (b.Moments & Moment.BecameInvisible) != 0) Call(b, Moment.BecameInvisible);
        }
    }

    /// <summary>
    /// Does not check IsLive, because Created is raised before a behaviour goes live and Disabled
    /// after it stops. Contact moments need a Contact as argument and trigger moments a Collider;
    /// another type fails the cast inside the try and is reported against the behaviour.
    /// </summary>
    internal void Call(Behaviour behaviour, Moment moment, object? argument = null)
    {
        try
        {
            // Expects one flag: a combination such as Start | Update equals no case and calls
            // nothing.
            switch (moment)
            {
                case Moment.Created: behaviour.OnCreated(); break;
                case Moment.Enabled: behaviour.OnEnabled(); break;
                case Moment.Start: behaviour.OnStart(); break;
                case Moment.Update: behaviour.OnUpdate(); break;
                case Moment.LateUpdate: behaviour.OnLateUpdate(); break;
                case Moment.PhysicsStep: behaviour.OnPhysicsStep(); break;
                case Moment.ContactEnter: behaviour.OnContactEnter((Contact)argument!); break;
                case Moment.ContactStay: behaviour.OnContactStay((Contact)argument!); break;
                case Moment.ContactExit: behaviour.OnContactExit((Contact)argument!); break;
                case Moment.TriggerEnter: behaviour.OnTriggerEnter((Collider)argument!); break;
                case Moment.TriggerStay: behaviour.OnTriggerStay((Collider)argument!); break;
                case Moment.TriggerExit: behaviour.OnTriggerExit((Collider)argument!); break;
                case Moment.BecameInvisible: behaviour.OnBecameInvisible(); break;
                case Moment.Disabled: behaviour.OnDisabled(); break;
                case Moment.Destroyed: behaviour.OnDestroyed(); break;
                case Moment.Quit: behaviour.OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            ReportException(behaviour, moment.ToString(), error);
        }
    }

    internal void Guard(Behaviour behaviour, string operation, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception error)
        {
            ReportException(behaviour, operation, error);
        }
    }

    /// <summary>
    /// For calls with no behaviour behind them: RunPosted wraps each posted call in this, so one
    /// that throws does not stop the queue from draining.
    /// </summary>
    internal void Guard(string owner, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            ReportException(owner, what, error);
        }
    }

    /// <summary>Logs an exception thrown by game code and counts it; the loop goes on.</summary>
    public void ReportException(Component owner, string what, Exception error) => ReportException(owner.ToString(), what, error);

    internal void ReportException(string owner, string what, Exception error)
    {
        // Counted before logging, so the total includes this exception even if writing the log
        // fails.
        ExceptionCount++;
        Log.Error($"[{owner}] {what} threw {error}");
    }
}
