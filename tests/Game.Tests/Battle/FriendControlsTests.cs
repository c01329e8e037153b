/*
 * Checks how a friendly unit moves and dies in a battle: launch speed and slowdown, portals, hits
 * on a spawner or the big house, steering to a target, and joining a block push. xUnit makes a new
 * instance for each case, so a case gets its own BattleFixture and Dispose ends it. A test places
 * units and props, sets the flags on the level or spawner, steps the fixture's host frame by
 * frame, then reads the unit's public state. Time passes only through those steps, so the number
 * of frames stepped is part of what is asserted.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Battle;

public sealed class FriendControlsTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The giant flag picks the NPC type, and the expected speed comes from the unit's own
    /// projectileType, so both rows follow the stats they run with.
    /// </summary>
    [Theory]
    [InlineData(false, NPCType.General)]
    [InlineData(true, NPCType.Giant)]
    public void AShot_LeavesAtSixTimesItsSpeed_AndSlowsLinearlyToItsBaseSpeed(bool giant, NPCType type)
    {
        battle.Spawns.SpawnProjectile(battle.Muzzle, giant);
        var shot = (FriendAgentControls)battle.Spawns.recordNPCList[0];
        float baseSpeed = shot.projectileType!.speed;
        Assert.Equal(type, shot.npcType);
        Assert.Equal(6f * baseSpeed, shot.speed);
        Assert.Equal(CollisionDetectionMode.Continuous, shot.body!.collisionDetectionMode);
        // isPause is true for a unit that is running and false while it is held in a portal or
        // after its release, so read it here as "under way".
        Assert.True(shot.isPause);

        // Speed lost per frame: frame time times 6 times a rate of 8. With frames of 0.02 s that
        // is 0.96.
        float drop = BattleFixture.Frame * 6f * 8f;
        float previous = shot.speed;
        int steps = 0;
        // The cap of 100 steps ends the loop if the speed never reaches its base, and the equality
        // check below then fails instead of hanging.
        while (shot.IsSlowingDown && steps < 100)
        {
            battle.Host.Step();
            steps++;
            Assert.True(shot.speed >= baseSpeed, $"step {steps}: {shot.speed} under {baseSpeed}");
            // The last step is cut short at the base speed, so the full drop is compared only
            // while the slowdown is still running.
            if (shot.IsSlowingDown) Assert.Equal(previous - drop, shot.speed, 3);
            previous = shot.speed;
        }
        Assert.Equal(baseSpeed, shot.speed);
        // From six times the base to the base, five times the base is lost. At a base of 10 and a
        // drop of 0.96 that is 50 / 0.96 = 52.08, so 53 steps. The 1e-4 keeps rounding from adding
        // a step when the division comes out even.
        Assert.Equal((int)MathF.Ceiling(5f * baseSpeed / drop - 1e-4f), steps);
        Assert.Equal(CollisionDetectionMode.Discrete, shot.body.collisionDetectionMode);
    }

    [Fact]
    public void AFasterUnit_KeepsItsSpeedWhenSynced_ASlowerOneIsRaised()
    {
        FriendAgentControls unit = battle.RunningFriend(Vec3.Zero);
        // The second argument is the slowdown rate: 5 here gives 0.02 * 6 * 5 = 0.6 a frame, so 30
        // becomes 29.4. The sync to 10 must leave both the speed and this rate alone.
        unit.PropAddSpeed(30f, 5f);
        unit.SyncSpeed(10f);
        Assert.Equal(30f, unit.speed);
        battle.Host.Step();
        Assert.Equal(30f - BattleFixture.Frame * 6f * 5f, unit.speed, 4);

        // A sync that raises the speed also replaces the rate: the next frame loses 0.96, as at
        // rate 8, and no longer 0.6.
        unit.SyncSpeed(40f);
        Assert.Equal(40f, unit.speed);
        battle.Host.Step();
        Assert.Equal(40f - BattleFixture.Frame * 6f * 8f, unit.speed, 4);
    }

    [Fact]
    public void APortal_SinksTheUnit_ThenLetsItOutAtTheExit_AndIgnoresASecondEntry()
    {
        FriendAgentControls unit = battle.RunningFriend(Vec3.Zero);
        // Kept from before the portal, because the unit must come out with the same heading.
        Vec3 heading = unit.direction;
        var exit = new Vec3(4f, 0f, 20f);
        unit.StartPortal(exit);
        Assert.True(unit.isPortal);
        Assert.False(unit.collision!.Enabled);
        Assert.False(unit.isPause);
        Assert.Equal(AnimName.Idle, unit.animator!.CurAnimation);

        // A second entry while the first is under way. Had it counted, the unit would come out
        // near (-9, 0, -9) and miss the distance check at the end.
        unit.StartPortal(new Vec3(-9f, 0f, -9f));
        battle.Host.StepSeconds(0.1f);
        Assert.InRange(unit.Transform.Position.y, -1f, -0.3f);
        Assert.True(unit.isPortal);

        // 0.22 s in total is enough to be out again. The unit may already have run on a little,
        // hence a distance of up to 0.2 from the exit and not an exact match.
        battle.Host.StepSeconds(0.12f);
        Assert.False(unit.isPortal);
        Assert.True(unit.collision.Enabled);
        Assert.True(unit.isPause);
        Assert.Equal(heading, unit.direction);
        Assert.InRange(Vec3.Distance(exit, unit.Transform.Position), 0f, 0.2f);
    }

    /// <summary>
    /// Only an active spawner with isCanAttackBase false kills the unit. The other two rows change
    /// one flag each, so either flag alone is shown to prevent the death.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ASpawnerHit_KillsTheUnitOnlyWhileTheSpawnerIsUpAndTheHouseIsClosed(bool spawnerActive, bool houseOpen, bool dies)
    {
        EnemySpawner spawner = Spawner(new Vec3(0f, 0f, 3f));
        spawner.myIsActive = spawnerActive;
        int health = spawner.Health;
        battle.Level.isCanAttackBase = houseOpen;
        FriendAgentControls unit = battle.RunningFriend(Vec3.Zero);

        // The unit arrives after about a third of a second; its burst lasts half a second.
        battle.Host.StepSeconds(0.6f);
        Assert.Equal(dies, !unit.SceneObject.ActiveSelf);
        Assert.Equal(dies, !battle.Spawns.recordNPCList.Contains(unit));
        Assert.Equal(dies ? 1 : 0, battle.LiveCopies(PoolConfig.friendHurtEffect));
        if (!dies)
        {
            // The spawner's collider is 1 deep around z = 3, so its front is at 2.5. A unit that
            // survives must be stopped there, and it must cost the spawner no health.
            Assert.True(unit.Transform.Position.z < 2.6f, $"passed into the spawner: {unit.Transform.Position}");
            Assert.Equal(health, spawner.Health);
        }
    }

    /// <summary>
    /// The flag works the other way round from the spawner's case: with isCanAttackBase true the
    /// house kills the unit that reaches it, with false the unit is still active after the same
    /// second.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBigHouse_KillsTheUnitsThatReachIt_OnceItIsOpen(bool houseOpen, bool dies)
    {
        var house = new SceneObject("BigHouse") { Layer = BattleLayers.Prop };
        house.Transform.Position = new Vec3(0f, 0f, 3f);
        // The child objects and the collider are put in place before BigHouse is added, so a
        // lookup made at that moment can find them. Keep this order.
        new SceneObject("BaseMesh").Transform.SetParent(house.Transform, false);
        var boom = new SceneObject("BaseBoom");
        boom.Transform.SetParent(house.Transform, false);
        boom.AddComponent<ParticleEffect>().playOnAwake = false;
        house.AddComponent<BoxCollider>().size = new Vec3(4f, 3f, 1f);
        house.AddComponent<BigHouse>();
        battle.Level.isCanAttackBase = houseOpen;
        FriendAgentControls unit = battle.RunningFriend(Vec3.Zero);

        battle.Host.StepSeconds(1f);
        Assert.Equal(dies, !unit.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AUnitWithATarget_SteersToTheSpawner_AndKeepsItsHeadingOnceTheSpawnerFalls()
    {
        EnemySpawner spawner = Spawner(new Vec3(6f, 0f, 6f));
        spawner.myIsActive = true;
        FriendAgentControls unit = battle.RunningFriend(Vec3.Zero);
        battle.Host.Step();
        unit.SetFriendTarget(spawner);
        // The expected heading is taken from _lastPosition, the point the steering works from, and
        // not from the current transform.
        Vec3 toSpawner = (spawner.Transform.Position - unit._lastPosition).Normalized;
        Assert.Equal(toSpawner, unit.direction);

        battle.Host.Step(5);
        Vec3 p = unit.Transform.Position;
        // The dot product of two unit vectors is 1 when they point the same way, so this checks
        // that the heading still aims at the spawner after the unit has moved.
        Assert.Equal(1f, Vec3.Dot((new Vec3(6f, 0f, 6f) - p).Normalized, unit.direction), 3);
        Assert.True(unit.direction == unit.model!.Transform.Forward, $"model faces {unit.model.Transform.Forward}");

        spawner.myIsActive = false;
        Vec3 last = unit.direction;
        battle.Host.Step(5);
        Assert.Equal(last, unit.direction);
        Assert.True(unit.IsDestroyTargetSpawner());
    }

    /// <summary>
    /// The follower starts 1.5 behind the pusher and runs into it. It takes over the pusher's block
    /// only if it has none of its own.
    /// </summary>
    [Theory]
    [InlineData(Camp.Friend, false, true)]
    [InlineData(Camp.Enemy, false, true)]
    [InlineData(Camp.Friend, true, false)]
    public void AUnitPressingOnABlockPusher_JoinsThePush_UnlessItPushesAnotherBlock(Camp camp, bool hasOwnBlock, bool joins)
    {
        var block = new SceneObject("Block").AddComponent<RecordingMoveBlock>();
        var own = new SceneObject("OwnBlock").AddComponent<RecordingMoveBlock>();
        BaseModel pusher = battle.Unit<BaseModel>(camp, NPCType.General, Vec3.Zero);
        pusher.SetMoveResist(block);
        // The yaw of 0 is passed for both camps, so an enemy too runs towards the pusher.
        BaseModel follower = battle.Unit<BaseModel>(camp, NPCType.General, new Vec3(0f, 0f, -1.5f), 0f);
        if (hasOwnBlock) follower.SetMoveResist(own);
        follower.FastStart(false);

        battle.Host.StepSeconds(0.5f);
        Assert.Same(joins ? block : own, follower.GetMoveResist());
        // The pusher was given its block through SetMoveResist, which does not enter it in
        // drivers, so the list holds the follower alone or nothing.
        Assert.Equal(joins ? new[] { follower } : Array.Empty<BaseModel>(), block.drivers.ToArray());
    }

    // A spawner with the children the castle's spawner looks for.
    private static EnemySpawner Spawner(Vec3 position)
    {
        var o = new SceneObject("EnemySpawner") { Layer = BattleLayers.Prop };
        o.Transform.Position = position;
        new SceneObject("spawnPoint").Transform.SetParent(o.Transform, false);
        var boom = new SceneObject("BaseBoom");
        boom.Transform.SetParent(o.Transform, false);
        boom.AddComponent<ParticleEffect>().playOnAwake = false;
        new SceneObject("Mesh").Transform.SetParent(o.Transform, false);
        o.AddComponent<BoxCollider>().size = new Vec3(2f, 2f, 1f);
        EnemySpawner spawner = o.AddComponent<EnemySpawner>();
        // Set once the component exists, so that a test can compare Health before and after a hit
        // with a known start.
        spawner.myHealth = 5;
        return spawner;
    }
}
