using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Hands its object back to the nearest pool above it after a lifetime (destroys it without one).</summary>
public sealed class BhvEasyRecycle : Behaviour
{
    public float lifeTime = 1f;
    public float lifeTimeMax = 1f;

    protected override void Start() => lifeTime = lifeTimeMax;

    protected override void Update()
    {
        if (lifeTimeMax == 0f) return;
        if (lifeTime >= 0f)
        {
            lifeTime -= Time.DeltaTime;
            return;
        }
        lifeTime = lifeTimeMax;
        BhvEasyPool? pool = GetComponentInParent<BhvEasyPool>(includeInactive: true);
        if (pool != null) pool.Put(SceneObject);
        else EngineObject.Destroy(SceneObject);
    }

    /// <summary>-1 keeps the full lifetime; any other value becomes it. The countdown starts again.</summary>
    public void ResetLifeTime(float timer)
    {
        if (timer != -1f) lifeTimeMax = timer;
        lifeTime = lifeTimeMax;
    }
}
