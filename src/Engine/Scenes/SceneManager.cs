namespace CannonSquad.Engine;

/// <summary>
/// Scenes are builders registered by name. Loading one replaces the active scene at the end of a frame:
/// the old scene's objects are destroyed, persistent ones are kept, the builder runs, and then the new
/// objects wake up together (Awake and OnEnable after the whole scene exists).
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Action<Scene>> Builders = new();
    private static readonly List<SceneLoadOperation> Pending = new();
    private static Scene activeScene = new("Untitled");
    private static Scene persistentScene = new(PersistentSceneName);

    /// <summary>The scene that new objects join.</summary>
    public static Scene ActiveScene => activeScene;

    /// <summary>Where objects that survive scene loads live.</summary>
    public static Scene PersistentScene => persistentScene;

    /// <summary>Raised after a scene was built and woken up.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static void Reset()
    {
        // Objects of the old world are gone for good (no callbacks run): statics that still point at them see it.
        foreach (SceneObject root in AllRoots()) EngineWorld.Current.Lifecycle.Forget(root);
        Builders.Clear();
        Pending.Clear();
        SceneLoaded = null;
        activeScene = new Scene("Untitled");
        persistentScene = new Scene(PersistentSceneName);
    }

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Builders[name] = builder ?? throw new ArgumentNullException(nameof(builder));
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Starts loading a scene; it is ready (0.9) at the end of this frame and swaps in once allowed.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!Builders.ContainsKey(name))
        {
            op.Failed = true;
            Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered");
            return op;
        }
        Pending.Add(op);
        return op;
    }

    /// <summary>Loads a scene, swapping it in at the end of this frame.</summary>
    public static void LoadScene(string name) => LoadSceneAsync(name);

    /// <summary>Swaps a scene in right now; for the host's first scene and for tests.</summary>
    public static Scene LoadSceneNow(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered", nameof(name));
        Activate(name);
        return activeScene;
    }

    internal static void MakePersistent(SceneObject root)
    {
        if (root.scene == persistentScene || root.Transform.parent != null) return;
        root.scene?.roots.Remove(root);
        Hierarchy.SetScene(root.Transform, persistentScene);
        persistentScene.roots.Add(root);
    }

    /// <summary>The roots of the active scene, then those of the persistent one.</summary>
    internal static IEnumerable<SceneObject> AllRoots()
    {
        foreach (SceneObject o in activeScene.roots.ToArray()) yield return o;
        foreach (SceneObject o in persistentScene.roots.ToArray()) yield return o;
    }

    // End of frame: loads become ready, and the first allowed one swaps in.
    internal static void ProcessLoads()
    {
        if (Pending.Count == 0) return;
        foreach (SceneLoadOperation op in Pending)
            if (op.Progress < 0.9f) op.Progress = 0.9f;
        SceneLoadOperation first = Pending[0];
        if (!first.AllowSceneActivation) return;
        Pending.RemoveAt(0);
        Activate(first.SceneName);
        first.Progress = 1f;
        first.IsDone = true;
        first.RaiseCompleted();
    }

    private static void Activate(string name)
    {
        Scene old = activeScene;
        foreach (SceneObject root in old.roots.ToArray()) EngineWorld.Current.Lifecycle.DestroyNow(root);
        old.IsLoaded = false;

        var scene = new Scene(name) { suspended = true };
        activeScene = scene;
        try
        {
            Builders[name](scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene {name}");
        }
        scene.suspended = false;
        foreach (SceneObject root in scene.roots.ToArray()) EngineWorld.Current.Lifecycle.Sync(root);

        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { Log.Exception(e, $"scene loaded handler of {name}"); }
    }
}
