/*
 * Tests fights between friendly and enemy units and what happens when an enemy reaches the cannon,
 * on a BattleFixture with 0.02 s frames. A fight starts through contact during a step or through a
 * direct BeginFight call on the enemy; damage is exchanged at once, but the outcome follows about
 * 0.2 s later. Most checks therefore look at the units first right after the start and again once
 * that delay has passed.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Battle;

public sealed class FightTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void TwoEnemiesTouchingOneFriend_StartOneFight_ThenBothSidesRunOn()
    {
        FriendAgentControls friend = battle.Friend(Vec3.Zero);
        friend.FastStart(false);
        friend.SetDirection(Vec3.Up);
        // The enemies stand at equal distances on both sides of the friend, so either may be the
        // one that fights; the test finds out which and treats the other as idle.
        EnemyAgentControls ahead = battle.Enemy(new Vec3(0f, 0f, 0.7f));
        EnemyAgentControls behind = battle.Enemy(new Vec3(0f, 0f, -0.7f));

        battle.Host.Step();
        Assert.True(friend.isFighting);
        Assert.Equal(1, (ahead.isFighting ? 1 : 0) + (behind.isFighting ? 1 : 0));
        EnemyAgentControls fighter = ahead.isFighting ? ahead : behind;
        EnemyAgentControls idle = ahead.isFighting ? behind : ahead;
        // The friend is set up from the GeneralLv record and the enemy from BaseGeneral: 22 - 10
        // leaves 12, and 20 - 11 leaves 9. The idle enemy keeps its 20, so the friend was hit
        // once.
        Assert.Equal(battle.GeneralLv.health - battle.BaseGeneral.damage, friend.health);
        Assert.Equal(battle.BaseGeneral.health - battle.GeneralLv.damage, fighter.health);
        Assert.Equal(battle.BaseGeneral.health, idle.health);
        Assert.Equal(AnimName.Throw, friend.animator!.CurAnimation);

        battle.Host.StepSeconds(0.25f);
        Assert.False(friend.isFighting || fighter.isFighting);
        Assert.Equal(AnimName.Run, friend.animator.CurAnimation);
        Assert.True(friend.SceneObject.ActiveSelf && fighter.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The friend loses 10 and the enemy 11. A friend with 10 lands on exactly 0 and dies, with
    /// 10.5 it keeps 0.5 and lives; an enemy with 11 dies, with 20 it keeps 9.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, true, false)]
    [InlineData(10.5f, 20f, false, false)]
    [InlineData(3f, 11f, true, true)]
    [InlineData(30f, 11f, false, true)]
    public void HealthAtOrBelowZeroAfterTheExchange_IsDead(float friendHealth, float enemyHealth, bool friendDies, bool enemyDies)
    {
        FriendAgentControls friend = battle.RunningFriend(Vec3.Zero);
        // Placed well away from the friend, so the fight comes from the BeginFight call and not
        // from contact.
        EnemyAgentControls enemy = battle.Enemy(new Vec3(5f, 0f, 5f));
        friend.health = friendHealth;
        enemy.health = enemyHealth;
        enemy.BeginFight(friend);
        // The hurt effect is already there when the exchange is made, before the dead unit is
        // released.
        Assert.Equal(friendDies, friend.hurtEffect != null);

        battle.Host.StepSeconds(0.25f);
        Assert.Equal(friendDies, !friend.SceneObject.ActiveSelf);
        Assert.Equal(enemyDies, !enemy.SceneObject.ActiveSelf);
        // A dead unit must leave the spawn manager's list as well as being deactivated; a survivor
        // stays in it.
        Assert.Equal(friendDies, !battle.Spawns.recordNPCList.Contains(friend));
        Assert.Equal(enemyDies, !battle.Spawns.recordNPCList.Contains(enemy));
    }

    [Fact]
    public void TheOutcomeComesAfterAFifthOfASecondOfRealTime_WhateverTheTimeScale()
    {
        // At quarter speed, 9 frames are 0.18 s of real time (still pending) and 12 are 0.24 s
        // (over). Measured in scaled time, 12 frames would be only 0.06 s and the fight would
        // still be open.
        Time.TimeScale = 0.25f;
        FriendAgentControls friend = battle.RunningFriend(Vec3.Zero);
        EnemyAgentControls enemy = battle.Enemy(new Vec3(5f, 0f, 5f));
        enemy.BeginFight(friend);
        battle.Host.Step(9);
        Assert.True(enemy.IsFightPending && friend.isFighting);
        battle.Host.Step(3);
        Assert.False(enemy.IsFightPending || friend.isFighting);
    }

    [Fact]
    public void AnEnemyReleasedMidFight_LetsItsLivingOpponentRunOn()
    {
        FriendAgentControls friend = battle.RunningFriend(Vec3.Zero);
        EnemyAgentControls enemy = battle.Enemy(new Vec3(5f, 0f, 5f));
        enemy.BeginFight(friend);
        // Releasing the enemy must end the fight for the friend as well, since the enemy is no
        // longer there to deliver the outcome.
        battle.Spawns.RemoveAllRecordNpc(Camp.Enemy);
        Assert.False(friend.isFighting);
        Assert.True(friend.isPause);
        battle.Host.StepSeconds(0.3f);
        Assert.True(friend.SceneObject.ActiveSelf);
        // Starting from z = 0, passing 1 shows that the friend really runs again and is not merely
        // marked as free.
        Assert.True(friend.Transform.Position.z > 1f);
    }

    [Fact]
    public void AFriendReleasedMidFight_AndTakenAgain_IsLeftAloneByTheOldFight()
    {
        FriendAgentControls friend = battle.RunningFriend(Vec3.Zero);
        EnemyAgentControls enemy = battle.Enemy(new Vec3(5f, 0f, 5f));
        // With 1 health the exchange is fatal, so the old fight's outcome would release the friend
        // if it still applied to it.
        friend.health = 1f;
        enemy.BeginFight(friend);
        friend.PutBack(true);
        FriendAgentControls again = battle.RunningFriend(new Vec3(-5f, 0f, 0f));
        // The pool hands back the same object, so comparing references cannot tell the old fight's
        // opponent from the newly taken unit.
        Assert.Same(friend, again);

        battle.Host.StepSeconds(0.1f);
        EnemyAgentControls other = battle.Enemy(new Vec3(-5f, 0f, 9f));
        other.BeginFight(again);
        // By now the old fight is 0.24 s old and has run out, while the new one is only 0.14 s
        // old. An outcome applied to the reused unit would show here.
        battle.Host.StepSeconds(0.14f);
        Assert.False(enemy.IsFightPending);
        Assert.True(other.IsFightPending);
        Assert.True(again.isFighting, "the old fight ended the new one");
        Assert.True(again.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Either sign is enough on its own: the cannon layer without the controls, or the controls on
    /// another layer.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnEnemyThatReachesTheCannon_IsReleased(bool onCannonLayer, bool carriesCannonControls)
    {
        var cannon = new SceneObject("Cannon") { Layer = onCannonLayer ? BattleLayers.Cannon : 0 };
        cannon.Transform.Position = new Vec3(0f, 0f, -2f);
        cannon.AddComponent<BoxCollider>().size = new Vec3(8f, 2f, 0.5f);
        // The controls are disabled, so what counts is that the component is present, not that it
        // runs.
        if (carriesCannonControls) cannon.AddComponent<CannonControls>().Enabled = false;
        EnemyAgentControls enemy = battle.Enemy(Vec3.Zero);
        enemy.FastStart(false);
        // The friend also faces the cannon and stands within its width, which spans x from -4 to
        // 4, so it serves as the comparison case that must survive.
        FriendAgentControls friend = battle.Friend(new Vec3(3f, 0f, 0f), yaw: 180f);
        friend.FastStart(false);

        battle.Host.StepSeconds(0.5f);
        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.DoesNotContain(enemy, battle.Spawns.recordNPCList);
        Assert.True(friend.SceneObject.ActiveSelf, "the cannon only takes enemies");
    }
}
