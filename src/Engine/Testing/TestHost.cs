namespace CannonSquad.Engine.Testing;

/// <summary>
/// A headless engine for tests: a fresh world on a manual clock, an in-memory store and a capture of
/// the log. Step it by frames or seconds; nothing waits on the wall clock.
/// </summary>
public sealed class TestHost : IDisposable
{
    public TestHost(float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        Clock = new ManualClock();
        Loop = new GameLoop(Clock);
        KeyValueStore.Shared = KeyValueStore.InMemory();
        Log.ConsoleLevel = LogLevel.Warning;
        Logs = Log.Capture();
    }

    public ManualClock Clock { get; }

    public GameLoop Loop { get; }

    /// <summary>Everything logged since the host was made.</summary>
    public LogCapture Logs { get; }

    /// <summary>Real seconds each <see cref="Step"/> frame lasts.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            Loop.RunFrame();
        }
    }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>.</summary>
    public void StepFrame(double seconds)
    {
        Clock.Advance(seconds);
        Loop.RunFrame();
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Step(Math.Max(frames, 1));
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        throw new TimeoutException($"Condition not met within {maxFrames} frames");
    }

    /// <summary>Registers a scene under <paramref name="name"/> and swaps it in now.</summary>
    public Scene LoadScene(string name, Action<Scene> builder)
    {
        SceneManager.Register(name, builder);
        return SceneManager.LoadSceneNow(name);
    }

    public void Dispose()
    {
        Logs.Dispose();
        Log.ConsoleLevel = LogLevel.Info;
    }
}
