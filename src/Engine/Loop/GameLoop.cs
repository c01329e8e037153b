namespace CannonSquad.Engine;

/// <summary>
/// The frame loop. One <see cref="RunFrame"/> per rendered frame:
/// 1 input; 2 fixed steps (FixedUpdate, physics, contact callbacks, fixed-step waits);
/// 3 Start for new behaviours, then Update; 4 posted main-thread work, then routines and tasks;
/// 5 tweens; 6 LateUpdate; 7 drawing (the host's callback); 8 end-of-frame waits, destructions, scene swap, store flush.
/// A long frame (a hitch, a stall in the debugger) is cut to <see cref="Time.MaximumDeltaTime"/> of game time, and
/// the fixed steps cover all of that cut time. The cap keeps one stall from turning into a burst of physics steps
/// (which would slow the next frame too) and a jump of everything at once; covering it keeps units moved in the
/// physics step level with what counts per frame (timers, tweens, waits). Past the cap the game runs slower than
/// real time.
/// </summary>
public sealed class GameLoop
{
    private double lastSeconds;

    /// <summary>
    /// Makes a fresh engine world driven by <paramref name="clock"/> and makes it the current one for the code that
    /// runs from here on (and the tasks and threads it starts).
    /// </summary>
    public GameLoop(IClock clock)
    {
        Clock = clock;
        // The objects of the world this one replaces are gone for good (no callbacks run).
        EngineWorld.CurrentOrNull?.Scenes.ForgetAll();
        World = EngineWorld.MakeCurrent(new EngineWorld { Loop = this });
        lastSeconds = clock.Seconds;
    }

    /// <summary>The loop that drives the current world.</summary>
    public static GameLoop? Current => EngineWorld.CurrentOrNull?.Loop;

    public IClock Clock { get; }

    /// <summary>The world this loop drives and owns.</summary>
    public EngineWorld World { get; }

    internal double RealSeconds => Clock.Seconds;

    public void RunFrame(Action? draw = null)
    {
        EngineWorld? outer = EngineWorld.Enter(World);
        try
        {
            RunFrameOfWorld(draw);
        }
        finally
        {
            EngineWorld.Leave(outer);
        }
    }

    private void RunFrameOfWorld(Action? draw)
    {
        double now = Clock.Seconds;
        double real = Math.Max(0, now - lastSeconds);
        lastSeconds = now;
        World.Time.BeginFrame(real);

        World.Input.BeginFrame();
        RunFixedSteps();

        World.Lifecycle.FlushStarts();
        World.Lifecycle.RunUpdates();

        MainThread.Drain();
        World.Scheduler.ResumeFrame();

        World.Tweens.Update(World.Time.DeltaTime, World.Time.UnscaledDeltaTime);

        // Behaviours made since the updates began wait for the next frame's Start; LateUpdate skips them.
        World.Lifecycle.RunLateUpdates();

        if (draw != null)
        {
            try { draw(); }
            catch (Exception e) { Log.Exception(e, "drawing"); }
        }

        EndFrame();
    }

    private void RunFixedSteps()
    {
        TimeState time = World.Time;
        double step = time.FixedDeltaTime;
        if (step <= 0) return;
        // Every step the frame's (capped) time covers runs, so physics time keeps up with game time; what is
        // left, less than a step (or a hair below zero, by the shared rounding rule), carries to the next frame.
        while (time.FixedAccumulator > 0 && TimeTolerance.HasReached(time.FixedAccumulator, step))
        {
            time.FixedAccumulator -= step;
            World.Lifecycle.FlushStarts();
            time.InFixedTimeStep = true;
            try
            {
                World.Lifecycle.RunFixedUpdates();
                World.Physics.Step((float)step);
                time.AdvanceFixed();
                World.Scheduler.ResumeFixed();
            }
            finally
            {
                time.InFixedTimeStep = false;
            }
        }
    }

    private void EndFrame()
    {
        World.Scheduler.ResumeEndOfFrame();
        GameTask.ReportUnobservedFaults();
        World.Lifecycle.ProcessDestroyQueue();
        SceneManager.ProcessLoads();
        World.Lifecycle.ProcessDestroyQueue();
        KeyValueStore.Shared.FlushIfChanged();
    }

    /// <summary>Ends the run: tells listeners the application quits, destroys the loaded objects, saves the store.</summary>
    public void Shutdown()
    {
        Application.RaiseQuitting();
        World.Lifecycle.ProcessDestroyQueue();
        // A store unchanged since it was read or last saved is already on the disk, and a write that waits for the
        // disk would hold up the exit for nothing.
        KeyValueStore.Shared.SaveUnlessOnDisk();
    }
}
