/*
 * Serves pooled objects by name and takes them back under the same name. GetSceneObject draws from
 * the factory, GetParticles adds a BhvParticlesCtrl if needed, and the "At" methods attach effects
 * under a root. A finished effect comes back through PutParticles when its controller is marked
 * fromEffectManager. The object's name links both directions, so it has to stay equal to the pool
 * name.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Hands out particle effects (and other pooled objects) by name from pools made from the "sfx" folder.</summary>
public sealed class EffectManager : Behaviour
{
    /// <summary>The manager of the running scene (the library's spelling).</summary>
    private static readonly WorldLocal<EffectManager?> instance = new();

    public static EffectManager? Instace { get => instance.Value; private set => instance.Value = value; }

    [NonSerialized] public Dictionary<string, BhvEasyPool> pools = new(StringComparer.Ordinal);
    [NonSerialized] public PoolFactory? poolFactory;

    /// <summary>
    /// Creates the factory on demand, so requests made before Awake also work.
    /// </summary>
    private PoolFactory Factory => poolFactory ??= new PoolFactory(SceneObject, "sfx");

    protected override void Awake()
    {
        Instace = this;
        poolFactory = new PoolFactory(SceneObject, "sfx");
    }

    protected override void OnDestroy()
    {
        // Clears the entry only if it still points here, so a manager registered later is not
        // removed.
        if (Instace == this) Instace = null;
    }

    /// <summary>A copy from the named pool (effects always come from pools; <paramref name="usePool"/> has no effect).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Kept for callers")]
    public SceneObject? GetSceneObject(string name, bool usePool = true, int cacheMax = 0)
    {
        SceneObject? obj = Factory.GetObjectFromPool(name, cacheMax);
        // Removes the clone suffix because Recycle and RemoveAllParticlesAt use the object's name
        // to find the pool.
        if (obj != null) obj.Name = obj.Name.Replace("(Clone)", "");
        return obj;
    }

    public BhvParticlesCtrl? GetParticles(string name, bool usePool = true, int cacheMax = 0)
    {
        SceneObject? obj = GetSceneObject(name, usePool, cacheMax);
        if (obj == null) return null;
        BhvParticlesCtrl? ctrl = obj.GetComponent<BhvParticlesCtrl>();
        if (ctrl == null)
        {
            ctrl = obj.AddComponent<BhvParticlesCtrl>();
            // Only a controller added here is marked; one already on the object keeps its own
            // setting and may return to a parent BhvEasyPool.
            ctrl.fromEffectManager = true;
        }
        // With usePool false the stop callback is off, so the caller has to return the effect.
        ctrl.SetAutoRecycle(usePool);
        return ctrl;
    }

    public BhvParticlesCtrl? AddParticlesAt(Transform root, string poolName, Vec3 scale)
    {
        // Reuses a child already named after the pool, so repeated calls do not stack copies; that
        // child is centred and scaled again below.
        BhvParticlesCtrl? effect = root.Find(poolName)?.SceneObject.GetComponent<BhvParticlesCtrl>() ?? GetParticles(poolName, true, 0);
        if (effect == null) return null;
        effect.Transform.SetParent(root, false);
        effect.Transform.LocalPosition = Vec3.Zero;
        effect.Transform.LocalRotation = Quat.Identity;
        // A scale of practically zero means "not given" and becomes one.
        effect.Transform.LocalScale = scale.SqrMagnitude < 1e-10f ? Vec3.One : scale;
        return effect;
    }

    /// <summary>
    /// Unlike AddParticlesAt, an effect already there is returned with its transform untouched.
    /// </summary>
    public BhvParticlesCtrl? GetParticlesAt(Transform root, string poolName) =>
        root.Find(poolName)?.SceneObject.GetComponent<BhvParticlesCtrl>() ?? AddParticlesAt(root, poolName, Vec3.Zero);

    public void PutParticles(BhvParticlesCtrl effect, string name) => PutSceneObject(effect.SceneObject, name);

    public void PutSceneObject(SceneObject obj, string name) => Factory.GetPool(name)?.Put(obj);

    public void RemoveParticlesAt(Transform root, string poolName)
    {
        if (root.ChildCount == 0) return;
        // Returns one matching child per call.
        Transform? child = root.Find(poolName);
        if (child != null) PutSceneObject(child.SceneObject, poolName);
    }

    public void RemoveAllParticlesAt(Transform root)
    {
        // Inactive effects are included, so hidden ones go back to their pools as well.
        foreach (BhvParticlesCtrl effect in root.SceneObject.GetComponentsInChildren<BhvParticlesCtrl>(includeInactive: true))
            PutSceneObject(effect.SceneObject, effect.Name);
    }
}
