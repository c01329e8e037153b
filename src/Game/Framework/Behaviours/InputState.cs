/*
 * Samples a boolean on each Tick and derives edges, taps and holds from two Timer objects it
 * drives itself. A press restarts delayTimer and a release restarts extendTimer; the properties
 * then read those timers and the flags. The flags describe the latest Tick only, so read them
 * before the next one.
 */
namespace KorvoUtils;

/// <summary>Turns a pressed/released signal into taps and holds: a hold begins once the press outlasts the delay.</summary>
public sealed class InputState
{
    public float delayDuration;
    public float extendDuration;
    public Timer delayTimer = new(1f, false);
    public Timer extendTimer = new(1f, false);
    public bool lastState;
    public bool curState;
    public bool OnPressed;
    public bool OnReleased;
    public bool IsPressing;
    public bool IsDelaying;
    public bool IsExtending;

    public InputState(float delayTime, float extendTime)
    {
        delayDuration = delayTime;
        extendDuration = extendTime;
    }

    public bool IsHolding => (IsPressing && !IsDelaying) || IsExtending;

    /// <summary>Negative while the delay still runs.</summary>
    public float HoldingTime => delayTimer.elapseTime - delayTimer.duration;

    /// <summary>
    /// With a delay of 0.3 and steps of 0.1, a release two ticks after the press finds 0.2 elapsed
    /// and is a tap; after four ticks the delay has finished and OnHoldReleased is true instead.
    /// </summary>
    public bool OnTap => OnReleased && IsDelayingBeforeRelease;

    public bool OnHoldReleased => OnReleased && !IsDelayingBeforeRelease;

    // Whether the delay had not yet run out when this tick's release came.
    private bool IsDelayingBeforeRelease => delayTimer.IsRunning;

    public void StartTimer(Timer timer, float duration) => timer.StartTimer(duration, false);

    public void Tick(bool input, float dt = -1f)
    {
        // The timers advance before the edge is examined, so one started below begins at zero and
        // first counts on the next tick.
        extendTimer.Tick(dt);
        delayTimer.Tick(dt);
        curState = input;
        IsPressing = input;
        OnPressed = false;
        OnReleased = false;
        IsExtending = false;
        IsDelaying = false;
        if (input != lastState)
        {
            if (input)
            {
                OnPressed = true;
                StartTimer(delayTimer, delayDuration);
            }
            else
            {
                OnReleased = true;
                StartTimer(extendTimer, extendDuration);
            }
        }
        lastState = curState;
        IsExtending = extendTimer.IsRunning;
        IsDelaying = delayTimer.IsRunning;
    }
}
