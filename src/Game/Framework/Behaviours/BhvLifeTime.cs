/*
 * Counts the lifetime down every frame; once it has fallen below zero, the next update refills it,
 * fires the event, then hides or destroys the object.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Ends its object after a lifetime: hides or destroys it, and fires <see cref="onLifeTimeEnd"/>.</summary>
public sealed class BhvLifeTime : Behaviour
{
    public float lifeTime = 1f;
    public float lifeTimeMax = 1f;
    public UIEvent onLifeTimeEnd = new();
    public DestoryMode destoryMode = DestoryMode.Destory;

    protected override void Start() => lifeTime = lifeTimeMax;

    public void ResetLifeTime() => lifeTime = lifeTimeMax;

    protected override void Update()
    {
        if (lifeTime >= 0f)
        {
            lifeTime -= Time.DeltaTime;
            return;
        }
        // Refilled before hiding, so an object shown again has a full lifetime without relying on
        // Start.
        lifeTime = lifeTimeMax;
        onLifeTimeEnd.Invoke();
        if (destoryMode == DestoryMode.Hide) SceneObject.SetActive(false);
        else EngineObject.Destroy(SceneObject);
    }
}
