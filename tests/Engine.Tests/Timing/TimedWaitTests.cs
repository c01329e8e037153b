using System.Collections;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Timing;

/// <summary>Every kind of timed wait ends on the frame its time is reached, even when the frame times round.</summary>
public sealed class TimedWaitTests
{
    public enum WaitWay { Routine, RealtimeRoutine, Task, RealtimeTask, Invoke, DelayedDestroy }

    /// <summary>Starts one timed wait in its first Update and notes the frames it starts and ends on.</summary>
    private sealed class Probe : Behaviour
    {
        public WaitWay way;
        public float seconds;
        public int startFrame = -1;
        public readonly List<int> arrivals = new();

        protected override void Update()
        {
            if (startFrame >= 0) return;
            startFrame = Time.FrameCount;
            switch (way)
            {
                case WaitWay.Routine: StartRoutine(WaitThenArrive(new WaitForSeconds(seconds))); break;
                case WaitWay.RealtimeRoutine: StartRoutine(WaitThenArrive(new WaitForSecondsRealtime(seconds))); break;
                case WaitWay.Task: AwaitThenArrive(GameTask.Delay(seconds)).Forget(); break;
                case WaitWay.RealtimeTask: AwaitThenArrive(GameTask.DelayRealtime(seconds)).Forget(); break;
                case WaitWay.Invoke: Invoke(nameof(Arrive), seconds); break;
                case WaitWay.DelayedDestroy: Destroy(SceneObject, seconds); break;
            }
        }

        public void Arrive() => arrivals.Add(Time.FrameCount);

        protected override void OnDestroy()
        {
            if (way == WaitWay.DelayedDestroy) Arrive();
        }

        private IEnumerator WaitThenArrive(object wait)
        {
            yield return wait;
            Arrive();
        }

        private async GameTask AwaitThenArrive(GameTask wait)
        {
            await wait;
            Arrive();
        }
    }

    /// <summary>Notes the frames its method is called on.</summary>
    private sealed class Caller : Behaviour
    {
        public readonly List<int> calls = new();
        public void Call() => calls.Add(Time.FrameCount);
    }

