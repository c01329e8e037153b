namespace CannonSquad.Engine;

/// <summary>
/// Base of everything the engine can destroy: scene objects, components and assets.
/// Destruction is queued to the end of the frame; ask <see cref="EngineObjectExtensions.IsValid"/> instead of comparing with null.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>The object's name; for components, their scene object's name.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>Queues the object for destruction at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null || obj.destroyed) return;
        if (delay > 0f)
        {
            EngineWorld.Current.Scheduler.Add(new DelayedDestroy(obj, delay));
            return;
        }
        EngineWorld.Current.Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Destroys at once. Meant for tools and tests; game code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.destroyed) return;
        EngineWorld.Current.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Copies a template (or any scene object) into the active scene, or under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false) =>
        Cloner.Instantiate(original, parent, worldPositionStays, null, null);

    /// <summary>Copies a template and places the copy at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Vec3 position, Quat rotation, Transform? parent = null) =>
        Cloner.Instantiate(original, parent, false, position, rotation);

    /// <summary>Copies the scene object a component sits on and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        SceneObject copy = Cloner.Instantiate(original.SceneObject, parent, false, null, null, out var map);
        return (T)map[original];
    }

    /// <summary>Copies the scene object a component sits on, placed at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vec3 position, Quat rotation, Transform? parent = null) where T : Component
    {
        Cloner.Instantiate(original.SceneObject, parent, false, position, rotation, out var map);
        return (T)map[original];
    }

    /// <summary>Keeps the object's root across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        SceneObject? so = obj switch
        {
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => null,
        };
        if (so == null || so.destroyed) return;
        SceneManager.MakePersistent(so.Transform.Root.SceneObject);
    }

    /// <summary>The first component of type T in any loaded scene.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in SceneManager.AllRoots())
        {
            T? found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (SceneObject root in SceneManager.AllRoots())
            root.CollectComponentsInChildren(result, includeInactive);
        return result;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
