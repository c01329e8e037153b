namespace CannonSquad.Engine;

/// <summary>
/// Keeps fast bodies from tunnelling: a solid collider of a continuous body is swept from where it ended the last
/// step to where it is now, against solids that do not move by the physics (no body, kinematic or static). At
/// the first touch it stops, slides along the surface for the rest of the way, and loses the velocity into it.
/// A teleported body (<see cref="Rigidbody.Position"/>, or a jump longer than <see cref="Physics.TeleportDistance"/>),
/// or a collider just switched on, is not swept.
/// </summary>
internal sealed class ContinuousSweeps
{
    // Stop this far short of the surface, so the stop does not count as overlapping.
    private const float Skin = 1e-3f;

    private readonly PhysicsSettings settings;
    private int[] targets = new int[64];
    private int targetCount;

    public ContinuousSweeps(PhysicsSettings settings) => this.settings = settings;

    public void Run(ColliderState[] shapes, int end, BodyState[] bodies, float teleportDistance)
    {
        CollectTargets(shapes, end, bodies);
        if (targetCount == 0) return;
        for (int i = 0; i < end; i++)
        {
            ref ColliderState s = ref shapes[i];
            if (!s.active || s.isTrigger || s.body < 0 || !s.hasPrevious) continue;
            ref BodyState body = ref bodies[s.body];
            if (!body.continuous || body.teleported) continue;
            float radius = s.isBox ? MathF.Min(s.halfX, s.halfZ) : s.radius;
            float toX = s.x + body.pushX, toZ = s.z + body.pushZ;
            float dx = toX - s.previousX, dz = toZ - s.previousZ;
            // Moves under a quarter of the radius cannot pass anything the push-out would not catch.
            float moved = dx * dx + dz * dz;
            if (moved < radius * radius * 0.0625f || moved > teleportDistance * teleportDistance) continue;
            if (!Sweep(shapes, i, s.previousX, s.previousZ, dx, dz, radius, out float t, out float nx, out float nz)) continue;

            float length = MathF.Sqrt(dx * dx + dz * dz);
            float stop = MathF.Max(0f, t - Skin / length);
            float endX = s.previousX + dx * stop, endZ = s.previousZ + dz * stop;
            // The rest of the way, less what went into the surface.
            float restX = dx * (1f - stop), restZ = dz * (1f - stop);
            float into = restX * nx + restZ * nz;
            if (into < 0f)
            {
                restX -= nx * into;
                restZ -= nz * into;
            }
            if (Sweep(shapes, i, endX, endZ, restX, restZ, radius, out float t2, out _, out _))
            {
                float restLength = MathF.Sqrt(restX * restX + restZ * restZ);
                t2 = MathF.Max(0f, t2 - Skin / MathF.Max(restLength, 1e-6f));
            }
            else
            {
                t2 = 1f;
            }
            endX += restX * t2;
            endZ += restZ * t2;
            body.pushX += endX - toX;
            body.pushZ += endZ - toZ;
            float vn = body.vx * nx + body.vz * nz;
            if (vn < 0f)
            {
                body.vx -= nx * vn;
                body.vz -= nz * vn;
            }
        }
    }

    private void CollectTargets(ColliderState[] shapes, int end, BodyState[] bodies)
    {
        targetCount = 0;
        for (int i = 0; i < end; i++)
        {
            ref ColliderState s = ref shapes[i];
            if (!s.active || s.isTrigger) continue;
            if (s.body >= 0 && bodies[s.body].dynamic) continue;
            if (targetCount == targets.Length) Array.Resize(ref targets, targetCount * 2);
            targets[targetCount++] = i;
        }
    }

    // The earliest touch along the motion against every target that the mover may meet.
    private bool Sweep(ColliderState[] shapes, int mover, float px, float pz, float dx, float dz, float radius,
        out float t, out float nx, out float nz)
    {
        ref ColliderState m = ref shapes[mover];
        t = float.PositiveInfinity;
        nx = nz = 0f;
        float minX = MathF.Min(px, px + dx) - radius, maxX = MathF.Max(px, px + dx) + radius;
        float minZ = MathF.Min(pz, pz + dz) - radius, maxZ = MathF.Max(pz, pz + dz) + radius;
        for (int k = 0; k < targetCount; k++)
        {
            ref ColliderState s = ref shapes[targets[k]];
            // A collider of the mover's own object shares its body.
            if (s.body >= 0 && s.body == m.body) continue;
            if (s.body < 0 && m.body < 0) continue;
            if (settings.LayersIgnored(s.layer, m.layer)) continue;
            float reach = s.isBox ? s.halfX + s.halfZ : s.radius;
            if (s.x + reach < minX || s.x - reach > maxX || s.z + reach < minZ || s.z - reach > maxZ) continue;
            if (!SweptCircle.Cast(px, pz, dx, dz, radius, s, s.x, s.z, out float hit, out float hx, out float hz)) continue;
            if (hit >= t) continue;
            t = hit;
            nx = hx;
            nz = hz;
        }
        return t <= 1f;
    }
}
