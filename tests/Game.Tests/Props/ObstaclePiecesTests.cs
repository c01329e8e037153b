/*
 * Builds small segments from prop data and checks that the obstacles come out with the right
 * behaviour, layer, collider and visuals. The data goes through SegmentBuilder, so placement is
 * tested relative to the segment and under its "Props" node. PropsWorld supplies the battle around
 * them, and it must have settled before memory use is measured.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

/// <summary>
/// Test classes that name the same collection do not run in parallel with each other.
/// </summary>
[Collection("Alone")]
public sealed class ObstaclePiecesTests : IDisposable
{
    private readonly PropsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A new obstacle kind joins the placement test by a row here. The door, sink line and lever
    /// have depths of their own, while the block and pad take the length of 3 from the data.
    /// </summary>
    public static TheoryData<string, Type, int, bool, float, float> Kinds => new()
    {
        // kind, behaviour, layer, trigger, collider width (the data's 7), collider depth (from the data's 3 or the mesh)
        { SegmentFormat.DoorKind, typeof(ObstacleDoor), BattleLayers.Door, true, 7f, ObstaclePieces.DoorDepth },
        { SegmentFormat.MoveBlockKind, typeof(MoveBlock), BattleLayers.Prop, false, 7f, 3f },
        { SegmentFormat.DeclineBlockKind, typeof(DeclineBlock), BattleLayers.SinkLine, true, 7f, 0.5f },
        { SegmentFormat.LeverKind, typeof(RotateLever), BattleLayers.Prop, false, 7f, 0.4f },
        { SegmentFormat.SpeedPadKind, typeof(SpeedUpPlatform), BattleLayers.Gate, true, 7f, 3f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASegmentsObstacle_StandsWhereItsDataSays_OnItsLayer_WithItsColliderStretchedToTheData(
        string kind, Type behaviour, int layer, bool trigger, float width, float depth)
    {
        PropData prop = PropsWorld.Prop(kind, new Vec3(2f, 0f, 9f), 30f);
        prop.width = 7f;
        prop.length = 3f;
        SceneObject segment = Segment(prop);
        Transform props = segment.Transform.Find("Props")!;
        Assert.Equal(1, props.ChildCount);
        SceneObject built = props.GetChild(0).SceneObject;

        Assert.NotNull(built.GetComponent(behaviour));
        Assert.True(built.ActiveInHierarchy);
        Assert.Equal(layer, built.Layer);
        Assert.Equal(new Vec3(2f, 0f, 9f), built.Transform.LocalPosition);
        // The turn is compared as an angle, since rounding can leave two equal rotations with
        // slightly different components.
        Assert.InRange(Quat.Angle(Quat.Euler(0f, 30f, 0f), built.Transform.LocalRotation), 0f, 0.01f);
        BoxCollider box = built.GetComponent<BoxCollider>()!;
        Assert.Equal(trigger, box.isTrigger);
        Assert.Equal(width, box.size.x, 3);
        Assert.Equal(depth, box.size.z, 2);
        Assert.True(built.GetComponentInChildren<MeshRenderer>() != null, "nothing is drawn");
    }

    [Fact]
    public void APortalsExit_IsLocalToTheSegment_AndLooksLikeItsEntrance()
    {
        PropData prop = PropsWorld.Prop(SegmentFormat.PortalKind, new Vec3(-2f, 0f, 5f), 0f);
        prop.exit = new[] { 3f, 0f, 20f };
        SceneObject segment = Segment(prop);
        // The segment is moved after it was built, so the exit has to follow as its child: 20
        // along the segment plus 60 gives 80 in the world.
        segment.Transform.Position = new Vec3(0f, 0f, 60f);

        Portal portal = segment.GetComponentInChildren<Portal>()!;
        Assert.Equal(BattleLayers.Gate, portal.SceneObject.Layer);
        Assert.True(portal.GetComponent<BoxCollider>()!.isTrigger);
        Assert.Equal(new Vec3(3f, 0f, 80f), portal.portalEnd!.Transform.Position);
        Assert.NotNull(portal.portalEnd.GetComponentInChildren<MeshRenderer>());
    }

    [Fact]
    public void ADoor_IsMadeLit_WithItsNamedEffects()
    {
        SceneObject segment = Segment(PropsWorld.Prop(SegmentFormat.DoorKind, new Vec3(0f, 0f, 5f)));
        // One frame has to run before the door's state is read.
        world.Step();
        ObstacleDoor door = segment.GetComponentInChildren<ObstacleDoor>()!;
        Assert.True(door.IsLit);
        Assert.NotNull(door.doorEft!.GetComponentInChildren<ParticleEffect>());
        Assert.NotNull(door.lightningOrbBlue!.GetComponentInChildren<ParticleEffect>());
        Assert.NotNull(door.icon!.GetComponent<SpriteRenderer>());
        Assert.NotNull(door.audioCtrl!.audioSource);
    }

    /// <summary>
    /// Runs six kinds of obstacle at once, 10 apart along the track, so that a per-frame allocation
    /// in any of them shows up in one total.
    /// </summary>
    [Fact]
    public void TheObstacles_AllocateNothingPerFrame_WhileTheyRun()
    {
        var props = new List<PropData>();
        foreach (string kind in new[] { SegmentFormat.DoorKind, SegmentFormat.MoveBlockKind, SegmentFormat.DeclineBlockKind, SegmentFormat.LeverKind, SegmentFormat.SpeedPadKind, SegmentFormat.PortalKind })
        {
            PropData prop = PropsWorld.Prop(kind, new Vec3(0f, 0f, 10f * props.Count));
            prop.exit = new[] { 0f, 0f, 70f };
            props.Add(prop);
        }
        SceneObject segment = Segment(props.ToArray());
        MoveBlock block = segment.GetComponentInChildren<MoveBlock>()!;
        // Four friends are handed to the block directly while standing far to the side, so it is
        // being pushed during the measurement without any collisions.
        for (int i = 0; i < 4; i++) block.SetDrive(world.battle.Friend(new Vec3(40f + 2f * i, 0f, 0f)));

        world.Step(PropsWorld.SettleFrames);
        // The counter covers this thread and grows with each allocation, even if the memory is
        // collected later, so a difference of zero means nothing was allocated in the 100 frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the door is still lit at the end, so the frames were not spent on a dark
        // door.
        Assert.True(segment.GetComponentInChildren<ObstacleDoor>()!.IsLit);
    }

    /// <summary>
    /// Wraps the given props in the least segment data the tests use: a cannon point, a join point
    /// and one spawner.
    /// </summary>
    private static SceneObject Segment(params PropData[] props) => SegmentBuilder.Build("Segment", new SegmentData
    {
        cannonPoint = new[] { 0f, 0f, -12f },
        joinPoint = new[] { 0f, 0f, 34f },
        spawners = new List<SpawnerData> { new() { position = new[] { 0f, 0f, 27f } } },
        props = props.ToList(),
    }, NodeType.NODE);
}
