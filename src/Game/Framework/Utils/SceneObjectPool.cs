using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A plain pool of copies of one template, kept under a given parent.</summary>
public sealed class SceneObjectPool
{
    /// <summary>Told when a copy leaves or enters the pool.</summary>
    public interface IPoolRecycle
    {
        void OnRecycleGet();

        void OnRecyclePut();
    }

    public SceneObject? cloneObject;
    public Stack<SceneObject> stack = new();
    public int cacheCount = 3;

    /// <summary>Kept for callers that size pools; the pool itself never limits its copies.</summary>
    public int maxPoolCount = -1;

    public SceneObject? parent;

    public SceneObjectPool(SceneObject? template, SceneObject? parent, int cacheCount, int maxPoolCount)
    {
        stack.Clear();
        cloneObject = template;
        this.parent = parent;
        this.cacheCount = cacheCount;
        this.maxPoolCount = maxPoolCount;
        if (cloneObject == null && parent != null && parent.Transform.ChildCount > 0)
        {
            cloneObject = parent.Transform.GetChild(0).SceneObject;
            cloneObject.SetActive(false);
        }
        if (cloneObject == null) return;
        for (int i = 0; i < cacheCount; i++) Put(EngineObject.Instantiate(cloneObject, parent?.Transform));
    }

    public SceneObject? Get()
    {
        if (cloneObject == null)
        {
            Log.Warning("CloneObject Is Null!");
            return null;
        }
        SceneObject obj = TakeIdle() ?? EngineObject.Instantiate(cloneObject);
        PooledMark mark = PooledMark.On(obj);
        mark.MarkLive();
        PoolPlacement.TakeOut(obj, parent?.Transform, cloneObject.Transform);
        List<Component> components = mark.Components();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPoolRecycle hook) hook.OnRecycleGet();
        return obj;
    }

    // An idle copy destroyed by someone else is skipped.
    private SceneObject? TakeIdle()
    {
        while (stack.Count > 0)
        {
            SceneObject obj = stack.Pop();
            if (obj.IsValid()) return obj;
        }
        return null;
    }

    /// <summary>Stores the object, inactive, under the parent. One already idle in a pool is an error: it is logged and the object stored once.</summary>
    public void Put(SceneObject? obj)
    {
        // A missing object is ignored rather than crashing the caller.
        if (!obj.IsValid()) return;
        PooledMark mark = PooledMark.On(obj);
        if (!mark.TryMarkIdle(cloneObject?.Name ?? "")) return;
        List<Component> components = mark.Components();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPoolRecycle hook) hook.OnRecyclePut();
        obj.SetActive(false);
        if (parent != null && obj != parent) obj.Transform.SetParent(parent.Transform);
        stack.Push(obj);
        cacheCount = parent?.Transform.ChildCount ?? stack.Count;
    }

    public void PutAll()
    {
        if (parent == null) return;
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            SceneObject child = parent.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf) Put(child);
        }
    }

    /// <summary>Empties the stack, destroying the idle copies when asked; live copies are left alone.</summary>
    public void Clear(bool destroyAll)
    {
        foreach (SceneObject idle in stack)
        {
            // Kept copies are no longer idle anywhere, so they may be put back again.
            if (destroyAll) EngineObject.Destroy(idle);
            else idle.GetComponent<PooledMark>()?.MarkLive();
        }
        stack.Clear();
    }
}
