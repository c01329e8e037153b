/*
 * Checks the line that makes a push block sink: how near the block must be, how it then goes down
 * and disappears, and how its pushers are released. The constructor lays the line at LineZ before
 * a test adds its block, and both live in one PropsWorld made for that test case.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

public sealed class SinkLineTests : IDisposable
{
    private const float LineZ = 6f;

    private readonly PropsWorld world = new();

    public SinkLineTests()
    {
        PropData line = PropsWorld.Prop(SegmentFormat.DeclineBlockKind, new Vec3(0f, 0f, LineZ));
        line.width = 14f;
        ObstaclePieces.SinkLine(world.props, line);
    }

    public void Dispose() => world.Dispose();

    private MoveBlock Block(float z) =>
        ObstaclePieces.PushBlock(world.props, PropsWorld.Prop(SegmentFormat.MoveBlockKind, new Vec3(0f, 0f, z))).GetComponent<MoveBlock>()!;

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.08f, true)]
    [InlineData(-0.09f, true)]
    [InlineData(0.15f, false)]
    [InlineData(-0.4f, false)]
    public void ABlockOnTheLine_SinksTwoUnitsOverTwoSeconds_AndIsGone(float offset, bool sinks)
    {
        MoveBlock block = Block(LineZ + offset);

        world.StepSeconds(1f);
        Assert.Equal(sinks, block.isDownAnim);
        // Two units in two seconds is one unit a second, so y is -1 after the first second,
        // compared to one decimal place.
        Assert.Equal(sinks ? -1f : 0f, block.Transform.Position.y, 1);

        world.StepSeconds(1.2f);
        Assert.Equal(!sinks, block.IsValid());
    }

    [Fact]
    public void ABlockPushedOntoTheLine_StopsThere_AndSinks_ThenLetsItsPushersGo()
    {
        MoveBlock block = Block(LineZ - 1.5f);
        var pushers = new List<BaseModel>();
        for (int i = 0; i < 9; i++) pushers.Add(world.battle.Friend(new Vec3(40f + 2f * i, 0f, 0f)));
        // The units stand at x 40 and beyond, far from the block, so the link is made by hand in
        // both directions: unit to block and block to unit.
        foreach (BaseModel unit in pushers)
        {
            unit.SetMoveResist(block);
            block.SetDrive(unit);
        }

        world.StepSeconds(1.5f);
        Assert.True(block.isDownAnim);
        Assert.InRange(block.Transform.Position.z, LineZ - MoveBlock.SpeedPerPusher, LineZ + 0.1f);
        // Kept for an exact comparison later: once the block sinks, its pushers must not move it
        // along z any more.
        float z = block.Transform.Position.z;

        world.StepSeconds(2.2f);
        Assert.False(block.IsValid());
        Assert.Equal(z, block.Transform.Position.z);
        Assert.All(pushers, unit => Assert.Null(unit.GetMoveResist()));
    }
}
