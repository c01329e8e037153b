using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A plain object with one instance, made on first access.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly WorldLocal<T?> instancePerWorld = new();
    private static T? m_instance
    {
        get => instancePerWorld.Value;
        set => instancePerWorld.Value = value;
    }

    public static T Instance => m_instance ??= new T();

    /// <summary>Forgets the instance; the next access makes a new one.</summary>
    public static void Destroy() => m_instance = null;
}
