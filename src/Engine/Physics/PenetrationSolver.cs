namespace CannonSquad.Engine;

/// <summary>
/// Pushes overlapping solids apart by moving them, a few passes over all pairs. Pairs against bodies that never
/// move go first in every pass and once more at the end, so a crowd pressed against a wall ends outside it.
/// No velocity is added: the only velocity change removes the part that drives two bodies into each other.
/// </summary>
internal sealed class PenetrationSolver
{
    // Overlap this small is left alone, so resting contacts do not jitter.
    private const float Slop = 1e-4f;

    // A pass whose largest change is below this settles nothing more; the remaining passes are skipped.
    private const float Settled = 1e-4f;

    private SolidPair[] fixedPairs = new SolidPair[128];
    private SolidPair[] movingPairs = new SolidPair[128];

    private PassBody[] passBodies = new PassBody[64];
    private BlockPair[] blockPairs = new BlockPair[128];
    private int blockCount;

    // Each body keeps the last pass that moved it. A pair neither of whose bodies moved since it was last looked at
    // would come out the same again, so passes after the first skip it: in a jammed crowd most bodies stand still
    // after a pass or two while a few still push. Passes are counted across steps, so the marks never need clearing.
    private int pass;

    /// <summary>Pair visits the passes skipped because nothing near had moved, since the world was made.</summary>
    public long PairsSkipped { get; private set; }

    /// <summary>For tests: look at every pair in every pass, as if nothing ever settled.</summary>
    internal static bool LookAtEveryPair;

    public int FixedCount { get; private set; }

    public int MovingCount { get; private set; }

    public SolidPair[] FixedPairs => fixedPairs;

    public SolidPair[] MovingPairs => movingPairs;

    public void Clear()
    {
        FixedCount = 0;
        MovingCount = 0;
    }

    /// <summary>Adds a pair; <paramref name="bothDynamic"/> says whether the push is shared or one-sided.</summary>
    public void Add(ColliderState[] shapes, int a, int b, float shareA, float shareB, bool bothDynamic)
    {
        ref SolidPair p = ref bothDynamic ? ref Append(ref movingPairs, MovingCount++) : ref Append(ref fixedPairs, FixedCount++);
        p.a = a;
        p.b = b;
        ref ColliderState sa = ref shapes[a];
        ref ColliderState sb = ref shapes[b];
        p.registrationA = sa.registrationId;
        p.registrationB = sb.registrationId;
        p.bodyA = sa.body;
        p.bodyB = sb.body;
        p.circles = !sa.isBox && !sb.isBox;
        p.ax = sa.x;
        p.az = sa.z;
        p.bx = sb.x;
        p.bz = sb.z;
        p.reach = sa.radius + sb.radius;
        int seed = p.registrationA - p.registrationB;
        p.shareA = shareA;
        p.shareB = shareB;
        p.seed = seed;
        p.touching = false;
    }

    /// <summary>
    /// Follows the bodies to their new slots after they were sorted. A pair whose body has gone no longer holds
    /// motion back, as when its slot is found empty.
    /// </summary>
    public void MoveBodies(int[] newSlot)
    {
        MoveBodies(fixedPairs, FixedCount, newSlot);
        MoveBodies(movingPairs, MovingCount, newSlot);
    }

    private static void MoveBodies(SolidPair[] pairs, int count, int[] newSlot)
    {
        for (int k = 0; k < count; k++)
        {
            ref SolidPair p = ref pairs[k];
            bool gone = false;
            if (p.bodyA >= 0)
            {
                p.bodyA = newSlot[p.bodyA];
                gone = p.bodyA < 0;
            }
            if (p.bodyB >= 0)
            {
                p.bodyB = newSlot[p.bodyB];
                gone |= p.bodyB < 0;
            }
            if (gone) p.touching = false;
        }
    }

    private static ref SolidPair Append(ref SolidPair[] array, int index)
    {
        if (index == array.Length) Array.Resize(ref array, index * 2);
        return ref array[index];
    }

