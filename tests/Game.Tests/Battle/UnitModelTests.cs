/*
 * Checks the life of a battle unit, from being taken out of its pools to going back: its set-up,
 * running, fighting, bursting and release. The tests take units through the fixture, change their
 * state directly, step the host so that time passes, and then read the unit, the list of live
 * units in Spawns.recordNPCList and the pools. Since units are pooled, several tests also follow
 * one object into its next life, where nothing of the last one may show. Try-out and pause
 * settings are made before the frames or the units that should feel them.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.Game.Tests.Battle;

public sealed class UnitModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts with its
    /// own fixture, and Dispose takes it down afterwards.
    /// </summary>
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Stands for the fixture's stat records in the theory data: that table is static and is built
    /// without a fixture, so it can only name a record, and RecordOf looks it up once the test
    /// runs.
    /// </summary>
    public enum Record { BaseGeneral, BaseGiant, GeneralLv, GiantLv, Skin }

    /// <summary>
    /// Skin is reached through the default arm, so a member added to Record without an arm of its
    /// own would silently be compared with the skin record.
    /// </summary>
    private NPCProperty RecordOf(Record r) => r switch
    {
        Record.BaseGeneral => battle.BaseGeneral,
        Record.BaseGiant => battle.BaseGiant,
        Record.GeneralLv => battle.GeneralLv,
        Record.GiantLv => battle.GiantLv,
        _ => battle.SkinGeneral,
    };

    /// <summary>
    /// Columns: type, camp, try-out on, expected record, then model scale, trigger radius, trigger
    /// height and shadow scale. The try-out changes the record in one pair of rows only, the small
    /// friend's; giants and enemies keep theirs, and the sizes depend on the type alone.
    /// </summary>
    public static TheoryData<NPCType, Camp, bool, Record, float, float, float, float> SetUpTable => new()
    {
        { NPCType.General, Camp.Friend, false, Record.GeneralLv, 1.2f, 0.5f, 0.45f, 0.2f },
        { NPCType.General, Camp.Friend, true, Record.Skin, 1.2f, 0.5f, 0.45f, 0.2f },
        { NPCType.Giant, Camp.Friend, false, Record.GiantLv, 2.4f, 0.8f, 0.75f, 0.4f },
        { NPCType.Giant, Camp.Friend, true, Record.GiantLv, 2.4f, 0.8f, 0.75f, 0.4f },
        { NPCType.General, Camp.Enemy, false, Record.BaseGeneral, 1.2f, 0.5f, 0.45f, 0.2f },
        { NPCType.General, Camp.Enemy, true, Record.BaseGeneral, 1.2f, 0.5f, 0.45f, 0.2f },
        { NPCType.Giant, Camp.Enemy, false, Record.BaseGiant, 2.4f, 0.8f, 0.75f, 0.4f },
        { NPCType.Giant, Camp.Enemy, true, Record.BaseGiant, 2.4f, 0.8f, 0.75f, 0.4f },
    };

    [Theory]
    [MemberData(nameof(SetUpTable))]
    public void SetUp_TakesScaleTriggerShadowAndStatsFromTheTypeAndCamp(NPCType type, Camp camp, bool tryOut, Record record,
        float modelScale, float triggerRadius, float triggerHeight, float shadowScale)
    {
        // Set before the unit is taken, because the record is picked during set-up. Skin 2 with a
        // count of 4 is a running try-out, and -1 for both means none.
        BattleFixture.SetTryOut(tryOut ? 2 : -1, tryOut ? 4 : -1);
        BaseModel unit = battle.Unit<BaseModel>(camp, type, new Vec3(0f, 0f, 3f));

        NPCProperty expected = RecordOf(record);
        // Compares references: the unit must point at the very record, while health, speed and
        // damage are its own fields and may change during the fight.
        Assert.Same(expected, unit.projectileType);
        Assert.Equal((expected.health, expected.speed, expected.damage), (unit.health, unit.speed, unit.damage));
        // The scale belongs to the model, which hangs under the unit at zero offset; the trigger's
        // radius and height are set separately.
        Assert.Equal(new Vec3(modelScale, modelScale, modelScale), unit.model!.Transform.LocalScale);
        Assert.Equal(Vec3.Zero, unit.model.Transform.LocalPosition);
        Assert.Same(unit.Transform, unit.model.Transform.Parent);
        Assert.Equal(triggerRadius, unit.triggerCollider!.radius);
        Assert.Equal(new Vec3(0f, triggerHeight, 0f), unit.triggerCollider.center);
        Assert.Equal(shadowScale, unit.spriteShadow!.Transform.LocalScale.x);
        Assert.Equal((type, camp), (unit.npcType, unit.camp));
        Assert.False(unit.mesh!.castShadows || unit.mesh.receiveShadows);
        Assert.Equal(new Vec3(0.01f, 0.01f, 0.01f), unit.body!.velocity);
        Assert.Contains(unit, battle.Spawns.recordNPCList);
    }

    /// <summary>
    /// Both limits are covered: the skin id must be above zero, and the count may be 10 but not 11.
    /// A count of 0 still wears the skin.
    /// </summary>
    [Theory]
    [InlineData(1, 10, true)]
    [InlineData(1, 11, false)]
    [InlineData(3, 0, true)]
    [InlineData(0, 5, false)]
    [InlineData(-1, 5, false)]
    public void SmallFriend_WearsTheTryOutRecordOnlyWhileTheTryOutLasts(int skinId, int count, bool wearsSkin)
    {
        BattleFixture.SetTryOut(skinId, count);
        FriendAgentControls unit = battle.Friend(Vec3.Zero);
        Assert.Same(wearsSkin ? battle.SkinGeneral : battle.GeneralLv, unit.projectileType);
    }

    /// <summary>
    /// Spoils each field that a past life could leave behind, releases the unit and takes one
    /// again, which shows that set-up or release clears them.
    /// </summary>
    [Fact]
    public void AUnitTakenAgain_StartsWithNoGates_FullHealth_WhiteMaterial_AndNoTarget()
    {
        var spawner = new SceneObject("Spawner").AddComponent<EnemySpawner>();
        FriendAgentControls unit = battle.Friend(Vec3.Zero);
        unit.AddMultiplierID(7);
        unit.health = -3f;
        unit.mesh!.Material!.Color = new Rgba(1f, 0f, 0f, 1f);
        unit.SetFriendTarget(spawner);
        unit.PutBack(true);
        Assert.DoesNotContain(unit, battle.Spawns.recordNPCList);
        Assert.False(unit.SceneObject.ActiveSelf);

        FriendAgentControls again = battle.Friend(Vec3.Zero);
        // Without this the checks below could pass on a newly made unit and prove nothing about
        // reuse.
        Assert.Same(unit, again);
        Assert.Empty(again.multiplierID);
        Assert.Equal(battle.GeneralLv.health, again.health);
        Assert.Equal(Rgba.White, again.mesh!.Material!.Color);
        Assert.Null(again.targetEnemySpawner);
        Assert.True(again.collision!.Enabled && again.triggerCollider!.Enabled);
        Assert.Single(battle.Spawns.recordNPCList, again);
    }

    [Fact]
    public void Release_StopsTheUnit_ReturnsBothObjects_AndEndsOnRun()
    {
        FriendAgentControls unit = battle.RunningFriend(Vec3.Zero);
        SceneObject model = unit.model!;
        // Puts the unit in a fight first, so that the cleared flags and the return to the run clip
        // are real changes made by the release.
        unit.StartFight();
        unit.PutBack(false);

        Assert.False(unit.isPause || unit.isFighting);
        Assert.Equal(AnimName.Run, unit.animator!.CurAnimation);
        Assert.False(unit.collision!.Enabled || unit.triggerCollider!.Enabled);
        // The model and the agent that carries it live in separate pools, and a release has to
        // return both.
        Assert.Contains(model, battle.Models.pool!.pools[PoolConfig.friendGeneralNpcName].stack);
        Assert.Contains(unit.SceneObject, battle.Models.pool.pools[PoolConfig.friendAgent].stack);
        // Without registry removal the unit stays listed; the bulk releases drop it themselves.
        Assert.Contains(unit, battle.Spawns.recordNPCList);
    }

    /// <summary>
    /// Three conditions must hold together: health at or below zero, standing still and running.
    /// The last three rows break one each, and the unit stays.
    /// </summary>
    public static TheoryData<float, bool, bool, bool> HeldUpCases => new()
    {
        // health, stands still, running, released
        { 0f, true, true, true },
        { -2f, true, true, true },
        { 1f, true, true, false },
        { 0f, true, false, false },
        { 0f, false, true, false },
    };

    [Theory]
    [MemberData(nameof(HeldUpCases))]
    public void ADeadRunningUnitThatStaysPut_IsReleasedAfterAFifthOfASecond(float health, bool still, bool running, bool released)
    {
        FriendAgentControls unit = battle.Friend(Vec3.Zero);
        if (running) unit.FastStart(false);
        // An upward direction has nothing left once flattened, so it is the way to make a unit
        // stand still.
        if (still) unit.SetDirection(Vec3.Up);
        unit.health = health;

        // These eight frames have to end before the time limit and the ten below have to pass it;
        // a change to the frame length or the limit needs new counts.
        battle.Host.Step(8);
        Assert.Contains(unit, battle.Spawns.recordNPCList);
        battle.Host.Step(10);
        Assert.Equal(released, !unit.SceneObject.ActiveSelf);
        Assert.Equal(released, !battle.Spawns.recordNPCList.Contains(unit));
    }

    /// <summary>
    /// The height is dropped before normalising: (3, 5, 4) becomes (3, 0, 4) of length 5, hence
    /// (0.6, 0, 0.8). In the last row a millionth is left sideways, which counts as no direction
    /// instead of being blown up to full length.
    /// </summary>
    public static TheoryData<Vec3, Vec3> Directions => new()
    {
        { new Vec3(3f, 5f, 4f), new Vec3(0.6f, 0f, 0.8f) },
        { new Vec3(0f, -2f, 0f), Vec3.Zero },
        { new Vec3(1e-6f, 9f, 0f), Vec3.Zero },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void SetDirection_FlattensAndNormalises_AVerticalOneLeavesTheUnitStanding(Vec3 given, Vec3 expected)
    {
        FriendAgentControls unit = battle.RunningFriend(new Vec3(1f, 0f, 2f));
        unit.SetDirection(given);
        Assert.Equal(expected, unit.direction);
        battle.Host.Step(10);
        float moved = Vec3.Distance(new Vec3(1f, 0f, 2f), unit.Transform.Position);
        // A moving unit should cover ten frames' worth of its speed, give or take a tenth. A
        // standing one is allowed a hundredth of a unit of drift, and must also report itself
        // paused.
        if (expected == Vec3.Zero) Assert.True(moved < 0.01f && unit.isPause, $"moved {moved}");
        else Assert.InRange(moved, 0.9f * 10 * BattleFixture.Frame * unit.speed, 1.1f * 10 * BattleFixture.Frame * unit.speed);
    }

    [Fact]
    public void TwoBurstsWithinHalfASecond_ShowOneEffect_WhichGoesHomeEvenWhenTheUnitWentFirst()
    {
        FriendAgentControls unit = battle.Friend(new Vec3(2f, 0f, 5f));
        unit.PlayOverEffect();
        SceneObject effect = unit.hurtEffect!;
        Assert.Equal(new Vec3(2f, 0f, 5f), effect.Transform.Position);
        Assert.Equal(new Vec3(2f, 2f, 2f), effect.Transform.LocalScale);
        battle.Host.StepSeconds(0.3f);
        // The second burst comes 0.3 s after the first, while the first effect is still showing,
        // so it has to reuse that effect rather than take another from the pool.
        unit.PlayOverEffect();
        Assert.Equal(1, battle.LiveCopies(PoolConfig.friendHurtEffect));
        Assert.Same(effect, unit.hurtEffect);

        unit.PutBack(true);
        // That makes 0.55 s since the first burst but only 0.25 s since the second: the effect
        // goes home on the first one's time, and does so although its unit is already in the pool.
        battle.Host.StepSeconds(0.25f);
        Assert.Equal(0, battle.LiveCopies(PoolConfig.friendHurtEffect));
        Assert.Null(unit.hurtEffect);
    }

    [Fact]
    public void AGiantBursts_FromTheBigPool_AtItsOwnScale()
    {
        FriendAgentControls giant = battle.Friend(Vec3.Zero, NPCType.Giant);
        giant.PlayOverEffect();
        Assert.Equal(1, battle.LiveCopies(PoolConfig.friendBigHurtEffect));
        Assert.Equal(0, battle.LiveCopies(PoolConfig.friendHurtEffect));
        // The friendly giant's effect is measured against the table's EnemyBigHurtEffect, whose
        // scale must come through unchanged, unlike the small burst, which is set to 2.
        Assert.Equal(battle.Models.modelTable!.EnemyBigHurtEffect!.Transform.LocalScale, giant.hurtEffect!.Transform.LocalScale);
        Assert.True(giant.hurtEffect.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    [Theory]
    [InlineData(Camp.Friend, 1)]
    [InlineData(Camp.Enemy, 0)]
    public void Release_TellsOfPooledFriendsOnly(Camp camp, int events)
    {
        var heard = new List<SceneObject>();
        // Kept in a variable so that the same delegate can be handed to the removal below.
        GlobalDelegate<SceneObject> listener = heard.Add;
        GlobalEvent.Addlistener(GameEvents.OnPutNpcPool, listener);
        try
        {
            BaseModel unit = battle.Unit<BaseModel>(camp, NPCType.General, Vec3.Zero);
            unit.PutBack(true);
            Assert.Equal(events, heard.Count);
            if (events > 0) Assert.Same(unit.SceneObject, heard[0]);
        }
        finally
        {
            // GlobalEvent is static, so a listener left behind after a failed check would go on
            // hearing releases in later tests.
            GlobalEvent.Removelistener(GameEvents.OnPutNpcPool, listener);
        }
    }

    [Fact]
    public void ADelayedRelease_ReleasesOnce_AndLeavesTheNextLifeAlone()
    {
        FriendAgentControls unit = battle.RunningFriend(Vec3.Zero);
        // Forget does not wait; the release happens while the host steps, so the unit is still
        // active at 0.4 s and gone by 0.6 s.
        unit.DelayPutPool(0.5f).Forget();
        Assert.True(unit.isUnderwayDelayPut);
        battle.Host.StepSeconds(0.4f);
        Assert.True(unit.SceneObject.ActiveSelf);
        battle.Host.StepSeconds(0.2f);
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.DoesNotContain(unit, battle.Spawns.recordNPCList);

        FriendAgentControls other = battle.RunningFriend(Vec3.Zero);
        other.DelayPutPool(0.5f).Forget();
        // Releases the unit early while its delayed release is still pending. The next unit taken
        // is the same object, so the old delay could strike the new life.
        other.PutBack(true);
        FriendAgentControls reused = battle.RunningFriend(Vec3.Zero);
        Assert.Same(other, reused);
        // Runs past the 0.5 s of the old delay; the reused unit must still be active and listed.
        battle.Host.StepSeconds(0.7f);
        Assert.True(reused.SceneObject.ActiveSelf);
        Assert.Contains(reused, battle.Spawns.recordNPCList);
    }

    [Fact]
    public void Animations_FollowTheUnitsState_AndARepeatedRequestKeepsTheClipRunning()
    {
        FriendAgentControls unit = battle.Friend(Vec3.Zero);
        unit.FastStart(false);
        Assert.Equal(AnimName.Run, unit.animator!.CurAnimation);
        float offset = unit.mesh!.figure.offsetSeconds;
        Assert.InRange(offset, 0f, 3f);
        // The unit is already running, so this asks for the same clip again. An unchanged offset
        // shows that the clip was not restarted.
        unit.StartMove();
        Assert.Equal(offset, unit.mesh.figure.offsetSeconds);
        unit.StartFight();
        Assert.Equal(AnimName.Throw, unit.animator.CurAnimation);
        unit.SetLockState(false);
        Assert.Equal(AnimName.Idle, unit.animator.CurAnimation);
        Assert.False(unit.isPause);
    }

    [Theory]
    [InlineData(Camp.Friend)]
    [InlineData(Camp.Enemy)]
    public void NothingMoves_WhileTheGameIsPaused(Camp camp)
    {
        BaseModel unit = battle.Unit<BaseModel>(camp, NPCType.General, new Vec3(0f, 0f, 5f));
        unit.FastStart(false);
        // No health and no movement would normally get a running unit released after a fifth of a
        // second; the half second of pause below is well beyond that.
        unit.health = 0f;
        GameManager.Instance.isPause = true;
        battle.Host.StepSeconds(0.5f);
        Assert.True(Vec3.Distance(new Vec3(0f, 0f, 5f), unit.Transform.Position) < 0.01f);
        Assert.True(unit.SceneObject.ActiveSelf, "a paused unit was taken for stuck");

        GameManager.Instance.isPause = false;
        battle.Host.StepSeconds(0.2f);
        // Still at zero health, the unit runs on after the pause, since only standing still makes
        // it count as stuck.
        Assert.True(Vec3.Distance(new Vec3(0f, 0f, 5f), unit.Transform.Position) > 1f);
    }
}
