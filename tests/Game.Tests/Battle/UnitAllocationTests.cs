using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;
using Xunit.Abstractions;

namespace CannonSquad.Game.Tests.Battle;

[Collection("Alone")]
public sealed class UnitAllocationTests : IDisposable
{
    private const int WarmUpLives = 5;
    private const int MeasuredLives = 20;

    private readonly BattleFixture battle = new();
    private readonly ITestOutputHelper output;
    private readonly Transform enemyPoint;

    public UnitAllocationTests(ITestOutputHelper output)
    {
        this.output = output;
        // One blow kills either side, so every life ends in the fight.
        battle.GeneralLv.health = battle.GeneralLv.damage = 10f;
        battle.BaseGeneral.health = battle.BaseGeneral.damage = 10f;
        enemyPoint = new SceneObject("spawnPoint").Transform;
        enemyPoint.Position = new Vec3(0f, 0f, 20f);
    }

    public void Dispose() => battle.Dispose();

    // A shot and an enemy run at each other, fight, both die and burst, and everything goes back to the pools.
    private void Life()
    {
        battle.Spawns.SpawnProjectile(battle.Muzzle, false);
        battle.Spawns.SpawnEnemyProjectile(enemyPoint, Quat.Euler(0f, 180f, 0f), Vec3.Back, NPCType.General);
        var enemy = (EnemyAgentControls)battle.Spawns.recordNPCList[1];
        bool fought = false;
        for (int frame = 0; frame < 300; frame++)
        {
            battle.Host.Step();
            fought |= enemy.IsFightPending;
            if (battle.Spawns.recordNPCList.Count == 0 && battle.LiveCopies(PoolConfig.friendHurtEffect) == 0)
            {
                if (!fought) throw new InvalidOperationException("the units went back without a fight");
                return;
            }
        }
        throw new InvalidOperationException("the two units never finished each other");
    }

    [Fact]
    public void AUnitsWholeLife_AllocatesNothing_ApartFromThePoolsOwnGetsAndPuts()
    {
        for (int i = 0; i < WarmUpLives; i++) Life();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredLives; i++) Life();
        long lives = GC.GetAllocatedBytesForCurrentThread() - before;

        long pools = PoolTraffic(PoolCallsPerLife * MeasuredLives);
        output.WriteLine($"{MeasuredLives} lives: {lives} B in all, {pools} B of it in the pools' own gets and puts, {lives - pools} B elsewhere");
        Assert.Equal(pools, lives);
    }

    // A life takes an agent and a model for each side and a burst for each, and puts all six back.
    private const int PoolCallsPerLife = 6;

    // What the pools themselves cost for that many takes and puts, measured on a probe pool of bare objects.
    private long PoolTraffic(int pairs)
    {
        PoolFactory factory = battle.Models.pool!;
        SceneObject template;
        using (TemplateScope.Begin()) template = new SceneObject("Probe");
        factory.CreatePool("AllocationProbe", template, 1);
        for (int i = 0; i < 3; i++) factory.PutBack(factory.GetObjectFromPool("AllocationProbe", 0)!, "AllocationProbe");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < pairs; i++) factory.PutBack(factory.GetObjectFromPool("AllocationProbe", 0)!, "AllocationProbe");
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
