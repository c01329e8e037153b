/*
 * Checks how CastleControl deals a level row out to its nodes and how its index decides which node
 * is current. The constructor builds three nodes with 2, 2 and 1 spawners, giving them health 3, 4
 * and 5. Tests then set or advance the index and read which objects are shown or awake and what
 * the node queries return. A node behind the index has been passed; one ahead of it is still to
 * come.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class CastleControlTests : IDisposable
{
    private readonly CastleWorld world = new();

    public CastleControlTests()
    {
        LevelConfigInfo row = CastleWorld.Level(3, 3, 4, 5);
        // Init hands these rows out, so they must be set before BuildCastle. Node 0 has one entry
        // for each of its two spawners, while the later nodes share a single entry.
        row.sonCloneCfg1 = new[] { 7, 8 };
        row.sonCloneCfg2 = new[] { 9 };
        world.BuildCastle(row, CastleWorld.Waves(), 2, 2, 1);
    }

    public void Dispose() => world.Dispose();

    private CastleControl Castle => world.castle;

    [Fact]
    public void Init_GivesEachNodesSpawners_TheLevelsHealth_AndTheirWaveRows()
    {
        // Each spawner becomes node:bout:health:row, so "1:1:4:9" is a spawner of node 1 with bout
        // index 1, health 4 and wave row 9.
        var table = Castle.listNodeRecordObj.SelectMany((n, i) => n.m_EnemySpawner.Select(s => $"{i}:{s.boutIndex}:{s.Health}:{s.enemyCloneTypes}"));

        // Node 0 takes its rows one per spawner; later nodes reuse the last of theirs.
        Assert.Equal(new[] { "0:0:3:7", "0:0:3:8", "1:1:4:9", "1:1:4:9", "2:2:5:9" }, table);
        Assert.Equal("4", world.Spawner(1, 1).txtIconComponent!.strValue);
        Assert.Equal(0, Castle.index);
    }

    [Fact]
    public void ActivateEnemy_WakesTheCurrentNode_ShowsLaterOnes_AndHidesThosePassed()
    {
        EnemyCloneCfg row9 = CastleWorld.Waves();
        // BuildCastle fills only rows 1 and 2 of the table, so row 9 has to be added before
        // ActivateEnemy for the woken spawners to carry it.
        TableConfig.Instance.dictEnemyCloneConfigInfos[9] = row9;
        Castle.index = 1;
        Castle.ActivateEnemy();

        string State(int node) => string.Join(",", Castle.listNodeRecordObj[node].m_EnemySpawner
            .Select(s => (s.SceneObject.ActiveSelf ? "shown" : "hidden") + (s.isActive ? "+awake" : "")));
        Assert.Equal("hidden,hidden", State(0));
        Assert.Equal("shown+awake,shown+awake", State(1));
        Assert.Equal("shown", State(2));
        Assert.True(Castle.GetIsActiveSpawner());
        Assert.Same(row9, world.Spawner(1).enemyCloneCfg);

        Castle.ActivateOFF();
        Assert.False(Castle.GetIsActiveSpawner());
        // Switching off puts the spawners to sleep but leaves them visible.
        Assert.True(world.Spawner(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void NodeQueries_ReadTheCurrentNode_OrTheOneBefore()
    {
        // Moves the index from 0 to 1. NextJoinPoints then gives the join point of node 1 itself,
        // not of node 2, while GetBigHouse finds the house on node 2 although that node is not
        // current. The shield stays null until its own node is reached.
        Castle.AddIndex();

        Assert.Same(Castle.listNodeRecordObj[1].m_CannonPoint, Castle.GetCannonPoint());
        Assert.Same(Castle.listNodeRecordObj[1].m_JoinPoints, Castle.NextJoinPoints());
        Assert.Same(Castle.listNodeRecordObj[1].m_JoinPoints, Castle.GetLJointPoint());
        Assert.Same(Castle.listNodeRecordObj[0].m_CannonPoint, Castle.GetLastCannonPoint());
        Assert.Same(Castle.listNodeRecordObj[0].m_JoinPoints, Castle.GetLastJointPoint());
        Assert.Same(Castle.listNodeRecordObj[2].m_BigHouse, Castle.GetBigHouse());
        Assert.Null(Castle.GetShield());
        Assert.False(Castle.IsLastNode());

        Castle.AddIndex();
        Assert.NotNull(Castle.GetShield());
        Assert.True(Castle.IsLastNode());
    }

    [Theory]
    [InlineData(0, 6.5f)]
    [InlineData(1, 8f)]
    [InlineData(2, 9f)]
    [InlineData(3, 9f)]
    public void TheDragBound_IsTheCurrentNodes_AndTheThirdsBeyondIt(int index, float bound)
    {
        // Index 3 lies past the end of this list and must yield the last bound, 9, just as index 2
        // does.
        Castle.boundValues = new List<float> { 6.5f, 8f, 9f };
        Castle.index = index;

        Assert.Equal(bound, Castle.GetBoundPoint());
    }

    [Fact]
    public void Props_OfPassedNodesHide_AndAllCanBeHidden()
    {
        // With index 1 only node 0 counts as passed, so the current node keeps its props as well
        // as the later one.
        Castle.index = 1;
        Castle.ActivateLastNode();
        Assert.Equal(new[] { false, true, true }, Castle.listNodeRecordObj.Select(n => n.m_PropNode!.ActiveSelf));

        Castle.ActivateNodeAllHide();
        Assert.All(Castle.listNodeRecordObj, n => Assert.False(n.m_PropNode!.ActiveSelf));
    }

    [Fact]
    public void ANodesSpawnerList_IsRefilledFromItsDescendants_OnItsFirstFrame()
    {
        NodeRecordObj node = Castle.listNodeRecordObj[0];
        // No frame has run since the castle was built, so the step below is the node's first. Two
        // spawners are expected back because node 0 was built with two.
        node.m_EnemySpawner.Clear();

        world.host.Step();

        Assert.Equal(2, node.m_EnemySpawner.Count);
    }
}
