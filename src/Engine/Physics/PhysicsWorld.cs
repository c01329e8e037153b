/*
 * Keeps colliders and bodies in slot arrays and runs the physics step over them. Registering gives
 * an object a slot, which it remembers along with its world; unregistering clears the slot and
 * puts it on a free list, so the arrays have holes that the passes must skip. Step is a fixed
 * pipeline in which each pass reads what earlier ones left in the shared arrays: sync, block and
 * sweep motion, find pairs, solve, write back, report. Callbacks run at its very end, when the
 * passes over the slots are done.
 */
namespace CannonSquad.Engine;

/// <summary>
/// The registered colliders and bodies, and the step that moves them: bodies advance by their velocity, motion
/// into contacts that stood at the last step is taken off, fast bodies are swept against walls, overlapping solids
/// are pushed apart, moved bodies are written back to their transforms, and the contacts found become callbacks.
/// Struct arrays and reused buffers: a step in steady state allocates nothing.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>
    /// Indexed by the same slot as links and kept at the same length: numbers for the step's passes
    /// here, object references there.
    /// </summary>
    internal ColliderState[] colliders = new ColliderState[64];
    internal ColliderLinks[] links = new ColliderLinks[64];
    /// <summary>
    /// One past the highest collider slot handed out so far. It does not shrink when colliders
    /// leave, so slots below it may be empty.
    /// </summary>
    internal int colliderEnd;
    internal BodyState[] bodies = new BodyState[64];
    internal int bodyEnd;

    // Per slot, the registration taking part in this step (0 for none): a compact check that an old pair still stands.
    private int[] slotRegistrations = new int[64];

    /// <summary>
    /// A stack of freed slots: the one freed last is reused first.
    /// </summary>
    private int[] freeColliders = new int[64];
    private int freeColliderCount;
    private int[] freeBodies = new int[64];
    private int freeBodyCount;
    /// <summary>
    /// Starts at 1 because 0 stands for no registration, as in a cleared slot or an unregistered
    /// collider.
    /// </summary>
    private int nextRegistrationId = 1;
    private bool stepping;

    private readonly PhysicsSettings settings;
    private readonly SpatialHash grid;
    private readonly CandidateList solidCandidates = new();
    private readonly CandidateList triggerPairs = new();
    private readonly PenetrationSolver solver = new();
    private readonly ContactTracker contacts = new();
    private readonly ContinuousSweeps sweeps;
    private readonly BodySorter sorter = new();

    // Bodies are sorted by cell this often; a crowd's order in memory decays slowly as it moves.
    private const int StepsBetweenSorts = 32;
    private int stepsSinceSort;

    public PhysicsWorld(PhysicsSettings settings)
    {
        this.settings = settings;
        grid = new SpatialHash(settings);
        sweeps = new ContinuousSweeps(settings);
    }

    /// <summary>
    /// Counts live registrations only, unlike colliderEnd, which spans the holes too.
    /// </summary>
    public int ColliderCount { get; private set; }

    public int BodyCount { get; private set; }

    public int ContactCount => contacts.Count;

    public ContactCallbackCounts CallbacksSent => contacts.Sent;

    public long SolverPairsSkipped => solver.PairsSkipped;

    /// <summary>
    /// A running total over the steps so far, not the count of the last step.
    /// </summary>
    public long CandidatePairsFound { get; private set; }

    public long ContactsBegun => contacts.Begun;

    /// <summary>
    /// Does nothing for a collider that already has a slot here, so a repeated call cannot give it
    /// a second one.
    /// </summary>
    public void Register(Collider c)
    {
        if (c.world == this && c.slot >= 0) return;
        int slot = freeColliderCount > 0 ? freeColliders[--freeColliderCount] : colliderEnd++;
        // A slot can be at most one past the end, because colliderEnd grows by one at a time, so
        // doubling once is enough.
        if (slot >= colliders.Length)
        {
            Array.Resize(ref colliders, colliders.Length * 2);
            Array.Resize(ref links, colliders.Length);
        }
        // Taken only after the resize, which replaces the arrays; a ref from before it would write
        // into the old one.
        ref ColliderLinks link = ref links[slot];
        link = default;
        link.collider = c;
        link.sceneObject = c.SceneObject;
        link.transform = c.Transform;
        link.componentCount = -1;
        ref ColliderState s = ref colliders[slot];
        s = default;
        s.isBox = c is BoxCollider;
        s.registrationId = NextRegistrationId();
        c.world = this;
        c.slot = slot;
        c.registrationId = s.registrationId;
        // Comes after the slot and world are set, so the collider is already registered when it
        // looks for its body.
        c.ResolveBody();
        ColliderCount++;
    }

    /// <summary>
    /// Clearing the slot is what makes queries (null collider) and the step's passes (not active)
    /// skip it. The collider's own fields are reset even if it had no slot, so a second call is
    /// harmless.
    /// </summary>
    public void Unregister(Collider c)
    {
        if (c.world == this && c.slot >= 0)
        {
            colliders[c.slot] = default;
            links[c.slot] = default;
            if (freeColliderCount == freeColliders.Length) Array.Resize(ref freeColliders, freeColliderCount * 2);
            freeColliders[freeColliderCount++] = c.slot;
            ColliderCount--;
        }
        c.world = null;
        c.slot = -1;
        c.registrationId = 0;
    }

    public void Register(Rigidbody b)
    {
        if (b.world == this && b.slot >= 0) return;
        int slot = freeBodyCount > 0 ? freeBodies[--freeBodyCount] : bodyEnd++;
        if (slot >= bodies.Length) Array.Resize(ref bodies, bodies.Length * 2);
        ref BodyState s = ref bodies[slot];
        s = default;
        s.body = b;
        s.transform = b.Transform;
        b.world = this;
        b.slot = slot;
        BodyCount++;
        // Colliders enabled before their body was added find it now.
        AttachColliders(b.Transform);
    }

    /// <summary>
    /// The cleared entry has a null body, by which WriteBack skips it until the slot is reused or
    /// the bodies are sorted.
    /// </summary>
    public void Unregister(Rigidbody b)
    {
        if (b.world == this && b.slot >= 0)
        {
            bodies[b.slot] = default;
            if (freeBodyCount == freeBodies.Length) Array.Resize(ref freeBodies, freeBodyCount * 2);
            freeBodies[freeBodyCount++] = b.slot;
            BodyCount--;
        }
        b.world = null;
        b.slot = -1;
    }

    /// <summary>
    /// Walks the whole subtree below the transform and has its colliders look for their body again.
    /// Those without a slot are passed over, since Register resolves them when they are enabled.
    /// </summary>
    private static void AttachColliders(Transform t)
    {
        List<Component> list = t.SceneObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider { slot: >= 0 } c) c.ResolveBody();
        List<Transform> children = t.children;
        for (int i = 0; i < children.Count; i++) AttachColliders(children[i]);
    }

    /// <summary>
    /// Hands out 1 to int.MaxValue - 1 and then starts again at 1, so an id is never 0 or negative.
    /// </summary>
    private int NextRegistrationId()
    {
        if (nextRegistrationId == int.MaxValue) nextRegistrationId = 1;
        return nextRegistrationId++;
    }

    /// <summary>
    /// The guard stays up during Dispatch, so a callback that asks for a step gets a warning and no
    /// nested step. The finally lowers it even when something throws; otherwise each later step
    /// would be ignored.
    /// </summary>
    public void Step(float dt)
    {
        if (stepping)
        {
            Log.Warning("Physics step asked for from inside a physics callback; ignored");
            return;
        }
        stepping = true;
        try
        {
            contacts.BeginStep();
            // Runs on every 32nd step, before the other passes, so that no body slot read during
            // the step changes halfway through it.
            if (++stepsSinceSort >= StepsBetweenSorts) SortBodies();
            bool anyContinuous = ShapeSync.Bodies(bodies, bodyEnd, dt);
            // Grown here and not in Register. The old contents are dropped, which is fine as
            // ShapeSync.Colliders gets the array before BlockMotion uses it.
            if (slotRegistrations.Length < colliders.Length) slotRegistrations = new int[colliders.Length];
            ShapeSync.Colliders(this, colliders, links, colliderEnd, bodies, slotRegistrations);
            solver.BlockMotion(slotRegistrations, bodies, bodyEnd, Math.Max(settings.SolverIterations, 1), settings.TeleportDistance);
            if (anyContinuous) sweeps.Run(colliders, colliderEnd, bodies, settings.TeleportDistance);
            // Boxes follow blocking and sweeping because the grid should pair shapes by the motion
            // that is left after those.
            ShapeSync.Boxes(colliders, colliderEnd, bodies);
            grid.Build(colliders, colliderEnd, bodies, bodyEnd, settings.CellSize);
            triggerPairs.Clear();
            solidCandidates.Clear();
            grid.FindPairs(triggerPairs, solidCandidates);
            CandidatePairsFound += triggerPairs.count + solidCandidates.count;
            AddSolidPairs();
            solver.Solve(colliders, bodies, bodyEnd, Math.Max(settings.SolverIterations, 1), settings.ContactOffset);
            WriteBack();
            ApplyPushes();
            ReportContacts();
            contacts.EndStep();
            // Must come before Dispatch: callbacks may register or unregister objects, which
            // clears slots and can replace the arrays.
            RememberPositions();
            contacts.Dispatch();
        }
        finally
        {
            stepping = false;
        }
    }

    private void SortBodies()
    {
        stepsSinceSort = 0;
        bodyEnd = sorter.Sort(ref bodies, bodyEnd, settings.CellSize);
        // The free list names slots of the old order; kept, it would hand out slots that may now
        // hold live bodies. The solver gets the new slots for the same reason.
        freeBodyCount = 0;
        solver.MoveBodies(sorter.NewSlot);
    }

    // Hands the solid pairs the grid found to the solver, with how the push is shared (by inverse mass).
    private void AddSolidPairs()
    {
        solver.Clear();
        CandidatePair[] items = solidCandidates.items;
        ShapeBox[] boxes = grid.Boxes;
        for (int k = 0; k < solidCandidates.count; k++)
        {
            // Pair indices are collider slots and index the grid's boxes as well.
            int i = items[k].a, j = items[k].b;
            float ia = boxes[i].inverseMass, ib = boxes[j].inverseMass;
            float sum = ia + ib;
            // Masses 1 and 3 have inverses 1 and 1/3, so the shares are 0.75 and 0.25 and the
            // lighter body moves more. Against a side of inverse mass 0 the other takes the full
            // push. At least one side must be above 0, or the division yields NaN.
            solver.Add(colliders, i, j, ia / sum, ib / sum, ia > 0f && ib > 0f);
        }
    }

    /// <summary>
    /// Ends each body at its start plus its step plus the solver's push: from x 10 with step 0.5
    /// and push -0.2 it ends at 10.3. Bodies that are not dynamic end where they started, and their
    /// transforms are not written.
    /// </summary>
    private void WriteBack()
    {
        for (int i = 0; i < bodyEnd; i++)
        {
            ref BodyState s = ref bodies[i];
            if (s.body == null) continue;
            s.hasEnd = true;
            if (!s.dynamic)
            {
                s.endX = s.start.x;
                s.endZ = s.start.z;
                continue;
            }
            float dx = s.stepX + s.pushX, dz = s.stepZ + s.pushZ;
            s.endX = s.start.x + dx;
            s.endZ = s.start.z + dz;
            // A body at rest leaves its transform untouched, and height comes from the start,
            // since the step moves only x and z.
            if (dx != 0f || dz != 0f) s.transform!.Position = new Vec3(s.start.x + dx, s.start.y, s.start.z + dz);
            // Only x and z come back from the step; y stays as game code set it.
            Vec3 v = s.body.velocity;
            if (v.x != s.vx || v.z != s.vz) s.body.velocity = new Vec3(s.vx, v.y, s.vz);
        }
    }

    // Moves each shape by its body's push, in one pass in slot order, so the contact passes after it read the
    // shapes alone instead of the bodies of both sides of every pair.
    private void ApplyPushes()
    {
        for (int i = 0; i < colliderEnd; i++)
        {
            ref ColliderState s = ref colliders[i];
            // A negative body index means the collider belongs to no body, so there is no push to
            // add.
            if (!s.active || s.body < 0) continue;
            s.x += bodies[s.body].pushX;
            s.z += bodies[s.body].pushZ;
        }
    }

    // Most contacts go on from the last step and are settled by one lookup; the new ones begin out of line.
    private void ReportContacts()
    {
        CandidatePair[] items = triggerPairs.items;
        for (int k = 0; k < triggerPairs.count; k++)
        {
            int a = items[k].a, b = items[k].b;
            ref ColliderState sa = ref colliders[a];
            ref ColliderState sb = ref colliders[b];
            // The grid only proposes pairs, so the real overlap is tested here, at the positions
            // after the push-out.
            if (!ContactGeometry.Overlaps(sa, sa.x, sa.z, sb, sb.x, sb.z)) continue;
            // A negative record means the pair has no running contact. What the lookup learned
            // goes on to Begin through standing.
            int record = contacts.Continue(a, sa, b, sb, true, out bool stayHeard, out int standing);
            if (record < 0) contacts.Begin(standing, a, sa, b, sb, links, bodies, true, default, default);
            else if (stayHeard) contacts.QueueStay(record);
        }
        ReportSolids(solver.FixedPairs, solver.FixedCount);
        ReportSolids(solver.MovingPairs, solver.MovingCount);
    }

    private void ReportSolids(SolidPair[] pairs, int count)
    {
        for (int k = 0; k < count; k++)
        {
            ref SolidPair p = ref pairs[k];
            if (!p.touching) continue;
            ref ColliderState a = ref colliders[p.a];
            ref ColliderState b = ref colliders[p.b];
            // With no collision listener on either side the pair gets no record, which also saves
            // working out the contact point.
            if (((a.listeners | b.listeners) & ContactListeners.AnyCollision) == 0) continue;
            int record = contacts.Continue(p.a, a, p.b, b, false, out bool stayHeard, out int standing);
            (Vec3 point, Vec3 normal) = ContactAt(p);
            if (record < 0)
            {
                contacts.Begin(standing, p.a, a, p.b, b, links, bodies, false, point, normal);
                // A contact that begins in this step gets no stay in the same step.
                continue;
            }
            // The point is refreshed even when nobody hears the stay, so the record holds the
            // latest one.
            contacts.SetPoint(record, a, point, normal);
            if (stayHeard) contacts.QueueStay(record);
        }
    }

    // Where two solids touch, halfway up, and the last normal the push-out saw.
    private (Vec3 point, Vec3 normal) ContactAt(in SolidPair p)
    {
        ref ColliderState a = ref colliders[p.a];
        ref ColliderState b = ref colliders[p.b];
        ContactGeometry.Separation(a, a.x, a.z, b, b.x, b.z, p.seed, out _, out _, out float px, out float pz);
        // Heights 1 and 3 give a point at height 2; the normal lies flat, as solids are pushed
        // apart only in x and z.
        return (new Vec3(px, (a.y + b.y) * 0.5f, pz), new Vec3(p.nx, 0f, p.nz));
    }

    /// <summary>
    /// Saves where the shapes ended, pushes included, for the next step to compare with. Inactive
    /// shapes keep their older values.
    /// </summary>
    private void RememberPositions()
    {
        for (int i = 0; i < colliderEnd; i++)
        {
            ref ColliderState s = ref colliders[i];
            if (!s.active) continue;
            s.previousX = s.x;
            s.previousZ = s.z;
            s.hasPrevious = true;
        }
    }
}
