/*
 * Reflects over a behaviour type on its first request and caches the flags, so Lifecycle can put
 * each behaviour only in the per-frame lists its type needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CannonSquad.Engine;

/// <summary>Finds, once per type, which per-frame callbacks a behaviour type overrides.</summary>
internal static class CallbackKindsOf
{
    private static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    public static CallbackKinds Get(Type type) => Cache.GetOrAdd(type, static t =>
    {
        CallbackKinds kinds = CallbackKinds.None;
        if (Overrides(t, "Update")) kinds |= CallbackKinds.Update;
        if (Overrides(t, "LateUpdate")) kinds |= CallbackKinds.LateUpdate;
        if (Overrides(t, "FixedUpdate")) kinds |= CallbackKinds.FixedUpdate;
        return kinds;
    });

    private static bool Overrides(Type t, string name)
    {
        // An override inherited from an intermediate class counts; a method that merely hides the
        // callback with new does not, since its base definition is not in Behaviour.
        MethodInfo? m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
