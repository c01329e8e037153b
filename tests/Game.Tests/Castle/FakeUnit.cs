using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

/// <summary>
/// A stand-in crowd unit: it runs along its direction in the physics step, remembers what the castle asked of
/// it, and leaves the registry when put back. Made in code, so the castle's tests need no pools or models.
/// </summary>
internal sealed class FakeUnit : BaseModel
{
    public int putBacks;
    public EnemySpawner? drawnTo;
    public int steered;

    /// <summary>A registered, moving unit of <paramref name="side"/> at <paramref name="position"/> with a solid body on its camp's layer.</summary>
    public static FakeUnit Spawn(Camp side, Vec3 position, Vec3 heading = default, float runSpeed = 0f)
    {
        var o = new SceneObject(side + "Unit") { Layer = side == Camp.Friend ? BattleLayers.Friend : BattleLayers.Enemy };
        o.Transform.Position = position;
        SphereCollider sphere = o.AddComponent<SphereCollider>();
        sphere.radius = 0.5f;
        Rigidbody body = o.AddComponent<Rigidbody>();
        body.useGravity = false;
        FakeUnit unit = o.AddComponent<FakeUnit>();
        unit.camp = side;
        unit.isPause = true;
        unit.health = 1f;
        unit.speed = runSpeed;
        unit.direction = heading;
        unit._lastPosition = position;
        SpawnManager.Instance!.recordNPCList.Add(unit);
        return unit;
    }

    public override void SetFriendTarget(EnemySpawner spawner)
    {
        targetEnemySpawner = spawner;
        drawnTo = spawner;
    }

    public override void SetDirection(Vec3 direction)
    {
        this.direction = new Vec3(direction.x, 0f, direction.z).Normalized;
        steered++;
    }

    public override void SetLockState(bool pause) => isPause = pause;

    public override void PutBack(bool isRemoveRecord)
    {
        putBacks++;
        isPause = false;
        SceneObject.SetActive(false);
        if (isRemoveRecord) SpawnManager.Instance?.recordNPCList.Remove(this);
    }

    public override void Movement() => Transform.Position += direction * (speed * Time.FixedDeltaTime);

    public override void Hurt(BaseModel enemy, Action? hurtComplete)
    {
    }

    protected override void FixedUpdate()
    {
        _lastPosition = Transform.Position;
        if (isPause) Movement();
    }
}
