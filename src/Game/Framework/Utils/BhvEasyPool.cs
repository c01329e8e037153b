using System.Collections;
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// A pool of copies of one template, kept as children of the pool's own object: idle copies are inactive and
/// stacked (last put, first out); an empty pool makes a fresh copy rather than fail.
/// </summary>
public class BhvEasyPool : Behaviour
{
    /// <summary>Told when a copy leaves or enters the pool; any component on the copy's own object may take part.</summary>
    public interface IPoolRecycle
    {
        void OnRecycleGet();

        void OnRecyclePut();
    }

    public SceneObject? cloneObject;
    public int initCacheSize = 5;

    [NonSerialized] public Stack<SceneObject> stack = new();
    [NonSerialized] public int cacheCount;

    /// <summary>How many copies this pool has made in all.</summary>
    [NonSerialized] public int createdCount;

    protected override void Awake()
    {
        TakeFirstChildAsTemplate();
        if (cloneObject == null || initCacheSize <= 0 || initCacheSize < Transform.ChildCount) return;
        for (int i = 0; i < initCacheSize; i++) Put(MakeCopy(Transform));
    }

    protected override void OnDestroy() => ForgetIdle();

    // Copies that outlive the stack are no longer idle anywhere, so they may be put back again.
    private void ForgetIdle()
    {
        foreach (SceneObject obj in stack)
            obj.GetComponent<PooledMark>()?.MarkLive();
        stack.Clear();
    }

    private void TakeFirstChildAsTemplate()
    {
        if (cloneObject != null || Transform.ChildCount == 0) return;
        cloneObject = Transform.GetChild(0).SceneObject;
        cloneObject.SetActive(false);
    }

    /// <summary>Sets the template (the first child when none is given) and makes <paramref name="cacheSize"/> copies in advance.</summary>
    public void Init(SceneObject? template, int cacheSize)
    {
        cloneObject = template;
        TakeFirstChildAsTemplate();
        initCacheSize = cacheSize;
        if (cloneObject == null) return;
        for (int i = 0; i < cacheSize; i++)
        {
            SceneObject copy = MakeCopy(Transform);
            copy.Name = copy.Name.Replace("(Clone)", "");
            Put(copy);
        }
    }

    /// <summary>A live copy, active, under the pool, placed like the template.</summary>
    public SceneObject Get()
    {
        if (cloneObject == null) throw new InvalidOperationException($"Pool {Name} has no template to copy");
        SceneObject obj = TakeIdle() ?? MakeCopy(null);
        PooledMark mark = PooledMark.On(obj);
        mark.MarkLive();
        PoolPlacement.TakeOut(obj, Transform, cloneObject.Transform);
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

    private SceneObject MakeCopy(Transform? parent)
    {
        createdCount++;
        // Room on the stack for every copy made, so putting copies back never grows it: the pool allocates only
        // while it makes copies, never in a fight that has reached its peak.
        stack.EnsureCapacity(createdCount);
        return EngineObject.Instantiate(cloneObject!, parent);
    }

    /// <summary>Stores the object, inactive, under the pool. One already idle in a pool is an error: it is logged and the object stored once.</summary>
    public void Put(SceneObject? obj)
    {
        if (!obj.IsValid()) return;
        PooledMark mark = PooledMark.On(obj);
        if (!mark.TryMarkIdle(Name)) return;
        List<Component> components = mark.Components();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPoolRecycle hook) hook.OnRecyclePut();
        obj.SetActive(false);
        if (obj != SceneObject) obj.Transform.SetParent(Transform);
        stack.Push(obj);
        cacheCount = Transform.ChildCount;
    }

    /// <summary>Puts the object back after <paramref name="time"/> seconds; never, if the pool is disabled first.</summary>
    public void Put(SceneObject obj, float time) => StartRoutine(PutLater(obj, time));

    private IEnumerator PutLater(SceneObject obj, float time)
    {
        yield return new WaitForSeconds(time);
        Put(obj);
    }

    /// <summary>Puts back every child that is active by itself.</summary>
    public void PutAll()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf) Put(child);
        }
    }

    /// <summary>Forgets the idle copies and destroys every child but the template (at the end of the frame).</summary>
    public void ClearAll()
    {
        ForgetIdle();
        int count = Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (child != cloneObject) EngineObject.Destroy(child);
        }
    }

    /// <summary>Makes <paramref name="layout"/> hold exactly <paramref name="maxCount"/> children taken from this pool.</summary>
    public void FillChild(Transform? layout, int maxCount)
    {
        if (layout == null)
        {
            Log.Error("FillChild: set a template for the layout first");
            return;
        }
        int n = maxCount - layout.ChildCount;
        if (n < 0)
        {
            while (layout.ChildCount > maxCount)
            {
                SceneObject extra = layout.GetChild(maxCount).SceneObject;
                extra.SetActive(false);
                extra.Transform.SetParent(null);
                Put(extra);
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            SceneObject copy = Get();
            copy.Name = copy.Name.Replace("(Clone)", "");
            copy.Transform.SetParent(layout, false);
        }
    }
}