    /// <summary>
    /// Before anything is pushed: takes off each dynamic body the part of this step's motion that drives it into a
    /// body it touched at the end of the last step, so that it only keeps up with that body along the contact.
    /// Game code moves bodies by setting their transforms, which no force resists; without this a crowd pressed on
    /// every step would be squeezed a little deeper each step and seep through whatever holds it. A body that
    /// comes into contact is still pushed out by the overlap, shared by mass. Uses the last step's pairs, so it
    /// runs before the new pairs are added.
    /// </summary>
    public void BlockMotion(int[] registrations, BodyState[] bodies, int bodyEnd, int iterations, float teleportDistance)
    {
        PassBody[] hot = PassBodiesFor(bodyEnd);
        for (int i = 0; i < bodyEnd; i++)
        {
            ref BodyState b = ref bodies[i];
            ref PassBody h = ref hot[i];
            h.blockX = h.blockZ = 0f;
            h.dynamic = b.dynamic;
            h.blockable = b.body != null && b.hasEnd && !b.teleported;
            if (!h.blockable) continue;
            h.motionX = b.start.x + b.stepX - b.endX;
            h.motionZ = b.start.z + b.stepZ - b.endZ;
            if (h.motionX * h.motionX + h.motionZ * h.motionZ > teleportDistance * teleportDistance) h.blockable = false;
        }
        blockCount = 0;
        // Grown with the pair arrays (never later on its own), so it grows in the steps they do.
        if (blockPairs.Length < FixedCount + MovingCount) blockPairs = new BlockPair[fixedPairs.Length + movingPairs.Length];
        GatherBlocking(fixedPairs, FixedCount, registrations, hot);
        int fixedEnd = blockCount;
        GatherBlocking(movingPairs, MovingCount, registrations, hot);
        for (int k = 0; k < iterations; k++)
        {
            NextPass();
            bool backwards = (k & 1) == 1;
            float most = Block(0, fixedEnd, hot, backwards, k == 0);
            most = MathF.Max(most, Block(fixedEnd, blockCount, hot, backwards, k == 0));
            // Settled: another pass would change nothing that shows.
            if (most < Settled) break;
        }
        NextPass();
        Block(0, fixedEnd, hot, false, false);
        for (int i = 0; i < bodyEnd; i++)
        {
            ref PassBody h = ref hot[i];
            if (!h.blockable || !h.dynamic) continue;
            ref BodyState b = ref bodies[i];
            b.pushX += h.blockX * b.mobileX;
            b.pushZ += h.blockZ * b.mobileZ;
        }
    }

    private PassBody[] PassBodiesFor(int bodyEnd)
    {
        if (passBodies.Length < bodyEnd) Array.Resize(ref passBodies, Math.Max(bodyEnd, passBodies.Length * 2));
        return passBodies;
    }

    private void NextPass()
    {
        if (pass == int.MaxValue)
        {
            for (int i = 0; i < passBodies.Length; i++) passBodies[i].lastMoved = 0;
            pass = 0;
        }
        pass++;
    }

    // Whether a pair's bodies moved since the last pass began (the pair was looked at in it, or skipped because
    // nothing had moved before it).
    private static bool Moved(PassBody[] hot, int bodyA, int bodyB, int since) =>
        (bodyA >= 0 && hot[bodyA].lastMoved >= since) || (bodyB >= 0 && hot[bodyB].lastMoved >= since);

    // Lists, in order, the last step's contacts that still stand and can hold a body back; the passes go over
    // these alone.
    private void GatherBlocking(SolidPair[] pairs, int count, int[] registrations, PassBody[] hot)
    {
        for (int n = 0; n < count; n++)
        {
            ref SolidPair p = ref pairs[n];
            if (!p.touching) continue;
            if (registrations[p.a] != p.registrationA || registrations[p.b] != p.registrationB) continue;
            bool moveA = false, moveB = false;
            if (p.bodyA >= 0)
            {
                ref PassBody body = ref hot[p.bodyA];
                if (!body.blockable) continue;
                moveA = body.dynamic && p.shareA > 0f;
            }
            if (p.bodyB >= 0)
            {
                ref PassBody body = ref hot[p.bodyB];
                if (!body.blockable) continue;
                moveB = body.dynamic && p.shareB > 0f;
            }
            if (!moveA && !moveB) continue;
            ref BlockPair q = ref blockPairs[blockCount++];
            q.bodyA = p.bodyA;
            q.bodyB = p.bodyB;
            q.nx = p.nx;
            q.nz = p.nz;
            q.moveA = moveA;
            q.moveB = moveB;
        }
    }

