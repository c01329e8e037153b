namespace CannonSquad.Engine;

/// <summary>
/// What the host reported since the frames last took it, in order. A press and its release can both arrive
/// between two frames (a quick click, a tap on a touchpad); each frame takes the changes in order up to the
/// first that would change a button or key it already changed, so the press is seen on one frame and the
/// release on the next. Slots: mouse buttons first, then keys.
/// </summary>
internal sealed class FedInputQueue
{
    private readonly List<FedTransition> pending = new();
    private readonly bool[] fedDown;
    private readonly bool[] changed;

    public FedInputQueue(int slots)
    {
        fedDown = new bool[slots];
        changed = new bool[slots];
    }

    /// <summary>The pointer as last reported.</summary>
    public Vec2 Pointer { get; private set; }

    public void MovePointer(Vec2 position) => Pointer = position;

    /// <summary>Queues a change of <paramref name="slot"/>; reporting the state it already has adds nothing.</summary>
    public void Set(int slot, bool down)
    {
        if (fedDown[slot] == down) return;
        fedDown[slot] = down;
        pending.Add(new FedTransition(slot, down, Pointer));
    }

    public void Cancel() => pending.Add(new FedTransition(FedTransition.CancelSlot, false, Pointer));

    /// <summary>
    /// Applies this frame's share of the queue to <paramref name="state"/> and returns where the pointer was at the
    /// point it stopped: the latest position when everything was taken, else the position of the last change taken.
    /// </summary>
    public Vec2 TakeFrame(bool[] state, out bool cancel)
    {
        cancel = false;
        Array.Clear(changed);
        int taken = 0;
        while (taken < pending.Count)
        {
            FedTransition t = pending[taken];
            int slot = t.IsCancel ? 0 : t.Slot;
            if (changed[slot]) break;
            changed[slot] = true;
            if (t.IsCancel) cancel = true;
            else state[t.Slot] = t.Down;
            taken++;
        }
        Vec2 pointer = taken < pending.Count ? pending[taken - 1].Pointer : Pointer;
        pending.RemoveRange(0, taken);
        return pointer;
    }

    public void Clear()
    {
        pending.Clear();
        Array.Clear(fedDown);
        Pointer = Vec2.Zero;
    }
}
