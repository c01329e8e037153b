/*
 * Checks the red and blue boxes that BoxPieces builds from segment data: their colliders, meshes,
 * labels, and the optional door or release point. The single-box tests build straight under
 * world.props, and most step the host once before reading the parts. The last test builds a whole
 * segment as a template and copies it, because a box's references to its parts must then lead to
 * the copied parts.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Boxes;

public sealed class BoxPiecesTests : IDisposable
{
    private readonly BoxWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void ARedBox_IsASolidAsWideAsItsData_WithItsDoorStandingAtItsSpotInTheBoxsFrame(float yaw)
    {
        // The door's position is relative to the box and turns with it, which is why the test runs
        // at two yaws.
        var prop = new PropData { kind = SegmentFormat.RedBoxKind, position = new[] { 2f, 0f, 10f }, yaw = yaw, width = 6f, door = new[] { 0f, 0f, 3f } };
        RedOverBox box = BoxPieces.RedBox(world.props, prop).GetComponent<RedOverBox>()!;
        world.battle.Host.Step();

        Assert.Equal(BattleLayers.Prop, box.SceneObject.Layer);
        BoxCollider solid = box.GetComponent<BoxCollider>()!;
        Assert.False(solid.isTrigger);
        Vec3 crate = MeshLibrary.Bounds(MeshNames.BoxRed).Size;
        // Only the width comes from the data; height and depth are those of the crate mesh.
        Assert.Equal(new Vec3(6f, crate.y, crate.z), solid.size);
        Assert.Equal(MeshNames.BoxRed, box.baseMeshRender!.GetComponent<MeshFilter>()!.mesh!.Name);
        // The data gives no targetNum, so this is the default count.
        Assert.Equal("30", box.mTxtIcon!.strValue);
        Assert.False(box.boomEft!.IsPlaying);

        Transform door = box.door!.Transform;
        // At yaw 0 the box at (2, 0, 10) puts the spot at (2, 0, 13), and the door hangs
        // DoorHeight above it.
        Vec3 spot = box.Transform.Position + Quat.Euler(0f, yaw, 0f) * new Vec3(0f, 0f, 3f);
        Assert.True((door.Position - (spot + new Vec3(0f, BoxPieces.DoorHeight, 0f))).Magnitude < 1e-4f, $"door at {door.Position}");
        // The door is not the box's child, so it stays when the box goes.
        Assert.Same(world.props, door.Parent);
        BoxCollider wall = box.door.GetComponent<BoxCollider>()!;
        Assert.False(wall.isTrigger);
        Assert.Equal(BattleLayers.Prop, box.door.Layer);
        Assert.Equal(6f, wall.size.x);
        // The door's origin is DoorHeight up, so a centre half that far below it puts the middle
        // of the wall at half the door's height.
        Assert.Equal(-BoxPieces.DoorHeight * 0.5f, wall.center.y);
    }

    [Fact]
    public void ARedBoxWithoutADoor_HasNone()
    {
        RedOverBox box = BoxPieces.RedBox(world.props, new PropData { kind = SegmentFormat.RedBoxKind, position = new[] { 0f, 0f, 0f } })
            .GetComponent<RedOverBox>()!;
        Assert.Null(box.door);
        // A door would be a second child of props beside the box, so a count of one shows that
        // none was built.
        Assert.Equal(1, world.props.ChildCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABlueBox_HasItsReleasePointOnlyWhenTheDataGivesOne(bool given)
    {
        var prop = new PropData { kind = SegmentFormat.BlueBoxKind, position = new[] { 0f, 0f, 5f }, targetNum = 12, cloneTarget = given ? new[] { 1f, 0f, 3f } : null };
        BuleStorageBox box = BoxPieces.BlueBox(world.props, prop).GetComponent<BuleStorageBox>()!;
        world.battle.Host.Step();

        Assert.Equal("12", box.mTxtIcon!.strValue);
        Assert.Equal(MeshNames.BoxBlue, box.baseMeshRender!.GetComponent<MeshFilter>()!.mesh!.Name);
        Assert.NotNull(box.audioCtrl);
        // The release point is given relative to the box: (0, 0, 5) plus (1, 0, 3) is (1, 0, 8).
        if (given) Assert.Equal(new Vec3(1f, 0f, 8f), box.cloneTarget!.Transform.Position);
        else Assert.Null(box.cloneTarget);
    }

    [Fact]
    public void InACopiedSegment_EachBoxPointsAtItsOwnCopiedParts()
    {
        var data = new SegmentData
        {
            cannonPoint = new[] { 0f, 0f, -12f },
            joinPoint = new[] { 0f, 0f, 34f },
            spawners = new List<SpawnerData> { new() { position = new[] { 0f, 0f, 27f } } },
            props = new List<PropData>
            {
                new() { kind = SegmentFormat.RedBoxKind, position = new[] { -4f, 0f, 15f }, door = new[] { 0f, 0f, 3f } },
                new() { kind = SegmentFormat.BlueBoxKind, position = new[] { 4f, 0f, 15f }, cloneTarget = new[] { 0f, 0f, 4f } },
            },
        };
        SceneObject template;
        using (TemplateScope.Begin()) template = SegmentBuilder.Build("Boxes", data, NodeType.NODE);

        SceneObject copy = EngineObject.Instantiate(template, new Vec3(0f, 0f, 100f), Quat.Identity);
        world.battle.Host.Step();

        RedOverBox red = copy.GetComponentInChildren<RedOverBox>()!;
        BuleStorageBox blue = copy.GetComponentInChildren<BuleStorageBox>()!;
        // A reference still leading to the template's part would work on the wrong object, so each
        // one must lie under the copy.
        foreach (Component part in new Component[] { red.door!.Transform, red.baseMeshRender!, red.mTxtIcon!, red.boomEft!, red.audioCtrl!,
                     blue.cloneTarget!.Transform, blue.baseMeshRender!, blue.mTxtIcon!, blue.boomEft!, blue.audioCtrl! })
            Assert.True(part.Transform.IsChildOf(copy.Transform), $"{part.SceneObject.Name} is not in the copy");
        // Along z the copy's 100, the box's 15 and the door's 3 add up to 118; x is the box's own
        // -4.
        Assert.Equal(new Vec3(-4f, BoxPieces.DoorHeight, 118f), red.door!.Transform.Position);
        Assert.Equal("30", red.mTxtIcon!.strValue);
    }
}
