/*
 * Checks that held input survives a locked cannon: travel between castle nodes, the boost window
 * and the pause. Each test enters a level, scripts a finger or key through InputScript, steps
 * frames and compares the cannon's lock and firing state with the shot count. Travel is provoked
 * by felling a node's spawners. Input lifted during the lock must instead leave the cannon waiting
 * for a new start.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>A finger or Space held down keeps the cannon firing through everything that locks it for a while.</summary>
public sealed class HeldFireTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Worked out at each use from the current screen size: the middle of the width, at 0.3 of the
    /// height.
    /// </summary>
    private static Vec2 StartArea => new(Screen.Width / 2f, Screen.Height * 0.3f);

    public HeldFireTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 4));

    public void Dispose() => host.Dispose();

    private void Enter(int lv) => BattleEntry.Enter(host, lv);

    /// <summary>
    /// The count only serves for comparisons: a test remembers it and looks for growth or
    /// standstill after some time.
    /// </summary>
    private static int Shots => SpawnManager.Instance!.spawnScore;

    /// <summary>
    /// Health is set to 1 first, so that a single TakeDamage fells the spawner. Once the last one
    /// of the current node falls, the cannon locks for its travel.
    /// </summary>
    private static void FellEverySpawnerOf(int node)
    {
        foreach (EnemySpawner spawner in CastleControl.Instance!.listNodeRecordObj[node].m_EnemySpawner)
        {
            spawner.Health = 1;
            spawner.TakeDamage();
        }
    }

    // Steps until the cannon is free again, and says whether it was firing in that very frame.
    private bool FiringInTheFrameItIsFree(CannonControls cannon)
    {
        // The wait is bounded, so the assertion after it tells a freed cannon from one still
        // locked at the limit.
        host.StepUntil(() => !cannon.isLockMoving, 60 * 10);
        Assert.False(cannon.isLockMoving);
        // Checks the cannon's own flag and the animator's parameter, which have to agree.
        return cannon.isFiring && cannon.animator!.GetBool(CannonControls.FireParameter);
    }

    [Fact]
    public void AFingerHeldFromTheStartArea_FiresAtEveryNode_WithoutBeingLifted()
    {
        Enter(0);
        InputScript.PointerDown(StartArea);
        host.Step();
        CannonControls cannon = CannonControls.Instance!;
        CastleControl castle = CastleControl.Instance!;
        Assert.True(cannon.isFiring);
        int nodes = castle.listNodeRecordObj.Count;
        Assert.True(nodes >= 2, "the first level has a node to travel to");

        // Stops before the last node, from which there is no further node to travel to. With fewer
        // than two nodes the loop would check nothing, hence the assertion above.
        for (int node = 0; node < nodes - 1; node++)
        {
            host.StepSeconds(1f);
            Assert.True(Shots > 0, $"node {node}: no shots while held");
            FellEverySpawnerOf(node);
            Assert.True(cannon.isLockMoving);
            Assert.True(FiringInTheFrameItIsFree(cannon), $"node {node + 1}: the held finger does not fire when the cannon is free");
            Assert.Equal(node + 1, castle.index);
            Assert.True(castle.GetIsActiveSpawner(), $"node {node + 1}: its spawners did not wake");
            // The start button must stay hidden, because the held finger already counts as the
            // start.
            Assert.False(ActivateGameButton.Instance!.SceneObject.ActiveSelf);
            // Shots from earlier nodes are already in the total, so only growth from here proves
            // firing after the travel.
            int before = Shots;
            host.StepSeconds(0.5f);
            Assert.True(Shots > before, $"node {node + 1}: no shots after the travel");
        }
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void AFingerLiftedDuringTheTravel_LeavesTheNextNodeWaitingForItsStart()
    {
        Enter(0);
        InputScript.PointerDown(StartArea);
        host.Step();
        host.StepSeconds(0.5f);
        FellEverySpawnerOf(0);
        InputScript.PointerUp(StartArea);
        // Long enough for the travel to end, so the lock seen below is the wait for a new start
        // and not the journey itself.
        host.StepSeconds(6f);
        CannonControls cannon = CannonControls.Instance!;
        Assert.True(cannon.isLockMoving);
        Assert.False(cannon.isFiring);
        Assert.True(ActivateGameButton.Instance!.SceneObject.ActiveSelf);
        Assert.False(CastleControl.Instance!.GetIsActiveSpawner());
    }

    [Fact]
    public void SpaceHeldWhileABoostIsPicked_FiresAsSoonAsTheWindowHasClosed()
    {
        // At level 1 the boost window opens on entry, before the cannon is free.
        Enter(1);
        UIUpProperty window = UIUpProperty.Shown()!;
        InputScript.KeyDown(KeyCode.Space);
        host.StepSeconds(1.5f);
        // The window waits for the player's choice: a key held from before never takes it away.
        Assert.Same(window, UIUpProperty.Shown());
        Assert.True(CannonControls.Instance!.isLockMoving);

        // The choice is made through the window's handler while Space is still down, so firing has
        // to resume without a new key press.
        window.OnBtnClick(window.Transform.Find("Panel/Single/BtnUpShotSpeed")!.SceneObject);
        CannonControls cannon = CannonControls.Instance!;
        Assert.True(FiringInTheFrameItIsFree(cannon));
        Assert.Equal(0.2f, LevelManager.Instance!.gameAddUpProperty.shotSpeedPercent);
        host.StepSeconds(0.5f);
        Assert.True(Shots > 0);
        InputScript.KeyUp(KeyCode.Space);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.LeftArrow)]
    [InlineData(KeyCode.RightArrow)]
    public void AStartKey_StartsTheLevelFromTheStartArea(KeyCode key)
    {
        Enter(0);
        InputScript.KeyDown(key);
        host.Step();
        InputScript.KeyUp(key);
        host.Step();
        // One press and release is enough to free the cannon, wake the spawners and hide the start
        // button.
        Assert.False(CannonControls.Instance!.isLockMoving);
        Assert.True(CastleControl.Instance!.GetIsActiveSpawner());
        Assert.False(ActivateGameButton.Instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AHeldFinger_ResumesFiringWhenThePauseEnds()
    {
        Enter(0);
        InputScript.PointerDown(StartArea);
        host.Step();
        host.StepSeconds(0.5f);
        CannonControls cannon = CannonControls.Instance!;
        UIManager.Instance!.GetWindow<UISetting>(true)!.Open();
        // Lets the window open and shots already under way finish before the count is taken; the
        // second second must then add none.
        host.StepSeconds(1f);
        int paused = Shots;
        host.StepSeconds(1f);
        Assert.Equal(paused, Shots);
        UISetting.Shown()!.Close();
        // A single frame after closing has to be enough for the held finger to fire again.
        host.Step();
        Assert.True(cannon.isFiring);
        host.StepSeconds(0.5f);
        Assert.True(Shots > paused);
    }
}