    private static Probe StartProbe(WaitWay way, float seconds)
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.way = way;
        probe.seconds = seconds;
        return probe;
    }

    // Frame length, wait, and the frames the wait must last: whole-frame waits on the 0.02 s and the headless
    // 1/60 s clocks, and waits that fall between frames (rounded up to the next frame, never down).
    // (The headless host's clock steps by exactly 1/60 s; the test host's by the float nearest it.)
    private static readonly (double frame, float wait, int frames)[] Cases =
    {
        (0.02, 0.2f, 10),
        (0.02f, 0.2f, 10),
        (Sixtieth, 0.2f, 12),
        (Sixtieth, 0.5f, 30),
        (Sixtieth, 1.5f, 90),
        (1f / 60f, 1.5f, 90),
        (0.05, 0.05f, 1),
        (0.02, 0.05f, 3),
        (0.1, 0.35f, 4),
        (Sixtieth, 0.001f, 1),
    };

    private const double Sixtieth = 1.0 / 60.0;

    private static void Run(TestHost host, double frameSeconds, int frames)
    {
        for (int i = 0; i < frames; i++) host.StepFrame(frameSeconds);
    }

    public static TheoryData<WaitWay, double, float, int> WaysAndCases()
    {
        var data = new TheoryData<WaitWay, double, float, int>();
        foreach (WaitWay way in Enum.GetValues<WaitWay>())
            foreach ((double frame, float wait, int frames) in Cases)
                data.Add(way, frame, wait, frames);
        return data;
    }

    [Theory]
    [MemberData(nameof(WaysAndCases))]
    public void TimedWait_EndsOnTheFrameItsTimeIsReached(WaitWay way, double frameSeconds, float seconds, int frames)
    {
        using var host = new TestHost();
        Probe probe = StartProbe(way, seconds);
        Run(host, frameSeconds, frames + 3);
        Assert.Equal(new[] { probe.startFrame + frames }, probe.arrivals);
    }

    [Theory]
    [InlineData(Sixtieth, 0.2f, 0.5f, new[] { 12, 42, 72, 102 })]
    [InlineData(0.02, 0.1f, 0.2f, new[] { 5, 15, 25, 35, 45, 55 })]
    public void InvokeRepeating_CallsOnEveryFrameItsTimeIsReached(double frameSeconds, float delay, float rate, int[] frames)
    {
        using var host = new TestHost();
        var caller = new SceneObject("caller").AddComponent<Caller>();
        Run(host, frameSeconds, 1);
        caller.InvokeRepeating(nameof(Caller.Call), delay, rate);
        int started = Time.FrameCount;
        Run(host, frameSeconds, frames[^1] + 2);
        Assert.Equal(frames, caller.calls.Where(f => f - started <= frames[^1]).Select(f => f - started));
    }

    private static IEnumerator TenWaits(List<double> startTimes, float seconds)
    {
        for (int i = 0; i < 10; i++)
        {
            startTimes.Add(Time.GameTimeExact);
            yield return new WaitForSeconds(seconds);
        }
        startTimes.Add(Time.GameTimeExact);
    }

    // Each wait measures from the frame it was started in, the frame the previous one resumed: on frames that
    // divide 0.05 s the ten waits span 0.45 s from the first start to the last and end at 0.5 s; on 0.02 s
    // frames each wait rounds up to 0.06 s.
    [Theory]
    [InlineData(0.05, 0.45, 0.5)]
    [InlineData(0.025, 0.45, 0.5)]
    [InlineData(Sixtieth, 0.45, 0.5)]
    [InlineData(1f / 60f, 0.45, 0.5)]
    [InlineData(0.02, 0.54, 0.6)]
    public void ChainedWaits_EachMeasureFromTheFrameTheyStart(double frameSeconds, double tenStarts, double toTheEnd)
    {
        using var host = new TestHost();
        var owner = new SceneObject("o").AddComponent<Caller>();
        var times = new List<double>();
        Run(host, frameSeconds, 1);
        owner.StartRoutine(TenWaits(times, 0.05f));
        Run(host, frameSeconds, 50);
        Assert.Equal(11, times.Count);
        Assert.Equal(tenStarts, times[9] - times[0], 1e-6);
        Assert.Equal(toTheEnd, times[10] - times[0], 1e-6);
    }

    /// <summary>
    /// Starts a tween (maybe delayed) and waits as long as its delay and its whole length, all at once, and notes
    /// the frames they end on.
    /// </summary>
    private sealed class WaitAndTween : Behaviour
    {
        public float seconds;
        public float delay;
        public bool startInUpdate;
        public bool begun;
        public int delayWaitEnded = -1;
        public int waitEnded = -1;
        public int tweenStarted = -1;
        public int tweenEnded = -1;
        public float value;

        protected override void Update()
        {
            if (startInUpdate && !begun) Begin();
        }

        public void Begin()
        {
            begun = true;
            StartRoutine(Wait(delay, () => delayWaitEnded = Time.FrameCount));
            StartRoutine(Wait(delay + seconds, () => waitEnded = Time.FrameCount));
            Tweens.To(() => value, v => value = v, 1f, seconds).SetDelay(delay).SetEase(Ease.Linear)
                .OnStart(() => tweenStarted = Time.FrameCount)
                .OnComplete(() => tweenEnded = Time.FrameCount);
        }

        private static IEnumerator Wait(float wait, Action ended)
        {
            yield return new WaitForSeconds(wait);
            ended();
        }
    }

    [Theory]
    [InlineData(Sixtieth, 1f, 0f, true)]
    [InlineData(Sixtieth, 1f, 0f, false)]
    [InlineData(1f / 60f, 1f, 0f, true)]
    [InlineData(0.02, 1f, 0f, true)]
    [InlineData(0.02, 1f, 0f, false)]
    [InlineData(Sixtieth, 0.2f, 0f, true)]
    [InlineData(Sixtieth, 2.5f, 0f, true)]
    [InlineData(0.03, 0.5f, 0f, true)]
    [InlineData(0.02, 0.5f, 0.2f, true)]
    [InlineData(0.02, 0.5f, 0.2f, false)]
    [InlineData(Sixtieth, 0.5f, 0.5f, false)]
    [InlineData(Sixtieth, 0.3f, 1.5f, true)]
    public void WaitAndTweenOfTheSameLength_EndOnTheSameFrame(double frameSeconds, float seconds, float delay, bool startedInUpdate)
    {
        using var host = new TestHost();
        var both = new SceneObject("both").AddComponent<WaitAndTween>();
        both.seconds = seconds;
        both.delay = delay;
        both.startInUpdate = startedInUpdate;
        Run(host, frameSeconds, 1);
        if (!startedInUpdate) both.Begin();
        Run(host, frameSeconds, (int)((delay + seconds) / frameSeconds) + 10);
        Assert.True(both.waitEnded > 0, "the wait did not end");
        Assert.Equal(both.waitEnded, both.tweenEnded);
        if (delay > 0f) Assert.Equal(both.delayWaitEnded, both.tweenStarted);
    }
}
