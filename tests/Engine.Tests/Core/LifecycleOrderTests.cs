/*
 * Pins down the order in which the engine calls lifecycle methods. Recorder components write their
 * callbacks to a shared journal, the host is stepped frame by frame, and Recorder.Take returns the
 * entries so far and empties the journal. An expected list therefore covers only what happened
 * since the previous Take. Physics steps are filtered out unless a test asks for them.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class LifecycleOrderTests
{
    /// <summary>
    /// xunit constructs the class anew for each test, so entries from an earlier test cannot leak
    /// into the next.
    /// </summary>
    public LifecycleOrderTests() => Recorder.Journal.Clear();

    [Fact]
    public void CreatedActive_AwakeAndOnEnableAtOnce_StartBeforeFirstUpdate()
    {
        using var host = new TestHost();
        var o = new SceneObject("a");
        Recorder.On(o, "a");
        // The labels are empty because Awake and OnEnable run inside AddComponent, before
        // Recorder.On can set the label.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Recorder.Take());

        host.Step();
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Take());
        host.Step();
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, Recorder.Take());
    }

    [Fact]
    public void CreatedInactive_SleepsUntilActivated_ThenWakesWithChildren()
    {
        using var host = new TestHost();
        var parent = new SceneObject("p");
        // Deactivating before the recorder is added delays Awake until the label is in place, so
        // the entries below read p.Awake and not .Awake.
        parent.SetActive(false);
        Recorder.On(parent, "p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        Recorder.On(child, "c");
        host.Step(3);
        Assert.Empty(Recorder.Take());

        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, Recorder.Take());
        host.Step();
        // Callbacks run phase by phase across objects, parent first here: both Starts, then both
        // Updates, then both LateUpdates.
        Assert.Equal(new[] { "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, Recorder.Take());

        parent.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, Recorder.Take());
        // Deactivating the parent leaves the child's own flag set, which is why the child comes
        // back with the parent below.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        host.Step();
        // Awake and Start happen once per life; only OnEnable repeats.
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, Recorder.Take());
    }

    [Fact]
    public void CreatedDuringAnotherUpdate_GetsStartBeforeItsFirstUpdate_InTheNextFrame()
    {
        using var host = new TestHost();
        var spawner = Recorder.On(new SceneObject("s"), "s");
        host.Step();
        Recorder.Take();

        // Recorder clears onUpdate before calling it, so only one object is spawned even though
        // the spawner keeps updating.
        spawner.onUpdate = () => Recorder.On(new SceneObject("n"), "n");
        host.Step();
        // Made mid-frame: awake at once, but neither started nor updated in the frame of its making.
        Assert.Equal(new[] { "s.Update", ".Awake", ".OnEnable", "s.LateUpdate" }, Recorder.Take());

        host.Step();
        // The pending Start of n runs ahead of the whole Update phase, even before the Update of
        // the older s.
        Assert.Equal(new[] { "n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate" }, Recorder.Take());
    }

    [Fact]
    public void DisabledBehaviour_AwakesWithItsObject_ButStartsOnlyOnceEnabled()
    {
        using var host = new TestHost();
        var o = new SceneObject("o");
        o.SetActive(false);
        var r = Recorder.On(o, "r");
        // Disabled while the object is still inactive, so activation gives it Awake but neither
        // OnEnable nor Start.
        r.Enabled = false;
        o.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "r.Awake" }, Recorder.Take());

        r.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, Recorder.Take());
    }

    [Fact]
    public void FixedUpdate_RunsEveryTwentyMillisecondsOfScaledTime_AfterStart()
    {
        using var host = new TestHost(frameSeconds: 0.01f);
        Recorder.On(new SceneObject("f"), "f");
        Recorder.Take();
        // Four frames of 0.01 s make 0.04 s, which holds two physics steps of 0.02 s.
        host.Step(4);
        List<string> journal = Recorder.Take(withFixedSteps: true);
        Assert.Equal(2, journal.Count(e => e == "f.FixedUpdate"));
        Assert.Equal("f.Start", journal[0]);

        // With the scale at zero no scaled time builds up, so ten more frames bring no physics
        // step.
        Time.TimeScale = 0f;
        host.Step(10);
        Assert.DoesNotContain("f.FixedUpdate", Recorder.Take(withFixedSteps: true));
    }

    [Fact]
    public void LongFrame_RunsTheFixedStepsOfItsCappedTime()
    {
        using var host = new TestHost();
        Recorder.On(new SceneObject("f"), "f");
        host.Step();
        Recorder.Take();
        // A third of a second plus 1/60 s is 0.35 s; divided by 0.02 s that is 17.5, so 17 whole
        // steps run and the half step stays over.
        host.StepFrame(5.0);
        // Cut to a third of a second; with the 1/60 s the first frame left over, that is 17 steps of 0.02 s.
        Assert.Equal(17, Recorder.Take(withFixedSteps: true).Count(e => e == "f.FixedUpdate"));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ExceptionInOneCallback_IsLogged_AndTheFrameGoesOn()
    {
        using var host = new TestHost();
        new SceneObject("bad").AddComponent<Thrower>();
        Recorder.On(new SceneObject("good"), "good");
        host.Step(2);
        Assert.Equal(2, Recorder.Journal.Count(e => e == "good.Update"));
        // One error for each of the two frames: a throwing Update stays enabled and is called
        // again in the next frame.
        Assert.Equal(2, host.Logs.Count(LogLevel.Error));
        Assert.True(host.Logs.Contains("Update of Thrower on bad", LogLevel.Error));
    }
}
