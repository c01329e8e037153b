namespace CannonSquad.Engine;

/// <summary>
/// Before anything is pushed: takes off each dynamic body the part of this step's motion that drives it into a
/// body it touched at the end of the last step, so that it only keeps up with that body along the contact.
/// Game code moves bodies by setting their transforms, which no force resists; without this a crowd pressed on
/// every step would be squeezed a little deeper each step and seep through whatever holds it. A body that
/// comes into contact is still pushed out by the overlap, shared by mass. Uses the last step's pairs, so it
/// runs before the new pairs are added.
/// </summary>
internal sealed class MotionBlocker
{
    private BlockPair[] blockPairs = new BlockPair[128];
    private int blockCount;

    public void Run(SolidPair[] fixedPairs, int fixedCount, SolidPair[] movingPairs, int movingCount, int[] registrations,
        BodyState[] bodies, int bodyEnd, int iterations, float teleportDistance, PassBodies marks)
    {
        PassBody[] hot = marks.For(bodyEnd);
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
        if (blockPairs.Length < fixedCount + movingCount) blockPairs = new BlockPair[fixedPairs.Length + movingPairs.Length];
        Gather(fixedPairs, fixedCount, registrations, hot);
        int fixedEnd = blockCount;
        Gather(movingPairs, movingCount, registrations, hot);
        for (int k = 0; k < iterations; k++)
        {
            marks.NextPass();
            bool backwards = (k & 1) == 1;
            float most = Block(0, fixedEnd, marks, hot, backwards, k == 0);
            most = MathF.Max(most, Block(fixedEnd, blockCount, marks, hot, backwards, k == 0));
            // Settled: another pass would change nothing that shows.
            if (most < PenetrationSolver.Settled) break;
        }
        marks.NextPass();
        Block(0, fixedEnd, marks, hot, false, false);
        for (int i = 0; i < bodyEnd; i++)
        {
            ref PassBody h = ref hot[i];
            if (!h.blockable || !h.dynamic) continue;
            ref BodyState b = ref bodies[i];
            b.pushX += h.blockX * b.mobileX;
            b.pushZ += h.blockZ * b.mobileZ;
        }
    }

    // Lists, in order, the last step's contacts that still stand and can hold a body back; the passes go over
    // these alone.
    private void Gather(SolidPair[] pairs, int count, int[] registrations, PassBody[] hot)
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
    private float Block(int start, int end, PassBodies marks, PassBody[] hot, bool backwards, bool everything)
    {
        float most = 0f;
        int now = marks.Pass, since = now - 1;
        everything |= PassBodies.LookAtEveryPair;
        BlockPair[] pairs = blockPairs;
        for (int n = start; n < end; n++)
        {
            ref BlockPair p = ref pairs[backwards ? end - 1 - (n - start) : n];
            if (!everything && !PassBodies.Moved(hot, p.bodyA, p.bodyB, since))
            {
                marks.PairsSkipped++;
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
}
