/*
 * Covers calling methods by name: at once through SendMessage and BroadcastMessage, or later
 * through Invoke and InvokeRepeating. Two small behaviours note the calls they get, Receiver as
 * text and Other as a count. The delayed tests use frames of 0.1 s, so a call lands in the first
 * frame whose time reaches its due time.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class MessageTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> got = new();
        // Private on purpose: messages reach private methods too.
        [System.Diagnostics.CodeAnalysis.SuppressMessage("CodeQuality", "IDE0051", Justification = "Called by name as a message")]
        private void Ping() => got.Add("ping");
        public void Hit(int damage) => got.Add($"hit {damage}");
        public void Tick() => got.Add($"tick {Time.FrameCount}");
    }

    private sealed class Other : Behaviour
    {
        public int pings;
        public void Ping() => pings++;
    }

    [Fact]
    public void SendMessage_CallsEveryComponentThatHasTheMethod_WithOrWithoutArgument()
    {
        using var host = new TestHost();
        var o = new SceneObject("o");
        var r = o.AddComponent<Receiver>();
        var other = o.AddComponent<Other>();
        o.SendMessage("Ping");
        o.SendMessage("Hit", 7);
        // A name that no component has is passed over without an exception.
        o.SendMessage("Missing");
        Assert.Equal(new[] { "ping", "hit 7" }, r.got);
        Assert.Equal(1, other.pings);
    }

    [Fact]
    public void BroadcastMessage_ReachesActiveChildren_Only()
    {
        using var host = new TestHost();
        var parent = new SceneObject("p");
        var active = new SceneObject("a");
        active.Transform.SetParent(parent.Transform);
        var inactive = new SceneObject("i");
        inactive.Transform.SetParent(parent.Transform);
        // Deactivated before its component is added; the broadcast must pass it by although it is
        // a child of the sender.
        inactive.SetActive(false);
        var ra = active.AddComponent<Other>();
        var ri = inactive.AddComponent<Other>();
        parent.BroadcastMessage("Ping");
        Assert.Equal(1, ra.pings);
        Assert.Equal(0, ri.pings);
    }

    [Fact]
    public void Invoke_CallsAfterTheDelay_AndRepeatsUntilCancelled()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var r = new SceneObject("o").AddComponent<Receiver>();
        r.Invoke("Ping", 0.25f);
        Assert.True(r.IsInvoking("Ping"));
        // Two frames reach 0.2 s, short of the 0.25 s delay. The third reaches 0.3 s and makes the
        // call.
        host.Step(2);
        Assert.Empty(r.got);
        host.Step();
        Assert.Equal(new[] { "ping" }, r.got);
        Assert.False(r.IsInvoking("Ping"));

        r.got.Clear();
        // Due 0.1, 0.3 and 0.5 s from now, so five frames of 0.1 s give three calls.
        r.InvokeRepeating("Tick", 0.1f, 0.2f);
        host.Step(5);
        Assert.Equal(3, r.got.Count);
        r.CancelInvoke("Tick");
        host.Step(5);
        Assert.Equal(3, r.got.Count);
    }

    [Fact]
    public void Invoke_IsDroppedWhenTheBehaviourIsDestroyed()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var r = new SceneObject("o").AddComponent<Receiver>();
        r.Invoke("Ping", 0.3f);
        // The call would be due in the third frame, well within the five stepped below, so an
        // empty list means it was dropped with its behaviour.
        EngineObject.Destroy(r.SceneObject);
        host.Step(5);
        Assert.Empty(r.got);
    }
}
