/*
 * Checks what the CastlePieces builders assemble, by building one piece at a time and inspecting
 * its colliders, layers, children and component fields. CastleWorld supplies the running host, but
 * BuildCastle is never called, so the pieces hang under a bare segment or root. The spawner, house
 * and end line are stepped once before they are read; the shield, node and coin template are read
 * straight after they are made.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class CastlePiecesTests : IDisposable
{
    private readonly CastleWorld world = new();
    /// <summary>
    /// Field initialisers run in order, so this must stay below the world: the host then exists
    /// before the segment is created.
    /// </summary>
    private readonly Transform segment = new SceneObject("Segment").Transform;

    public void Dispose() => world.Dispose();

    [Fact]
    public void ASpawner_FindsItsParts_AndStandsOnThePropLayer_FacingItsYaw()
    {
        // At yaw 90 the door's offset no longer lies along world z, so it is measured below
        // against the spawner's own forward. A dot product under -2 means more than two units
        // behind it.
        EnemySpawner spawner = CastlePieces.Spawner(segment, new Vec3(2f, 0f, 20f), 90f);
        world.host.Step();

        Assert.Equal("Spawner", spawner.baseMeshRender!.GetComponent<MeshFilter>()!.mesh!.Name);
        Assert.NotNull(spawner.spawnPoint);
        Assert.False(spawner.baseBoom!.IsPlaying);
        Assert.NotNull(spawner.audioCtrl);
        // No level row has been applied here, so 1 is what the spawner shows by itself.
        Assert.Equal("1", spawner.txtIconComponent!.strValue);
        Assert.Single(spawner.txtIconComponent.listImg);
        Assert.Equal(BattleLayers.Prop, spawner.SceneObject.Layer);
        BoxCollider box = spawner.GetComponent<BoxCollider>()!;
        Assert.False(box.isTrigger);
        Assert.Equal(CastlePieces.SpawnerBox, box.size);
        // Enemies come out of the door, on the side away from where the spawner faces.
        Assert.True(Vec3.Dot(spawner.spawnPoint!.Transform.Position - spawner.thisPos, spawner.Transform.Forward) < -2f);
        Assert.Equal(new Vec3(2f, 0f, 20f), spawner.thisPos);
    }

    [Fact]
    public void TheBigHouse_HasOneHiddenSmokeAndSparkPerThreshold()
    {
        // Each of the three thresholds needs its own smoke and its own spark, so the lists must
        // match the thresholds in length.
        BigHouse house = CastlePieces.BigHouse(segment, Vec3.Zero, 0f, new[] { 2, 5, 9 });
        world.host.Step();

        Assert.Equal("BigHouse", house.houseMesh!.GetComponent<MeshFilter>()!.mesh!.Name);
        Assert.False(house.boomEffect!.IsPlaying);
        Assert.Equal(new[] { 2, 5, 9 }, house.showParticleCfg);
        Assert.Equal(3, house.smokeList.Count);
        Assert.Equal(3, house.sparkList.Count);
        Assert.All(house.smokeList.Concat(house.sparkList), fx => Assert.False(fx.SceneObject.ActiveSelf));
        Assert.Equal(BattleLayers.Prop, house.SceneObject.Layer);
        Assert.False(house.GetComponent<BoxCollider>()!.isTrigger);
    }

    [Fact]
    public void AShield_IsASolidBoxWithTheDomeStretchedOverIt()
    {
        SceneObject shield = CastlePieces.Shield(segment, new Vec3(0f, 0f, 30f), new Vec3(14f, 3.5f, 1.4f));

        BoxCollider box = shield.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vec3(14f, 3.5f, 1.4f), box.size);
        // Half of the height 3.5, so the box rests on the shield's origin instead of sinking
        // halfway below it.
        Assert.Equal(1.75f, box.center.y);
        Transform dome = shield.Transform.Find("Mesh")!;
        Assert.Equal("Shield", dome.SceneObject.GetComponent<MeshFilter>()!.mesh!.Name);
        // The dome is scaled to the box size: 14 gives 1, 3.5 gives 0.5 and 1.4 gives 0.1, so the
        // unscaled mesh stands for 14 by 7 by 14 units.
        Assert.Equal(new Vec3(1f, 0.5f, 0.1f), dome.LocalScale);
    }

    [Fact]
    public void TheEndLine_IsATriggerAcrossTheTrack_WithAHiddenWarning()
    {
        OverBox line = CastlePieces.EndLine(segment, Vec3.Zero, 26f);
        world.host.Step();

        BoxCollider trigger = line.GetComponent<BoxCollider>()!;
        Assert.True(trigger.isTrigger);
        Assert.Equal(26f, trigger.size.x);
        // The trigger takes the width in units, but the mesh takes a factor: 26 wide gives 2, so
        // scale 1 covers 13.
        Assert.Equal(2f, line.Transform.Find("Mesh")!.LocalScale.x);
        Assert.NotNull(line.warnning);
        Assert.False(line.warnning!.ActiveSelf);
        Assert.NotNull(line.warnning.GetComponent<SpriteRenderer>());
        Assert.NotNull(line.audioCtrl);
    }

    [Fact]
    public void ANode_KeepsItsKind_AndAPropsChild()
    {
        var root = new SceneObject("Segment2");
        NodeRecordObj node = CastlePieces.Node(root, NodeType.ENDNODE);

        Assert.Equal(NodeType.ENDNODE, node.m_NodeType);
        Assert.Same(root.Transform.Find("Props")!.SceneObject, node.m_PropNode);
        // Asking again on the same root must return the existing node and add no second Props
        // child, which the child count below confirms.
        Assert.Same(node, CastlePieces.Node(root, NodeType.ENDNODE));
        Assert.Single(root.Transform.Children);
    }

    [Fact]
    public void TheCoinTemplate_IsRegisteredUnderTheCoinPoolsName()
    {
        CastlePieces.Register();

        // The pool name doubles as the resource path, so the template must be registered under
        // exactly that string to be found.
        CoinMove? coin = Resources.Load<CoinMove>(PoolConfig.coinEffect);

        Assert.NotNull(coin);
        Assert.NotNull(coin!.audioCtrl);
    }
}
