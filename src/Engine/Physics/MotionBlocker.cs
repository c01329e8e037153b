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
        for (int k = 0; k < iterations; k++)
        {
            marks.NextPass();
            bool backwards = (k & 1) == 1;
            float most = Block(fixedPairs, fixedCount, registrations, marks, hot, backwards, k == 0);
            most = MathF.Max(most, Block(movingPairs, movingCount, registrations, marks, hot, backwards, k == 0));
            // Settled: another pass would change nothing that shows.
            if (most < PenetrationSolver.Settled) break;
        }
        marks.NextPass();
        Block(fixedPairs, fixedCount, registrations, marks, hot, false, false);
        for (int i = 0; i < bodyEnd; i++)
        {
            ref PassBody h = ref hot[i];
            if (!h.blockable || !h.dynamic) continue;
            ref BodyState b = ref bodies[i];
            b.pushX += h.blockX * b.mobileX;
            b.pushZ += h.blockZ * b.mobileZ;
        }
    }

    // One pass over the last step's contacts; returns the largest change it made. Looks at every contact when
    // <paramref name="everything"/>, else only at those with a body moved since the last pass began.
    private static float Block(SolidPair[] pairs, int count, int[] registrations, PassBodies marks, PassBody[] hot, bool backwards,
        bool everything)
    {
        float most = 0f;
        int now = marks.Pass, since = now - 1;
        everything |= PassBodies.LookAtEveryPair;
        for (int n = 0; n < count; n++)
        {
            ref SolidPair p = ref pairs[backwards ? count - 1 - n : n];
            if (!p.touching) continue;
            if (!everything && !PassBodies.Moved(hot, p.bodyA, p.bodyB, since))
            {
                marks.PairsSkipped++;
                continue;
            }
            if (registrations[p.a] != p.registrationA || registrations[p.b] != p.registrationB) continue;
            float max = 0f, maz = 0f, mbx = 0f, mbz = 0f;
            bool moveA = false, moveB = false;
            if (p.bodyA >= 0)
            {
                ref PassBody body = ref hot[p.bodyA];
                if (!body.blockable) continue;
                max = body.motionX + body.blockX;
                maz = body.motionZ + body.blockZ;
                moveA = body.dynamic && p.shareA > 0f;
            }
            if (p.bodyB >= 0)
            {
                ref PassBody body = ref hot[p.bodyB];
                if (!body.blockable) continue;
                mbx = body.motionX + body.blockX;
                mbz = body.motionZ + body.blockZ;
                moveB = body.dynamic && p.shareB > 0f;
            }
            // Along the normal (from b to a): a approaches b when an < 0, b approaches a when bn > 0.
            float an = max * p.nx + maz * p.nz, bn = mbx * p.nx + mbz * p.nz;
            if (an >= bn || (!moveA && !moveB)) continue;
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
