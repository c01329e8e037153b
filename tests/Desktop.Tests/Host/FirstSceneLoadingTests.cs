/*
 * Checks that the engine world passes from the frame loop's thread to a worker and back. The scene
 * builder runs on the worker and stores what it sees in captured locals, while two events hold it
 * in mid-build so the host thread can look at its own state. The asserts run after the loading
 * task has ended, then one more frame is stepped.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>The first scene is built in the frame loop's world, on a worker that holds the world's main thread meanwhile.</summary>
[Collection("Engine")]
public sealed class FirstSceneLoadingTests
{
    [Fact]
    public void TheFirstScene_IsBuiltInTheLoopsWorld_ByAWorkerThatIsItsMainThreadMeanwhile()
    {
        using var host = new TestHost();
        // builderThread starts as the host's id, so the NotEqual below passes only once the
        // builder has stored another thread's id.
        int hostThread = Environment.CurrentManagedThreadId, builderThread = hostThread;
        bool builderIsMain = false, sameWorld = false;
        bool? hostIsMainDuring = null;
        using var building = new ManualResetEventSlim();
        using var asked = new ManualResetEventSlim();
        SceneManager.Register("First", scene =>
        {
            builderThread = Environment.CurrentManagedThreadId;
            builderIsMain = MainThread.IsMainThread;
            sameWorld = EngineWorld.Current == host.Loop.World;
            new SceneObject("Made while the window opens");
            building.Set();
            // Keeps the build unfinished until the host has asked; returning earlier could give
            // the world back before the question.
            asked.Wait();
        });

        Task loading = FirstSceneLoading.Start(host.Loop.World, () => SceneManager.LoadSceneNow("First"));
        building.Wait();
        hostIsMainDuring = MainThread.IsMainThread;
        asked.Set();
        ((IAsyncResult)loading).AsyncWaitHandle.WaitOne();

        // Waiting on the handle does not rethrow a fault, so a builder that threw shows up here.
        Assert.True(loading.IsCompletedSuccessfully);
        Assert.NotEqual(hostThread, builderThread);
        Assert.True(builderIsMain, "the builder answers as the frame loop's thread");
        Assert.True(sameWorld, "the scene is built in the loop's world");
        Assert.False(hostIsMainDuring, "the window's thread does not hold the world while it is lent");
        Assert.True(MainThread.IsMainThread, "the loop's thread has it back for the first frame");
        Assert.Equal("First", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Made while the window opens"));
        host.Step();
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }
}
