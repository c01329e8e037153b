/*
 * Works out by reflection which contact callbacks a behaviour's class overrides, as flags. Of
 * reads them from the behaviour's own field and falls back to Type, which searches a class's
 * methods and shares the result through a concurrent cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CannonSquad.Engine;

/// <summary>Finds, once per type, which contact callbacks a behaviour overrides.</summary>
internal static class ContactListenersOf
{
    private static readonly ConcurrentDictionary<Type, ContactListeners> Cache = new();

    /// <summary>What one behaviour's type overrides, kept on the behaviour after the first look.</summary>
    public static ContactListeners Of(Behaviour b)
    {
        // A negative value means not looked up yet.
        if (b.contactListeners < 0) b.contactListeners = (int)Type(b.GetType());
        return (ContactListeners)b.contactListeners;
    }

    public static ContactListeners Type(Type type) => Cache.GetOrAdd(type, static t =>
    {
        ContactListeners found = ContactListeners.None;
        // Enter and exit share one flag, so a class overriding only OnTriggerExit gets
        // TriggerEnterExit too.
        if (Overrides(t, "OnTriggerEnter", typeof(Collider)) || Overrides(t, "OnTriggerExit", typeof(Collider)))
            found |= ContactListeners.TriggerEnterExit;
        if (Overrides(t, "OnTriggerStay", typeof(Collider))) found |= ContactListeners.TriggerStay;
        if (Overrides(t, "OnCollisionEnter", typeof(Collision)) || Overrides(t, "OnCollisionExit", typeof(Collision)))
            found |= ContactListeners.CollisionEnterExit;
        if (Overrides(t, "OnCollisionStay", typeof(Collision))) found |= ContactListeners.CollisionStay;
        return found;
    });

    private static bool Overrides(Type t, string name, Type parameter)
    {
        MethodInfo? m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { parameter });
        // An inherited, untouched callback is declared by Behaviour itself and fails the last
        // test; a method that hides it with new has its own base definition and fails the middle
        // one.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
