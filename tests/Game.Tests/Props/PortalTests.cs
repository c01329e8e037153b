/*
 * Checks that a portal carries friendly units to its exit and leaves enemies alone. The
 * constructor moves the props node up the track before building the portal, so the expected places
 * are the segment's position plus local ones. Units then run into the portal, and isPortal tells
 * whether one is being carried.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

public sealed class PortalTests : IDisposable
{
    // The segment lies 60 up the track; the portal's position and exit are both local to it.
    private static readonly Vec3 SegmentAt = new(0f, 0f, 60f);
    private static readonly Vec3 Exit = new(3f, 0f, 15f);

    private readonly PropsWorld world = new();
    private readonly Portal portal;

    public PortalTests()
    {
        world.props.Position = SegmentAt;
        PropData prop = PropsWorld.Prop(SegmentFormat.PortalKind, new Vec3(0f, 0f, 4f));
        prop.exit = new[] { Exit.x, Exit.y, Exit.z };
        portal = ObstaclePieces.Portal(world.props, prop).GetComponent<Portal>()!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFriendlyUnit_IsCarriedToTheExit_AndRunsOnFromThere()
    {
        Assert.Equal(SegmentAt + Exit, portal.portalEnd!.Transform.Position);
        FriendAgentControls unit = world.battle.RunningFriend(SegmentAt);
        Vec3 heading = unit.direction;

        // Waits first for the carry to begin and then for it to end; the second wait alone would
        // succeed at once, before the unit had arrived.
        world.battle.Host.StepUntil(() => unit.isPortal, 100);
        world.battle.Host.StepUntil(() => !unit.isPortal, 100);

        Assert.InRange(Vec3.Distance(SegmentAt + Exit, unit.Transform.Position), 0f, 0.2f);
        Assert.Equal(heading, unit.direction);
        Assert.True(unit.isPause);
    }

    [Fact]
    public void AnEnemyUnit_RunsThroughThePortal()
    {
        EnemyAgentControls unit = world.battle.Enemy(SegmentAt + new Vec3(0f, 0f, 8f));
        unit.FastStart(false);
        // The flag is checked after each frame, because a short carry could begin and end unseen
        // between two later checks.
        for (int frame = 0; frame < 75; frame++)
        {
            world.Step();
            Assert.False(unit.isPortal);
        }
        // The portal stands at z 64 and the enemy comes from 68, so ending below 62 proves that it
        // ran past.
        Assert.True(unit.Transform.Position.z < SegmentAt.z + 2f, $"stopped at {unit.Transform.Position}");
    }
}
