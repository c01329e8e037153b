/*
 * Pins down the rules of the two event buses, GlobalEvent and MessageCenter: who gets called, in
 * what order, and what happens on a wrong signature, an unknown name or a failing listener.
 * GlobalEvent forwards to a static Target, which the constructor replaces so that each test starts
 * without listeners. Listeners A and B append to calls, and comparing that list shows both the
 * order and the number of calls.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoEvents;

namespace CannonSquad.Game.Tests.Framework;

public sealed class EventBusTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> calls = new();

    public EventBusTests() => GlobalEvent.Target = new EventTarget();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Owns a listener on an object other than the test class, which RemoveTarget needs in order to
    /// tell owners apart.
    /// </summary>
    private sealed class Peer
    {
        public int heard;
        public void Hear() => heard++;
    }

    private void A() => calls.Add("A");
    private void B() => calls.Add("B");

    /// <summary>
    /// The duplicate check covers a listener that is alone under its name. Once B is registered
    /// first, A can be added twice and is then called twice.
    /// </summary>
    [Fact]
    public void SameLoneListenerTwice_IsOneCall_ButAfterAnotherItIsAddedAgain()
    {
        GlobalEvent.Addlistener("e", A);
        GlobalEvent.Addlistener("e", A);
        GlobalEvent.Dispatcher("e");
        Assert.Equal(new[] { "A" }, calls);

        calls.Clear();
        GlobalEvent.Addlistener("f", B);
        GlobalEvent.Addlistener("f", A);
        GlobalEvent.Addlistener("f", A);
        GlobalEvent.Dispatcher("f");
        Assert.Equal(new[] { "B", "A", "A" }, calls);
    }

    [Fact]
    public void RemovingTheLastListener_DropsTheName()
    {
        GlobalEvent.Addlistener("e", A);
        GlobalEvent.Removelistener("e", A);
        Assert.False(GlobalEvent.Target.ListenerDictionary.ContainsKey("e"));
        // With the name gone, a dispatch does nothing and does not throw; removing from a name
        // that was not registered is harmless as well.
        GlobalEvent.Dispatcher("e");
        Assert.Empty(calls);
        GlobalEvent.Removelistener("unknown", A);
    }

    [Fact]
    public void ADispatchCallsTheListAsItStoodWhenItBegan()
    {
        // Declared as null first because the lambda must refer to its own delegate to unregister
        // itself.
        GlobalDelegate? self = null;
        self = () =>
        {
            calls.Add("self");
            GlobalEvent.Removelistener("e", self!);
            GlobalEvent.Removelistener("e", B);
            GlobalEvent.Addlistener("e", A);
        };
        GlobalEvent.Addlistener("e", self);
        GlobalEvent.Addlistener("e", B);
        GlobalEvent.Dispatcher("e");
        // B still runs although self removed it during the dispatch, and the newly added A does
        // not. Both changes show in the second dispatch, which calls A alone.
        Assert.Equal(new[] { "self", "B" }, calls);
        calls.Clear();
        GlobalEvent.Dispatcher("e");
        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void ArgumentsReachTypedListeners_AndAnotherSignatureIsRefused()
    {
        var got = new List<(int, bool)>();
        GlobalEvent.Addlistener<int, bool>(UIEvenets.OnRedChange, (i, shown) => got.Add((i, shown)));
        // A takes no arguments while the name already holds an (int, bool) listener. The bus logs
        // an error and leaves A out instead of throwing. A dispatch with the wrong argument types
        // does throw.
        GlobalEvent.Addlistener(UIEvenets.OnRedChange, A);
        GlobalEvent.Dispatcher(UIEvenets.OnRedChange, 2, true);
        Assert.Equal(new[] { (2, true) }, got);
        Assert.Empty(calls);
        Assert.True(host.Logs.Contains("Linsten: OnRedChange Error,You Must linsten Same Signed Function", LogLevel.Error));
        Assert.ThrowsAny<ArgumentException>(() => GlobalEvent.Dispatcher(UIEvenets.OnRedChange, "two", 1.5f));
    }

    /// <summary>
    /// The exception arrives with its own type and message, not wrapped, and the listener
    /// registered after the failing one is not reached.
    /// </summary>
    [Fact]
    public void AListenerError_EndsTheDispatchAndReachesTheRaiser()
    {
        GlobalEvent.Addlistener<int>(GameEvents.OnEnergyChange, _ => throw new InvalidOperationException("listener failed"));
        GlobalEvent.Addlistener<int>(GameEvents.OnEnergyChange, n => calls.Add($"got {n}"));
        var e = Assert.Throws<InvalidOperationException>(() => GlobalEvent.Dispatcher(GameEvents.OnEnergyChange, 3));
        Assert.Equal("listener failed", e.Message);
        Assert.Empty(calls);
    }

    /// <summary>
    /// A delegate remembers the object it belongs to. "mine" ends with this test's A and is
    /// dropped; "mixed" ends with the Peer's Hear, so its name stays even though A was added there
    /// first.
    /// </summary>
    [Fact]
    public void RemoveTarget_DropsNamesWhoseNewestListenerIsTheTargets()
    {
        GlobalEvent.Addlistener("mine", A);
        GlobalEvent.Addlistener("mixed", A);
        var other = new Peer();
        GlobalEvent.Addlistener("mixed", other.Hear);
        GlobalEvent.RemoveTarget(this);
        Assert.False(GlobalEvent.Target.ListenerDictionary.ContainsKey("mine"));
        Assert.True(GlobalEvent.Target.ListenerDictionary.ContainsKey("mixed"));
        GlobalEvent.Dispose();
        Assert.Throws<ObjectDisposedException>(() => GlobalEvent.Dispatcher("mixed"));
    }

    [Fact]
    public void MessageCenter_WarnsForUnknownNames_AndSlotsConvert()
    {
        MessageCenter mc = MessageCenter.Instance;
        mc.Init();
        mc.Emit("nothing");
        mc.Off("nothing", () => { });
        Assert.True(host.Logs.Contains("[emit]没有这个定义的事件:nothing", LogLevel.Warning));
        Assert.True(host.Logs.Contains("[off]没有这个定义的事件:nothing", LogLevel.Warning));

        var data = new EventData();
        data.SetData("zero", "12", 2.5f, "true");
        // Index 7 lies beyond the four values set, and the lookup falls back to the first one.
        Assert.Equal("zero", data.GetObject(7));
        Assert.Equal(12, data.CorventToInt(1));
        Assert.Equal(2.5f, data.CorventToFloat(2));
        Assert.True(data.CorventToBool(3));
        // Conversion parses text, so "12" becomes 12 above, but "zero" is no number and throws.
        Assert.Throws<FormatException>(() => data.CorventToInt(0));

        EventData? seen = null;
        mc.On(MessageConfig.GAME_START, d => seen = d);
        mc.Emit(MessageConfig.GAME_START, data);
        Assert.Equal("zero", seen!.Value.param0);
    }
}
