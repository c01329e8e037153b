using CannonSquad.Audio;
using CannonSquad.Engine;
using KorvoEvents;

namespace CannonSquad.Battle;

/// <summary>
/// A pad that boosts each friendly unit once per life: speed 30, falling back to its own, and a heading along the
/// pad. A unit sent back to its pool is forgotten, so it can be boosted again in its next life.
/// </summary>
public sealed class SpeedUpPlatform : Behaviour
{
    public const float BoostSpeed = 30f;
    public const float BoostLessen = 5f;

    public AudioSourceCtrl? audioCtrl;
    /// <summary>The units boosted in their current life.</summary>
    [NonSerialized] public readonly HashSet<SceneObject> listObjRecord = new();

    [NonSerialized] private GlobalDelegate<SceneObject>? onPutNpcPool;

    protected override void OnEnable()
    {
        onPutNpcPool ??= OnPutNpcPool;
        GlobalEvent.Addlistener(GameEvents.OnPutNpcPool, onPutNpcPool);
    }

    protected override void OnDisable()
    {
        if (onPutNpcPool != null) GlobalEvent.Removelistener(GameEvents.OnPutNpcPool, onPutNpcPool);
    }

    private void OnPutNpcPool(SceneObject unit) => listObjRecord.Remove(unit);

    protected override void OnTriggerEnter(Collider other)
    {
        FriendAgentControls? unit = other.GetComponent<FriendAgentControls>();
        if (unit == null || unit.IsReleased || listObjRecord.Contains(unit.SceneObject)) return;
        audioCtrl?.Play(AudioName.AddSpeed);
        unit.PropAddSpeed(BoostSpeed, BoostLessen);
        unit.SetDirection(Transform.Forward);
        listObjRecord.Add(unit.SceneObject);
    }
}
