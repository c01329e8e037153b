using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>As <see cref="SingletonComponent{T}"/>, but its scene object goes with the scene.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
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
        SingletonHost.Create<T>(persistent: false, made => instance.Value = made);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }
}
