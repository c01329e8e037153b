using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// Sits on every object that went through a pool: whether it is idle in one now, so a second put is caught at
/// once instead of by searching the pool, and a list of its components kept for telling its recycle hooks
/// without allocating.
/// </summary>
internal sealed class PooledMark : Component
{
    // Private and unmarked, so neither is copied: a copy of a pooled object starts out live.
    private bool idle;
    private readonly List<Component> components = new(4);

    public bool Idle => idle;

    /// <summary>The object's mark, added the first time it meets a pool.</summary>
    public static PooledMark On(SceneObject obj) => obj.GetComponent<PooledMark>() ?? obj.AddComponent<PooledMark>();

    /// <summary>Marks the object idle; when it already was, logs an error and returns false, and the caller stores nothing.</summary>
    public bool TryMarkIdle(string poolName)
    {
        if (idle)
        {
            Log.Error($"Pool {poolName}: {SceneObject.Name} is already in a pool; putting it back again is ignored");
            return false;
        }
        idle = true;
        return true;
    }

    public void MarkLive() => idle = false;

    /// <summary>The object's components now; the list is this mark's own, so a hook that uses a pool cannot disturb another's.</summary>
    public List<Component> Components()
    {
        SceneObject.GetComponents(components);
        return components;
    }
}
