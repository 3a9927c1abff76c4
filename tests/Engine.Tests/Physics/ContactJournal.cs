/*
 * Records contact and trigger moments as text, so a test can compare a whole run with an expected
 * list. The six overrides only name their moment and call one of the two Note methods. The contact
 * version keeps the contact's details and then hands over to the collider version, which alone
 * writes the entry.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;

namespace Laneweaver.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger moment it receives as "Moment:other@step".</summary>
public sealed class ContactJournal : Behaviour
{
    public List<string> Entries { get; } = [];

    public Collider? LastOther { get; private set; }

    private void Note(string moment, Collider other)
    {
        LastOther = other;
        Entries.Add($"{moment}:{other.Name}@{World.Clock.StepCount}");
    }

    public Vector3 LastNormal { get; private set; }

    public Vector3 LastRelativeVelocity { get; private set; }

    private void Note(string moment, Contact contact)
    {
        // Trigger moments bring no Contact, so they leave the normal and velocity of the last
        // contact in place.
        LastNormal = contact.Normal;
        LastRelativeVelocity = contact.RelativeVelocity;
        Note(moment, contact.Other);
    }

    protected internal override void OnContactEnter(Contact contact) => Note("ContactEnter", contact);
    protected internal override void OnContactStay(Contact contact) => Note("ContactStay", contact);
    protected internal override void OnContactExit(Contact contact) => Note("ContactExit", contact);
    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other);
}
