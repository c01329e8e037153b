namespace CannonSquad.Engine.Tests.Core;

/// <summary>Writes every lifecycle callback it gets into a shared journal, prefixed with its label.</summary>
internal class Recorder : Behaviour
{
    private static readonly WorldLocal<List<string>> journalPerWorld = new(() => new());
    public static List<string> Journal => journalPerWorld.Value;

    public string label = "";

    /// <summary>Runs inside this recorder's Update, once.</summary>
    public Action? onUpdate;

    protected override void Awake() => Journal.Add(label + ".Awake");
    protected override void OnEnable() => Journal.Add(label + ".OnEnable");
    protected override void Start() => Journal.Add(label + ".Start");
    protected override void FixedUpdate() => Journal.Add(label + ".FixedUpdate");

    protected override void Update()
    {
        Journal.Add(label + ".Update");
        Action? once = onUpdate;
        onUpdate = null;
        once?.Invoke();
    }

    protected override void LateUpdate() => Journal.Add(label + ".LateUpdate");
    protected override void OnDisable() => Journal.Add(label + ".OnDisable");
    protected override void OnDestroy() => Journal.Add(label + ".OnDestroy");

    public static Recorder On(SceneObject o, string label)
    {
        // The label is set after Awake has already run on a live object, so journal entries of Awake
        // carry an empty label; tests that care build inactive objects first.
        var r = o.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    /// <summary>The journal so far, without the physics-step entries unless asked; then empties it.</summary>
    public static List<string> Take(bool withFixedSteps = false)
    {
        var copy = Journal.Where(e => withFixedSteps || !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)).ToList();
        Journal.Clear();
        return copy;
    }
}
