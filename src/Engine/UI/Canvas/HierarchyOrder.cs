namespace CannonSquad.Engine;

/// <summary>
/// Compares places in the scene graph in drawing order: a parent before its children, earlier siblings
/// before later ones, the active scene's roots before the persistent ones.
/// </summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        Transform x = a, y = b;
        while (depthA > depthB) { x = x.Parent!; depthA--; }
        while (depthB > depthA) { y = y.Parent!; depthB--; }
        if (x == y) return a == x ? -1 : 1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent != null) return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
        int sceneA = SceneRank(x.SceneObject), sceneB = SceneRank(y.SceneObject);
        if (sceneA != sceneB) return sceneA.CompareTo(sceneB);
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (Transform? p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    private static int SceneRank(SceneObject root) =>
        root.Scene == SceneManager.ActiveScene ? 0 : root.Scene == SceneManager.PersistentScene ? 1 : 2;
}
