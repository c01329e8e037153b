using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A plain object with one instance, made on first access.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    // Each world has its own: what one world's instance held belongs to that world.
    private static readonly WorldLocal<T?> instance = new();

    public static T Instance => instance.Value ??= new T();

    /// <summary>Forgets the instance; the next access makes a new one.</summary>
    public static void Destroy() => instance.Value = null;
}
