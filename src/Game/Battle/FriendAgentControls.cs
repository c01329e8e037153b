using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Battle;

/// <summary>
/// A shot from the cannon or a clone of one: runs up the track, is boosted and slowed, steers to a spawner it
/// comes near, can be carried by a portal, and dies on a spawner, on the big house or in a fight.
/// </summary>
/// <remarks>
/// The speed decay and the portal ride are kept as the unit's own state and advanced by its physics step and
/// frame, rather than as routines, so a unit's whole life allocates nothing. Both stop when the unit is pooled.
/// </remarks>
public sealed class FriendAgentControls : BaseModel
{
    /// <summary>The launch boost's decay factor used by shots and clones.</summary>
    public const float LaunchLessen = 8f;

    /// <summary>Seconds a portal takes to swallow a unit.</summary>
    public const float PortalSinkSeconds = 0.2f;

    /// <summary>The launch multiplier and the factor of the speed's decay.</summary>
    public float doubleSpeed = 6f;

    [NonSerialized] private bool slowingDown;
    [NonSerialized] private float slowDownLessen;
    [NonSerialized] private bool sinking;
    [NonSerialized] private float sinkTime;
    [NonSerialized] private float sinkStartY;
    [NonSerialized] private Vec3 portalExit;

    /// <summary>Whether a boost is still decaying toward the base speed.</summary>
    public bool IsSlowingDown => slowingDown;

    public override void FastStart(bool isSpeedUp)
    {
        base.FastStart(isSpeedUp);
        if (!isSpeedUp) return;
        SlowDown(true, 0f, LaunchLessen);
        // The cannon's giant leaps out and lands with its weight (looks only: its body runs on the ground meanwhile).
        if (npcType == NPCType.Giant) Impact?.Leap(mesh, GiantImpact.LeapSeconds, GiantImpact.LeapHeight);
    }

    public override void Movement()
    {
        EnemySpawner? target = targetEnemySpawner;
        if (target != null && target.isActive) direction = Flat(target.Transform.Position - _lastPosition).Normalized;
        StepAlongDirection();
    }

    /// <summary>A clone never starts slower than its source.</summary>
    public void SyncSpeed(float speeds)
    {
        if (speeds > speed) SlowDown(false, speeds, LaunchLessen);
    }

    /// <summary>A speed boost that decays by <c>step × doubleSpeed × lessen</c> per physics step.</summary>
    public void PropAddSpeed(float moveSpeeds, float lessen)
    {
        slowingDown = false;
        SlowDown(false, moveSpeeds, lessen);
    }

    /// <summary>
    /// Starts a boost: six times the current speed, or <paramref name="moveSpeeds"/>; it then falls linearly every
    /// physics step until it reaches the property record's speed. Fast units are swept so they do not pass through walls.
    /// </summary>
    public void SlowDown(bool isUseDefaultDouble, float moveSpeeds, float lessen)
    {
        speed = isUseDefaultDouble ? speed * doubleSpeed : moveSpeeds;
        if (body != null) body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        slowDownLessen = lessen;
        slowingDown = true;
    }

    public void StartPortal(Vec3 pos)
    {
        if (isPortal) return;
        isPortal = true;
        if (collision != null) collision.Enabled = false;
        SetLockState(false);
        portalExit = pos;
        sinkStartY = Transform.Position.y;
        sinkTime = 0f;
        sinking = true;
    }

    public override void Hurt(BaseModel enemy, Action? hurtComplete)
    {
        health -= enemy.damage;
        PlayInjured();
        if (health > 0f) return;
        PlayOverEffect();
        targetEnemySpawner = null;
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        DecaySpeed();
    }

    // The boost runs down once per physics step, after the step's motion.
    private void DecaySpeed()
    {
        if (!slowingDown) return;
        speed -= Time.DeltaTime * doubleSpeed * slowDownLessen;
        float baseSpeed = projectileType?.speed ?? 0f;
        if (speed > baseSpeed) return;
        speed = baseSpeed;
        if (body != null) body.collisionDetectionMode = CollisionDetectionMode.Discrete;
        slowingDown = false;
    }

    protected override void Update()
    {
        if (sinking) Sink();
    }

    // The portal pulls the unit down by one unit, then lets it out at the exit, running on as before.
    private void Sink()
    {
        sinkTime += Time.DeltaTime;
        float t = Mathf.Clamp01(sinkTime / PortalSinkSeconds);
        Vec3 p = Transform.Position;
        Transform.Position = new Vec3(p.x, sinkStartY - EaseFunctions.Evaluate(Ease.OutQuad, t), p.z);
        if (t < 1f) return;
        sinking = false;
        if (body != null) body.Position = portalExit;
        else Transform.Position = portalExit;
        isPortal = false;
        if (collision != null) collision.Enabled = true;
        SetLockState(true);
    }

    protected override void OnDisable()
    {
        slowingDown = false;
        sinking = false;
        if (body != null) body.collisionDetectionMode = CollisionDetectionMode.Discrete;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        LevelManager? level = LevelManager.Instance;
        Collider other = collision.Collider;
        // Most touches are of two units, and a unit is neither a spawner nor the house: no climb up its hierarchy.
        int layer = other.SceneObject.Layer;
        bool unit = layer == BattleLayers.Friend || layer == BattleLayers.Enemy;
        if (level == null || !level.isCanAttackBase)
        {
            EnemySpawner? spawner = unit ? null : other.GetComponentInParent<EnemySpawner>();
            if (spawner != null)
            {
                if (!spawner.isActive) return;
                spawner.TakeDamage();
                Die();
                return;
            }
            // A crowd pressed against a block counts as pushing it.
            if (IsMoveResist()) return;
            FriendAgentControls? friend = other.GetComponent<FriendAgentControls>();
            MoveBlock? block = friend?.GetMoveResist();
            if (block == null) return;
            SetMoveResist(block);
            block.SetDrive(this);
            return;
        }
        if (!unit && other.GetComponentInParent<BigHouse>() != null) Die();
    }
}
