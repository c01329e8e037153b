using CannonSquad.Engine;

namespace CannonSquad.Sdk;

/// <summary>
/// The desktop's stand-in for the publisher's login SDK: it answers a login from a timer after a short delay, off
/// the main thread as the real one does, with success unless told to fail. It keeps no account data at all.
/// </summary>
public sealed class DesktopKestrelActivity : IJavaClass
{
    private static readonly TimeSpan MaxAnswerDelay = TimeSpan.FromSeconds(URLConfig.MaxLoginDelaySeconds);

    private readonly TimeProvider time;
    private readonly bool answerOnClockThread;
    private AndroidJavaProxy? listener;
    private TimeSpan answerDelay;

    /// <param name="time">Where the delay's timer comes from; tests pass one they advance by hand.</param>
    /// <param name="answerOnClockThread">
    /// Answer on the thread that moves <paramref name="time"/> as the delay runs out (at once, for no delay), not on
    /// the thread pool: a recorded run and its replay, moving that clock a frame at a time, see the answer on the same frame.
    /// </param>
    public DesktopKestrelActivity(bool loginFails, TimeSpan answerDelay, TimeProvider? time = null, bool answerOnClockThread = false)
    {
        this.time = time ?? TimeProvider.System;
        this.answerOnClockThread = answerOnClockThread;
        LoginFails = loginFails;
        AnswerDelay = answerDelay;
    }

    public bool LoginFails { get; set; }

    /// <summary>How long an answer takes; a value outside zero to the longest login delay is reported and clamped.</summary>
    public TimeSpan AnswerDelay
    {
        get => answerDelay;
        set
        {
            answerDelay = value < TimeSpan.Zero ? TimeSpan.Zero : value > MaxAnswerDelay ? MaxAnswerDelay : value;
            if (answerDelay != value) Log.Warning($"The login stand-in cannot wait {value}; it waits {answerDelay}");
        }
    }

    public bool Initialised { get; private set; }

    /// <summary>Raised on the answering thread after the answer went to the listener (tests wait on it).</summary>
    public event Action<bool>? Answered;

    public object? CallStatic(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "SetupCallback":
                listener = args.Length == 1 && args[0] is AndroidJavaProxy p ? p : throw new ArgumentException("SetupCallback takes the listener");
                return null;
            case "Init":
                Initialised = true;
                return null;
            case "Login":
                AnswerLater();
                return null;
            default:
                throw new MissingMethodException(KestrelApi.ActivityClass, methodName);
        }
    }

    // A timer (or, with no delay, the thread pool) answers: logins cost no thread of their own while they wait.
    private void AnswerLater()
    {
        bool succeed = !LoginFails;
        AndroidJavaProxy? target = listener;
        if (answerOnClockThread)
            Task.Delay(answerDelay, time).ContinueWith(_ => Answer(target, succeed), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        else if (answerDelay == TimeSpan.Zero) ThreadPool.QueueUserWorkItem(_ => Answer(target, succeed));
        else Task.Delay(answerDelay, time).ContinueWith(_ => Answer(target, succeed), TaskScheduler.Default);
    }

    private void Answer(AndroidJavaProxy? target, bool succeed)
    {
        try
        {
            target?.Invoke("OnResult", new object?[] { succeed });
            Answered?.Invoke(succeed);
        }
        catch (Exception e)
        {
            // Nothing may escape on a pool thread: it would end the process.
            Log.Exception(e, "the login stand-in's answer");
        }
    }
}
