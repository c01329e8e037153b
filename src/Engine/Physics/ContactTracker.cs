using System.Numerics;
using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

/// <summary>
/// Keeps which pairs touch from step to step and turns the changes into enter, stay and exit callbacks.
/// Pairs are keyed by the two colliders' registrations, so a collider switched off and on again starts afresh.
/// A pair that was not seen in a step has ended, whatever the reason (moved apart, switched off, deactivated,
/// destroyed): its exit goes to whichever side still runs. Callbacks that no behaviour of either side
/// overrides are not queued at all.
/// </summary>
internal sealed class ContactTracker
{
    private ContactRecord[] records = new ContactRecord[256];
    private ContactParties[] parties = new ContactParties[256];
    private ContactPoint[] points = new ContactPoint[256];
    private int recordEnd;
    private int[] freeRecords = new int[256];
    private int freeCount;
    private readonly PairMap map = new();
    private readonly RecentContacts recent = new();
    private ContactEvent[] exits = new ContactEvent[64];
    private int exitCount;
    private ContactEvent[] events = new ContactEvent[256];
    private int eventCount;
    private int[] ended = new int[64];
    private int endedCount;
    private readonly Stack<Collision> collisionPool = new();
    private int collisionsOut;
    private int stamp;
    // One bit a record: going on (in use and not ended), and reported in this step. The end of a step looks for
    // the contacts that went on unreported in these words, not in every record.
    private ulong[] live = new ulong[4];
    private ulong[] seen = new ulong[4];

    private ContactCallbackCounts sent;

    /// <summary>Contacts going on now.</summary>
    public int Count => map.Count;

    /// <summary>The callbacks sent so far.</summary>
    public ContactCallbackCounts Sent => sent;

    /// <summary>The contacts begun so far.</summary>
    public long Begun { get; private set; }

    public void BeginStep()
    {
        stamp++;
        Array.Clear(seen, 0, Words(recordEnd));
        exitCount = 0;
        eventCount = 0;
    }

    /// <summary>
    /// Goes on with a contact that stood at the last step: when the colliders in slots <paramref name="slotA"/> and
    /// <paramref name="slotB"/> already touch (solid) or overlap (trigger) as reported, marks the contact seen in this
    /// step and returns its record, with whether anyone hears its stay (a solid contact's point is then set with
    /// <see cref="SetPoint(int, in ColliderState, Vec3, Vec3)"/>). Returns -1 when the contact is new, changed kind or
    /// was seen already; <see cref="Begin"/> then does the rest, given <paramref name="standing"/>: the pair's record
    /// found (or -1), so it need not look again.
    /// </summary>
    public int Continue(int slotA, in ColliderState sa, int slotB, in ColliderState sb, bool trigger, out bool stayHeard, out int standing)
    {
        stayHeard = false;
        int index = standing = Find(slotA, sa, slotB, sb);
        if (index < 0) return -1;
        ref ContactRecord r = ref records[index];
        if (r.stamp == stamp || r.trigger != trigger) return -1;
        r.stamp = stamp;
        Set(seen, index);
        bool sameOrder = sa.registrationId == r.registrationA;
        r.heardA = sameOrder ? sa.listeners : sb.listeners;
        r.heardB = sameOrder ? sb.listeners : sa.listeners;
        stayHeard = ((sa.listeners | sb.listeners) & (trigger ? ContactListeners.TriggerStay : ContactListeners.CollisionStay)) != 0;
        return index;
    }

    /// <summary>Where a solid contact <see cref="Continue"/> went on with touches, reported with <paramref name="sa"/> first.</summary>
    public void SetPoint(int index, in ColliderState sa, Vec3 point, Vec3 normal) =>
        SetPoint(index, sa.registrationId == records[index].registrationA, point, normal);

    /// <summary>Queues the stay callback of a contact <see cref="Continue"/> went on with.</summary>
    public void QueueStay(int index) => Push(ref events, ref eventCount, ContactEventKind.Stay, index);

