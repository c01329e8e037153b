using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>
/// What every crowd unit shares, friendly or enemy, small or giant: stats copied from its property record,
/// the heading, the visual model hung under it, the gates that already cloned it, the hit effect and the
/// release back to the pools. Agents and models both come from the battle pools and go back to them.
/// </summary>
public abstract class BaseModel : Behaviour
{
    /// <summary>A unit that has not moved for longer than this while dead is released.</summary>
    public const float HeldUpLimit = 0.2f;

    /// <summary>How long a hit effect stays before it goes back to its pool.</summary>
    public const float HurtEffectSeconds = 0.5f;

    private const float StillDistanceSquared = 1e-7f;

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
    [NonSerialized] private UnitImpact? impact;

    // Counts set-ups and releases, so a wait that began in one life never acts on the next.
    private int life;
    private bool released = true;

    /// <summary>Changes at every set-up and every release.</summary>
    internal int Life => life;

    /// <summary>Between a release and the next set-up.</summary>
    public bool IsReleased => released;

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody>();
        impact = GetComponent<UnitImpact>();
        Init();
    }

    public virtual void Init() { }

    public virtual void FastStart(bool isSpeedUp)
    {
        SetLockState(true);
        direction = Transform.Forward.Normalized;
    }

    public virtual void SetDirection(Vec3 direction) => this.direction = new Vec3(direction.x, 0f, direction.z).Normalized;

    public virtual void StartFight()
    {
        isFighting = true;
        PlayAnimation(AnimName.Throw);
    }

    public virtual void FinishFight()
    {
        isFighting = false;
        PlayAnimation(AnimName.Run);
    }

    public virtual void StartMove() => PlayAnimation(AnimName.Run);

    public virtual void StopMove() => PlayAnimation(AnimName.Idle);

    public virtual void SetNewCloneModel(SceneObject model, string modelName, NPCType npcType, Camp camp)
    {
        life++;
        released = false;
        impact?.Clear();
        isStorageBox = false;
        isUnderwayDelayPut = false;
        _lastPosition = Vec3.Zero;
        OnCollider();

        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = Vec3.Zero;
        model.Transform.LocalRotation = Quat.Identity;

        UnitTypeSetup size = UnitTypeSetup.For(npcType);
        model.Transform.LocalScale = new Vec3(size.ModelScale, size.ModelScale, size.ModelScale);
        projectileType = PropertyRecordFor(npcType, camp);
        if (triggerCollider != null)
        {
            triggerCollider.radius = size.TriggerRadius;
            triggerCollider.center = size.TriggerCenter;
        }
        if (collision != null) collision.radius = size.BodyRadius;
        if (spriteShadow != null) spriteShadow.Transform.LocalScale = new Vec3(size.ShadowScale, size.ShadowScale, size.ShadowScale);

        if (projectileType != null)
        {
            health = projectileType.health;
            speed = projectileType.speed;
            damage = projectileType.damage;
        }

        mesh = model.GetComponentInChildren<MeshRenderer>(true);
        animator = model.GetComponentInChildren<AnimatedMeshAnimator>(true);
        Material? material = mesh?.Material;
        if (material != null) material.Color = Rgba.White;
        SetNoShadow();

        this.camp = camp;
        this.model = model;
        this.modelName = modelName;
        this.npcType = npcType;

        if (body != null) body.velocity = new Vec3(0.01f, 0.01f, 0.01f);
        targetEnemySpawner = null;
        Needed.Of(SpawnManager.Instance, this)?.AddCloneNpc(this);
    }

    // Small friendly units wear the skin's stats (the try-out's while it lasts, else the chosen skin's); enemies never do.
    private static NPCProperty? PropertyRecordFor(NPCType npcType, Camp camp)
    {
        LevelManager? level = LevelManager.Instance;
        if (level == null) return null;
        if (camp == Camp.Enemy) return npcType == NPCType.Giant ? level.baseGiantProperty : level.baseGeneralProperty;
        if (npcType == NPCType.Giant) return level.giantLvProperty;
        return SkinShop.ForStats() > 0 ? level.skinTypeSO : level.generalLvProperty;
    }

    public virtual void PlayAnimation(string animName)
    {
        if (animator == null && model != null) animator = model.GetComponentInChildren<AnimatedMeshAnimator>(true);
        if (animator == null || animator.CurAnimation == animName) return;
        // A random start keeps a crowd from moving in step.
        animator.Play(animName, MyRandom.Range(0f, 3f));
    }

    public virtual void SetNoShadow()
    {
        if (mesh == null) return;
        mesh.castShadows = false;
        mesh.receiveShadows = false;
    }

    public virtual void SetLockState(bool pause)
    {
        isPause = pause;
        if (pause) StartMove();
        else StopMove();
    }

    /// <summary>The blow shows: the figure flashes white and sparks fly.</summary>
    public virtual void PlayInjured()
    {
        if (released) return;
        impact?.Flash(mesh?.Material);
        ImpactEffects.Instance?.Hit(Transform.Position, ModelScale);
    }

    /// <summary>Carries the unit back along <paramref name="velocity"/>, slowing to a stop over <paramref name="seconds"/> (a giant's blow).</summary>
    public void Shove(Vec3 velocity, float seconds) => impact?.Shove(velocity, seconds);

    /// <summary>The unit's impact looks (flash, shove, leap); none on a bare unit.</summary>
    public UnitImpact? Impact => impact;

    private float ModelScale => model != null ? model.Transform.LocalScale.y : 1.2f;

    public virtual void PutBack(bool isRemoveRecord)
    {
        if (released)
        {
            // Already pooled: a second release only makes sure the registry has forgotten the unit.
            if (isRemoveRecord) SpawnManager.Instance?.RemoveRecordNpc(this);
            return;
        }
        released = true;
        life++;
        impact?.Clear();
        isStorageBox = false;
        _lastPosition = Vec3.Zero;
        OffCollider();
        SetLockState(false);
        FinishFight();

        ModelManager? models = ModelManager.Instance;
        if (model != null) models?.PutPool(model, modelName);
        if (camp == Camp.Friend) GlobalEvent.Dispatcher(GameEvents.OnPutNpcPool, SceneObject);
        models?.PutPool(SceneObject, camp == Camp.Friend ? PoolConfig.friendAgent : PoolConfig.enemyAgent);

        multiplierID.Clear();
        Material? material = mesh?.Material;
        if (material != null)
        {
            Tweens.Kill(material);
            material.Color = Rgba.White;
        }
        _MoveResist = null;
        isPortal = false;
        if (isRemoveRecord) SpawnManager.Instance?.RemoveRecordNpc(this);
        targetEnemySpawner = null;
        isUnderwayDelayPut = false;
    }

    public virtual void PlayOverEffect()
    {
        if (hurtEffect.IsValid()) return;
        ModelManager? models = ModelManager.Instance;
        if (models == null) return;
        NPCType type = npcType;
        SceneObject? effect = models.GetHurtEffect(type);
        if (effect == null) return;
        hurtEffect = effect;
        ImpactEffects.Instance?.Puff(Transform.Position, ModelScale);
        effect.SetActive(true);
        effect.Transform.Position = Transform.Position;
        if (type == NPCType.General) effect.Transform.LocalScale = new Vec3(2f, 2f, 2f);
        ParticleEffect? particles = effect.GetComponentInChildren<ParticleEffect>(true);
        particles?.Play();
        HurtEffectTimer timer = effect.GetComponent<HurtEffectTimer>() ?? effect.AddComponent<HurtEffectTimer>();
        timer.Begin(this, type == NPCType.General ? PoolConfig.friendHurtEffect : PoolConfig.friendBigHurtEffect, HurtEffectSeconds);
    }

    public virtual void SetMoveResist(MoveBlock? block) => _MoveResist = block;

    public virtual bool IsMoveResist() => _MoveResist != null;

    public virtual void SetFriendTarget(EnemySpawner spawner)
    {
        targetEnemySpawner = spawner;
        direction = Flat(spawner.Transform.Position - _lastPosition).Normalized;
    }

    /// <summary>One step of motion, run in the physics step.</summary>
    public abstract void Movement();

    /// <summary>Takes one blow from an opponent. <paramref name="hurtComplete"/> is accepted for callers and has no effect.</summary>
    public abstract void Hurt(BaseModel enemy, Action? hurtComplete);

    public void AddMultiplierID(int id) => multiplierID.Add(id);

    public bool IsMultiplierClone(int id) => multiplierID.Contains(id);

    public void OnCollider()
    {
        if (collision != null) collision.Enabled = true;
        if (triggerCollider != null) triggerCollider.Enabled = true;
    }

    public void OffCollider()
    {
        if (collision != null) collision.Enabled = false;
        if (triggerCollider != null) triggerCollider.Enabled = false;
    }

    public MoveBlock? GetMoveResist() => _MoveResist;

    /// <summary>Releases the unit after <paramref name="seconds"/> of game time, unless it was released meanwhile.</summary>
    public async GameTask DelayPutPool(float seconds)
    {
        isUnderwayDelayPut = true;
        int lifeAtStart = life;
        await GameTask.Delay(seconds, DestroyCancellationToken);
        if (life == lifeAtStart) PutBack(true);
    }

    public bool IsDestroyTargetSpawner() => targetEnemySpawner == null || !targetEnemySpawner.isActive;

    public void RecoverSpeed()
    {
        if (projectileType != null) speed = projectileType.speed;
    }

    /// <summary>Nothing while the game is paused; otherwise the held-up check, then a step of motion while running.</summary>
    protected override void FixedUpdate()
    {
        if (GameManager.Instance.isPause) return;
        if (ReleaseIfHeldUp()) return;
        if (isPause && !isFighting) Movement();
    }

    /// <summary>
    /// Samples the position once per physics step; a dead unit that still runs but has not moved for longer than
    /// <see cref="HeldUpLimit"/> (pressed against something) is released. Returns whether it was.
    /// </summary>
    protected bool ReleaseIfHeldUp()
    {
        Vec3 position = Transform.Position;
        bool sampled = _lastPosition.x != 0f || _lastPosition.y != 0f || _lastPosition.z != 0f;
        if (sampled && (position - _lastPosition).SqrMagnitude <= StillDistanceSquared) _heldUpTime += Time.FixedDeltaTime;
        else _heldUpTime = 0f;
        _lastPosition = position;
        if (!isPause || health > 0f || _heldUpTime <= HeldUpLimit) return false;
        PutBack(true);
        return true;
    }

    /// <summary>Advances the unit along its heading and turns its model to face it.</summary>
    protected void StepAlongDirection()
    {
        Transform.Position += direction * (Time.DeltaTime * speed);
        if (model == null || direction.SqrMagnitude == 0f) return;
        Transform view = model.Transform;
        if ((view.Forward - direction).SqrMagnitude >= 1e-10f) view.Forward = direction;
    }

    /// <summary>Bursts and goes back to the pool: a hit on a spawner or the big house, or a deadly door.</summary>
    protected void Die()
    {
        PlayInjured();
        PlayOverEffect();
        PutBack(true);
    }

    protected static Vec3 Flat(Vec3 v) => new(v.x, 0f, v.z);
}
