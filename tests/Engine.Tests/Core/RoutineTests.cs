/*
 * Tests when routines resume, measured against the callbacks of a frame. Host logs its callbacks
 * and the routines' marks as frame number and text, so one list shows both the frame and the order
 * within it. MakeHost uses up frame 1, which is why marks made straight after it begin with 1 and
 * the first step of a test is frame 2. The iterator methods below are small routines that the
 * tests start with different waits.
 */
using System.Collections;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = new();
        protected override void Update() => log.Add($"{Time.FrameCount}:Update");
        protected override void LateUpdate() => log.Add($"{Time.FrameCount}:LateUpdate");
        protected override void FixedUpdate() => log.Add($"{Time.FrameCount}:FixedUpdate");
        public void Mark(string what) => log.Add($"{Time.FrameCount}:{what}");
    }

    /// <summary>
    /// Steps once so that Start is over and the frame count is known, then clears the log. With the
    /// frame length fixed, the due times in the tests can be worked out from here.
    /// </summary>
    private static Host MakeHost(TestHost host)
    {
        var h = new SceneObject("h").AddComponent<Host>();
        host.Step();
        h.log.Clear();
        return h;
    }

    /// <summary>
    /// The caller chooses the wait. The start mark is made inside StartRoutine itself, because a
    /// routine runs at once up to its first yield.
    /// </summary>
    private static IEnumerator YieldThenMark(Host h, object? wait)
    {
        h.Mark("start");
        yield return wait;
        h.Mark("resumed");
    }

    [Fact]
    public void YieldNull_ResumesInTheNextFrame_AfterUpdate()
    {
        using var host = new TestHost(frameSeconds: 0.01f);
        Host h = MakeHost(host);
        h.StartRoutine(YieldThenMark(h, null));
        host.Step();
        // Frame 2 completes 0.02 s and so may hold a physics step; the filter keeps the list to
        // the entries this test is about.
        Assert.Equal(new[] { "1:start", "2:Update", "2:resumed", "2:LateUpdate" }, h.log.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void WaitForEndOfFrame_StartedInUpdate_ResumesAfterLateUpdateOfTheSameFrame()
    {
        using var host = new TestHost();
        Host h = MakeHost(host);
        // Made after h, so in frame 2 it updates after h: the log has 2:Update before 2:start.
        var starter = new SceneObject("s").AddComponent<CallbackInUpdate>();
        starter.action = () => h.StartRoutine(YieldThenMark(h, WaitForEndOfFrame.Instance));
        host.Step();
        var log = h.log.Where(e => !e.EndsWith("FixedUpdate")).ToList();
        Assert.Equal(new[] { "2:Update", "2:start", "2:LateUpdate", "2:resumed" }, log.Where(e => e.StartsWith("2:")));
    }

    /// <summary>
    /// Runs its action in one Update only. The field is cleared before the call, so a later frame
    /// does not start the routine again.
    /// </summary>
    private sealed class CallbackInUpdate : Behaviour
    {
        public Action? action;
        protected override void Update()
        {
            Action? a = action;
            action = null;
            a?.Invoke();
        }
    }

    [Fact]
    public void WaitForSeconds_UsesScaledTime_AndRealtimeIgnoresTheScale()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        Host h = MakeHost(host);
        // Started at 0.1 s, so due at 0.45 s. Frames 2 to 4 reach 0.4 s, and frame 5 at 0.5 s
        // resumes it.
        h.StartRoutine(YieldThenMark(h, new WaitForSeconds(0.35f)));
        host.Step(3);
        Assert.DoesNotContain(h.log, e => e.EndsWith("resumed"));
        host.Step();
        Assert.Contains("5:resumed", h.log);

        h.log.Clear();
        Time.TimeScale = 0f;
        h.StartRoutine(YieldThenMark(h, new WaitForSeconds(0.05f)));
        var real = new SceneObject("r").AddComponent<Host>();
        // Started in frame 5 with scaled time stopped. Real time gains 0.1 s a frame, so 0.25 s is
        // passed in frame 8, while the scaled wait of 0.05 s never ends.
        real.StartRoutine(YieldThenMark(real, new WaitForSecondsRealtime(0.25f)));
        host.Step(5);
        Assert.DoesNotContain(h.log, e => e.EndsWith("resumed"));
        Assert.Contains("8:resumed", real.log);
    }

    [Fact]
    public void WaitForFixedUpdate_ResumesAfterTheNextPhysicsStep()
    {
        // A frame as long as one physics step gives one FixedUpdate in frame 2. The routine
        // resumes right after it, still ahead of Update.
        using var host = new TestHost(frameSeconds: 0.02f);
        Host h = MakeHost(host);
        h.StartRoutine(YieldThenMark(h, WaitForFixedUpdate.Instance));
        host.Step();
        Assert.Equal(new[] { "1:start", "2:FixedUpdate", "2:resumed", "2:Update", "2:LateUpdate" }, h.log);
    }

    [Fact]
    public void WaitUntil_ResumesInTheFirstFrameTheConditionHolds()
    {
        using var host = new TestHost();
        Host h = MakeHost(host);
        bool open = false;
        h.StartRoutine(YieldThenMark(h, new WaitUntil(() => open)));
        host.Step(3);
        Assert.DoesNotContain(h.log, e => e.EndsWith("resumed"));
        // Frames 2 to 4 saw the condition false, so frame 5 is the first that can resume.
        open = true;
        host.Step();
        Assert.Contains("5:resumed", h.log);
    }

    private static IEnumerator Outer(Host h)
    {
        h.Mark("outer-start");
        // Yielding an enumerator runs it as a nested routine straight away, so inner-start is
        // still marked in frame 1.
        yield return Inner(h);
        h.Mark("outer-end");
    }

    private static IEnumerator Inner(Host h)
    {
        h.Mark("inner-start");
        yield return null;
        h.Mark("inner-end");
    }

    [Fact]
    public void NestedRoutine_RunsToItsEnd_ThenTheOuterGoesOn()
    {
        using var host = new TestHost();
        Host h = MakeHost(host);
        Routine r = h.StartRoutine(Outer(h));
        Assert.True(r.IsRunning);
        host.Step();
        // The outer routine goes on in the same pass in which the inner one ends, with no extra
        // frame between inner-end and outer-end.
        Assert.Equal(new[] { "1:outer-start", "1:inner-start", "2:Update", "2:inner-end", "2:outer-end", "2:LateUpdate" },
            h.log.Where(e => !e.EndsWith("FixedUpdate")));
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void YieldingARoutine_WaitsForItToEnd()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        Host h = MakeHost(host);
        // Started at 0.1 s and due at 0.35 s. Frame 3 is at 0.3 s and frame 4 at 0.4 s, hence the
        // 4 in the marks.
        Routine slow = h.StartRoutine(YieldThenMark(h, new WaitForSeconds(0.25f)));
        h.StartRoutine(WaitFor(h, slow));
        host.Step(5);
        var marks = h.log.Where(e => e.Contains("resumed") || e.Contains("after")).ToList();
        // The waiter goes on in the same pass that sees the other routine end.
        Assert.Equal(new[] { "4:resumed", "4:after" }, marks);
    }

    private static IEnumerator WaitFor(Host h, Routine other)
    {
        yield return other;
        h.Mark("after");
    }

    /// <summary>
    /// Never ends by itself, so a stopped routine shows up as missing ticks.
    /// </summary>
    private static IEnumerator Forever(Host h)
    {
        while (true)
        {
            h.Mark("tick");
            yield return null;
        }
    }

    [Fact]
    public void RoutineStops_WhenItsObjectIsDeactivated_AndByHandle()
    {
        using var host = new TestHost();
        Host h = MakeHost(host);
        Routine r = h.StartRoutine(Forever(h));
        host.Step(2);
        // Deactivating ends the routine for good: activating the object again does not bring it
        // back, so the cleared log stays free of ticks.
        h.SceneObject.SetActive(false);
        Assert.False(r.IsRunning);
        h.log.Clear();
        h.SceneObject.SetActive(true);
        host.Step(3);
        Assert.DoesNotContain(h.log, e => e.EndsWith("tick"));

        Routine again = h.StartRoutine(Forever(h));
        host.Step();
        // Stopping by handle works while the object stays active, so the host goes on logging its
        // own callbacks and only the ticks cease.
        h.StopRoutine(again);
        h.log.Clear();
        host.Step(2);
        Assert.DoesNotContain(h.log, e => e.EndsWith("tick"));
    }

    [Fact]
    public void StartingOnAnInactiveObject_WarnsAndDoesNothing()
    {
        using var host = new TestHost();
        Host h = MakeHost(host);
        h.SceneObject.SetActive(false);
        // A Routine comes back even though nothing was started, so callers can read IsRunning
        // without a null check.
        Routine r = h.StartRoutine(Forever(h));
        Assert.False(r.IsRunning);
        Assert.True(host.Logs.Contains("inactive", LogLevel.Warning));
    }

    private static IEnumerator Failing()
    {
        // Yields first, so the exception comes up while the host steps a frame and not inside
        // StartRoutine.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    [Fact]
    public void ExceptionInARoutine_IsLoggedAndEndsOnlyThatRoutine()
    {
        using var host = new TestHost();
        Host h = MakeHost(host);
        Routine bad = h.StartRoutine(Failing());
        Routine good = h.StartRoutine(Forever(h));
        // The first of these frames throws in the failing routine; the other one, started after
        // it, must still be running after both.
        host.Step(2);
        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        Assert.True(host.Logs.Contains("routine failed", LogLevel.Error));
    }
}
