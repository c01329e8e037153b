namespace CannonSquad.Engine;

/// <summary>
/// The frame loop. One <see cref="RunFrame"/> per rendered frame:
/// 1 input; 2 fixed steps (FixedUpdate, physics, contact callbacks, fixed-step waits);
/// 3 Start for new behaviours, then Update; 4 posted main-thread work, then routines and tasks;
/// 5 tweens; 6 LateUpdate; 7 drawing (the host's callback); 8 end-of-frame waits, destructions, scene swap, store flush.
/// </summary>
public sealed class GameLoop
{
    private double lastSeconds;

    /// <summary>Makes a fresh engine world (all engine state reset) driven by <paramref name="clock"/>.</summary>
    public GameLoop(IClock clock)
    {
        Clock = clock;
        EngineSystems.ResetAll();
        lastSeconds = clock.Seconds;
        Current = this;
    }

    /// <summary>The loop that drives the engine now.</summary>
    public static GameLoop? Current { get; private set; }

    public IClock Clock { get; }

    internal double RealSeconds => Clock.Seconds;

    public void RunFrame(Action? draw = null)
    {
        double now = Clock.Seconds;
        double real = Math.Max(0, now - lastSeconds);
        lastSeconds = now;
        Time.BeginFrame(real);

        EngineSystems.SampleInput();
        RunFixedSteps();

        Lifecycle.FlushStarts();
        Lifecycle.RunUpdates();

        MainThread.Drain();
        Scheduler.ResumeFrame();

        EngineSystems.AdvanceTweens();

        // Behaviours made since the updates began wait for the next frame's Start; LateUpdate skips them.
        Lifecycle.RunLateUpdates();

        if (draw != null)
        {
            try { draw(); }
            catch (Exception e) { Log.Exception(e, "drawing"); }
        }

        EndFrame();
    }

    private static void RunFixedSteps()
    {
        double step = Time.FixedDeltaTime;
        if (step <= 0) return;
        int steps = 0;
        // A hair of tolerance so 0.02 s of frames gives exactly one step despite rounding.
        while (Time.FixedAccumulator >= step - 1e-9 && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= step;
            steps++;
            Lifecycle.FlushStarts();
            Time.InFixedTimeStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
                EngineSystems.StepPhysics((float)step);
                Time.AdvanceFixed();
                Scheduler.ResumeFixed();
            }
            finally
            {
                Time.InFixedTimeStep = false;
            }
        }
        if (Time.FixedAccumulator >= step) Time.FixedAccumulator %= step;
        if (Time.FixedAccumulator < 0) Time.FixedAccumulator = 0;
    }

    private static void EndFrame()
    {
        Scheduler.ResumeEndOfFrame();
        GameTask.ReportUnobservedFaults();
        Lifecycle.ProcessDestroyQueue();
        SceneManager.ProcessLoads();
        Lifecycle.ProcessDestroyQueue();
        KeyValueStore.Shared.FlushIfChanged();
    }

    /// <summary>Ends the run: tells listeners the application quits, destroys the loaded objects, saves the store.</summary>
    public void Shutdown()
    {
        Application.RaiseQuitting();
        Lifecycle.ProcessDestroyQueue();
        KeyValueStore.Shared.Save();
        if (Current == this) Current = null;
    }
}
