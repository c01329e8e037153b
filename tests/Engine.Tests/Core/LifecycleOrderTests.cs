using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

[Collection("Engine")]
public sealed class LifecycleOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Events = new();
        public string label = "";

        protected override void Awake() => Events.Add(label + ".Awake");
        protected override void OnEnable() => Events.Add(label + ".OnEnable");
        protected override void Start() => Events.Add(label + ".Start");
        protected override void Update() => Events.Add(label + ".Update");
        protected override void LateUpdate() => Events.Add(label + ".LateUpdate");
        protected override void OnDisable() => Events.Add(label + ".OnDisable");
        protected override void OnDestroy() => Events.Add(label + ".OnDestroy");
    }

    [Fact]
    public void ObjectCreatedActive_AwakesAndEnablesAtOnce_StartsBeforeFirstUpdate()
    {
        using var host = new TestHost();
        Recorder.Events.Clear();
        var o = new SceneObject("a");
        o.AddComponent<Recorder>().label = "a";
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Recorder.Events);
        Recorder.Events.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Events);
    }
}
