namespace CannonSquad.Engine;

/// <summary>One world's scenes: the registered builders, the active and persistent scenes, pending loads (see <see cref="SceneManager"/>).</summary>
internal sealed class SceneDirector
{
    private readonly Lifecycle lifecycle;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<SceneLoadOperation> pending = new();
    private Scene activeScene = new("Untitled");
    private readonly Scene persistentScene = new(SceneManager.PersistentSceneName);

    public SceneDirector(Lifecycle lifecycle) => this.lifecycle = lifecycle;

    /// <summary>The scene that new objects join.</summary>
    public Scene ActiveScene => activeScene;

    /// <summary>Where objects that survive scene loads live.</summary>
    public Scene PersistentScene => persistentScene;

    /// <summary>Raised after a scene was built and woken up.</summary>
    public Action<Scene>? SceneLoaded;

    /// <summary>
    /// Marks every object of this world destroyed without callbacks, when a new world takes its place: whatever still
    /// points at them sees them gone.
    /// </summary>
    public void ForgetAll()
    {
        foreach (SceneObject root in AllRoots()) lifecycle.Forget(root);
    }

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = builder ?? throw new ArgumentNullException(nameof(builder));
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Starts loading a scene; it is ready (0.9) at the end of this frame and swaps in once allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name))
        {
            op.Failed = true;
            Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered");
            return op;
        }
        pending.Add(op);
        return op;
    }

    /// <summary>Loads a scene, swapping it in at the end of this frame.</summary>
    public void LoadScene(string name) => LoadSceneAsync(name);

    /// <summary>Swaps a scene in right now; for the host's first scene and for tests.</summary>
    public Scene LoadSceneNow(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered", nameof(name));
        Activate(name);
        return activeScene;
    }

    public void MakePersistent(SceneObject root)
    {
        if (root.scene == persistentScene || root.Transform.parent != null) return;
        root.scene?.roots.Remove(root);
        Hierarchy.SetScene(root.Transform, persistentScene);
        persistentScene.roots.Add(root);
    }

    /// <summary>The roots of the active scene, then those of the persistent one.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (SceneObject o in activeScene.roots.ToArray()) yield return o;
        foreach (SceneObject o in persistentScene.roots.ToArray()) yield return o;
    }

    // End of frame: loads become ready, and the first allowed one swaps in.
    public void ProcessLoads()
    {
        if (pending.Count == 0) return;
        foreach (SceneLoadOperation op in pending)
            if (op.Progress < 0.9f) op.Progress = 0.9f;
        SceneLoadOperation first = pending[0];
        if (!first.AllowSceneActivation) return;
        pending.RemoveAt(0);
        Activate(first.SceneName);
        first.Progress = 1f;
        first.IsDone = true;
        first.RaiseCompleted();
    }

    private void Activate(string name)
    {
        Scene old = activeScene;
        foreach (SceneObject root in old.roots.ToArray()) lifecycle.DestroyNow(root);
        old.IsLoaded = false;

        var scene = new Scene(name) { suspended = true };
        activeScene = scene;
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene {name}");
        }
        scene.suspended = false;
        foreach (SceneObject root in scene.roots.ToArray()) lifecycle.Sync(root);

        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { Log.Exception(e, $"scene loaded handler of {name}"); }
    }
}
