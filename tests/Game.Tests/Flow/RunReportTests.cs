/*
 * Fires the cannon for 240 frames, records a loss and compares the run report with what the test
 * counted itself. The peak has to be tracked while the host is stepped, because the crowd at the
 * end may be smaller than it was before.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>The report the host reads: the record's figures, the run's counts and the crowd's peak, kept by the game.</summary>
public sealed class RunReportTests
{
    [Fact]
    public void TheReport_KeepsTheCrowdsPeak_AndTellsTheRecordAndTheRunsCounts()
    {
        using var host = new TestHost();
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 4));
        BattleEntry.Enter(host, 0);
        DataManager.Instance.coin = 120;
        InputScript.PointerDown(new Vec2(Screen.Width / 2f, Screen.Height * 0.3f));
        int most = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            host.Step();
            // Sampled after each step, so the test's maximum and the game's must agree to the
            // unit.
            most = Math.Max(most, SpawnManager.Instance!.recordNPCList.Count);
        }
        BattleResult.RecordLoss();

        RunFigures run = RunReport.Read();
        Assert.True(most > 0, "the cannon fired a crowd");
        Assert.Equal(most, run.UnitsPeak);
        Assert.Equal((0, 120, 0, 1), (run.Lv, run.Coin, run.LevelsWon, run.LevelsLost));
        Assert.Equal(SkinShop.OwnedCount, run.SkinsOwned);

        // Starting another host resets the peak to zero, so one run's crowd does not show in the
        // next report.
        using var next = new TestHost();
        Assert.Equal(0, RunReport.Read().UnitsPeak);
    }
}
