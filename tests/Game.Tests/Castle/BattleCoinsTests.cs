/*
 * Plays a CastleWorld battle and reads the coin balance from DataManager after spawners fall or a
 * friend strikes the house. DataManager is reached through a shared instance, so the constructor
 * initialises it and sets 100 coins and level 3 before each test; the expected payouts are
 * measured from that start.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Game.Tests.Castle;

/// <summary>What a battle pays: each cleared node, and the house when its countdown begins; nothing twice.</summary>
public sealed class BattleCoinsTests : IDisposable
{
    private readonly CastleWorld world = new();

    public BattleCoinsTests()
    {
        DataManager.Instance.Init();
        DataManager.Instance.coin = 100;
        DataManager.Instance.Lv = 3;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ClearingANode_PaysTheSmashCoinsOnce()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 2, 1);
        world.castle.ActivateEnemy();

        // Spawner health is 1, so this hit fells it, but the node has a second spawner and pays
        // nothing yet.
        world.Spawner(0, 0).TakeDamage();
        Assert.Equal(100, DataManager.Instance.coin);
        world.Spawner(0, 1).TakeDamage();
        // A further hit on a felled spawner, and the two seconds after it, must not pay again.
        world.Spawner(0, 1).TakeDamage();
        world.host.StepSeconds(2f);

        Assert.Equal(100 + CommonFun.GetCoinSmashBase(3), DataManager.Instance.coin);
    }

    [Fact]
    public void TheHouse_PaysTheSettlementWhenItsCountdownBegins_AndNothingMoreWhileItRuns()
    {
        world.BuildCastle(CastleWorld.Level(1), CastleWorld.Waves(), 1);
        world.level.isCanAttackBase = true;
        world.host.Step();

        FakeUnit.Spawn(Camp.Friend, world.House.Transform.Position + new Vec3(0f, 0f, -4.2f));
        world.host.Step();
        int paid = DataManager.Instance.coin - 100;
        world.host.StepSeconds(7f);

        // The payment is only known to lie in a range, so the amount read just after the strike is
        // kept and compared again after 7 s, once the countdown has reached -1.
        Assert.InRange(paid, 300, 349);
        Assert.Equal(100 + paid, DataManager.Instance.coin);
        Assert.Equal(new[] { 4, 3, 2, 1, 0, -1 }, world.countdown.Select(c => c.Seconds));
    }
}