    // One pass over the contacts listed from start to end; returns the largest change it made. Looks at every
    // contact when <paramref name="everything"/>, else only at those with a body moved since the last pass began.
    private float Block(int start, int end, PassBody[] hot, bool backwards, bool everything)
    {
        float most = 0f;
        int now = pass, since = pass - 1;
        everything |= LookAtEveryPair;
        BlockPair[] pairs = blockPairs;
        for (int n = start; n < end; n++)
        {
            ref BlockPair p = ref pairs[backwards ? end - 1 - (n - start) : n];
            if (!everything && !Moved(hot, p.bodyA, p.bodyB, since))
            {
                PairsSkipped++;
                continue;
            }
            float max = 0f, maz = 0f, mbx = 0f, mbz = 0f;
            if (p.bodyA >= 0)
            {
                ref PassBody body = ref hot[p.bodyA];
                max = body.motionX + body.blockX;
                maz = body.motionZ + body.blockZ;
            }
            if (p.bodyB >= 0)
            {
                ref PassBody body = ref hot[p.bodyB];
                mbx = body.motionX + body.blockX;
                mbz = body.motionZ + body.blockZ;
            }
            bool moveA = p.moveA, moveB = p.moveB;
            // Along the normal (from b to a): a approaches b when an < 0, b approaches a when bn > 0.
            float an = max * p.nx + maz * p.nz, bn = mbx * p.nx + mbz * p.nz;
            if (an >= bn) continue;
            // Nobody pushes by being moved: an approaching side only keeps up with the other side.
            float targetA = an, targetB = bn;
            if (moveA && moveB && an < 0f && bn > 0f) targetA = targetB = 0f;
            else if (moveA && (an < 0f || !moveB)) targetA = bn;
            else targetB = an;
            if (moveA)
            {
                ref PassBody body = ref hot[p.bodyA];
                body.blockX += p.nx * (targetA - an);
                body.blockZ += p.nz * (targetA - an);
                body.lastMoved = now;
            }
            if (moveB)
            {
                ref PassBody body = ref hot[p.bodyB];
                body.blockX += p.nx * (targetB - bn);
                body.blockZ += p.nz * (targetB - bn);
                body.lastMoved = now;
            }
            most = MathF.Max(most, MathF.Max(MathF.Abs(targetA - an), MathF.Abs(targetB - bn)));
        }
        return most;
    }

    public void Solve(ColliderState[] shapes, BodyState[] bodies, int bodyEnd, int iterations, float contactOffset)
    {
        PassBody[] hot = PassBodiesFor(bodyEnd);
        for (int i = 0; i < bodyEnd; i++)
        {
            ref BodyState b = ref bodies[i];
            ref PassBody h = ref hot[i];
            h.pushX = b.pushX;
            h.pushZ = b.pushZ;
            h.mobileX = b.mobileX;
            h.mobileZ = b.mobileZ;
        }
        // The pairs come in spatial order; sweeping them forwards and backwards by turns carries a push through a
        // deep crowd in a few passes, where one direction alone would move it one body per pass.
        for (int k = 0; k < iterations; k++)
        {
            NextPass();
            bool backwards = (k & 1) == 1;
            float deepest = SolveAll(fixedPairs, FixedCount, shapes, hot, contactOffset, backwards, k == 0);
            deepest = MathF.Max(deepest, SolveAll(movingPairs, MovingCount, shapes, hot, contactOffset, backwards, k == 0));
            if (deepest < Settled) break;
        }
        NextPass();
        SolveAll(fixedPairs, FixedCount, shapes, hot, contactOffset, false, false);
        for (int i = 0; i < bodyEnd; i++)
        {
            bodies[i].pushX = hot[i].pushX;
            bodies[i].pushZ = hot[i].pushZ;
        }
        RemoveApproach(fixedPairs, FixedCount, bodies);
        RemoveApproach(movingPairs, MovingCount, bodies);
    }

