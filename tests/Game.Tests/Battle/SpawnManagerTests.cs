/*
 * Checks SpawnManager, which charges the cannon's big shot, creates units and keeps them in
 * recordNPCList. Spawned units join the end of that list, so the tests use positions in it to tell
 * a source from its clones. Gates are covered through SpawnMultiplierProjectile, whose second
 * argument is the number of extra units, one less than the gate's factor. The remaining tests act
 * on the whole list, releasing, slowing and restoring units by camp or together.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Battle;

public sealed class SpawnManagerTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    private SpawnManager Spawns => battle.Spawns;

    /// <summary>
    /// The fraction is dropped, not rounded: 14 * 0.7 = 9.8 gives 9, and 14 * 0.9 = 12.6 gives 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 14)]
    [InlineData(0.3f, 9)]
    [InlineData(0.5f, 7)]
    [InlineData(0.1f, 12)]
    public void TheChargeLimit_Is14LessTheChargeUpgradesShare(float chargePercent, int limit)
    {
        battle.Level.gameAddUpProperty.chargePercent = chargePercent;
        Assert.Equal(limit, Spawns.GetChargeLimit());
        Spawns.spawnScore = limit - 1;
        Assert.True(Spawns.GetProgress() < 1f);
        // One point short, the check must refuse even though a big shot is allowed.
        Assert.False(Spawns.CheckSpawnScore(true));
        Spawns.spawnScore = limit;
        Assert.Equal(1f, Spawns.GetProgress());
    }

    /// <summary>
    /// A full charge is kept while big shots are barred, and may grow past the limit as the 30
    /// shows. It is emptied only together with a true result, and a score of 13 is left untouched.
    /// </summary>
    [Theory]
    [InlineData(14, false, false, 14)]
    [InlineData(30, false, false, 30)]
    [InlineData(14, true, true, 0)]
    [InlineData(13, true, false, 13)]
    public void CheckSpawnScore_EmptiesAFullChargeOnlyWhenABigShotIsAllowed(int score, bool canGiant, bool result, int after)
    {
        Spawns.spawnScore = score;
        Assert.Equal(result, Spawns.CheckSpawnScore(canGiant));
        Assert.Equal(after, Spawns.spawnScore);
    }

    [Fact]
    public void AFactorThreeGate_MakesThreeUnitsOnOneSpot_EachMarkedOnce_RunningAlongTheLaunchHeading()
    {
        FriendAgentControls source = battle.Friend(new Vec3(1f, 0f, 5f), yaw: 30f);
        source.FastStart(false);
        // A speed platform boosts the unit and turns its run, not its launch rotation.
        source.PropAddSpeed(30f, 5f);
        source.SetDirection(Vec3.Right);
        var gate = new SceneObject("Gate").AddComponent<Multiplier>();

        Spawns.SpawnMultiplierProjectile(source, 2, gate);

        Assert.Equal(3, Spawns.recordNPCList.Count);
        // The heading the source was launched with, at a yaw of 30 degrees. Clones must take this
        // one and not the source's present direction.
        Vec3 launch = (Quat.Euler(0f, 30f, 0f) * Vec3.Forward).Normalized;
        foreach (BaseModel unit in Spawns.recordNPCList)
        {
            Assert.Equal(new Vec3(1f, 0f, 5f), unit.Transform.Position);
            // One entry exactly: a mark entered twice, or missing, would fail here.
            Assert.Equal(new[] { gate.id }, unit.multiplierID.ToArray());
            Assert.True(unit.IsMultiplierClone(gate.id));
            Assert.Same(Spawns.Transform, unit.Transform.Parent);
            Assert.Equal(source.modelName, unit.modelName);
            // The source keeps its turned direction, which is checked after the loop, so the clone
            // checks do not fit it.
            if (unit == source) continue;
            Assert.True(unit.direction == launch, $"a clone runs along {unit.direction}");
            // Clones take over the source's boosted speed of 30, not the base speed.
            Assert.Equal(30f, unit.speed);
            Assert.True(unit.isPause);
        }
        Assert.Equal(Vec3.Right, source.direction);
    }

    [Theory]
    [InlineData(10, 2, 3)] // room for all
    [InlineData(4, 9, 4)] // for some
    [InlineData(1, 5, 1)] // for none: the source alone
    public void AGate_ClonesOnlyUpToTheCrowdCap(int cap, int clones, int live)
    {
        Assert.Equal(CannonSquad.Sdk.URLConfig.DefaultCrowdCap, Spawns.crowdCap);
        Spawns.crowdCap = cap;
        FriendAgentControls source = battle.RunningFriend(Vec3.Zero);
        var gate = new SceneObject("Gate").AddComponent<Multiplier>();

        Spawns.SpawnMultiplierProjectile(source, clones, gate);
        Assert.Equal(live, Spawns.recordNPCList.Count);
        // The source is marked even when the cap left no room for a clone, so the same gate does
        // not count for it again.
        Assert.True(source.IsMultiplierClone(gate.id));
        // A new gate is used because the unit taken here already carries the first one's mark.
        Spawns.SpawnMultiplierProjectile(Spawns.recordNPCList[^1], clones, new SceneObject("Gate2").AddComponent<Multiplier>());
        Assert.Equal(Math.Min(cap, live + clones), Spawns.recordNPCList.Count);
        // With a cap of 4 and 9 clones both gates run into the cap, yet the message is logged only
        // once.
        Assert.Equal(live + clones > cap ? 1 : 0, battle.Host.Logs.Messages(LogLevel.Info).Count(m => m.Contains("reached its cap", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACloneOfAClone_CarriesOnlyTheGateThatMadeIt_AndAFactorOneGateMarksNobody()
    {
        FriendAgentControls source = battle.RunningFriend(Vec3.Zero);
        var first = new SceneObject("GateA").AddComponent<Multiplier>();
        var second = new SceneObject("GateB").AddComponent<Multiplier>();
        Spawns.SpawnMultiplierProjectile(source, 1, first);
        BaseModel clone = Spawns.recordNPCList[1];
        Spawns.SpawnMultiplierProjectile(clone, 1, second);

        // The clone got the first mark when it was made and the second when it passed the next
        // gate. Its own clone, at index 2, starts with the second mark only.
        Assert.Equal(new[] { first.id, second.id }, clone.multiplierID.ToArray());
        Assert.Equal(new[] { second.id }, Spawns.recordNPCList[2].multiplierID.ToArray());

        var single = new SceneObject("GateOne").AddComponent<Multiplier>();
        // Zero extra units is a gate of factor one. It adds no unit and leaves no mark on the
        // source.
        Spawns.SpawnMultiplierProjectile(source, 0, single);
        Assert.False(source.IsMultiplierClone(single.id));
        Assert.Equal(3, Spawns.recordNPCList.Count);
    }

    [Fact]
    public void AnEnemy_StartsAtTheSpawnPoint_WithTheSpawnersRotation_AlongAFlatDirection()
    {
        var point = new SceneObject("spawnPoint").Transform;
        point.Position = new Vec3(2f, 0f, 30f);
        Quat facing = Quat.Euler(0f, 170f, 0f);
        // The direction has a height part and a length other than 1. The height is dropped and the
        // rest normalised, so (0, 7, -2) becomes (0, 0, -1). The rotation is passed separately and
        // need not match it.
        Spawns.SpawnEnemyProjectile(point, facing, new Vec3(0f, 7f, -2f), NPCType.Giant);

        var enemy = Assert.IsType<EnemyAgentControls>(Assert.Single(Spawns.recordNPCList));
        Assert.Equal(new Vec3(2f, 0f, 30f), enemy.Transform.Position);
        Assert.True(Quat.Dot(facing, enemy.Transform.Rotation) > 0.9999f);
        Assert.Equal(new Vec3(0f, 0f, -1f), enemy.direction);
        Assert.Equal((NPCType.Giant, Camp.Enemy), (enemy.npcType, enemy.camp));
        Assert.Same(battle.BaseGiant, enemy.projectileType);
        Assert.True(enemy.isPause);
        Assert.Equal(1, Spawns.GetNpcCount(Camp.Enemy));
        Assert.Equal(0, Spawns.GetNpcCount(Camp.Friend));
    }

    [Fact]
    public void ReleasingOneCamp_LeavesTheOtherRegisteredAndMoving()
    {
        // The camps are registered mixed, as friend, friend, enemy, friend, enemy. Removing
        // entries while walking such a list could skip a neighbour, which the exact comparison
        // below would show.
        var friends = new[] { battle.RunningFriend(new Vec3(-2f, 0f, 0f)), battle.RunningFriend(new Vec3(0f, 0f, 0f)) };
        EnemyAgentControls first = battle.Enemy(new Vec3(-4f, 0f, 20f));
        first.FastStart(false);
        friends = [.. friends, battle.RunningFriend(new Vec3(2f, 0f, 0f))];
        EnemyAgentControls second = battle.Enemy(new Vec3(4f, 0f, 20f));
        second.FastStart(false);

        Spawns.RemoveAllRecordNpc(Camp.Friend);
        Assert.Equal(new BaseModel[] { first, second }, Spawns.recordNPCList.ToArray());
        Assert.All(friends, f => Assert.False(f.SceneObject.ActiveSelf || f.isPause));
        battle.Host.StepSeconds(0.5f);
        // Both enemies started at z = 20, so being below 19 shows that they kept running after the
        // friends were released.
        Assert.True(first.Transform.Position.z < 19f && second.Transform.Position.z < 19f);

        Spawns.RemoveAllRecordNpc();
        Assert.Empty(Spawns.recordNPCList);
        Assert.False(first.SceneObject.ActiveSelf || second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SlowingEveryone_ReachesTheFirstRegisteredUnit_AndRecoveringRestoresTheRecords()
    {
        // Registered first, so it sits at index 0, the entry a loop with a wrong bound would miss.
        FriendAgentControls lead = battle.RunningFriend(Vec3.Zero);
        lead.StartFight();
        EnemyAgentControls enemy = battle.Enemy(new Vec3(0f, 0f, 20f));
        FriendAgentControls last = battle.RunningFriend(new Vec3(3f, 0f, 0f));

        Spawns.AllRecordNpcSlowMove(1.5f);
        Assert.All(Spawns.recordNPCList, u => Assert.Equal(1.5f, u.speed));
        // Slowing also takes a unit out of its fight.
        Assert.False(lead.isFighting);

        Spawns.AllRecordNpcRecoverSpeed();
        // The speeds return to those of the stats records: GeneralLv for the friends and
        // BaseGeneral for the enemy.
        Assert.Equal((battle.GeneralLv.speed, battle.BaseGeneral.speed, battle.GeneralLv.speed), (lead.speed, enemy.speed, last.speed));
    }
}
