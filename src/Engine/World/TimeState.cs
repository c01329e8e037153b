/*
 * Turns each frame's real duration into several clocks. BeginFrame advances the unscaled, unpaused
 * and game times and fills FixedAccumulator, while AdvanceFixed moves the fixed clock on by one
 * step. As long as InFixedTimeStep is set, both delta properties report the fixed step instead.
 */
namespace CannonSquad.Engine;

/// <summary>One world's frame timing, read through <see cref="Time"/>.</summary>
internal sealed class TimeState
{
    private float timeScale = 1f;
    private float deltaTime;
    private float unscaledDeltaTime;

    public float DeltaTime => InFixedTimeStep ? FixedDeltaTime : deltaTime;

    public float UnscaledDeltaTime => InFixedTimeStep ? FixedDeltaTime : unscaledDeltaTime;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    public bool Paused { get; set; }

    public int FrameCount { get; private set; }

    public bool InFixedTimeStep { get; set; }

    public double GameTimeExact { get; private set; }
    public double UnscaledTimeExact { get; private set; }
    public double FixedTimeExact { get; private set; }
    public double UnpausedTimeExact { get; private set; }
    public double FixedAccumulator;

    public void BeginFrame(double realDelta)
    {
        FrameCount++;
        unscaledDeltaTime = (float)realDelta;
        UnscaledTimeExact += realDelta;
        if (!Paused) UnpausedTimeExact += realDelta;
        // The cap comes before the scale: a 0.5 s frame at scale 2 adds 1/3 * 2, about 0.667 s, of
        // game time, while the unscaled clock gets the full 0.5 s.
        double scaled = Paused ? 0 : Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        deltaTime = (float)scaled;
        GameTimeExact += scaled;
        FixedAccumulator += scaled;
    }

    public void AdvanceFixed() => FixedTimeExact += FixedDeltaTime;
}
