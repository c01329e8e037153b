/*
 * Tests changing scenes through SceneManager. A scene is registered as a builder function,
 * LoadSceneAsync returns an operation, and the swap takes place while the host steps a frame,
 * provided the operation allows it. The tests follow the operation's progress and look at which
 * objects are gone, kept or awake after the swap.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Runs before each test, since xunit makes a new instance every time; the journal then starts
    /// empty.
    /// </summary>
    public SceneLoadTests() => Recorder.Journal.Clear();

    /// <summary>
    /// Notes at Awake whether its partner was already linked, which tells if waking came before or
    /// after the builder finished.
    /// </summary>
    private sealed class Wiring : Behaviour
    {
        public Wiring? partner;
        public bool partnerWasSetAtAwake;
        protected override void Awake() => partnerWasSetAtAwake = partner != null;
    }

    [Fact]
    public void HeldBackLoad_ReportsNinetyPercent_AndActivatesOnlyWhenAllowed()
    {
        using var host = new TestHost();
        host.LoadScene("boot", _ => Recorder.On(new SceneObject("bootScreen"), "boot"));
        SceneManager.Register("Home", _ => Recorder.On(new SceneObject("homeScreen"), "home"));
        var keeper = new SceneObject("[Keeper]");
        // Takes the object out of the scene's fate: it must outlive the swap that destroys
        // bootScreen.
        EngineObject.DontDestroyOnLoad(keeper);
        host.Step();
        Recorder.Take();

        SceneLoadOperation op = SceneManager.LoadSceneAsync("Home");
        // Set before any frame runs, otherwise the first step would already swap the scenes.
        op.AllowSceneActivation = false;
        Assert.Equal(0f, op.Progress);
        host.Step(10);
        // Progress stops at 0.9 for as long as activation is held back; the last tenth comes with
        // the swap.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("boot", SceneManager.ActiveScene.Name);

        op.AllowSceneActivation = true;
        bool completed = false;
        // Subscribed before the step that performs the swap, as that step raises the event.
        op.Completed += _ => completed = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(completed);
        Assert.Equal("Home", SceneManager.ActiveScene.Name);
        Assert.Contains("boot.OnDestroy", Recorder.Journal);
        Assert.True(keeper.IsValid());
        Assert.Null(SceneObject.Find("bootScreen"));
        Assert.NotNull(SceneObject.Find("homeScreen"));
        Assert.NotNull(SceneObject.Find("[Keeper]"));

        // Drops the entries of the swap. The new scene's objects get their Start in the frame
        // after it.
        Recorder.Take();
        host.Step();
        Assert.Contains("home.Start", Recorder.Take());
    }

    [Fact]
    public void SceneObjects_WakeUpAfterTheWholeSceneIsBuilt()
    {
        using var host = new TestHost();
        host.LoadScene("Game", _ =>
        {
            var a = new SceneObject("a").AddComponent<Wiring>();
            var b = new SceneObject("b").AddComponent<Wiring>();
            // The links are made after AddComponent returns. Awake can see both only if waking
            // waits until the builder has finished.
            a.partner = b;
            b.partner = a;
        });
        Wiring[] all = EngineObject.FindObjectsOfType<Wiring>().ToArray();
        Assert.Equal(2, all.Length);
        Assert.All(all, w => Assert.True(w.partnerWasSetAtAwake));
    }

    [Fact]
    public void UnknownScene_IsAnErrorAndNeverCompletes()
    {
        using var host = new TestHost();
        // An unregistered name does not throw here; the operation reports it through Failed, and
        // IsDone stays false so that waiting code does not take it for a finished load.
        SceneLoadOperation op = SceneManager.LoadSceneAsync("Nowhere");
        host.Step(3);
        Assert.True(op.Failed);
        Assert.False(op.IsDone);
        Assert.True(host.Logs.Contains("Nowhere", LogLevel.Error));
    }

    [Fact]
    public void LoadAllowedAtOnce_SwapsAtTheEndOfTheFrame()
    {
        using var host = new TestHost();
        host.LoadScene("A", _ => new SceneObject("inA"));
        SceneManager.Register("B", _ => new SceneObject("inB"));
        SceneLoadOperation op = SceneManager.LoadSceneAsync("B");
        // Even with activation allowed from the start, the call itself swaps nothing; A stays
        // active until the frame has run.
        Assert.Equal("A", SceneManager.ActiveScene.Name);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("B", SceneManager.ActiveScene.Name);
    }
}
