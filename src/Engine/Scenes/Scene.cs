namespace CannonSquad.Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    // While a scene is being built, its objects wait for their lifecycle until the build is done.
    internal bool suspended;

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => roots.Count;

    /// <summary>A copy of the root objects, in order.</summary>
    public SceneObject[] GetRootObjects() => roots.ToArray();

    public override string ToString() => Name;
}
