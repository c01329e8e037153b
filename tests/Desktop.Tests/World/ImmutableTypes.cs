using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Whether a value of a type, held in a readonly field, can change: a type that gives no way to change it (a number,
/// a string, a delegate, a read-only collection, a struct or class all of whose fields are so) cannot.
/// </summary>
internal static class ImmutableTypes
{
    private static readonly Type[] ReadOnlyShapes =
    [
        typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyDictionary<,>), typeof(IReadOnlySet<>),
        typeof(IEnumerable<>), typeof(ImmutableArray<>), typeof(ImmutableDictionary<,>), typeof(ImmutableList<>),
        typeof(FrozenDictionary<,>), typeof(FrozenSet<>), typeof(WorldLocal<>), typeof(AsyncLocal<>),
    ];

    public static bool Holds(Type type) => Holds(type, new HashSet<Type>());

    private static bool Holds(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal)) return true;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type)) return true;
        if (type == typeof(Regex) || type == typeof(StringComparer) || type.IsSubclassOf(typeof(StringComparer))) return true;
        // Settings objects that freeze once used, and the invariant culture.
        if (type == typeof(JsonSerializerOptions) || type == typeof(JsonWriterOptions) || type == typeof(CultureInfo)) return true;
        if (type.IsGenericType)
        {
            Type shape = type.GetGenericTypeDefinition();
            if (Array.IndexOf(ReadOnlyShapes, shape) >= 0) return true;
            if (shape == typeof(Lazy<>)) return Holds(type.GetGenericArguments()[0], seen);
        }
        if (type.IsArray || type.IsInterface || type.IsAbstract) return false;
        if (!seen.Add(type)) return true;
        // A struct or class whose every field is readonly and holds something that cannot change.
        for (Type? t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!type.IsValueType && !f.IsInitOnly) return false;
                if (!Holds(f.FieldType, seen)) return false;
            }
        }
        return true;
    }
}