    /// <summary>
    /// Reports a touch (solid) or overlap (trigger) of the colliders in slots <paramref name="slotA"/> and
    /// <paramref name="slotB"/> that <see cref="Continue"/> did not go on with (<paramref name="standing"/> is the
    /// record it found): a new contact begins, after the one of the other kind ends if they had it; a contact seen
    /// already in this step is left alone. Their objects are read from <paramref name="links"/> and
    /// <paramref name="bodies"/>. Kept out of line: the passes over the pairs call it seldom.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Begin(int standing, int slotA, in ColliderState sa, int slotB, in ColliderState sb, ColliderLinks[] links, BodyState[] bodies,
        bool trigger, Vec3 point, Vec3 normal)
    {
        int index = standing;
        if (index >= 0)
        {
            if (records[index].stamp == stamp) return;
            // A collider turned trigger (or back) while touching: one contact ends and another begins.
            End(index);
        }
        long key = Key(sa.registrationId, sb.registrationId);
        Begun++;
        index = NewRecord();
        ref ContactRecord n = ref records[index];
        n.key = key;
        n.registrationA = sa.registrationId;
        n.inUse = true;
        n.stamp = stamp;
        Set(seen, index);
        Set(live, index);
        n.trigger = trigger;
        n.heardA = sa.listeners;
        n.heardB = sb.listeners;
        ref ContactParties p = ref parties[index];
        p.a = links[slotA].collider!;
        p.b = links[slotB].collider!;
        p.registrationA = sa.registrationId;
        p.registrationB = sb.registrationId;
        p.bodyA = sa.body >= 0 ? bodies[sa.body].body : null;
        p.bodyB = sb.body >= 0 ? bodies[sb.body].body : null;
        if (!trigger)
        {
            p.forA = Rent();
            p.forB = Rent();
            SetPoint(index, true, point, normal);
        }
        map.Add(key, index);
        (int row, int other) = Row(slotA, sa, slotB, sb);
        recent.Remember(row, other, index, stamp);
        ContactListeners enter = trigger ? ContactListeners.TriggerEnterExit : ContactListeners.CollisionEnterExit;
        if (((sa.listeners | sb.listeners) & enter) != 0) Push(ref events, ref eventCount, ContactEventKind.Enter, index);
        else n.delivered = true;
    }

    // The pair's standing record, or -1: the row's hint when it still holds, else the map.
    private int Find(int slotA, in ColliderState sa, int slotB, in ColliderState sb)
    {
        long key = Key(sa.registrationId, sb.registrationId);
        (int row, int other) = Row(slotA, sa, slotB, sb);
        int index = recent.Find(row, other, stamp);
        if (index >= 0 && records[index].key == key && !records[index].ended) return index;
        index = map.Get(key);
        if (index >= 0) recent.Remember(row, other, index, stamp);
        return index;
    }

    // A wall or gate touches many units at once, more than a row holds: the unit's side keeps the entry.
    private static (int row, int other) Row(int slotA, in ColliderState sa, int slotB, in ColliderState sb) =>
        sa.body < 0 && sb.body >= 0 ? (slotB, sa.registrationId) : (slotA, sb.registrationId);

    private static long Key(int registrationA, int registrationB)
    {
        int lo = Math.Min(registrationA, registrationB), hi = Math.Max(registrationA, registrationB);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Ends every contact that was not reported in this step.</summary>
    public void EndStep()
    {
        for (int w = 0, words = Words(recordEnd); w < words; w++)
        {
            // In record order, as a walk over the records would find them.
            for (ulong unseen = live[w] & ~seen[w]; unseen != 0; unseen &= unseen - 1)
                End((w << 6) + BitOperations.TrailingZeroCount(unseen));
        }
    }

    /// <summary>Sends the step's callbacks: exits first, then enters and stays in the order found.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < exitCount; i++)
        {
            Send(exits[i].record, ContactEventKind.Exit);
        }
        for (int i = 0; i < eventCount; i++)
        {
            ContactEvent e = events[i];
            ref ContactRecord r = ref records[e.record];
            if (r.ended || !StillRegistered(parties[e.record])) continue;
            if (e.kind == ContactEventKind.Enter) r.delivered = true;
            else if (!r.delivered) continue;
            Send(e.record, e.kind);
        }
        for (int i = 0; i < endedCount; i++) Release(ended[i]);
        endedCount = 0;
        exitCount = 0;
        eventCount = 0;
    }

    public void Clear()
    {
        Array.Clear(records, 0, recordEnd);
        Array.Clear(parties, 0, recordEnd);
        recordEnd = 0;
        freeCount = 0;
        endedCount = 0;
        exitCount = 0;
        eventCount = 0;
        map.Clear();
        recent.Clear();
        Array.Clear(live);
        Array.Clear(seen);
        collisionsOut = 0;
    }

    private void End(int index)
    {
        ref ContactRecord r = ref records[index];
        r.ended = true;
        live[index >> 6] &= ~(1UL << index);
        map.Remove(r.key);
        ContactListeners exit = r.trigger ? ContactListeners.TriggerEnterExit : ContactListeners.CollisionEnterExit;
        if (r.delivered && (r.Heard & exit) != 0) Push(ref exits, ref exitCount, ContactEventKind.Exit, index);
        if (endedCount == ended.Length) Array.Resize(ref ended, endedCount * 2);
        ended[endedCount++] = index;
    }

    private static bool StillRegistered(in ContactParties p) =>
        p.a!.registrationId == p.registrationA && p.b!.registrationId == p.registrationB;

    // The pair may come in either order; normals are kept pointing away from the other side. The Collision
    // objects are only filled in when a callback goes out: most stays are heard by nobody.
    private void SetPoint(int index, bool sameOrder, Vec3 point, Vec3 normal)
    {
        ref ContactPoint c = ref points[index];
        c.point = point;
        c.normal = sameOrder ? normal : -normal;
    }

    // Each side is called only if one of its behaviours overrides the callback.
    private void Send(int index, ContactEventKind kind)
    {
        ref ContactParties p = ref parties[index];
        ref ContactRecord r = ref records[index];
        bool trigger = r.trigger;
        ContactListeners needed = ContactDispatch.Needed(trigger, kind);
        Collider a = p.a!, b = p.b!;
        if (!trigger)
        {
            ref ContactPoint c = ref points[index];
            p.forA!.Set(b, p.bodyB, c.point, c.normal);
            p.forB!.Set(a, p.bodyA, c.point, -c.normal);
        }
        if ((r.heardA & needed) != 0)
        {
            sent.Add(trigger, kind);
            ContactDispatch.Send(a, p.bodyA, b, p.forA, trigger, kind);
        }
        if ((r.heardB & needed) != 0)
        {
            sent.Add(trigger, kind);
            ContactDispatch.Send(b, p.bodyB, a, p.forB, trigger, kind);
        }
    }

    private int NewRecord()
    {
        if (freeCount > 0) return freeRecords[--freeCount];
        if (recordEnd == records.Length)
        {
            Array.Resize(ref records, recordEnd * 2);
            Array.Resize(ref parties, recordEnd * 2);
            Array.Resize(ref points, recordEnd * 2);
            Array.Resize(ref live, Words(records.Length));
            Array.Resize(ref seen, Words(records.Length));
        }
        return recordEnd++;
    }

    private void Release(int index)
    {
        ref ContactParties p = ref parties[index];
        if (p.forA != null) Return(p.forA);
        if (p.forB != null) Return(p.forB);
        p = default;
        records[index] = default;
        if (freeCount == freeRecords.Length) Array.Resize(ref freeRecords, freeCount * 2);
        freeRecords[freeCount++] = index;
    }

    private Collision Rent()
    {
        if (collisionPool.Count == 0)
        {
            // Made in batches that grow with the contacts, so a crowd still packing tighter does not allocate a
            // few every step.
            int batch = Math.Max(64, collisionsOut / 2);
            for (int i = 0; i < batch; i++) collisionPool.Push(new Collision(null!, Vec3.Zero, Vec3.Zero));
        }
        collisionsOut++;
        return collisionPool.Pop();
    }

    private void Return(Collision c)
    {
        collisionPool.Push(c);
        collisionsOut--;
    }

    private static int Words(int records) => (records + 63) >> 6;

    private static void Set(ulong[] bits, int index) => bits[index >> 6] |= 1UL << index;

    private static void Push(ref ContactEvent[] list, ref int count, ContactEventKind kind, int record)
    {
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count].kind = kind;
        list[count].record = record;
        count++;
    }
}
