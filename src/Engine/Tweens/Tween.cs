namespace CannonSquad.Engine;

/// <summary>
/// A running animation and the handle to control it: a <see cref="Tweener"/> (one value) or a <see cref="Sequence"/>.
/// Made by <see cref="Tweens"/> and the DO… extensions, configured with the Set…/On… extensions of
/// <see cref="TweenSettingsExtensions"/>, advanced once a frame after the routines. A tween inside a sequence
/// is played by that sequence; its own controls do nothing. Handles are not reused: a killed tween stays dead.
/// Yield a tween in a routine to wait until it completes or is killed.
/// </summary>
public abstract class Tween : IWaitCondition
{
    internal object? id;
    internal object? target;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool unscaled;
    internal bool autoKill = true;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    /// <summary>Seconds of one loop.</summary>
    internal float duration;

    // Which sequence plays this tween, and whether that sequence's playhead is still before it.
    internal Sequence? owner;
    internal bool waitingInSequence = true;

    // Whether the manager counts this tween among its own (root, alive) tweens.
    internal bool registered;

    // The frame the tween was made in: its time runs from there, as a wait's does.
    internal readonly int frameMade = Time.FrameCount;

    private int loopsSetting = 1;
    private float delayElapsed;
    private float elapsed;
    private int loopIndex;
    private float position;
    private bool active = true;
    private bool playing = true;
    private bool complete;
    private bool startedUp;
    private bool startFired;
    private bool moving;
    private bool completeRequested;
    private bool killRequested;
    private GameTask? completion;

    private protected Tween(Ease defaultEase) => ease = defaultEase;

    public object? Id => id;

    public object? Target => target;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>Seconds of all loops (infinity for endless loops), without the delay.</summary>
    public float FullDuration => duration <= 0f ? 0f : loops < 0 ? float.PositiveInfinity : loops * duration;

    /// <summary>Seconds played so far over all loops, without the delay.</summary>
    public float Elapsed => elapsed;

    public float Delay => delay;

    /// <summary>Loop count; -1 for endless.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    public Ease Ease => ease;

    /// <summary>Loops played to their end.</summary>
    public int CompletedLoops => complete ? Math.Max(loops, 1) : loopIndex;

    /// <summary>True until the tween is killed (a completed tween with auto-kill off stays active).</summary>
    public bool IsActive => active;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => active && playing && !complete;

    public bool IsComplete => complete;

    /// <summary>True for a tween that a sequence plays.</summary>
    public bool IsNested => owner != null;

    internal bool HasStarted => startedUp;

    internal float ElapsedExact => elapsed;

    /// <summary>The seconds this tween fills in a sequence: its delay and its loops (endless counts as once).</summary>
    internal float SpanInSequence => delay + FullDuration;

    bool IWaitCondition.KeepWaiting => active && !complete;

    public void Pause()
    {
        if (IsControllable("Pause")) playing = false;
    }

    public void Play()
    {
        if (IsControllable("Play")) playing = true;
    }

    public void TogglePause()
    {
        if (IsControllable("TogglePause")) playing = !playing;
    }

