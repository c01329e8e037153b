using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// A manager that a behaviour needs. When it is not there, the behaviour goes on without it and the log says so,
/// once a world for each kind of manager and behaviour, instead of the battle silently doing nothing.
/// </summary>
public static class Needed
{
    private static readonly WorldLocal<HashSet<(Type Manager, Type Asker)>> told = new(() => new());

    /// <summary>
    /// <paramref name="manager"/> itself, or null after telling the log that <paramref name="asker"/> found none (a
    /// destroyed manager is none).
    /// </summary>
    public static T? Of<T>(T? manager, Component asker) where T : class
    {
        if (manager != null && (manager is not EngineObject engineObject || engineObject.IsValid())) return manager;
        Type kind = asker.GetType();
        if (told.Value.Add((typeof(T), kind)))
            Log.Error($"{kind.Name} on {asker.Name} needs a {typeof(T).Name} and there is none in this world: it goes on without it");
        return null;
    }
}
