/*
 * Checks what follows when a node's last spawner falls. An earlier node releases every unit, while
 * the last one releases only enemies, drops its shield and, a second later, opens the house to
 * attack. The later tests follow the consequences: the locked cannon is freed when no friend is
 * left or when the open house goes unhit for too long, and moving friends near the house are
 * steered to it. FakeUnit records each release and each change of direction, and the tests read
 * those counts.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class NodeClearTests : IDisposable
{
    private readonly CastleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ANodeBeforeTheLast_ReleasesEveryUnit_WhenItsLastSpawnerFalls()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 2, 1);
        world.castle.ActivateEnemy();
        FakeUnit friend = FakeUnit.Spawn(Camp.Friend, new Vec3(0f, 0f, 5f));
        FakeUnit enemy = FakeUnit.Spawn(Camp.Enemy, new Vec3(3f, 0f, 10f));

        // One of the node's two spawners still stands, so nothing may be released yet.
        world.Spawner(0, 0).TakeDamage();
        Assert.Equal(0, friend.putBacks + enemy.putBacks);
        Assert.Equal(0, world.Played(AudioName.DesPerson));

        world.Spawner(0, 1).TakeDamage();
        Assert.Equal(1, friend.putBacks);
        Assert.Equal(1, enemy.putBacks);
        // FakeUnit leaves the registry only when PutBack is told to remove the record, so an empty
        // list proves that it was.
        Assert.Empty(world.spawns.recordNPCList);
        Assert.Equal(1, world.Played(AudioName.DesPerson));
        Assert.False(world.level.isCanAttackBase);
        Assert.False(world.host.Logs.Contains("回收所有npc"));
    }

    [Fact]
    public void TheLastNode_ReleasesOnlyEnemies_DropsItsShield_AndOpensTheHouseAfterASecond()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 1, 1);
        // Selects the second of two nodes, which is the last; it must be set before ActivateEnemy.
        world.castle.index = 1;
        world.castle.ActivateEnemy();
        FakeUnit friend = FakeUnit.Spawn(Camp.Friend, new Vec3(0f, 0f, 70f));
        FakeUnit enemy = FakeUnit.Spawn(Camp.Enemy, new Vec3(3f, 0f, 75f));
        EnemySpawner last = world.Spawner(1);
        SceneObject shield = world.castle.GetShield()!;

        last.TakeDamage();

        Assert.Equal(0, friend.putBacks);
        Assert.Equal(1, enemy.putBacks);
        Assert.Equal(new BaseModel[] { friend }, world.spawns.recordNPCList);
        Assert.True(world.host.Logs.Contains("回收所有npc"));
        Assert.Equal(0, world.Played(AudioName.DesPerson));
        Assert.False(last.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(shield.ActiveSelf);

        // 0.95 and then 0.1 seconds put the opening of the house between 0.95 and 1.05 seconds
        // after the fall.
        world.host.StepSeconds(0.95f);
        Assert.False(world.level.isCanAttackBase);
        Assert.True(last.SceneObject.ActiveSelf);
        world.host.StepSeconds(0.1f);
        Assert.True(world.level.isCanAttackBase);
        Assert.False(last.SceneObject.ActiveSelf);
        Assert.False(world.level.isBaseCoinFly);

        // The camera backs off to look at the house from halfway along the last join point.
        Vec3 join = world.castle.NextJoinPoints()!.Transform.Position;
        // Moving 70 units against the camera's forward direction keeps the midpoint in the centre
        // of the view.
        Vec3 expected = (join + world.House.Transform.Position) * 0.5f - world.camera.Transform.Forward * 70f;
        // 2.6 seconds after the fall the camera must have arrived and the coin flag, still false
        // at 1.05, must be set.
        world.host.StepSeconds(1.55f);
        Assert.True(world.level.isBaseCoinFly);
        Assert.True((world.camera.Transform.Position - expected).Magnitude < 0.01f);
    }

    // Whatever the last node's fall leaves on the track decides whether the cannon must come back to life.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheLastNodeFalling_WithNoFriendLeft_FreesTheCannon_AndNewShotsAreSteeredToTheHouse(int friendsLeft, bool staysLocked)
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 1, 1);
        world.castle.index = 1;
        world.castle.ActivateEnemy();
        // A friend left here has no speed and stands off to the side, so it never reaches the
        // house.
        for (int i = 0; i < friendsLeft; i++) FakeUnit.Spawn(Camp.Friend, new Vec3(-5f, 0f, 70f));
        world.cannon.isLockMoving = true;

        world.Spawner(1).TakeDamage();
        // Even an empty track keeps the cannon locked at 0.9 seconds, because the house has not
        // opened yet; by 1.2 it has.
        world.host.StepSeconds(0.9f);
        Assert.True(world.cannon.isLockMoving);
        world.host.StepSeconds(0.3f);
        Assert.Equal(staysLocked, world.cannon.isLockMoving);

        // A new shot running up the track near the house turns towards it.
        Vec3 house = world.House.Transform.Position;
        // About 16 units from the house and almost without speed, so what changes is its heading
        // and not its place.
        FakeUnit shot = FakeUnit.Spawn(Camp.Friend, house + new Vec3(6f, 0f, -15f), Vec3.Forward, 0.1f);
        world.host.StepSeconds(0.3f);
        Assert.True(shot.steered > 0);
        // The bearing is taken from where the unit stood before its latest move, and flattened
        // because SetDirection drops the height.
        Vec3 toHouse = house - shot._lastPosition;
        Assert.True(Vec3.Angle(shot.direction, new Vec3(toHouse.x, 0f, toHouse.z)) < 2f, $"direction {shot.direction}");
    }

    [Fact]
    public void ShotsFarFromTheHouse_KeepTheirCourse()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 1, 1);
        // Opened by hand, so a closed house cannot be the reason these units are left alone.
        world.level.isCanAttackBase = true;
        Vec3 house = world.House.Transform.Position;
        // At 21 units this one is out of range. The next is only about 11 away but does not move,
        // which excludes it too.
        FakeUnit far = FakeUnit.Spawn(Camp.Friend, house + new Vec3(0f, 0f, -21f), Vec3.Forward);
        FakeUnit standing = FakeUnit.Spawn(Camp.Friend, house + new Vec3(5f, 0f, -10f), Vec3.Forward);
        standing.isPause = false;

        world.host.StepSeconds(1f);

        Assert.Equal(0, far.steered);
        Assert.Equal(0, standing.steered);
    }

    // Friends still on the track that never reach the house (held by a prop, running off) must not hold the level.
    [Fact]
    public void AHouseThatStaysOpenWithoutAHit_FreesTheCannonAfterTheStallTime()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 1, 1);
        world.castle.index = 1;
        world.castle.ActivateEnemy();
        FakeUnit.Spawn(Camp.Friend, new Vec3(-5f, 0f, 70f));
        world.cannon.isLockMoving = true;

        world.Spawner(1).TakeDamage();
        // The house opens about one second after the fall, so this stops roughly 0.3 seconds
        // before the stall time runs out, and the next second passes it.
        world.host.StepSeconds(1.2f + BigHouse.StallSeconds - 0.5f);
        Assert.True(world.cannon.isLockMoving);
        world.host.StepSeconds(1f);
        Assert.False(world.cannon.isLockMoving);
    }
}
