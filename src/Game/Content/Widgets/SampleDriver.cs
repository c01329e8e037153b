using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Keeps a gallery sample moving: calls <see cref="onTick"/> with a running count every <see cref="interval"/> seconds, and <see cref="onFrame"/> every frame with the seconds since it started.</summary>
public sealed class SampleDriver : Behaviour
{
    public float interval = 1f;
    [NonSerialized] public Action<int>? onTick;
    [NonSerialized] public Action<float>? onFrame;
    [NonSerialized] private float elapsed;
    [NonSerialized] private float untilTick;
    [NonSerialized] private int ticks;

    protected override void Start()
    {
        untilTick = interval;
        onTick?.Invoke(ticks++);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        elapsed += dt;
        onFrame?.Invoke(elapsed);
        untilTick -= dt;
        if (untilTick > 0f) return;
        untilTick += MathF.Max(interval, 0.01f);
        onTick?.Invoke(ticks++);
    }

    /// <summary>Adds a driver to <paramref name="owner"/> ticking every <paramref name="seconds"/>.</summary>
    public static SampleDriver Every(SceneObject owner, float seconds, Action<int> tick)
    {
        var driver = owner.AddComponent<SampleDriver>();
        driver.interval = seconds;
        driver.onTick = tick;
        return driver;
    }

    /// <summary>Adds a driver to <paramref name="owner"/> called every frame.</summary>
    public static SampleDriver EachFrame(SceneObject owner, Action<float> frame)
    {
        var driver = owner.AddComponent<SampleDriver>();
        driver.onFrame = frame;
        return driver;
    }
}
