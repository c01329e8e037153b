namespace CannonSquad.Engine;

/// <summary>
/// Tells the contact tracker which pairs touch at the end of a step: the trigger pairs that overlap, then the solid
/// pairs the push-out left touching. Most contacts go on from the last step; those are looked up and marked on
/// several threads at once when the crowd is large. Then, in pair order on the stepping thread, their stays are
/// queued and the new contacts begin, so the callbacks come in the same order as from one pass over the pairs.
/// </summary>
internal sealed class ContactReporter
{
    // What the pass over a pair found: no contact, one the stepping thread must report, or the contact's record
    // (with this bit when its stay is heard).
    private const int NoContact = -1;
    private const int NotGoingOn = -2;
    private const int StayHeard = 1 << 30;

    private readonly Action<int> passPiece;
    private int[] found = new int[256];
    private int pieces;
    private int pairTotal;
    private ColliderState[] colliders = Array.Empty<ColliderState>();
    private CandidateList triggers = new();
    private PenetrationSolver? solver;
    private ContactTracker? contacts;

    public ContactReporter() => passPiece = PassPiece;

    public void Report(ColliderState[] shapes, ColliderLinks[] links, BodyState[] bodies, CandidateList triggerPairs,
        PenetrationSolver pushOut, ContactTracker tracker, PhysicsWorkers workers)
    {
        colliders = shapes;
        triggers = triggerPairs;
        solver = pushOut;
        contacts = tracker;
        pairTotal = triggerPairs.count + pushOut.FixedCount + pushOut.MovingCount;
        if (found.Length < pairTotal) found = new int[Math.Max(pairTotal, found.Length * 2)];
        pieces = workers.ThreadCount <= 1 ? 1 : Math.Clamp(pairTotal / Math.Max(StepSplitting.MinPairsPerPiece, 1), 1, workers.ThreadCount * 2);
        if (pieces == 1)
        {
            // On one thread the pass and the reports go together: the pairs are read once.
            ReportInOnePass(links, bodies);
            return;
        }
        workers.Run(pieces, passPiece);

        CandidatePair[] items = triggerPairs.items;
        for (int k = 0; k < triggerPairs.count; k++)
        {
            if (Queued(found[k])) continue;
            int a = items[k].a, b = items[k].b;
            tracker.Touch(a, shapes[a], b, shapes[b], links, bodies, true, default, default);
        }
        ReportNewSolids(pushOut.FixedPairs, pushOut.FixedCount, triggerPairs.count, links, bodies);
        ReportNewSolids(pushOut.MovingPairs, pushOut.MovingCount, triggerPairs.count + pushOut.FixedCount, links, bodies);
        Forget();
    }

    private void Forget()
    {
        colliders = Array.Empty<ColliderState>();
        solver = null;
        contacts = null;
    }

    private void ReportInOnePass(ColliderLinks[] links, BodyState[] bodies)
    {
        CandidatePair[] items = triggers.items;
        for (int k = 0; k < triggers.count; k++)
        {
            int a = items[k].a, b = items[k].b;
            if (Overlapping(a, b)) contacts!.Touch(a, colliders[a], b, colliders[b], links, bodies, true, default, default);
        }
        TouchSolids(solver!.FixedPairs, solver.FixedCount, links, bodies);
        TouchSolids(solver.MovingPairs, solver.MovingCount, links, bodies);
        Forget();
    }

    private void TouchSolids(SolidPair[] pairs, int count, ColliderLinks[] links, BodyState[] bodies)
    {
        for (int k = 0; k < count; k++)
        {
            ref SolidPair p = ref pairs[k];
            if (!Heard(p)) continue;
            ContactAt(p, out Vec3 point, out Vec3 normal);
            contacts!.Touch(p.a, colliders[p.a], p.b, colliders[p.b], links, bodies, false, point, normal);
        }
    }

    // Queues the stay of a contact going on; false when the pair still has to be reported.
    private bool Queued(int outcome)
    {
        if (outcome == NotGoingOn) return false;
        if (outcome >= 0 && (outcome & StayHeard) != 0) contacts!.QueueStay(outcome & ~StayHeard);
        return true;
    }

    private void ReportNewSolids(SolidPair[] pairs, int count, int firstFound, ColliderLinks[] links, BodyState[] bodies)
    {
        for (int k = 0; k < count; k++)
        {
            if (Queued(found[firstFound + k])) continue;
            ref SolidPair p = ref pairs[k];
            ContactAt(p, out Vec3 point, out Vec3 normal);
            contacts!.Touch(p.a, colliders[p.a], p.b, colliders[p.b], links, bodies, false, point, normal);
        }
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
                found[k] = TriggerOutcome(items[k].a, items[k].b);
                continue;
            }
            ref SolidPair p = ref k < fixedEnd ? ref solver.FixedPairs[k - triggerEnd] : ref solver.MovingPairs[k - fixedEnd];
            found[k] = SolidOutcome(p);
        }
    }

    private int TriggerOutcome(int slotA, int slotB)
    {
        if (!Overlapping(slotA, slotB)) return NoContact;
        return Outcome(contacts!.Continue(slotA, colliders[slotA], slotB, colliders[slotB], true, default, default, out bool stayHeard), stayHeard);
    }

    private int SolidOutcome(in SolidPair p)
    {
        if (!Heard(p)) return NoContact;
        ContactAt(p, out Vec3 point, out Vec3 normal);
        return Outcome(contacts!.Continue(p.a, colliders[p.a], p.b, colliders[p.b], false, point, normal, out bool stayHeard), stayHeard);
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

    private static int Outcome(int record, bool stayHeard) => record < 0 ? NotGoingOn : stayHeard ? record | StayHeard : record;

    // Where two solids touch, halfway up, and the last normal the push-out saw.
    private void ContactAt(in SolidPair p, out Vec3 point, out Vec3 normal)
    {
        ref ColliderState a = ref colliders[p.a];
        ref ColliderState b = ref colliders[p.b];
        ContactGeometry.Separation(a, a.x, a.z, b, b.x, b.z, p.seed, out _, out _, out float px, out float pz);
        point = new Vec3(px, (a.y + b.y) * 0.5f, pz);
        normal = new Vec3(p.nx, 0f, p.nz);
    }
}
