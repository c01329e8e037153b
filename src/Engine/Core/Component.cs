/*
 * Gives attached code direct access to its owner: name, tag, lookups and messages are all
 * forwarded to the scene object, so components on one object share that state. The link is
 * assigned after construction, and nearly every member here depends on it.
 */
namespace CannonSquad.Engine;

/// <summary>A piece of data or behaviour attached to a <see cref="Engine.SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? sceneObject;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject
    {
        // Still unset while the component's constructor runs, because AddComponent assigns it only
        // after creating the instance. Setup that needs the owner belongs in Awake.
        get => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
        internal set => sceneObject = value;
    }

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        // Reading the name before attachment gives an empty string rather than throwing, while
        // setting it then throws. Once attached, setting it renames the whole object.
        get => sceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInParent<T>(includeInactive);
    /// <summary>
    /// Reaches the components of the whole object, this one included, and does nothing while the
    /// object is inactive.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null) => SceneObject.SendMessage(methodName, argument);
    public void BroadcastMessage(string methodName, object? argument = null) => SceneObject.BroadcastMessage(methodName, argument);

    /// <summary>Engine components that copy more than their fields (a transform's hierarchy, say) extend this.</summary>
    internal virtual void AfterClone(Component source, CloneMap map)
    {
    }
}
