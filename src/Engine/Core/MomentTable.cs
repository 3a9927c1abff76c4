/*
 * Finds by reflection which of Behaviour's moments a type really overrides and packs them into one
 * Moment value, so a caller can test bits instead of calling empty methods. The scan runs when a
 * type is first asked for; later requests read the cached answer, which stays right because a
 * loaded type's methods don't change.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Laneweaver.Engine;

/// <summary>Works out once per behaviour type which moments it overrides.</summary>
internal static class MomentTable
{
    private static readonly ConcurrentDictionary<Type, Moment> Cache = new();

    /// <summary>
    /// A moment missing from this table is never found, even when a type overrides it.
    /// </summary>
    private static readonly (string Method, Moment Moment)[] Methods =
    [
        (nameof(Behaviour.OnCreated), Moment.Created),
        (nameof(Behaviour.OnEnabled), Moment.Enabled),
        (nameof(Behaviour.OnStart), Moment.Start),
        (nameof(Behaviour.OnUpdate), Moment.Update),
        (nameof(Behaviour.OnLateUpdate), Moment.LateUpdate),
        (nameof(Behaviour.OnPhysicsStep), Moment.PhysicsStep),
        (nameof(Behaviour.OnContactEnter), Moment.ContactEnter),
        (nameof(Behaviour.OnContactStay), Moment.ContactStay),
        (nameof(Behaviour.OnContactExit), Moment.ContactExit),
        (nameof(Behaviour.OnTriggerEnter), Moment.TriggerEnter),
        (nameof(Behaviour.OnTriggerStay), Moment.TriggerStay),
        (nameof(Behaviour.OnTriggerExit), Moment.TriggerExit),
        (nameof(Behaviour.OnBecameInvisible), Moment.BecameInvisible),
        (nameof(Behaviour.OnDisabled), Moment.Disabled),
        (nameof(Behaviour.OnDestroyed), Moment.Destroyed),
        (nameof(Behaviour.OnQuit), Moment.Quit),
    ];

    public static Moment For(Type type) => Cache.GetOrAdd(type, Discover);

    private static Moment Discover(Type type)
    {
        var found = Moment.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, moment) in Methods)
        {
            foreach (var method in type.GetMethods(flags))
            {
                // GetMethods also returns inherited methods, so an override in a class between
                // Behaviour and the type counts. The base definition must be Behaviour's own,
                // which leaves out an overload or a hiding method of the same name. A type
                // overriding just OnStart and OnUpdate gives 4 | 8 = 12.
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
                    && method.DeclaringType != typeof(Behaviour))
                {
                    found |= moment;
                    break;
                }
            }
        }
        return found;
    }
}
