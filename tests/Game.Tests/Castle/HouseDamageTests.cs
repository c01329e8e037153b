/*
 * Checks that a house's damage stage follows its health, only ever gets worse, and drives the
 * tint, lean, cracks, smoke and fire. The constructor builds a castle with one node, opens the
 * house to attack and takes one step, so every test starts from an undamaged house. Most tests
 * then set the health directly; the last lets a friendly unit start the real countdown.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class HouseDamageTests : IDisposable
{
    private readonly CastleWorld world = new();

    public HouseDamageTests()
    {
        world.BuildCastle(CastleWorld.Level(1), CastleWorld.Waves(), 1);
        world.level.isCanAttackBase = true;
        world.host.Step();
    }

    public void Dispose() => world.Dispose();

    private HouseDamage Damage => world.House.GetComponent<HouseDamage>()!;

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.81f, 0)]
    [InlineData(0.8f, 1)]
    [InlineData(0.56f, 1)]
    [InlineData(0.55f, 2)]
    [InlineData(0.31f, 2)]
    [InlineData(0.3f, 3)]
    [InlineData(0f, 3)]
    public void TheStage_FollowsTheHealthsThresholds(float health, int stage)
    {
        // A threshold value already belongs to the worse stage: 0.8 gives 1 while 0.81 gives 0.
        Assert.Equal(stage, HouseDamage.StageFor(health));
        Damage.SetHealth(health);
        Assert.Equal(stage, Damage.Stage);
        Assert.Equal(HouseDamage.ToneOf(stage), Damage.houseMesh!.SharedMaterial!.Color);
        // One more crack in the wall at every stage.
        Assert.Equal(stage, Damage.cracks.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void AHouseNeverMendsItself_AHigherHealthLaterIsIgnored()
    {
        Damage.SetHealth(0.5f);
        Quat leaning = Damage.houseMesh!.Transform.LocalRotation;

        Damage.SetHealth(0.9f);
        Damage.SetHealth(1f);

        Assert.Equal(2, Damage.Stage);
        Assert.Equal(0.5f, Damage.Health);
        Assert.Equal(HouseDamage.ToneOf(2), Damage.houseMesh.SharedMaterial!.Color);
        Assert.Equal(leaning, Damage.houseMesh.Transform.LocalRotation);
    }

    [Fact]
    public void ASkippedStage_IsStillShown_SmokeAtTheSecondAndFireAtTheThird()
    {
        Assert.False(Damage.smoke!.SceneObject.ActiveSelf);
        // Jumps from stage 0 straight to 3, so what stages 1 and 2 add must be shown as well.
        Damage.SetHealth(0.2f);

        Assert.Equal(3, Damage.Stage);
        Assert.All(Damage.cracks, c => Assert.True(c.ActiveSelf));
        Assert.True(Damage.smoke.SceneObject.ActiveSelf);
        Assert.True(Damage.fire!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThroughTheCountdown_TheHouseWearsDownStageByStage_NeverBack_AndIsAtItsWorstBeforeTheBlast()
    {
        // Placed close enough in front of the house for the next step to start the countdown.
        FakeUnit.Spawn(Camp.Friend, world.House.Transform.Position + new Vec3(0f, 0f, -4.2f));
        world.host.Step();
        Assert.True(world.House.isStartTime);
        SceneObject mesh = world.House.houseMesh!;

        var seen = new List<int>();
        // The blast hides the mesh and so ends the loop; the stage is sampled before every step.
        while (mesh.ActiveSelf)
        {
            seen.Add(Damage.Stage);
            world.host.Step();
        }

        // Equal to its sorted copy means the stage never dropped.
        Assert.Equal(seen.OrderBy(s => s), seen);
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Distinct());
        Assert.False(Damage.smoke!.SceneObject.ActiveSelf);
        Assert.False(Damage.fire!.SceneObject.ActiveSelf);
    }
}
