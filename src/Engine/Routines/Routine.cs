using System.Collections;

namespace CannonSquad.Engine;

/// <summary>
/// A routine running across frames on a behaviour. It yields <c>null</c> (next frame), a wait object,
/// another <see cref="IEnumerator"/> (run nested, then this one goes on), or anything that is an
/// <see cref="IWaitCondition"/> (another routine, a task, a scene load).
/// </summary>
public sealed class Routine : ScheduledWait, IWaitCondition
{
    private readonly Stack<IEnumerator> stack = new(2);
    private bool running;
    private bool scheduled;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning => running;

    bool IWaitCondition.KeepWaiting => running;

    internal override bool IsCancelled => !running;

    internal void Begin()
    {
        running = true;
        Advance();
    }

    internal void Stop()
    {
        if (!running) return;
        running = false;
        Owner.ForgetRoutine(this);
    }

    internal override void Resume()
    {
        scheduled = false;
        if (running) Advance();
    }

    private void Advance()
    {
        while (running)
        {
            IEnumerator top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine on {Owner.Name} ({Owner.GetType().Name})");
                Stop();
                return;
            }
            if (!running) return;
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                continue;
            }
            if (Wait(top.Current)) return;
        }
    }

    // Sets up the wait for what was yielded; false when the yielded thing runs at once (a nested routine body).
    private bool Wait(object? yielded)
    {
        switch (yielded)
        {
            case null:
                SetWait(WaitKind.NextFrame);
                break;
            case WaitForSeconds s:
                SetWait(WaitKind.Seconds, Time.GameTimeExact + s.Seconds);
                break;
            case WaitForSecondsRealtime r:
                SetWait(WaitKind.RealSeconds, Time.UnscaledTimeExact + r.Seconds);
                break;
            case WaitForFixedUpdate:
                SetWait(WaitKind.FixedUpdate);
                break;
            case WaitForEndOfFrame:
                SetWait(WaitKind.EndOfFrame);
                break;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            case IWaitCondition c:
                SetWait(WaitKind.Condition, 0, c);
                break;
            default:
                SetWait(WaitKind.NextFrame);
                break;
        }
        if (!scheduled)
        {
            scheduled = true;
            EngineWorld.Current.Scheduler.Add(this);
        }
        return true;
    }
}
