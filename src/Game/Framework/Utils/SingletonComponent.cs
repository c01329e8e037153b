using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// A component with one instance that lives on a scene object of its own, "[TypeName]", made on first access
/// and kept across scene loads. A copy placed in a scene by hand does not count.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    private static readonly WorldLocal<T?> instancePerWorld = new();
    private static T? m_instance
    {
        get => instancePerWorld.Value;
        set => instancePerWorld.Value = value;
    }

    public static T Instance
    {
        get
        {
            if (!m_instance.IsValid()) CreateInstance();
            return m_instance!;
        }
    }

    public static void CreateInstance()
    {
        if (m_instance.IsValid()) return;
        Application.Quitting += DestroyOnQuit;
        SingletonHost.Create<T>(persistent: true, made => m_instance = made);
    }

    private static void DestroyOnQuit()
    {
        if (m_instance.IsValid()) EngineObject.Destroy(m_instance.SceneObject);
    }

    protected override void OnDestroy()
    {
        if (m_instance != this) return;
        m_instance = null;
        Application.Quitting -= DestroyOnQuit;
    }
}
