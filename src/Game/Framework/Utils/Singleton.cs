using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A plain object with one instance, made on first access.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? m_instance;

    // Each world starts without one: what the last world's instance held belongs to that world.
    static Singleton() => WorldStatics.Register(() => m_instance = null);

    public static T Instance => m_instance ??= new T();

    /// <summary>Forgets the instance; the next access makes a new one.</summary>
    public static void Destroy() => m_instance = null;
}
