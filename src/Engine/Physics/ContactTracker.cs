namespace CannonSquad.Engine;

/// <summary>
/// Keeps which pairs touch from step to step and turns the changes into enter, stay and exit callbacks.
/// Pairs are keyed by the two colliders' registrations, so a collider switched off and on again starts afresh.
/// A pair that was not seen in a step has ended, whatever the reason (moved apart, switched off, deactivated,
/// destroyed): its exit goes to whichever side still runs.
/// </summary>
internal sealed class ContactTracker
{
    private ContactRecord[] records = new ContactRecord[256];
    private int recordEnd;
    private int[] freeRecords = new int[256];
    private int freeCount;
    private readonly PairMap map = new();
    private ContactEvent[] exits = new ContactEvent[64];
    private int exitCount;
    private ContactEvent[] events = new ContactEvent[256];
    private int eventCount;
    private int[] ended = new int[64];
    private int endedCount;
    private readonly Stack<Collision> collisionPool = new();
    private int stamp;

    /// <summary>Contacts going on now.</summary>
    public int Count => map.Count;

    public void BeginStep()
    {
        stamp++;
        exitCount = 0;
        eventCount = 0;
    }

    /// <summary>Reports that two colliders touch (solid) or overlap (trigger) in this step.</summary>
    public void Touch(in ColliderState sa, Rigidbody? bodyA, in ColliderState sb, Rigidbody? bodyB, bool trigger,
        Vec3 point, Vec3 normal)
    {
        int lo = Math.Min(sa.registrationId, sb.registrationId), hi = Math.Max(sa.registrationId, sb.registrationId);
        long key = ((long)lo << 32) | (uint)hi;
        int index = map.Get(key);
        if (index >= 0)
        {
            ref ContactRecord r = ref records[index];
            if (r.stamp == stamp) return;
            if (r.trigger == trigger)
            {
                r.stamp = stamp;
                SetCollisions(ref r, sa.collider!, point, normal);
                Push(ref events, ref eventCount, ContactEventKind.Stay, index);
                return;
            }
            // A collider turned trigger (or back) while touching: one contact ends and another begins.
            End(index);
        }
        index = NewRecord();
        ref ContactRecord n = ref records[index];
        n.inUse = true;
        n.key = key;
        n.stamp = stamp;
        n.trigger = trigger;
        n.a = sa.collider;
        n.b = sb.collider;
        n.registrationA = sa.registrationId;
        n.registrationB = sb.registrationId;
        n.bodyA = bodyA;
        n.bodyB = bodyB;
        if (!trigger)
        {
            n.forA = Rent();
            n.forB = Rent();
            SetCollisions(ref n, sa.collider!, point, normal);
        }
        map.Add(key, index);
        Push(ref events, ref eventCount, ContactEventKind.Enter, index);
    }

    /// <summary>Ends every contact that was not reported in this step.</summary>
    public void EndStep()
    {
        for (int i = 0; i < recordEnd; i++)
        {
            ref ContactRecord r = ref records[i];
            if (r.inUse && !r.ended && r.stamp != stamp) End(i);
        }
    }

    /// <summary>Sends the step's callbacks: exits first, then enters and stays in the order found.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < exitCount; i++)
        {
            ref ContactRecord r = ref records[exits[i].record];
            if (r.delivered) Send(ref r, ContactEventKind.Exit);
        }
        for (int i = 0; i < eventCount; i++)
        {
            ContactEvent e = events[i];
            ref ContactRecord r = ref records[e.record];
            if (r.ended || !StillRegistered(r)) continue;
            if (e.kind == ContactEventKind.Enter) r.delivered = true;
            else if (!r.delivered) continue;
            Send(ref r, e.kind);
        }
        for (int i = 0; i < endedCount; i++) Release(ended[i]);
        endedCount = 0;
        exitCount = 0;
        eventCount = 0;
    }

    public void Clear()
    {
        Array.Clear(records, 0, recordEnd);
        recordEnd = 0;
        freeCount = 0;
        endedCount = 0;
        exitCount = 0;
        eventCount = 0;
        map.Clear();
    }

    private void End(int index)
    {
        ref ContactRecord r = ref records[index];
        r.ended = true;
        map.Remove(r.key);
        Push(ref exits, ref exitCount, ContactEventKind.Exit, index);
        if (endedCount == ended.Length) Array.Resize(ref ended, endedCount * 2);
        ended[endedCount++] = index;
    }

    private static bool StillRegistered(in ContactRecord r) =>
        r.a!.registrationId == r.registrationA && r.b!.registrationId == r.registrationB;

    private static void SetCollisions(ref ContactRecord r, Collider firstOfPair, Vec3 point, Vec3 normal)
    {
        if (r.forA == null) return;
        // The pair may come in either order; normals are kept pointing away from the other side.
        if (firstOfPair != r.a) normal = -normal;
        r.forA.Set(r.b!, r.bodyB, point, normal);
        r.forB!.Set(r.a!, r.bodyA, point, -normal);
    }

    private void Send(ref ContactRecord r, ContactEventKind kind)
    {
        Collider a = r.a!, b = r.b!;
        ContactDispatch.Send(a, r.bodyA, b, r.forA, r.trigger, kind);
        ContactDispatch.Send(b, r.bodyB, a, r.forB, r.trigger, kind);
    }

    private int NewRecord()
    {
        if (freeCount > 0) return freeRecords[--freeCount];
        if (recordEnd == records.Length) Array.Resize(ref records, recordEnd * 2);
        return recordEnd++;
    }

    private void Release(int index)
    {
        ref ContactRecord r = ref records[index];
        if (r.forA != null) collisionPool.Push(r.forA);
        if (r.forB != null) collisionPool.Push(r.forB);
        r = default;
        if (freeCount == freeRecords.Length) Array.Resize(ref freeRecords, freeCount * 2);
        freeRecords[freeCount++] = index;
    }

    private Collision Rent()
    {
        if (collisionPool.TryPop(out Collision? c)) return c;
        return new Collision(null!, Vec3.Zero, Vec3.Zero);
    }

    private static void Push(ref ContactEvent[] list, ref int count, ContactEventKind kind, int record)
    {
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count].kind = kind;
        list[count].record = record;
        count++;
    }
}
