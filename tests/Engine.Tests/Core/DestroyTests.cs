/*
 * Checks when destroyed objects and components really go away and which callbacks they get on the
 * way. Destroy only marks its target; the work is done at the end of a stepped frame, so tests
 * look both before and after host.Step. Callbacks are written to the static Recorder.Journal,
 * which Take hands over and empties.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class DestroyTests
{
    /// <summary>
    /// The journal is static and xUnit makes a new instance for every test, so this empties what
    /// the previous one left.
    /// </summary>
    public DestroyTests() => Recorder.Journal.Clear();

    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame_WithOnDisableThenOnDestroy()
    {
        using var host = new TestHost();
        var parent = new SceneObject("p");
        Recorder.On(parent, "p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        Recorder.On(child, "c");
        host.Step();
        // Drops the start-up entries, so that the next list holds only the frame of the
        // destruction.
        Recorder.Take();

        EngineObject.Destroy(parent);
        Assert.True(parent.IsValid());
        Assert.Empty(Recorder.Journal);

        host.Step();
        // The doomed objects still get their full last frame. Then the whole tree is disabled,
        // parent first, before the first OnDestroy runs.
        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" }, Recorder.Take());
        Assert.False(parent.IsValid());
        Assert.False(child.IsValid());
        Assert.DoesNotContain(parent, SceneManager.ActiveScene.GetRootObjects());

        host.Step();
        Assert.Empty(Recorder.Journal);
    }

    [Fact]
    public void DestroyWithDelay_WaitsThatMuchGameTime()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var o = new SceneObject("o");
        EngineObject.Destroy(o, 0.5f);
        // Looks at 0.4 s and 0.6 s but not at 0.5 s, where rounding in the summed frame times
        // could tip the result either way.
        host.Step(4);
        Assert.True(o.IsValid());
        host.Step(2);
        Assert.False(o.IsValid());
    }

    [Fact]
    public void DestroyingAComponent_LeavesTheObject()
    {
        using var host = new TestHost();
        var o = new SceneObject("o");
        var r = Recorder.On(o, "r");
        host.Step();
        Recorder.Take();
        EngineObject.Destroy(r);
        host.Step();
        Assert.Equal(new[] { "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, Recorder.Take());
        Assert.Null(o.GetComponent<Recorder>());
        Assert.True(o.IsValid());
        // The call works on a null reference and gives false, so callers need no null check of
        // their own.
        Assert.True(((EngineObject?)null).IsValid() == false);
    }

    [Fact]
    public void NeverActiveObject_GetsNoOnDestroy()
    {
        using var host = new TestHost();
        var o = new SceneObject("o");
        // Must come before the recorder is added: the component then never becomes active and gets
        // no callbacks, yet its object is still destroyed.
        o.SetActive(false);
        Recorder.On(o, "r");
        EngineObject.Destroy(o);
        host.Step();
        Assert.Empty(Recorder.Journal);
        Assert.False(o.IsValid());
    }

    [Fact]
    public void DestroyCancellationToken_IsCancelledWhenTheBehaviourDies()
    {
        using var host = new TestHost();
        var r = Recorder.On(new SceneObject("o"), "r");
        CancellationToken token = r.DestroyCancellationToken;
        EngineObject.Destroy(r.SceneObject);
        // The token follows the real destruction, not the request, so it is still live until the
        // frame ends.
        Assert.False(token.IsCancellationRequested);
        host.Step();
        Assert.True(token.IsCancellationRequested);
    }
}
