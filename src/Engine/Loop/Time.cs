namespace CannonSquad.Engine;

/// <summary>Frame timing of the current world. Inside <c>FixedUpdate</c>, <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static TimeState State => EngineWorld.Current.Time;

    /// <summary>Scaled seconds of the current frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => State.DeltaTime;

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Length of a physics step in scaled seconds; 0.02.</summary>
    public static float FixedDeltaTime { get => State.FixedDeltaTime; set => State.FixedDeltaTime = value; }

    /// <summary>
    /// The longest frame game time advances by; a longer one is cut to this, and the fixed steps cover the cut
    /// time in full, so physics time stays level with game time. Real (unscaled) time is not cut.
    /// </summary>
    public static float MaximumDeltaTime { get => State.MaximumDeltaTime; set => State.MaximumDeltaTime = value; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float TimeScale { get => State.TimeScale; set => State.TimeScale = value; }

    /// <summary>
    /// The game's pause: while set, game time stands still whatever the time scale (no fixed steps, no scaled
    /// waits or tweens, a frame delta of 0), while real time runs on, so the interface stays alive.
    /// </summary>
    public static bool Paused { get => State.Paused; set => State.Paused = value; }

    /// <summary>Real seconds since start that passed while not paused, at the beginning of this frame.</summary>
    public static float UnpausedTime => (float)State.UnpausedTimeExact;

    /// <summary>Scaled seconds since start, at the beginning of this frame.</summary>
    public static float GameTime => (float)State.GameTimeExact;

    /// <summary>Unscaled seconds since start, at the beginning of this frame.</summary>
    public static float UnscaledTime => (float)State.UnscaledTimeExact;

    /// <summary>Real seconds since start, read from the clock now.</summary>
    public static float RealtimeSinceStartup
    {
        get
        {
            EngineWorld world = EngineWorld.Current;
            return (float)(world.Loop?.RealSeconds ?? world.Time.UnscaledTimeExact);
        }
    }

    /// <summary>Scaled seconds of physics steps done so far.</summary>
    public static float FixedTime => (float)State.FixedTimeExact;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount => State.FrameCount;

    public static bool InFixedTimeStep => State.InFixedTimeStep;

    internal static double GameTimeExact => State.GameTimeExact;
    internal static double UnscaledTimeExact => State.UnscaledTimeExact;
    internal static double FixedTimeExact => State.FixedTimeExact;
    internal static double UnpausedTimeExact => State.UnpausedTimeExact;
}
