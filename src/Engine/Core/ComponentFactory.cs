using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace CannonSquad.Engine;

/// <summary>Makes components by type through a constructor delegate compiled once per type.</summary>
internal static class ComponentFactory
{
    private static readonly ConcurrentDictionary<Type, Func<Component>> Constructors = new();

    public static Component Create(Type type) =>
        Constructors.GetOrAdd(type, static t =>
        {
            if (t.GetConstructor(Type.EmptyTypes) == null)
                throw new ArgumentException($"{t.Name} needs a parameterless constructor to be added as a component");
            return Expression.Lambda<Func<Component>>(Expression.New(t)).Compile();
        })();
}
