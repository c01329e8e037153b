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

    protected override void OnDestroy() => stack.Clear();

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
        SceneObject obj = stack.Count == 0 ? MakeCopy(null) : stack.Pop();
        PoolPlacement.TakeOut(obj, Transform, cloneObject.Transform);
        foreach (IPoolRecycle hook in obj.GetComponents<IPoolRecycle>()) hook.OnRecycleGet();
        return obj;
    }

    private SceneObject MakeCopy(Transform? parent)
    {
        createdCount++;
        return EngineObject.Instantiate(cloneObject!, parent);
    }

    public void Put(SceneObject? obj)
    {
        if (obj == null) return;
        foreach (IPoolRecycle hook in obj.GetComponents<IPoolRecycle>()) hook.OnRecyclePut();
        obj.SetActive(false);
        if (obj != SceneObject) obj.Transform.SetParent(Transform);
        if (!stack.Contains(obj)) stack.Push(obj);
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
        stack.Clear();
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
