/*
 * Maps platform class names to factories and keeps the one instance each factory made. Register
 * stores a factory, and Resolve, called when an AndroidJavaObject is constructed, runs it on first
 * need and returns the same instance afterwards. Both maps are held per world, and names match
 * case-sensitively.
 */
using CannonSquad.Engine;

namespace CannonSquad.Sdk;

/// <summary>Which stand-in answers for which platform class name.</summary>
public static class JavaClassRegistry
{
    private static readonly WorldLocal<Dictionary<string, Func<IJavaClass>>> factoriesPerWorld = new(() => new(StringComparer.Ordinal));
    private static Dictionary<string, Func<IJavaClass>> Factories => factoriesPerWorld.Value;
    private static readonly WorldLocal<Dictionary<string, IJavaClass>> classesPerWorld = new(() => new(StringComparer.Ordinal));
    private static Dictionary<string, IJavaClass> Classes => classesPerWorld.Value;

    /// <summary>Registers (or replaces) the stand-in of a class; it is made on first use and then shared.</summary>
    public static void Register(string className, Func<IJavaClass> factory)
    {
        Factories[className] = factory;
        // Dropping the made instance lets the new factory take effect; an AndroidJavaObject built
        // earlier keeps the class it resolved.
        Classes.Remove(className);
    }

    public static bool IsRegistered(string className) => Factories.ContainsKey(className);

    internal static IJavaClass Resolve(string className)
    {
        if (Classes.TryGetValue(className, out IJavaClass? known)) return known;
        if (!Factories.TryGetValue(className, out Func<IJavaClass>? factory))
            throw new TypeLoadException($"No platform class named {className} is available");
        IJavaClass made = factory();
        // Stored only once the factory has returned, so if it throws, the next call tries again.
        Classes[className] = made;
        return made;
    }

    public static void Clear()
    {
        Factories.Clear();
        Classes.Clear();
    }
}
