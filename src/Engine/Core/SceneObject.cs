namespace CannonSquad.Engine;

/// <summary>
/// A node of the scene graph: a name, an active flag, a <see cref="Transform"/> and components.
/// A new object joins the active scene, unless it is made while a template is being built.
/// </summary>
public sealed class SceneObject : EngineObject
{
    // While positive, new objects are templates: outside every scene, with no lifecycle.
    // How many templates are being built on this world right now; objects made meanwhile join no scene.
    internal static int templateDepth
    {
        get => EngineWorld.Current.TemplateDepth;
        set => EngineWorld.Current.TemplateDepth = value;
    }

    internal readonly List<Component> components = new(4);
    internal bool activeSelf = true;
    // Active itself and all its parents; templates keep this too, the lifecycle also asks for a live scene.
    internal bool activeInHierarchy = true;
    internal Scene? scene;
    // Which of the components hear contacts, kept by the physics.
    internal ContactBehaviours? contactBehaviours;

    private Transform transform;

    public SceneObject(string name = "SceneObject") : this(name, new Transform())
    {
    }

    private SceneObject(string name, Transform transform)
    {
        Name = name;
        this.transform = transform;
        transform.SceneObject = this;
        components.Add(transform);
        if (templateDepth == 0)
        {
            Scene target = SceneManager.ActiveScene;
            scene = target;
            target.roots.Add(this);
        }
    }

    /// <summary>Makes an object whose transform is of a special kind (an interface rectangle, say).</summary>
    public static SceneObject Create<TTransform>(string name) where TTransform : Transform, new() =>
        new(name, new TTransform());

    public Transform Transform => transform;

    /// <summary>Free label; <see cref="CompareTag"/> tests it.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents, and part of a running scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && scene != null && !scene.suspended;

    /// <summary>The scene the object belongs to; null for templates.</summary>
    public Scene? Scene => scene;

    /// <summary>Part of a scene whose lifecycle runs (not a template, not destroyed).</summary>
    internal bool IsLive => scene != null && !scene.suspended && !destroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        EngineWorld.Current.Lifecycle.Sync(this);
    }

    /// <summary>Adds a component. On a live, active object its <c>Awake</c> and <c>OnEnable</c> run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added", nameof(type));
        if (destroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object {Name}");
        Component c = ComponentFactory.Create(type);
        if (c is Transform t)
        {
            ReplaceTransform(t);
            return t;
        }
        c.SceneObject = this;
        components.Add(c);
        if (c is Behaviour b) EngineWorld.Current.Lifecycle.OnBehaviourAdded(b);
        return c;
    }

    // A special transform (an interface rectangle) takes the plain one's place and its links.
    private void ReplaceTransform(Transform replacement)
    {
        Transform old = transform;
        replacement.SceneObject = this;
        replacement.TakeOver(old);
        transform = replacement;
        components[0] = replacement;
        old.destroyed = true;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (Component c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Transform child in transform.children)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectComponentsInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (Component c in components)
            if (c is T t && !c.destroyed) results.Add(t);
        foreach (Transform child in transform.children)
            child.SceneObject.CollectComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or one of its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t != null; t = t.Parent)
        {
            SceneObject o = t.SceneObject;
            if (!includeInactive && !o.activeInHierarchy) continue;
            T? found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (Transform? t = transform; t != null; t = t.Parent)
        {
            SceneObject o = t.SceneObject;
            if (!includeInactive && !o.activeInHierarchy) continue;
            foreach (Component c in o.components)
                if (c is T found && !c.destroyed) list.Add(found);
        }
        return list.ToArray();
    }

    /// <summary>Calls the method <paramref name="methodName"/> on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null) => MessageDispatcher.Send(this, methodName, argument, false);

    /// <summary>As <see cref="SendMessage"/>, on this object and every active object below it.</summary>
    public void BroadcastMessage(string methodName, object? argument = null) => MessageDispatcher.Send(this, methodName, argument, true);

    /// <summary>
    /// Finds an active object by name or slash path ("Canvas/Panel/BtnOk") among the loaded scenes' roots;
    /// a leading path part names a root.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        string trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (SceneObject root in SceneManager.AllRoots())
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == rootName)
            {
                if (slash < 0) return root;
                Transform? t = root.transform.Find(trimmed[(slash + 1)..]);
                if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
        }
        if (slash >= 0) return null;
        foreach (SceneObject root in SceneManager.AllRoots())
        {
            SceneObject? deep = FindActiveByName(root, trimmed);
            if (deep != null) return deep;
        }
        return null;
    }

    private static SceneObject? FindActiveByName(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (Transform child in o.transform.children)
        {
            SceneObject? found = FindActiveByName(child.SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object with the tag among the active objects of the loaded scenes.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject root in SceneManager.AllRoots())
        {
            SceneObject? found = FindActiveWithTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindActiveWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (Transform child in o.transform.children)
        {
            SceneObject? found = FindActiveWithTag(child.SceneObject, tag);
            if (found != null) return found;
        }
        return null;
    }
}
