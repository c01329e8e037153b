using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Makes the scene object "[TypeName]" that a component singleton lives on.</summary>
internal static class SingletonHost
{
    /// <summary>
    /// The component is added while its object is inactive and handed to <paramref name="remember"/> before the
    /// object wakes, so the deriving class's own set-up already finds the instance.
    /// </summary>
    public static void Create<T>(bool persistent, Action<T> remember) where T : Behaviour, new()
    {
        var host = new SceneObject(string.Format("[{0}]", typeof(T).Name));
        host.SetActive(false);
        remember(host.AddComponent<T>());
        if (persistent) EngineObject.DontDestroyOnLoad(host);
        host.SetActive(true);
    }
}
