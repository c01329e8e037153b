/*
 * Accumulates frame time in curTime until it reaches endTime, then fires the event and begins
 * another cycle or stops. The start methods set the cycle length and loop limit, while running
 * alone decides whether Update counts. StopTimer keeps curTime, so setting isRunning again resumes
 * midway; ResetTime clears it.
 */
using System.Collections;
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Counts on its own and fires <see cref="OnTimeEvents"/> at the end of each cycle: once, n times or forever.</summary>
public sealed class BhvTimer : Behaviour
{
    public bool activeAtStart = true;
    public string tid = "";
    public float targetTime = 2f;
    public float targetTimeRandom;
    /// <summary>
    /// Zero or less repeats without end.
    /// </summary>
    public int targetLoop;
    public UIEvent OnTimeEvents = new();

    [NonSerialized] private float curTime;
    [NonSerialized] private float endTime;
    [NonSerialized] private int loopTime;
    [NonSerialized] private bool running;

    public bool isRunning
    {
        get => running;
        set => running = value;
    }

    public float CurTime => curTime;

    public float LeftTime => endTime - curTime;

    public int LoopTime => loopTime;

    protected override void Awake()
    {
        if (activeAtStart) StartTimer();
    }

    public void StartTimer()
    {
        loopTime = 0;
        running = true;
        // The first cycle has the exact targetTime; the random part applies from the second.
        endTime = targetTime;
    }

    public void StartTimer(float interval, int repeat, float timeRnd)
    {
        endTime = targetTime = interval;
        targetTimeRandom = timeRnd;
        targetLoop = repeat;
        loopTime = 0;
        running = true;
    }

    public void DelayStartTimer(float delay, float interval)
    {
        StopTimer();
        endTime = targetTime = interval;
        loopTime = 0;
        targetTimeRandom = 0f;
        targetLoop = 1;
        // The count begins only after the delay: from a curTime of zero, delay 1 and interval 2
        // fire once after about 3 seconds.
        StartRoutine(StartAfter(delay));
    }

    private IEnumerator StartAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        running = true;
    }

    public void ResetTime() => curTime = 0f;

    public void StopTimer() => running = false;

    public float GetProgress() => curTime / targetTime;

    protected override void Update()
    {
        if (!running) return;
        curTime += Time.DeltaTime;
        if (endTime > curTime) return;
        // Any overshoot is dropped: a cycle of 2 that ends at 2.03 does not carry 0.03 over.
        curTime = 0f;
        loopTime++;
        // Runs before the loop check, so a handler can call StartTimer: loopTime is then zero
        // again and the check does not stop the new run.
        OnTimeEvents.Invoke();
        if (targetLoop > 0 && loopTime >= targetLoop)
        {
            running = false;
            return;
        }
        // With targetTime 2 and targetTimeRandom 0.5, the next cycle lasts between 1.5 and 2.5.
        endTime = targetTimeRandom == 0f ? targetTime : targetTime + MyRandom.Range(-1f, 1f) * targetTimeRandom;
    }
}
