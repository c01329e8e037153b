using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class SpawnerCollapseTests : IDisposable
{
    private readonly CastleWorld world = new();

    public SpawnerCollapseTests()
    {
        world.BuildCastle(CastleWorld.Level(2, 1, 1), CastleWorld.Waves(), 2, 1);
        world.castle.ActivateEnemy();
        world.host.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFallenSpawner_IsHidden_WhileItsStandInSinksInItsPlace_ThenTheStandInHidesAtItsRestPose()
    {
        EnemySpawner spawner = world.Spawner(0);
        Transform stand = spawner.Transform.Find(EnemySpawner.CollapseName)!;
        Vec3 restPosition = stand.LocalPosition;
        Quat restRotation = stand.LocalRotation;
        Assert.False(stand.SceneObject.ActiveSelf);

        spawner.TakeDamage();
        Assert.False(spawner.baseMeshRender!.ActiveSelf);
        Assert.True(stand.SceneObject.ActiveSelf);
        world.host.StepSeconds(0.5f);
        Assert.True(stand.LocalPosition.y < restPosition.y - 0.3f);

        world.host.StepSeconds(0.6f);
        Assert.False(stand.SceneObject.ActiveSelf);
        Assert.Equal(restPosition, stand.LocalPosition);
        Assert.Equal(restRotation, stand.LocalRotation);
    }
}
