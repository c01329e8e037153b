using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// A component with one instance that lives on a scene object of its own, "[TypeName]", made on first access
/// and kept across scene loads. A copy placed in a scene by hand does not count.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    // Each world has its own: what one world's instance held belongs to that world.
    private static readonly WorldLocal<T?> instance = new();

    public static T Instance
    {
        get
        {
            if (!instance.Value.IsValid()) CreateInstance();
            return instance.Value!;
        }
    }

    public static void CreateInstance()
    {
        if (instance.Value.IsValid()) return;
        Application.Quitting += DestroyOnQuit;
        SingletonHost.Create<T>(persistent: true, made => instance.Value = made);
    }

    private static void DestroyOnQuit()
    {
        if (instance.Value.IsValid()) EngineObject.Destroy(instance.Value.SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance.Value != this) return;
        instance.Value = null;
        Application.Quitting -= DestroyOnQuit;
    }
}
