using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>As <see cref="SingletonComponent{T}"/>, but its scene object goes with the scene.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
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
        SingletonHost.Create<T>(persistent: false, made => m_instance = made);
    }

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }
}
