using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>
/// Sits on a hit effect and sends it back to its pool after a short while, then lets its unit show another.
/// The clock runs on the effect, not on the unit, so an effect still goes home when its unit was released first.
/// </summary>
public sealed class HurtEffectTimer : Behaviour
{
    [NonSerialized] private BaseModel? owner;
    [NonSerialized] private string poolName = "";
    [NonSerialized] private float timeLeft;
    [NonSerialized] private bool running;

    public bool IsRunning => running;

    public void Begin(BaseModel unit, string pool, float seconds)
    {
        owner = unit;
        poolName = pool;
        timeLeft = seconds;
        running = true;
    }

    protected override void Update()
    {
        if (!running) return;
        timeLeft -= Time.DeltaTime;
        if (timeLeft > 0f) return;
        running = false;
        BaseModel? unit = owner;
        owner = null;
        if (unit != null && unit.hurtEffect == SceneObject) unit.hurtEffect = null;
        Needed.Of(ModelManager.Instance, this)?.PutPool(SceneObject, poolName);
    }
}
