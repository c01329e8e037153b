/*
 * Checks which thread counts as the main thread when an engine world is used from several threads.
 * One test lends the role from the thread holding the host to a worker and samples
 * MainThread.IsMainThread on both sides; the other runs two hosts on two threads in lockstep and
 * compares their Time values. Asserts stay on the test's own thread, with the workers leaving
 * results in captured locals or arrays.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.World;

public sealed class MainThreadLoanTests
{
    [Fact]
    public void AWorkerLentTheMainThread_IsTheMainThreadUntilTheLoanEnds_ThenTheLenderIsAgain()
    {
        using var host = new TestHost();
        EngineWorld world = host.Loop.World;
        // Each flag starts as the opposite of what is asserted, so a sample that was never taken
        // fails the test.
        bool sameWorld = false, onWorkerDuring = false, onWorkerAfter = true;
        using var lent = new ManualResetEventSlim();
        using var lenderChecked = new ManualResetEventSlim();
        bool lenderDuring = true;

        var worker = new Thread(() =>
        {
            sameWorld = EngineWorld.Current == world;
            using (world.LendMainThread())
            {
                onWorkerDuring = MainThread.IsMainThread;
                lent.Set();
                // The worker keeps the loan open until the lender has sampled its own state;
                // without this wait the loan could end first.
                lenderChecked.Wait();
            }
            onWorkerAfter = MainThread.IsMainThread;
        });
        worker.Start();
        lent.Wait();
        lenderDuring = MainThread.IsMainThread;
        lenderChecked.Set();
        worker.Join();

        Assert.True(sameWorld, "a thread started by the world's code works in that world");
        Assert.True(onWorkerDuring);
        Assert.False(lenderDuring);
        Assert.False(onWorkerAfter);
        Assert.True(MainThread.IsMainThread);
    }

    [Fact]
    public void TwoWorlds_RunSideBySide_EachOnItsOwnThread_WithItsOwnState()
    {
        var frames = new int[2];
        var scales = new float[2];
        using var together = new Barrier(2);
        Thread[] threads = [.. Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            using var host = new TestHost();
            Time.TimeScale = i + 1;
            together.SignalAndWait();
            for (int frame = 0; frame < 10 * (i + 1); frame++)
            {
                host.Step();
                together.SignalAndWait();
                // Thread 0 steps 10 frames and thread 1 steps 20. After its tenth rendezvous
                // (frame 9) thread 0 leaves the barrier; otherwise thread 1 would wait forever at
                // its eleventh.
                if (i == 0 && frame == 9) together.RemoveParticipant();
            }
            frames[i] = Time.FrameCount;
            scales[i] = Time.TimeScale;
        }))];
        foreach (Thread t in threads) t.Start();
        foreach (Thread t in threads) t.Join();
        Assert.Equal([10, 20], frames);
        Assert.Equal([1f, 2f], scales);
    }
}