    // Returns the deepest overlap it pushed apart. Looks at every pair when <paramref name="everything"/>, else only
    // at those with a body moved since the last pass began.
    private float SolveAll(SolidPair[] pairs, int count, ColliderState[] shapes, PassBody[] hot, float contactOffset, bool backwards,
        bool everything)
    {
        float deepest = 0f;
        int now = pass, since = pass - 1;
        everything |= LookAtEveryPair;
        for (int n = 0; n < count; n++)
        {
            ref SolidPair p = ref pairs[backwards ? count - 1 - n : n];
            if (!everything && !Moved(hot, p.bodyA, p.bodyB, since))
            {
                PairsSkipped++;
                continue;
            }
            float ax = p.ax, az = p.az, bx = p.bx, bz = p.bz;
            if (p.bodyA >= 0)
            {
                ax += hot[p.bodyA].pushX;
                az += hot[p.bodyA].pushZ;
            }
            if (p.bodyB >= 0)
            {
                bx += hot[p.bodyB].pushX;
                bz += hot[p.bodyB].pushZ;
            }
            float separation, nx, nz;
            if (p.circles)
            {
                // Two circles, the crowd's case: most pairs are settled by the squared distance alone.
                float dx = ax - bx, dz = az - bz;
                float d2 = dx * dx + dz * dz, limit = p.reach + contactOffset;
                if (d2 > limit * limit) continue;
                if (d2 > 1e-12f)
                {
                    float d = MathF.Sqrt(d2);
                    nx = dx / d;
                    nz = dz / d;
                    separation = d - p.reach;
                }
                else
                {
                    separation = ContactGeometry.CircleCircle(ax, az, shapes[p.a].radius, bx, bz, shapes[p.b].radius, p.seed,
                        out nx, out nz, out _, out _);
                }
            }
            else
            {
                separation = ContactGeometry.Separation(shapes[p.a], ax, az, shapes[p.b], bx, bz, p.seed, out nx, out nz, out _, out _);
                if (separation > contactOffset) continue;
            }
            p.touching = true;
            p.nx = nx;
            p.nz = nz;
            if (separation >= -Slop) continue;
            float depth = -separation;
            deepest = MathF.Max(deepest, depth);
            if (p.shareA > 0f)
            {
                ref PassBody body = ref hot[p.bodyA];
                body.pushX += nx * depth * p.shareA * body.mobileX;
                body.pushZ += nz * depth * p.shareA * body.mobileZ;
                body.lastMoved = now;
            }
            if (p.shareB > 0f)
            {
                ref PassBody body = ref hot[p.bodyB];
                body.pushX -= nx * depth * p.shareB * body.mobileX;
                body.pushZ -= nz * depth * p.shareB * body.mobileZ;
                body.lastMoved = now;
            }
        }
        return deepest;
    }

    // An inelastic contact: the closing speed along the normal goes, shared by the bodies' masses.
    private static void RemoveApproach(SolidPair[] pairs, int count, BodyState[] bodies)
    {
        for (int k = 0; k < count; k++)
        {
            ref SolidPair p = ref pairs[k];
            if (!p.touching) continue;
            int ia = p.bodyA, ib = p.bodyB;
            float vax = 0f, vaz = 0f, vbx = 0f, vbz = 0f;
            if (p.shareA > 0f)
            {
                vax = bodies[ia].vx;
                vaz = bodies[ia].vz;
            }
            if (p.shareB > 0f)
            {
                vbx = bodies[ib].vx;
                vbz = bodies[ib].vz;
            }
            float closing = (vax - vbx) * p.nx + (vaz - vbz) * p.nz;
            if (closing >= 0f) continue;
            if (p.shareA > 0f)
            {
                bodies[ia].vx -= p.nx * closing * p.shareA;
                bodies[ia].vz -= p.nz * closing * p.shareA;
            }
            if (p.shareB > 0f)
            {
                bodies[ib].vx += p.nx * closing * p.shareB;
                bodies[ib].vz += p.nz * closing * p.shareB;
            }
        }
    }
}
