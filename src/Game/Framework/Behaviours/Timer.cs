/*
 * Counts elapsed time towards a duration and moves between Idle, Running and Finished. The
 * constructor leaves it Idle; StartTimer sets it running, and the owner must then call Tick for it
 * to progress. Elapsed time goes on growing after a non-looping finish, which
 * InputState.HoldingTime relies on.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A countdown its owner ticks by hand; <see cref="OnFinished"/> is true on the one tick it finishes.</summary>
public sealed class Timer
{
    public enum State
    {
        Idle = 0,
        Running = 1,
        Finished = 2,
    }

    public State state = State.Idle;
    public State lastState = State.Idle;
    public float duration;
    public float elapseTime;
    public bool loop;
    public bool paused;
    public bool OnFinished;

    public Timer(float duration, bool loop)
    {
        this.duration = duration;
        this.loop = loop;
    }

    public float ElapseTime
    {
        get => elapseTime;
        set => elapseTime = value;
    }

    public bool IsRunning => state == State.Running;

    public bool IsFinshed => state == State.Finished;

    public float progress => Mathf.Clamp01(elapseTime / duration);

    public float LeftTime => MathF.Max(duration - elapseTime, 0f);

    public void StartTimer(float newDuration, bool newLoop)
    {
        elapseTime = 0f;
        loop = newLoop;
        state = State.Running;
        // A started timer has a positive duration, so progress does not divide by zero.
        duration = newDuration <= 0f ? 0.01f : newDuration;
        paused = false;
        OnFinished = false;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; -1 means this frame's scaled step.</summary>
    public void Tick(float dt = -1f)
    {
        if (paused) return;
        if (dt == -1f) dt = Time.DeltaTime;
        elapseTime += dt;
        // A loop restarts on the tick after it finishes and drops the excess time. With duration 1
        // and steps of 0.5 it finishes on tick 2, returns to 0 on tick 3 and finishes again on
        // tick 5.
        if (state == State.Finished && loop)
        {
            elapseTime = 0f;
            state = State.Running;
        }
        else if (state == State.Running && elapseTime >= duration)
        {
            state = State.Finished;
        }
        OnFinished = false;
        if (state != lastState)
        {
            lastState = state;
            OnFinished = state == State.Finished;
        }
    }
}
