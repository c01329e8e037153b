using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A data asset with one instance, loaded from "config/TypeName" (a "_Android" variant first) or made empty.</summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>, new()
{
    private static readonly WorldLocal<T?> instancePerWorld = new();
    private static T? m_instance
    {
        get => instancePerWorld.Value;
        set => instancePerWorld.Value = value;
    }

    public static string GetPath() => "config/" + typeof(T).Name;

    public static T Instance
    {
        get
        {
            if (m_instance != null) return m_instance;
            string path = GetPath();
            T? found = null;
            if (!string.IsNullOrEmpty(path))
                found = Resources.Load<T>(path + "_Android") ?? Resources.Load<T>(path);
            m_instance = found ?? new T();
            return m_instance;
        }
    }

    /// <summary>For deriving assets that fill themselves; does nothing here.</summary>
    public virtual void Load()
    {
    }

    public static void Destroy() => m_instance = null;
}
