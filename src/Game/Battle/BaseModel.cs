using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// What every crowd unit shares, friendly or enemy, small or giant: stats copied from its property record,
/// the heading, the visual model hung under it, the gates that already cloned it, the hit effect and the
/// release back to the pools. Agents and models both come from the battle pools and go back to them.
/// </summary>
public abstract class BaseModel : Behaviour
{
    [NonSerialized] public bool isFighting;
    [NonSerialized] public float health = 1f;
    [NonSerialized] public float speed = 1f;
    [NonSerialized] public float damage = 1f;
    [NonSerialized] public NPCProperty? projectileType;
    [NonSerialized] public Rigidbody? body;
    /// <summary>True while the unit is released and moving; false while it stands still.</summary>
    [NonSerialized] public bool isPause;
    [NonSerialized] public SceneObject? model;
    [NonSerialized] public MeshRenderer? mesh;
    [NonSerialized] public AnimatedMeshAnimator? animator;
    [NonSerialized] public string modelName = "";
    [NonSerialized] public NPCType npcType;
    [NonSerialized] public Camp camp;
    [NonSerialized] public Vec3 direction;
    /// <summary>Position at the last physics step; zero means no sample since set-up.</summary>
    [NonSerialized] public Vec3 _lastPosition;
    [NonSerialized] public readonly List<int> multiplierID = new();
    [NonSerialized] public float _heldUpTime;
    [NonSerialized] public SceneObject? hurtEffect;
    [NonSerialized] public MoveBlock? _MoveResist;
    public SphereCollider? triggerCollider;
    public SphereCollider? collision;
    public SpriteRenderer? spriteShadow;
    [NonSerialized] public bool isPortal;
    [NonSerialized] public EnemySpawner? targetEnemySpawner;
    [NonSerialized] public bool isStorageBox;
    [NonSerialized] public bool isUnderwayDelayPut;

    public virtual void Init() { }

    public virtual void FastStart(bool isSpeedUp) { }

    public virtual void SetDirection(Vec3 direction) { }

    public virtual void StartFight() { }

    public virtual void FinishFight() { }

    public virtual void StartMove() { }

    public virtual void StopMove() { }

    public virtual void SetNewCloneModel(SceneObject model, string modelName, NPCType npcType, Camp camp) { }

    public virtual void PlayAnimation(string animName) { }

    public virtual void SetNoShadow() { }

    public virtual void SetLockState(bool pause) { }

    /// <summary>A hook for a hurt reaction; it has no effect.</summary>
    public virtual void PlayInjured() { }

    public virtual void PutBack(bool isRemoveRecord) { }

    public virtual void PlayOverEffect() { }

    public virtual void SetMoveResist(MoveBlock? block) => _MoveResist = block;

    public virtual bool IsMoveResist() => _MoveResist != null;

    public virtual void SetFriendTarget(EnemySpawner spawner) { }

    /// <summary>One step of motion, run in the physics step.</summary>
    public abstract void Movement();

    /// <summary>Takes one blow from an opponent. <paramref name="hurtComplete"/> is accepted for callers and has no effect.</summary>
    public abstract void Hurt(BaseModel enemy, Action? hurtComplete);

    public void AddMultiplierID(int id) => multiplierID.Add(id);

    public bool IsMultiplierClone(int id) => multiplierID.Contains(id);

    public void OnCollider() { }

    public void OffCollider() { }

    public MoveBlock? GetMoveResist() => _MoveResist;

    public GameTask DelayPutPool(float seconds) => GameTask.CompletedTask;

    public bool IsDestroyTargetSpawner() => targetEnemySpawner == null || !targetEnemySpawner.isActive;

    public void RecoverSpeed() { }
}
