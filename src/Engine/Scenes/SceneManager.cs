namespace CannonSquad.Engine;

/// <summary>
/// Scenes are builders registered by name. Loading one replaces the active scene at the end of a frame:
/// the old scene's objects are destroyed, persistent ones are kept, the builder runs, and then the new
/// objects wake up together (Awake and OnEnable after the whole scene exists).
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private static SceneDirector Director => EngineWorld.Current.Scenes;

    /// <summary>The scene that new objects join.</summary>
    public static Scene ActiveScene => Director.ActiveScene;

    /// <summary>Where objects that survive scene loads live.</summary>
    public static Scene PersistentScene => Director.PersistentScene;

    /// <summary>Raised after a scene was built and woken up.</summary>
    public static event Action<Scene>? SceneLoaded { add => Director.SceneLoaded += value; remove => Director.SceneLoaded -= value; }

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder) => Director.Register(name, builder);

    public static bool IsRegistered(string name) => Director.IsRegistered(name);

    /// <summary>Starts loading a scene; it is ready (0.9) at the end of this frame and swaps in once allowed.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => Director.LoadSceneAsync(name);

    /// <summary>Loads a scene, swapping it in at the end of this frame.</summary>
    public static void LoadScene(string name) => Director.LoadScene(name);

    /// <summary>Swaps a scene in right now; for the host's first scene and for tests.</summary>
    public static Scene LoadSceneNow(string name) => Director.LoadSceneNow(name);

    internal static void MakePersistent(SceneObject root) => Director.MakePersistent(root);

    /// <summary>The roots of the active scene, then those of the persistent one.</summary>
    internal static IEnumerable<SceneObject> AllRoots() => Director.AllRoots();

    internal static void ProcessLoads() => Director.ProcessLoads();
}
