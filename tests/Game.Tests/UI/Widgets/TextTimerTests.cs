/*
 * Checks the countdown text of UITextTimer in two ways: Format is called directly for the text of
 * each timer type, and timers built by Countdown are run frame by frame through start, stop and
 * finish. A running timer loses 0.25 s per frame, so the expected texts and fractions follow from
 * the number of steps. Finishes are counted through finishEvents, to show that the event fires
 * once and at the right moment.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class TextTimerTests : IDisposable
{
    /// <summary>
    /// A quarter of a second is exact in binary floating point, so remaining times such as 4.75 can
    /// be compared without a tolerance.
    /// </summary>
    private readonly TestHost host = new(frameSeconds: 0.25f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// TIMER_SECOND drops whole days: 90061 s is one day plus 01:01:01. TIMER_MINUTE_SECOND lets
    /// minutes pass 59, so 3725 s is "62:05", while TIMER_MINUTE shows hours and minutes.
    /// Milliseconds are cut, not rounded: 62.5 gives 62. INTER rounds halves to the even number,
    /// 2.5 to 2 and 3.5 to 4. PERCENTAGE is the share elapsed, (10 - 2.5) / 10 = 75%, held at 0%
    /// when more than the total remains and set to 100% for a total of zero.
    /// </summary>
    [Theory]
    [InlineData(65f, 65f, TIMER_TYPE.TIMER_SECOND, "00:01:05")]
    [InlineData(65f, 65f, TIMER_TYPE.TIMER_MINUTE_SECOND, "1:05")]
    [InlineData(3725f, 3725f, TIMER_TYPE.TIMER_MINUTE_SECOND, "62:05")]
    [InlineData(3725f, 3725f, TIMER_TYPE.TIMER_MINUTE, "01:02")]
    [InlineData(90061f, 90061f, TIMER_TYPE.TIMER_SECOND, "01:01:01")]
    [InlineData(65.5f, 65.5f, TIMER_TYPE.TIMER_MS, "00:01:05:500")]
    [InlineData(65.0625f, 65.0625f, TIMER_TYPE.TIMER_MS, "00:01:05:062")]
    [InlineData(65.0078125f, 65.0078125f, TIMER_TYPE.TIMER_MS, "00:01:05:07")]
    [InlineData(2.5f, 10f, TIMER_TYPE.INTER, "2")]
    [InlineData(3.5f, 10f, TIMER_TYPE.INTER, "4")]
    [InlineData(3.4f, 10f, TIMER_TYPE.INTER, "3")]
    [InlineData(2.5f, 10f, TIMER_TYPE.PERCENTAGE, "75%")]
    [InlineData(9.99f, 10f, TIMER_TYPE.PERCENTAGE, "0%")]
    [InlineData(12f, 10f, TIMER_TYPE.PERCENTAGE, "0%")]
    [InlineData(1f, 0f, TIMER_TYPE.PERCENTAGE, "100%")]
    public void Format_GivesEachTimerType(float seconds, float total, TIMER_TYPE type, string text) =>
        Assert.Equal(text, UITextTimer.Format(seconds, total, type));

    /// <summary>
    /// The settings are written while the node is inactive, because activeAtStart takes effect on
    /// activation, before any frame runs.
    /// </summary>
    private static UITextTimer Countdown(TIMER_TYPE type = TIMER_TYPE.TIMER_SECOND, bool activeAtStart = false, float target = 9.9f)
    {
        var o = SceneObject.Create<RectTransform>("Timer");
        o.SetActive(false);
        o.AddComponent<Text>().text = "ready";
        var timer = o.AddComponent<UITextTimer>();
        timer.timeType = type;
        timer.activeAtStart = activeAtStart;
        timer.targetTimer = target;
        o.SetActive(true);
        return timer;
    }

    [Fact]
    public void Countdown_WritesEachFrame_ThenPausesKeepingItsLastTextAndFinishesOnce()
    {
        UITextTimer timer = Countdown();
        Text label = timer.GetComponent<Text>()!;
        int finished = 0;
        timer.finishEvents.AddListener(() => finished++);
        timer.StartTimer(2f, "", "");
        // One frame leaves 1.75 s, which is cut to one second; the elapsed share is 0.25 / 2 =
        // 0.125.
        host.Step();
        Assert.Equal("00:00:01", label.text);
        Assert.Equal(0.125f, timer.getPercentage(), 3);
        // Seven frames leave 0.25 s: the text already reads zero, yet the timer has not finished.
        // The eighth frame ends it.
        host.Step(6);
        Assert.Equal("00:00:00", label.text);
        Assert.Equal(0, finished);
        host.Step();
        Assert.True(timer.isPause);
        Assert.Equal(1, finished);
        Assert.Equal("00:00:00", label.text);
        Assert.Equal(1f, timer.getPercentage());
        host.Step(8);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ActiveAtStart_CountsDownFromTheTarget()
    {
        UITextTimer timer = Countdown(TIMER_TYPE.PERCENTAGE, activeAtStart: true, target: 10f);
        Assert.False(timer.isPause);
        // Ten frames are 2.5 s of the 10 s target.
        host.Step(10);
        Assert.Equal("25%", timer.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Start_KeepsTheFinishTextAndTagWhenGivenEmpty()
    {
        UITextTimer timer = Countdown();
        timer.StartTimer(5f, "Done", "boost");
        timer.StartTimer(3f, "", "");
        // Empty strings leave the earlier finish text and tag alone, but the time and the target
        // are both replaced.
        Assert.Equal(("Done", "boost", 3f, 3f), (timer.finishLabelString, timer.timerTag, timer.timer, timer.targetTimer));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Stop_Pauses_AndFinishesOnlyWhenForced(bool force, int finishes)
    {
        UITextTimer timer = Countdown();
        int finished = 0;
        timer.finishEvents.AddListener(() => finished++);
        timer.StartTimer(5f, "", "");
        host.Step();
        timer.StopTimer(force);
        host.Step(4);
        // One frame was counted before the stop, 5 - 0.25. A forced stop raises the finish event
        // without setting the remaining time to zero.
        Assert.Equal(4.75f, timer.timer);
        Assert.Equal(finishes, finished);
    }

    [Fact]
    public void Find_ReturnsTheFirstCountdownWithTheTag_EvenWhenHidden()
    {
        var root = SceneObject.Create<RectTransform>("Panel");
        UITextTimer a = Countdown(), b = Countdown();
        a.Transform.SetParent(root.Transform, false);
        b.Transform.SetParent(root.Transform, false);
        a.timerTag = "shop";
        b.timerTag = "gift";
        b.SceneObject.SetActive(false);
        // The search goes by tag and also looks at inactive nodes; an unknown tag gives null.
        Assert.Same(b, UITextTimer.Find(root.Transform, "gift"));
        Assert.Same(a, UITextTimer.Find(root.Transform, "shop"));
        Assert.Null(UITextTimer.Find(root.Transform, "none"));
    }
}
