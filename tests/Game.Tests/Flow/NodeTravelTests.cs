/*
 * Plays the first level from node to node by felling spawners directly, and checks the trip of the
 * cannon and the camera and what happens after the last node. The constructor brings each test to
 * a running battle: it loads the scene, waits for the castle and calls GameStart. A test then
 * clears a node with FellEverySpawnerOf, steps the host through the trip and uses Tap to start the
 * next node, since arriving does not wake its spawners.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>Clearing a node on the shipped first level: the cannon and the camera travel on, and the last node opens the house.</summary>
public sealed class NodeTravelTests : IDisposable
{
    private readonly TestHost host = new();

    public NodeTravelTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 2));
        GameManager.Instance.Init();
        // A player past the first battle's help, which would cover the start area.
        DataManager.Instance.isFirstGame = false;
        SceneManager.LoadSceneNow(GameScene.Name);
        // The castle and the cannon need half a second to appear, and GameStart comes only after
        // that.
        host.StepSeconds(0.6f);
        LevelManager.Instance!.GameStart();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // A touch on the middle of the screen, where the start area lies.
    private void Tap()
    {
        // Press and release each get a step of their own, so the game sees them in separate
        // frames.
        var at = new Vec2(Screen.Width / 2f, Screen.Height / 2f);
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step();
    }

    private static void FellEverySpawnerOf(int node)
    {
        foreach (EnemySpawner spawner in CastleControl.Instance!.listNodeRecordObj[node].m_EnemySpawner)
        {
            // Lowering the health to 1 first makes one hit enough, whatever the level's table
            // gives the spawner.
            spawner.Health = 1;
            spawner.TakeDamage();
        }
    }

    [Fact]
    public void ClearingTheFirstNode_TakesTheCannonAndTheCameraToTheNext_WhereTheNextTouchWakesItsSpawners()
    {
        CastleControl castle = CastleControl.Instance!;
        CannonControls cannon = CannonControls.Instance!;
        host.StepSeconds(3f);
        Assert.NotEmpty(SpawnManager.Instance!.recordNPCList);

        FellEverySpawnerOf(0);
        // No step lies between the last hit and these checks: the cannon is locked and the units
        // are taken back within that call.
        Assert.True(cannon.isLockMoving);
        Assert.Empty(SpawnManager.Instance.recordNPCList);
        host.StepSeconds(1.2f);
        Assert.Equal(1, castle.index);

        host.StepSeconds(4f);
        Transform point = castle.GetCannonPoint()!.Transform;
        Assert.True(Vec3.Distance(point.Position, cannon.Transform.Position) < 0.01f, $"the cannon stands at {cannon.Transform.Position}, not {point.Position}");
        // Entry 1 of the map table belongs to the node just reached; its y rotation is the heading
        // the cannon must have turned to.
        float heading = TbGameNodeInfo.Map1[1].rotate.y;
        Assert.True(Quat.Angle(Quat.Euler(0f, heading, 0f), cannon.Transform.Rotation) < 0.5f);
        CameraSetDepth rig = Camera.Main!.GetComponent<CameraSetDepth>()!;
        // At rest the camera stands distanceUp above the cannon point and distanceAway behind it,
        // along the point's own forward direction.
        Vec3 expected = point.Position + Vec3.Up * rig.distanceUp - point.Forward * rig.distanceAway;
        Assert.True(Vec3.Distance(expected, Camera.Main.Transform.Position) < 0.01f);
        Assert.Equal(cannon.limitMoveDistance, castle.GetBoundPoint());
        Assert.True(ActivateGameButton.Instance!.SceneObject.ActiveSelf);
        Assert.False(castle.GetIsActiveSpawner());

        Tap();
        Assert.True(castle.GetIsActiveSpawner());
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void ClearingTheLastNode_ReleasesOnlyTheEnemies_AndOpensTheHouseToTheCrowd()
    {
        CastleControl castle = CastleControl.Instance!;
        FellEverySpawnerOf(0);
        // Covers the change of node and the whole trip, which the test above allows 1.2 and then 4
        // seconds.
        host.StepSeconds(6f);
        Tap();
        host.StepSeconds(3f);
        // Counted right before the last node falls; with no step in between, the count afterwards
        // must be the same.
        int friends = SpawnManager.Instance!.GetNpcCount(Camp.Friend);

        FellEverySpawnerOf(1);

        Assert.Equal(0, SpawnManager.Instance.GetNpcCount(Camp.Enemy));
        Assert.Equal(friends, SpawnManager.Instance.GetNpcCount(Camp.Friend));
        Assert.True(host.Logs.Contains("回收所有npc"));
        // The house opens only after a delay: the base can then be attacked and the shield is
        // switched off.
        host.StepSeconds(1.2f);
        Assert.True(LevelManager.Instance!.isCanAttackBase);
        Assert.False(castle.GetShield()!.ActiveSelf);
    }
}
