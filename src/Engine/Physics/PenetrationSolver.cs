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

    private SolidPair[] fixedPairs = new SolidPair[128];
    private SolidPair[] movingPairs = new SolidPair[128];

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
    public void Add(int a, int b, float shareA, float shareB, int seed, bool bothDynamic)
    {
        ref SolidPair p = ref bothDynamic ? ref Append(ref movingPairs, MovingCount++) : ref Append(ref fixedPairs, FixedCount++);
        p.a = a;
        p.b = b;
        p.shareA = shareA;
        p.shareB = shareB;
        p.seed = seed;
        p.touching = false;
    }

    private static ref SolidPair Append(ref SolidPair[] array, int index)
    {
        if (index == array.Length) Array.Resize(ref array, index * 2);
        return ref array[index];
    }

    public void Solve(ColliderState[] shapes, BodyState[] bodies, int iterations, float contactOffset)
    {
        for (int pass = 0; pass < iterations; pass++)
        {
            SolveAll(fixedPairs, FixedCount, shapes, bodies, contactOffset);
            SolveAll(movingPairs, MovingCount, shapes, bodies, contactOffset);
        }
        SolveAll(fixedPairs, FixedCount, shapes, bodies, contactOffset);
        RemoveApproach(fixedPairs, FixedCount, shapes, bodies);
        RemoveApproach(movingPairs, MovingCount, shapes, bodies);
    }

    private static void SolveAll(SolidPair[] pairs, int count, ColliderState[] shapes, BodyState[] bodies, float contactOffset)
    {
        for (int k = 0; k < count; k++)
        {
            ref SolidPair p = ref pairs[k];
            ref ColliderState a = ref shapes[p.a];
            ref ColliderState b = ref shapes[p.b];
            float ax = a.x, az = a.z, bx = b.x, bz = b.z;
            if (a.body >= 0)
            {
                ax += bodies[a.body].pushX;
                az += bodies[a.body].pushZ;
            }
            if (b.body >= 0)
            {
                bx += bodies[b.body].pushX;
                bz += bodies[b.body].pushZ;
            }
            float separation = ContactGeometry.Separation(a, ax, az, b, bx, bz, p.seed, out float nx, out float nz, out float px, out float pz);
            if (separation > contactOffset) continue;
            p.touching = true;
            p.nx = nx;
            p.nz = nz;
            p.px = px;
            p.pz = pz;
            if (separation >= -Slop) continue;
            float depth = -separation;
            if (p.shareA > 0f)
            {
                ref BodyState body = ref bodies[a.body];
                body.pushX += nx * depth * p.shareA * body.mobileX;
                body.pushZ += nz * depth * p.shareA * body.mobileZ;
            }
            if (p.shareB > 0f)
            {
                ref BodyState body = ref bodies[b.body];
                body.pushX -= nx * depth * p.shareB * body.mobileX;
                body.pushZ -= nz * depth * p.shareB * body.mobileZ;
            }
        }
    }

    // An inelastic contact: the closing speed along the normal goes, shared by the bodies' masses.
    private static void RemoveApproach(SolidPair[] pairs, int count, ColliderState[] shapes, BodyState[] bodies)
    {
        for (int k = 0; k < count; k++)
        {
            ref SolidPair p = ref pairs[k];
            if (!p.touching) continue;
            int ia = shapes[p.a].body, ib = shapes[p.b].body;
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
