/*
 * Checks the login bridge: KestrelApi calls an activity class found through JavaClassRegistry,
 * DesktopKestrelActivity answers after a delay, and KestrelLoom carries the answer to the next
 * host step. An answer therefore passes two points, the Answered event on the thread that produces
 * it and the login callback during host.Step. The tests register their own activity before using
 * the api, then wait for or advance to the first point and step the host for the second. The last
 * tests cover unknown classes and methods, and reading the settings.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Sdk;

namespace CannonSquad.Game.Tests.Sdk;

[Collection("Alone")]
public sealed class KestrelTests : IDisposable
{
    private readonly TestHost host = new();

    public KestrelTests()
    {
        // The registry is static and outlives a test, so classes registered by an earlier one are
        // dropped first.
        JavaClassRegistry.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ResultsPostedFromAnotherThread_ArriveInOrderNextFrame_AndAFailingOneDoesNotStopTheRest()
    {
        // Asks for the instance on the test thread, so that the worker's posts are not its first
        // use.
        Assert.NotNull(KestrelLoom.Instance);
        var got = new List<string>();
        var worker = new Thread(() =>
        {
            KestrelLoom.PostTask(() => got.Add("first"));
            KestrelLoom.PostTask(() => throw new InvalidOperationException("broken answer"));
            KestrelLoom.PostTask(() => got.Add("second"));
        });
        worker.Start();
        // After the join the three tasks are certainly posted, so the empty list below proves that
        // posting does not run them on the worker.
        worker.Join();
        Assert.Empty(got);
        host.Step();
        Assert.Equal(new[] { "first", "second" }, got);
        Assert.True(host.Logs.Contains("broken answer", LogLevel.Error));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Login_AnswersOnTheMainThread(bool fails, bool expected)
    {
        var sdk = new DesktopKestrelActivity(fails, TimeSpan.Zero);
        JavaClassRegistry.Register(KestrelApi.ActivityClass, () => sdk);
        using var answered = new ManualResetEventSlim();
        bool onPool = false;
        sdk.Answered += _ =>
        {
            onPool = Thread.CurrentThread.IsThreadPoolThread;
            answered.Set();
        };
        Assert.NotNull(KestrelLoom.Instance);

        KestrelApi api = KestrelApi.Instance;
        api.Init();
        // The second call is deliberate: it must lead to a warning, not an exception.
        api.Init();
        Assert.True(host.Logs.Contains("Has Inited Kestrel!", LogLevel.Warning));
        Assert.True(sdk.Initialised);

        bool? result = null;
        int mainThread = Environment.CurrentManagedThreadId, calledOn = -1;
        api.Login(ok =>
        {
            result = ok;
            calledOn = Environment.CurrentManagedThreadId;
        });
        // Once the answer is signalled the callback must still be waiting for a frame, so result
        // is null until the step. That one step is enough only because the answer is posted before
        // Answered is raised.
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(onPool);
        Assert.Null(result);
        host.Step();
        Assert.Equal(expected, result);
        Assert.Equal(expected, api.HasLogin);
        Assert.Equal(mainThread, calledOn);
    }

    [Fact]
    public void TheStandIn_AnswersFromTimers_AfterItsDelay_WithoutAThreadPerLogin()
    {
        const int Logins = 50;
        var time = new FrameTimeProvider();
        var sdk = new DesktopKestrelActivity(false, TimeSpan.FromSeconds(2), time);
        JavaClassRegistry.Register(KestrelApi.ActivityClass, () => sdk);
        using var answers = new CountdownEvent(Logins);
        int offPool = 0;
        sdk.Answered += _ =>
        {
            // Several pool threads may raise Answered at once, so this counter needs Interlocked;
            // results below is changed only by callbacks run in host.Step and can be a plain int.
            if (!Thread.CurrentThread.IsThreadPoolThread) Interlocked.Increment(ref offPool);
            answers.Signal();
        };
        Assert.NotNull(KestrelLoom.Instance);
        KestrelApi api = KestrelApi.Instance;
        api.Init();
        int results = 0;
        for (int i = 0; i < Logins; i++) api.Login(_ => results++);

        // One pending timer for each login shows that waiting logins hold timers, not blocked
        // threads.
        Assert.Equal(Logins, time.PendingTimers);
        // At 1.9 of the 2 seconds nothing may have answered; the further 0.1 reaches the delay
        // exactly.
        time.Advance(TimeSpan.FromSeconds(1.9));
        Assert.Equal(Logins, answers.CurrentCount);
        time.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(answers.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, offPool);
        host.Step();
        Assert.Equal(Logins, results);
        Assert.True(api.HasLogin);
    }

    /// <summary>
    /// A frame is 1/60 s: 59 frames reach about 0.983 s and the 60th about 1.0 s, so a delay of
    /// 0.99 s ends on frame 60. A delay of zero is answered inside Login, while frame is still 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.99, 60)]
    public void TheStandIn_OnAFrameClock_AnswersOnTheThreadThatMovesIt_OnTheFrameItsDelayEnds(double seconds, int frames)
    {
        // A recorded run and its replay move such a clock a frame at a time: the answer must land on the same frame in both.
        var time = new FrameTimeProvider();
        var sdk = new DesktopKestrelActivity(false, TimeSpan.FromSeconds(seconds), time, answerOnClockThread: true);
        JavaClassRegistry.Register(KestrelApi.ActivityClass, () => sdk);
        int thread = Environment.CurrentManagedThreadId, answeredOn = -1, frame = 0, answeredAt = -1;
        sdk.Answered += _ =>
        {
            answeredOn = Environment.CurrentManagedThreadId;
            answeredAt = frame;
        };
        Assert.NotNull(KestrelLoom.Instance);
        KestrelApi api = KestrelApi.Instance;
        api.Init();
        bool? result = null;
        api.Login(ok => result = ok);
        // The loop sets frame before each Advance, so Answered records the frame in progress; the
        // limit of 90 ends the loop if no answer comes.
        for (frame = 1; frame <= 90 && answeredAt < 0; frame++) time.Advance(TimeSpan.FromSeconds(1.0 / 60.0));

        Assert.Equal(thread, answeredOn);
        Assert.Equal(frames, answeredAt);
        // The answer came on this thread, yet the callback still goes through the loom and needs a
        // step.
        host.Step();
        Assert.True(result);
    }

    [Theory]
    [InlineData(-5.0, 0.0)]
    [InlineData(3_000_000.0, 30.0)]
    public void TheStandIn_ClampsADelayItCannotWait(double seconds, double clamped)
    {
        // The constructor clamps the delay and logs the warning, so no login is needed: -5 becomes
        // 0, and 3,000,000 becomes 30.
        var sdk = new DesktopKestrelActivity(false, TimeSpan.FromSeconds(seconds));
        Assert.Equal(TimeSpan.FromSeconds(clamped), sdk.AnswerDelay);
        Assert.True(host.Logs.Contains("The login stand-in cannot wait", LogLevel.Warning));
    }

    [Fact]
    public void UnknownClassesAndMethods_AreErrors()
    {
        Assert.Throws<TypeLoadException>(() => new AndroidJavaObject("com.example.Missing"));
        JavaClassRegistry.Register(KestrelApi.ActivityClass, () => new DesktopKestrelActivity(false, TimeSpan.Zero));
        var obj = new AndroidJavaObject(KestrelApi.ActivityClass);
        // The class is registered here, so creating the object works and only the method name is
        // unknown.
        Assert.Throws<MissingMethodException>(() => obj.CallStatic("Logout"));
    }

    [Fact]
    public void Settings_ComeFromTheSettingsFile()
    {
        Resources.RegisterText(URLConfig.SettingsResource, "{\"userPrivacy\":\"https://example.org/p\",\"loginFails\":true}");
        // The JSON has no userAgreement key, so the value held before Load must survive it.
        string agreement = URLConfig.userAgreement;
        URLConfig.Load();
        Assert.Equal("https://example.org/p", URLConfig.userPrivacy);
        Assert.True(URLConfig.loginFails);
        Assert.Equal(agreement, URLConfig.userAgreement);
        // URLConfig is static, so changed values would otherwise reach later tests.
        URLConfig.loginFails = false;
        URLConfig.userPrivacy = "https://cannonsquad.example/privacy.html";
    }
}
