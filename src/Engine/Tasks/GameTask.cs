using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace CannonSquad.Engine;

/// <summary>
/// An awaitable that the frame loop resumes on the main thread: the async form of routine waits.
/// Waits take an optional cancellation token (a behaviour's <see cref="Behaviour.DestroyCancellationToken"/>,
/// say); a cancelled wait ends its task as cancelled, which callers see as <see cref="OperationCanceledException"/>.
/// A fault nobody awaits is logged at the end of the frame.
/// </summary>
[AsyncMethodBuilder(typeof(GameTaskMethodBuilder))]
public class GameTask : IWaitCondition
{

    private GameTaskStatus status;
    private ExceptionDispatchInfo? error;
    private Action? continuation;
    private bool observed;

    // The boxed state machine of the async method that completes this task, once it first awaits.
    internal Action? moveNext;

    public GameTaskStatus Status => status;
    public bool IsCompleted => status != GameTaskStatus.Pending;
    public bool IsCompletedSuccessfully => status == GameTaskStatus.Succeeded;
    public bool IsFaulted => status == GameTaskStatus.Faulted;
    public bool IsCanceled => status == GameTaskStatus.Canceled;
    public Exception? Exception => error?.SourceException;

    bool IWaitCondition.KeepWaiting => status == GameTaskStatus.Pending;

    public GameTaskAwaiter GetAwaiter() => new(this);

    /// <summary>Runs without being awaited; a fault is logged, a cancellation is quiet.</summary>
    public void Forget()
    {
        AddContinuation(() =>
        {
            observed = true;
            if (error != null) Log.Exception(error.SourceException, "forgotten task");
        });
    }

    internal void AddContinuation(Action action)
    {
        if (IsCompleted)
        {
            action();
            return;
        }
        continuation += action;
    }

    internal void TrySetResult()
    {
        if (IsCompleted) return;
        Complete(GameTaskStatus.Succeeded);
    }

    internal void TrySetException(Exception e)
    {
        if (IsCompleted) return;
        if (e is OperationCanceledException)
        {
            Complete(GameTaskStatus.Canceled);
            return;
        }
        error = ExceptionDispatchInfo.Capture(e);
        if (continuation == null) EngineWorld.Current.TaskFaults.Add(this);
        Complete(GameTaskStatus.Faulted);
    }

    internal void TrySetCanceled()
    {
        if (IsCompleted) return;
        Complete(GameTaskStatus.Canceled);
    }

    private void Complete(GameTaskStatus final)
    {
        status = final;
        Action? c = continuation;
        continuation = null;
        if (c == null) return;
        try { c(); }
        catch (Exception e) { Log.Exception(e, "task continuation"); }
    }

    internal void ThrowIfNotSucceeded()
    {
        observed = true;
        if (status == GameTaskStatus.Faulted) error!.Throw();
        if (status == GameTaskStatus.Canceled) throw new OperationCanceledException("The awaited task was cancelled");
        if (status == GameTaskStatus.Pending) throw new InvalidOperationException("The task has not completed");
    }

    internal static void ReportUnobservedFaults()
    {
        List<GameTask> faults = EngineWorld.Current.TaskFaults;
        if (faults.Count == 0) return;
        foreach (GameTask t in faults)
        {
            if (t.observed) continue;
            t.observed = true;
            Log.Exception(t.error!.SourceException, "task nobody awaited");
        }
        faults.Clear();
    }

    public static GameTask CompletedTask
    {
        get
        {
            var t = new GameTask();
            t.status = GameTaskStatus.Succeeded;
            return t;
        }
    }

    public static GameTask<T> FromResult<T>(T value)
    {
        var t = new GameTask<T>();
        t.TrySetResult(value);
        return t;
    }

    public static GameTask FromCanceled()
    {
        var t = new GameTask();
        t.status = GameTaskStatus.Canceled;
        return t;
    }

    /// <summary>Waits seconds of scaled game time.</summary>
    public static GameTask Delay(float seconds, CancellationToken cancellation = default) =>
        Wait(WaitKind.Seconds, Time.GameTimeExact + seconds, null, cancellation);

    /// <summary>Waits seconds of real time.</summary>
    public static GameTask DelayRealtime(float seconds, CancellationToken cancellation = default) =>
        Wait(WaitKind.RealSeconds, Time.UnscaledTimeExact + seconds, null, cancellation);

    /// <summary>Resumes in the next frame, after the updates.</summary>
    public static GameTask NextFrame(CancellationToken cancellation = default) =>
        Wait(WaitKind.NextFrame, 0, null, cancellation);

    /// <summary>Resumes after the next physics step.</summary>
    public static GameTask WaitForFixedUpdate(CancellationToken cancellation = default) =>
        Wait(WaitKind.FixedUpdate, 0, null, cancellation);

    /// <summary>Resumes at the end of this frame.</summary>
    public static GameTask WaitForEndOfFrame(CancellationToken cancellation = default) =>
        Wait(WaitKind.EndOfFrame, 0, null, cancellation);

    public static GameTask WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        Wait(WaitKind.Condition, 0, new WaitUntil(condition), cancellation);

    public static GameTask WaitWhile(Func<bool> condition, CancellationToken cancellation = default) =>
        Wait(WaitKind.Condition, 0, new WaitWhile(condition), cancellation);

    /// <summary>Completes when every task has; faults with the first fault, if any.</summary>
    public static async GameTask WhenAll(params GameTask[] tasks)
    {
        foreach (GameTask t in tasks) await t;
    }

    private static GameTask Wait(WaitKind kind, double until, IWaitCondition? condition, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return FromCanceled();
        var task = new GameTask();
        var wait = new TaskWait(task, cancellation);
        wait.SetWait(kind, until, condition);
        EngineWorld.Current.Scheduler.Add(wait);
        return task;
    }
}
