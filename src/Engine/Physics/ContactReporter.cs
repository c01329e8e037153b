namespace CannonSquad.Engine;

/// <summary>
/// Tells the contact tracker which pairs touch at the end of a step: the trigger pairs that overlap, then the solid
/// pairs the push-out left touching. Most contacts go on from the last step; when the crowd is large those are
/// looked up and marked on several threads at once, and then, in pair order on the stepping thread, their stays
/// are queued and the new contacts begin, so the callbacks come in the same order as from one pass over the pairs.
/// </summary>
internal sealed class ContactReporter
{
    // What the pass over a pair found: no contact, one the stepping thread must begin, or the contact's record
    // (with this bit when its stay is heard).
    private const int NoContact = -1;
    private const int NotGoingOn = -2;
    private const int StayHeard = 1 << 30;

    private readonly Action<int> passPiece;
    private int[] found = new int[256];
    private int pieces;
    private int pairTotal;
    private ColliderState[] colliders = Array.Empty<ColliderState>();
    private ColliderLinks[] links = Array.Empty<ColliderLinks>();
    private BodyState[] bodies = Array.Empty<BodyState>();
    private CandidateList triggers = new();
    private PenetrationSolver? solver;
    private ContactTracker? contacts;

    public ContactReporter() => passPiece = PassPiece;

    public void Report(ColliderState[] shapes, ColliderLinks[] objects, BodyState[] bodyStates, CandidateList triggerPairs,
        PenetrationSolver pushOut, ContactTracker tracker, PhysicsWorkers workers)
    {
        colliders = shapes;
        links = objects;
        bodies = bodyStates;
        triggers = triggerPairs;
        solver = pushOut;
        contacts = tracker;
        pairTotal = triggerPairs.count + pushOut.FixedCount + pushOut.MovingCount;
        pieces = workers.ThreadCount <= 1 ? 1
            : Math.Clamp(pairTotal / Math.Max(StepSplitting.MinPairsPerPiece, 1), 1, workers.ThreadCount * 2);
        if (pieces == 1) ReportInOnePass();
        else ReportSharedOut(workers);
        colliders = Array.Empty<ColliderState>();
        links = Array.Empty<ColliderLinks>();
        bodies = Array.Empty<BodyState>();
        solver = null;
        contacts = null;
    }

    // On one thread the pass and the reports go together: the pairs are read once.
    private void ReportInOnePass()
    {
        CandidatePair[] items = triggers.items;
        for (int k = 0; k < triggers.count; k++)
        {
            int a = items[k].a, b = items[k].b;
            if (Overlapping(a, b)) Act(a, b, TriggerOutcome(a, b));
        }
        ReportSolidsInOnePass(solver!.FixedPairs, solver.FixedCount);
        ReportSolidsInOnePass(solver.MovingPairs, solver.MovingCount);
    }

    private void ReportSolidsInOnePass(SolidPair[] pairs, int count)
    {
        for (int k = 0; k < count; k++)
        {
            ref SolidPair p = ref pairs[k];
            if (Heard(p)) Act(p, SolidOutcome(p));
        }
    }

    private void ReportSharedOut(PhysicsWorkers workers)
    {
        if (found.Length < pairTotal) found = new int[Math.Max(pairTotal, found.Length * 2)];
        workers.Run(pieces, passPiece);
        CandidatePair[] items = triggers.items;
        for (int k = 0; k < triggers.count; k++) Act(items[k].a, items[k].b, found[k]);
        int at = triggers.count;
        for (int k = 0; k < solver!.FixedCount; k++) Act(solver.FixedPairs[k], found[at++]);
        for (int k = 0; k < solver.MovingCount; k++) Act(solver.MovingPairs[k], found[at++]);
    }

    // One piece of the pairs, counted across the trigger pairs, then the fixed and the moving solid pairs.
    private void PassPiece(int piece)
    {
        int from = (int)((long)pairTotal * piece / pieces), to = (int)((long)pairTotal * (piece + 1) / pieces);
        int triggerEnd = triggers.count, fixedEnd = triggerEnd + solver!.FixedCount;
        CandidatePair[] items = triggers.items;
        for (int k = from; k < to; k++)
        {
            if (k < triggerEnd)
            {
                int a = items[k].a, b = items[k].b;
                found[k] = Overlapping(a, b) ? TriggerOutcome(a, b) : NoContact;
                continue;
            }
            ref SolidPair p = ref k < fixedEnd ? ref solver.FixedPairs[k - triggerEnd] : ref solver.MovingPairs[k - fixedEnd];
            found[k] = Heard(p) ? SolidOutcome(p) : NoContact;
        }
    }

    // Goes on with the contact of two overlapping triggers, if it stood.
    private int TriggerOutcome(int slotA, int slotB) =>
        Outcome(contacts!.Continue(slotA, colliders[slotA], slotB, colliders[slotB], true, out bool stayHeard), stayHeard);

    // Goes on with the contact of two touching solids, if it stood, with where they touch now.
    private int SolidOutcome(in SolidPair p)
    {
        int record = contacts!.Continue(p.a, colliders[p.a], p.b, colliders[p.b], false, out bool stayHeard);
        if (record >= 0)
        {
            (Vec3 point, Vec3 normal) = ContactAt(p);
            contacts.SetPoint(record, colliders[p.a], point, normal);
        }
        return Outcome(record, stayHeard);
    }

    private static int Outcome(int record, bool stayHeard) => record < 0 ? NotGoingOn : stayHeard ? record | StayHeard : record;

    // What the stepping thread does with a trigger pair's outcome: queue the stay, or begin the contact.
    private void Act(int slotA, int slotB, int outcome)
    {
        if (outcome == NotGoingOn) contacts!.Begin(slotA, colliders[slotA], slotB, colliders[slotB], links, bodies, true, default, default);
        else if (outcome >= 0 && (outcome & StayHeard) != 0) contacts!.QueueStay(outcome & ~StayHeard);
    }

    private void Act(in SolidPair p, int outcome)
    {
        if (outcome == NotGoingOn)
        {
            (Vec3 point, Vec3 normal) = ContactAt(p);
            contacts!.Begin(p.a, colliders[p.a], p.b, colliders[p.b], links, bodies, false, point, normal);
        }
        else if (outcome >= 0 && (outcome & StayHeard) != 0)
        {
            contacts!.QueueStay(outcome & ~StayHeard);
        }
    }

    private bool Overlapping(int slotA, int slotB)
    {
        ref ColliderState a = ref colliders[slotA];
        ref ColliderState b = ref colliders[slotB];
        return ContactGeometry.Overlaps(a, a.x, a.z, b, b.x, b.z);
    }

    // Solids the push-out left touching, when a behaviour of either side listens to collisions.
    private bool Heard(in SolidPair p) =>
        p.touching && ((colliders[p.a].listeners | colliders[p.b].listeners) & ContactListeners.AnyCollision) != 0;

    // Where two solids touch, halfway up, and the last normal the push-out saw.
    private (Vec3 point, Vec3 normal) ContactAt(in SolidPair p)
    {
        ref ColliderState a = ref colliders[p.a];
        ref ColliderState b = ref colliders[p.b];
        ContactGeometry.Separation(a, a.x, a.z, b, b.x, b.z, p.seed, out _, out _, out float px, out float pz);
        return (new Vec3(px, (a.y + b.y) * 0.5f, pz), new Vec3(p.nx, 0f, p.nz));
    }
}
