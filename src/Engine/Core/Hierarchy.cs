namespace CannonSquad.Engine;

/// <summary>Keeps the scene pointer of every object in a subtree in step with its root.</summary>
internal static class Hierarchy
{
    public static void SetScene(Transform t, Scene? scene)
    {
        t.SceneObject.scene = scene;
        foreach (Transform child in t.children) SetScene(child, scene);
    }

    /// <summary>Makes a parentless object (a fresh copy of a template) a root of <paramref name="scene"/>.</summary>
    public static void AttachRoot(SceneObject root, Scene scene)
    {
        SetScene(root.Transform, scene);
        scene.roots.Add(root);
        EngineWorld.Current.Lifecycle.Sync(root);
    }
}
