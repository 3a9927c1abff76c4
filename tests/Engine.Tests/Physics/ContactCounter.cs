/*
 * Adds up the start, stay and end moments of contacts and triggers in three shared counters, so a
 * number does not tell which kind raised it. Nothing here resets them, so a check on part of a run
 * has to compare two readings.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Tests.Physics;

/// <summary>Counts contact and trigger moments without allocating, for steady-state checks.</summary>
public sealed class ContactCounter : Behaviour
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public int Exits { get; private set; }

    protected internal override void OnContactEnter(Contact contact) => Enters++;
    protected internal override void OnContactStay(Contact contact) => Stays++;
    protected internal override void OnContactExit(Contact contact) => Exits++;
    protected internal override void OnTriggerEnter(Collider other) => Enters++;
    protected internal override void OnTriggerStay(Collider other) => Stays++;
    protected internal override void OnTriggerExit(Collider other) => Exits++;
}