    /// <summary>Back to the start (values too) and playing; the delay waits again unless <paramref name="includeDelay"/> is false.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsControllable("Restart")) return;
        if (moving)
        {
            Log.Warning("A tween cannot restart while it is moving; Restart ignored");
            return;
        }
        loops = loopsSetting;
        if (startedUp)
        {
            MoveTo(0f, false);
            MarkRewound();
        }
        complete = false;
        if (completion != null && completion.IsCompleted) completion = null;
        delayElapsed = includeDelay ? 0f : delay;
        playing = true;
    }

    /// <summary>
    /// Jumps to the end, running what lies between (the callbacks of a sequence, the completion callbacks), and is
    /// killed unless auto-kill is off. An endless tween ends with the loop it is in.
    /// </summary>
    public void Complete()
    {
        if (!IsControllable("Complete") || complete) return;
        if (moving)
        {
            completeRequested = true;
            return;
        }
        if (HasLostTarget())
        {
            End();
            return;
        }
        delayElapsed = delay;
        if (loops < 0) loops = loopIndex + 1;
        MoveTo(FullDuration, true);
        if (active && complete && autoKill) End();
        RunRequests();
    }

    /// <summary>Stops the tween for good (after completing it, with <paramref name="complete"/>); OnKill runs.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsControllable("Kill")) return;
        if (complete && !this.complete && moving)
        {
            // Asked from one of its own callbacks: completes and dies once the current move is over.
            completeRequested = true;
            killRequested = true;
            return;
        }
        if (complete && !this.complete) Complete();
        End();
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> seconds of playing (loops counted, delay not) without callbacks, then pauses
    /// unless <paramref name="andPlay"/>. A time at or past the end completes the tween.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!IsControllable("Goto")) return;
        if (moving)
        {
            Log.Warning("A tween cannot jump while it is moving; Goto ignored");
            return;
        }
        if (time >= FullDuration)
        {
            Complete();
            return;
        }
        delayElapsed = delay;
        MoveTo(time, false);
        playing = andPlay;
    }

    /// <summary>For routines: <c>yield return tween.WaitForCompletion()</c> waits until it completes or is killed.</summary>
    public IWaitCondition WaitForCompletion() => this;

    /// <summary>A task that finishes when the tween completes or is killed.</summary>
    public GameTask AwaitCompletion()
    {
        if (!active || complete) return GameTask.CompletedTask;
        return completion ??= new GameTask();
    }

    /// <summary>One frame of a tween the manager plays.</summary>
    internal void Step(float deltaTime)
    {
        if (delayElapsed < delay)
        {
            delayElapsed += deltaTime;
            if (!TimeTolerance.HasReached(delayElapsed, delay)) return;
            deltaTime = MathF.Max(delayElapsed - delay, 0f);
            delayElapsed = delay;
        }
        MoveTo(elapsed + deltaTime, true);
        if (active && complete && autoKill) End();
        RunRequests();
    }

    /// <summary>
    /// Moves the playhead to <paramref name="target"/> seconds (over all loops) and applies the value there.
    /// Forward moves run the loop ends and callbacks on the way when asked; moves back only apply.
    /// </summary>
    internal void MoveTo(float target, bool withCallbacks)
    {
        float full = FullDuration;
        // A frame that lands a hair short of the end ends the tween, by the rule timed waits follow.
        if (TimeTolerance.HasReached(target, full)) target = full;
        if (target < 0f) target = 0f;
        bool forward = target >= elapsed;
        moving = true;
        try
        {
            if (!startedUp)
            {
                startedUp = true;
                Startup();
            }
            if (withCallbacks && forward && !startFired)
            {
                startFired = true;
                if (!Fire(onStart)) return;
            }
            Locate(target, out int toLoop, out float toPosition);
            if (forward && toLoop > loopIndex)
            {
                // Each loop ends (and says so) before the next one begins.
                PlaySpan(loopIndex, position, duration, withCallbacks, false);
                if (withCallbacks && !Fire(onStepComplete)) return;
                for (int loop = loopIndex + 1; loop < toLoop; loop++)
                {
                    PlaySpan(loop, 0f, duration, withCallbacks, true);
                    if (withCallbacks && !Fire(onStepComplete)) return;
                }
                if (!active) return;
                PlaySpan(toLoop, 0f, toPosition, withCallbacks, true);
            }
            else if (toLoop != loopIndex)
            {
                PlaySpan(toLoop, 0f, toPosition, false, true);
            }
            else
            {
                PlaySpan(loopIndex, position, toPosition, withCallbacks, false);
            }
            loopIndex = toLoop;
            position = toPosition;
            elapsed = target;
            if (withCallbacks && !Fire(onUpdate)) return;
        }
        finally
        {
            moving = false;
        }
        // From here on the move is over: completion callbacks may restart the tween.
        if (!active) return;
        if (target < full)
        {
            complete = false;
            return;
        }
        if (complete) return;
        complete = true;
        if (withCallbacks && (!Fire(onStepComplete) || !Fire(onComplete))) return;
        completion?.TrySetResult();
    }

    /// <summary>Ends the tween's life: OnKill (when <paramref name="notify"/>), waiters released, the manager told.</summary>
    internal void End(bool notify = true)
    {
        if (!active) return;
        active = false;
        playing = false;
        if (registered) Tweens.Forget(this);
        if (notify) Fire(onKill);
        EndChildren();
        completion?.TrySetResult();
    }

    /// <summary>Reads the start values; runs once, when the tween first plays after its delay.</summary>
    internal abstract void Startup();

    /// <summary>
    /// Plays loop <paramref name="loop"/> from <paramref name="from"/> to <paramref name="to"/> seconds into it.
    /// <paramref name="loopStart"/> marks a loop entered from its beginning.
    /// </summary>
    internal abstract void PlaySpan(int loop, float from, float to, bool withCallbacks, bool loopStart);

    /// <summary>Told when the tween was put back to its start, as if it had not played.</summary>
    internal virtual void MarkRewound()
    {
    }

    internal virtual void EndChildren()
    {
    }

    /// <summary>True when the tween's target is an engine object that no longer exists.</summary>
    internal virtual bool HasLostTarget() => target is EngineObject o && !o.IsValid();

    /// <summary>True when <paramref name="targetOrId"/> is this tween's target or id.</summary>
    internal virtual bool Involves(object targetOrId) => ReferenceEquals(target, targetOrId) || Equals(id, targetOrId);

    internal void ApplyLoops(int count, LoopType type)
    {
        loops = count < 0 ? -1 : Math.Max(count, 1);
        loopsSetting = loops;
        loopType = type;
    }

    /// <summary>Runs a callback; one that throws is logged. False when the tween was killed meanwhile.</summary>
    internal bool Fire(Action? callback)
    {
        if (callback == null) return active;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween callback");
        }
        return active;
    }

    // Completions and kills asked for by the tween's own callbacks, run once its move is over.
    private void RunRequests()
    {
        if (!completeRequested) return;
        completeRequested = false;
        Complete();
        if (killRequested) End();
        killRequested = false;
    }

    private void Locate(float target, out int loop, out float at)
    {
        if (duration <= 0f)
        {
            loop = 0;
            at = 0f;
            return;
        }
        if (loops > 0 && target >= loops * duration)
        {
            loop = loops - 1;
            at = duration;
            return;
        }
        loop = (int)Math.Min(target / duration, int.MaxValue - 1);
        if (loops > 0 && loop >= loops) loop = loops - 1;
        at = Math.Clamp(target - loop * duration, 0f, duration);
    }

    private bool IsControllable(string what)
    {
        if (owner == null) return active;
        Log.Warning($"{what} on a tween inside a sequence does nothing; control the sequence");
        return false;
    }
}
