/*
 * Checks how a multiplier gate turns one passing unit into several, and how its number pops
 * meanwhile. Units run up the track from z 0 into gates placed ahead of them, and the tests step
 * the world long enough to pass. A gate's id is recorded on the units it has handled, which is
 * what these tests read to tell sources and clones apart.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

public sealed class MultiplierGateTests : IDisposable
{
    private readonly PropsWorld world = new();

    public void Dispose() => world.Dispose();

    private Multiplier Gate(float z, int factor) => GatePieces.Multiplier(world.props, new Vec3(0f, 0f, z), 0f, factor, 5f);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void AUnitThroughAGate_BecomesFactorUnits_AndTheGateSoundsOnce(int factor, int units)
    {
        Multiplier gate = Gate(3f, factor);
        FriendAgentControls source = world.battle.RunningFriend(Vec3.Zero);

        world.StepSeconds(1.5f);

        Assert.Equal(1, PropsWorld.Played(AudioName.Door1));
        Assert.Equal(units, world.Count(Camp.Friend));
        // A factor of 1 still plays the sound but makes no clone, and the source is then not
        // marked with the gate's id.
        Assert.Equal(factor > 1, source.IsMultiplierClone(gate.id));
    }

    [Fact]
    public void ACloneCarriesOnlyTheIdOfTheGateThatMadeIt_AndIsClonedByTheNextGate()
    {
        Multiplier first = Gate(3f, 2);
        Multiplier second = Gate(9f, 2);
        FriendAgentControls source = world.battle.RunningFriend(Vec3.Zero);

        // After one second the unit has passed the gate at z 3 but not the one at z 9, so there
        // are 2 units; the later steps take both through the second gate, giving 4.
        world.StepSeconds(1f);
        Assert.Equal(2, world.Count(Camp.Friend));
        BaseModel firstClone = world.battle.Spawns.recordNPCList.Single(u => u != source);
        Assert.Equal(new[] { first.id }, firstClone.multiplierID);

        world.StepSeconds(1.5f);
        List<BaseModel> all = world.battle.Spawns.recordNPCList;
        Assert.Equal(4, all.Count);
        Assert.Equal(new[] { first.id, second.id }, source.multiplierID);
        Assert.Equal(new[] { first.id, second.id }, firstClone.multiplierID);
        Assert.All(all.Where(u => u != source && u != firstClone), clone => Assert.Equal(new[] { second.id }, clone.multiplierID));
    }

    // The number swells as units pass and settles back exactly; a crowd pouring through never pins it large.
    [Fact]
    public void TheGatesNumber_PopsAsUnitsPass_AndSettlesBackToItsSize()
    {
        Multiplier gate = Gate(3f, 2);
        Transform number = gate.numberPop!.Transform;
        world.StepSeconds(0.1f);
        Vec3 rest = number.LocalScale;
        for (int i = 0; i < 6; i++) world.battle.RunningFriend(new Vec3(i * 0.4f - 1f, 0f, 0f));

        float largest = 0f;
        bool popped = false;
        for (int frame = 0; frame < 120; frame++)
        {
            world.StepSeconds(1f / 60f);
            largest = MathF.Max(largest, number.LocalScale.x / rest.x);
            popped |= gate.numberPop.IsRunning;
        }
        Assert.True(popped, "the number never popped");
        // Overlapping pops must not add up: even with six units the peak stays within one pop's
        // amount, plus a little float slack.
        Assert.InRange(largest, 1.05f, 1f + gate.numberPop.amount + 1e-4f);
        world.StepSeconds(1f);
        Assert.False(gate.numberPop.IsRunning);
        Assert.Equal(rest, number.LocalScale);
    }
}
