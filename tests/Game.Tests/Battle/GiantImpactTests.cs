/*
 * Checks the force a giant brings into battle: the landing after its leap from the cannon, and the
 * blow it deals in a fight. Both tests set up units through a fresh BattleFixture, step its host
 * and compare positions, with a second enemy that should hardly move as the control. Positions are
 * measured after the effect has had time to carry the struck unit, so the step counts and the
 * distances belong together.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Battle;

public sealed class GiantImpactTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Distance on the ground plane. Height is left out so that a lift or a fall cannot count as
    /// being thrown back.
    /// </summary>
    private static float Flat(Vec3 a, Vec3 b) => new Vec3(a.x - b.x, 0f, a.z - b.z).Magnitude;

    [Fact]
    public void TheCannonsGiant_LeapsOut_AndLandsAfterTheLeap_ThrowingBackTheEnemiesItLandsAmong_OnlyThose()
    {
        battle.Muzzle.Position = Vec3.Zero;
        battle.Spawns.SpawnProjectile(battle.Muzzle, true);
        var giant = (FriendAgentControls)battle.Spawns.recordNPCList[0];
        Assert.True(giant.Impact!.IsLeaping);
        battle.Host.Step(5);
        Assert.True(giant.mesh!.figure.lift > 0.5f);

        // Where it will come down: the launch runs about this far in the leap's time.
        battle.Host.StepSeconds(GiantImpact.LeapSeconds - 0.15f);
        // About 0.05 s of the leap is left here. The enemies are placed this late so that they
        // have hardly moved when the giant lands. The landing point is estimated 1 ahead of the
        // giant's present position.
        Vec3 landing = giant.Transform.Position + new Vec3(0f, 0f, 1f);
        // This enemy stands 2.5 from the landing point, the other one 10, which puts them on
        // either side of the landing's reach.
        EnemyAgentControls near = battle.Enemy(landing + new Vec3(2f, 0f, 1.5f));
        EnemyAgentControls far = battle.Enemy(landing + new Vec3(-8f, 0f, 6f));
        Vec3 farStart = far.Transform.Position;
        float nearStart = Flat(near.Transform.Position, landing);
        battle.Host.StepSeconds(0.2f);
        Assert.False(giant.Impact.IsLeaping);
        Assert.Equal(0f, giant.mesh.figure.lift);
        battle.Host.StepSeconds(0.4f);

        Assert.True(Flat(near.Transform.Position, landing) > nearStart + 0.8f);
        // Beyond the landing's reach it only creeps by its body's token velocity.
        Assert.InRange(Flat(far.Transform.Position, farStart), 0f, 0.05f);
    }

    [Fact]
    public void AGiantsBlow_KnocksTheStruckEnemyAway_ASmallOnesDoesNot()
    {
        FriendAgentControls giant = battle.Friend(Vec3.Zero, NPCType.Giant);
        FriendAgentControls small = battle.Friend(new Vec3(20f, 0f, 0f));
        EnemyAgentControls struckByGiant = battle.Enemy(new Vec3(0f, 0f, 1.2f));
        EnemyAgentControls struckBySmall = battle.Enemy(new Vec3(20f, 0f, 1.2f));
        // Health is raised in the shared stats and on both enemies, so that eight frames of blows
        // kill nobody and the positions stay readable.
        battle.BaseGeneral.health = 1000f;
        struckByGiant.health = struckBySmall.health = 1000f;

        // The pairs stand 20 apart so that neither fight disturbs the other. Both enemies start at
        // z = 1.2: the giant's must be driven past 2.5, the small unit's must stay within 1 to
        // 1.6.
        struckByGiant.BeginFight(giant);
        struckBySmall.BeginFight(small);
        battle.Host.Step(8);

        Assert.True(struckByGiant.Transform.Position.z > 2.5f);
        Assert.InRange(struckBySmall.Transform.Position.z, 1f, 1.6f);
    }
}
