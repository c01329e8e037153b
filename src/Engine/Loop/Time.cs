namespace CannonSquad.Engine;

/// <summary>Frame timing. Inside <c>FixedUpdate</c>, <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static float timeScale = 1f;
    private static float deltaTime;
    private static float unscaledDeltaTime;

    /// <summary>Scaled seconds of the current frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => InFixedTimeStep ? FixedDeltaTime : deltaTime;

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public static float UnscaledDeltaTime => InFixedTimeStep ? FixedDeltaTime : unscaledDeltaTime;

    /// <summary>Length of a physics step in scaled seconds; 0.02.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>
    /// The longest frame game time advances by; a longer one is cut to this, and the fixed steps cover the cut
    /// time in full, so physics time stays level with game time. Real (unscaled) time is not cut.
    /// </summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// The game's pause: while set, game time stands still whatever the time scale (no fixed steps, no scaled
    /// waits or tweens, a frame delta of 0), while real time runs on, so the interface stays alive.
    /// </summary>
    public static bool Paused { get; set; }

    /// <summary>Real seconds since start that passed while not paused, at the beginning of this frame.</summary>
    public static float UnpausedTime => (float)UnpausedTimeExact;

    /// <summary>Scaled seconds since start, at the beginning of this frame.</summary>
    public static float GameTime => (float)GameTimeExact;

    /// <summary>Unscaled seconds since start, at the beginning of this frame.</summary>
    public static float UnscaledTime => (float)UnscaledTimeExact;

    /// <summary>Real seconds since start, read from the clock now.</summary>
    public static float RealtimeSinceStartup => (float)(GameLoop.Current?.RealSeconds ?? UnscaledTimeExact);

    /// <summary>Scaled seconds of physics steps done so far.</summary>
    public static float FixedTime => (float)FixedTimeExact;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    public static bool InFixedTimeStep { get; internal set; }

    internal static double GameTimeExact { get; private set; }
    internal static double UnscaledTimeExact { get; private set; }
    internal static double FixedTimeExact { get; private set; }
    internal static double UnpausedTimeExact { get; private set; }
    internal static double FixedAccumulator;

    internal static void Reset()
    {
        timeScale = 1f;
        Paused = false;
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 1f / 3f;
        FrameCount = 0;
        InFixedTimeStep = false;
        GameTimeExact = 0;
        UnscaledTimeExact = 0;
        FixedTimeExact = 0;
        UnpausedTimeExact = 0;
        FixedAccumulator = 0;
    }

    internal static void BeginFrame(double realDelta)
    {
        FrameCount++;
        unscaledDeltaTime = (float)realDelta;
        UnscaledTimeExact += realDelta;
        if (!Paused) UnpausedTimeExact += realDelta;
        double scaled = Paused ? 0 : Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        deltaTime = (float)scaled;
        GameTimeExact += scaled;
        FixedAccumulator += scaled;
    }

    internal static void AdvanceFixed() => FixedTimeExact += FixedDeltaTime;
}
