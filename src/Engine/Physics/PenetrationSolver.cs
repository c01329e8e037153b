using System.Runtime.CompilerServices;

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
    internal const float Settled = 1e-4f;

    private SolidPair[] fixedPairs = new SolidPair[128];
    private SolidPair[] movingPairs = new SolidPair[128];

    private readonly PassBodies marks = new();
    private readonly MotionBlocker blocker = new();

    /// <summary>Pair visits the passes skipped because nothing near had moved, since the world was made.</summary>
    public long PairsSkipped => marks.PairsSkipped;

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

    /// <summary>Holds back motion into the last step's contacts; see <see cref="MotionBlocker"/>.</summary>
    public void BlockMotion(int[] registrations, BodyState[] bodies, int bodyEnd, int iterations, float teleportDistance) =>
        blocker.Run(fixedPairs, FixedCount, movingPairs, MovingCount, registrations, bodies, bodyEnd, iterations, teleportDistance, marks);

    public void Solve(ColliderState[] shapes, BodyState[] bodies, int bodyEnd, int iterations, float contactOffset)
    {
        PassBody[] hot = marks.For(bodyEnd);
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
            marks.NextPass();
            bool backwards = (k & 1) == 1;
            float deepest = SolveAll(fixedPairs, FixedCount, shapes, hot, contactOffset, backwards, k == 0);
            deepest = MathF.Max(deepest, SolveAll(movingPairs, MovingCount, shapes, hot, contactOffset, backwards, k == 0));
            if (deepest < Settled) break;
        }
        marks.NextPass();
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
        int now = marks.Pass, since = now - 1;
        everything |= PassBodies.LookAtEveryPair;
        for (int n = 0; n < count; n++)
        {
            ref SolidPair p = ref pairs[backwards ? count - 1 - n : n];
            if (!everything && !PassBodies.Moved(hot, p.bodyA, p.bodyB, since))
            {
                marks.PairsSkipped++;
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
                    // Centres together: the shapes' own rule picks a way out.
                    (separation, nx, nz) = OtherSeparation(p, shapes, ax, az, bx, bz);
                }
            }
            else
            {
                (separation, nx, nz) = OtherSeparation(p, shapes, ax, az, bx, bz);
                if (separation > contactOffset) continue;
            }
            p.touching = true;
            p.nx = nx;
            p.nz = nz;
            if (separation >= -Slop) continue;
            float depth = -separation;
            // Depths are positive here, so a plain compare does what MathF.Max would, in far fewer instructions.
            if (depth > deepest) deepest = depth;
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

    // Kept out of the pass's loop, so no local of the loop has its address taken: the normal and the deepest overlap
    // then stay in registers instead of going through memory at every pair.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (float separation, float nx, float nz) OtherSeparation(in SolidPair p, ColliderState[] shapes, float ax, float az,
        float bx, float bz)
    {
        float separation = ContactGeometry.Separation(shapes[p.a], ax, az, shapes[p.b], bx, bz, p.seed, out float nx, out float nz,
            out _, out _);
        return (separation, nx, nz);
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
