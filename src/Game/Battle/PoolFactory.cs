using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>
/// Named pools, each on its own scene object under a parent; a pool asked for by a name it does not know
/// yet is made from the template at <c>resourceRootPath/name</c>.
/// </summary>
public sealed class PoolFactory
{
    public readonly Dictionary<string, BhvEasyPool> pools = new(StringComparer.Ordinal);
    public readonly string resourceRootPath;
    public readonly SceneObject parent;

    public PoolFactory(SceneObject root, string resourceRootPath)
    {
        parent = root;
        this.resourceRootPath = resourceRootPath;
    }

    public BhvEasyPool? GetPool(string name) =>
        pools.TryGetValue(name, out BhvEasyPool? pool) && pool.IsValid() ? pool : CreatePool(name, 3);

    /// <summary>
    /// A copy from the named pool; none when the pool cannot be made, or when a cap is given, nothing is stored
    /// and the pool has already made more copies than the cap.
    /// </summary>
    public SceneObject? GetObjectFromPool(string name, int cacheMax)
    {
        BhvEasyPool? pool = GetPool(name);
        if (pool == null) return null;
        if (cacheMax != 0 && pool.stack.Count == 0 && cacheMax < pool.createdCount) return null;
        return pool.Get();
    }

    public BhvEasyPool? CreatePool(string name, SceneObject? template, int initCacheSize)
    {
        if (pools.TryGetValue(name, out BhvEasyPool? existing) && existing.IsValid())
        {
            Log.Info(name + " 对象池已生成，请勿重复创建");
            return existing;
        }
        if (template == null) return null;
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.SetParent(parent.Transform, false);
        var pool = holder.AddComponent<BhvEasyPool>();
        pool.cloneObject = template;
        pool.initCacheSize = initCacheSize;
        pools[name] = pool;
        holder.SetActive(true);
        return pool;
    }

    public BhvEasyPool? CreatePool(string name, int initCacheSize)
    {
        if (pools.TryGetValue(name, out BhvEasyPool? existing) && existing.IsValid())
        {
            Log.Info(name + " 对象池已生成，请勿重复创建");
            return existing;
        }
        string path = resourceRootPath + "/" + name;
        SceneObject? template = Resources.Load<SceneObject>(path);
        if (template == null)
        {
            Log.Warning(name + " 对象池创建失败，不存在路径:" + path);
            return null;
        }
        return CreatePool(name, template, initCacheSize);
    }

    public void PutBack(SceneObject obj, string name) => GetPool(name)?.Put(obj);

    /// <summary>Empties the named pool and forgets it.</summary>
    public void Clear(string name)
    {
        if (!pools.Remove(name, out BhvEasyPool? pool) || !pool.IsValid()) return;
        pool.ClearAll();
        EngineObject.Destroy(pool.SceneObject);
    }

    public void ClearAll()
    {
        foreach (BhvEasyPool pool in pools.Values)
            if (pool.IsValid()) pool.ClearAll();
    }
}
