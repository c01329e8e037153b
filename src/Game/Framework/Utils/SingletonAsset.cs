using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A data asset with one instance, loaded from "config/TypeName" (a "_Android" variant first) or made empty.</summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>, new()
{
    // Each world has its own: what one world's instance held belongs to that world.
    private static readonly WorldLocal<T?> instance = new();

    public static string GetPath() => "config/" + typeof(T).Name;

    public static T Instance
    {
        get
        {
            if (instance.Value != null) return instance.Value;
            string path = GetPath();
            T? found = null;
            if (!string.IsNullOrEmpty(path))
                found = Resources.Load<T>(path + "_Android") ?? Resources.Load<T>(path);
            instance.Value = found ?? new T();
            return instance.Value;
        }
    }

    /// <summary>For deriving assets that fill themselves; does nothing here.</summary>
    public virtual void Load()
    {
    }

    public static void Destroy() => instance.Value = null;
}
