/*
 * Carries component and transform state into the step's arrays, slot by slot, and writes consumed
 * flags and resulting velocities back to the bodies. Bodies has to run before Colliders, which
 * adds each body's stepX and stepZ to the centres of its shapes. Boxes comes after both: it
 * combines those centres with the pushes held in the body states, so its boxes are right only for
 * the pushes present when it runs. SpatialHash builds its grid from them.
 */
namespace CannonSquad.Engine;

/// <summary>Brings the step's struct arrays up to date with the components and transforms they stand for.</summary>
internal static class ShapeSync
{
    // Boxes are grown by this much so a push during the step does not lose a contact that begins.
    private const float BoxMargin = 0.02f;

    /// <summary>Reads every body: its type, pending moves and velocity; returns whether any is continuous.</summary>
    public static bool Bodies(BodyState[] bodies, int bodyEnd, float dt)
    {
        bool anyContinuous = false;
        for (int i = 0; i < bodyEnd; i++)
        {
            ref BodyState s = ref bodies[i];
            Rigidbody? rb = s.body;
            if (rb == null) continue;
            if (rb.hasMoveTarget)
            {
                rb.hasMoveTarget = false;
                // Applied before start is read below, so start already lies at the target.
                s.transform!.Position = rb.moveTarget;
            }
            s.teleported = rb.teleported;
            rb.teleported = false;
            s.dynamic = rb.bodyType == RigidbodyType.Dynamic;
            s.continuous = s.dynamic && rb.collisionDetectionMode != CollisionDetectionMode.Discrete;
            anyContinuous |= s.continuous;
            // Zero marks a body that does not move, and the pair search drops solid pairs where
            // both sides have it. Mass 4 gives 0.25; a zero or negative mass counts as 1e-6, which
            // avoids dividing by zero.
            s.inverseMass = s.dynamic ? 1f / MathF.Max(rb.mass, 1e-6f) : 0f;
            RigidbodyConstraints frozen = rb.constraints;
            s.mobileX = (frozen & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f;
            s.mobileZ = (frozen & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f;
            s.start = s.transform!.Position;
            s.pushX = s.pushZ = 0f;
            if (!s.dynamic)
            {
                s.vx = s.vz = 0f;
                s.stepX = s.stepZ = 0f;
                continue;
            }
            // The pending change is folded in once, then cleared. With velocity x 3, a change of 1
            // and dt 0.02, vx is 4 and stepX 0.08. Writing back makes a frozen axis lose its
            // speed, while y passes through without a step.
            Vec3 v = rb.velocity + rb.pendingVelocityChange;
            rb.pendingVelocityChange = Vec3.Zero;
            s.vx = v.x * s.mobileX;
            s.vz = v.z * s.mobileZ;
            rb.velocity = new Vec3(s.vx, v.y, s.vz);
            s.stepX = s.vx * dt;
            s.stepZ = s.vz * dt;
        }
        return anyContinuous;
    }

    /// <summary>Reads every collider's shape from its transform, with its body's motion by velocity added.</summary>
    public static void Colliders(PhysicsWorld world, ColliderState[] colliders, ColliderLinks[] links, int colliderEnd, BodyState[] bodies, int[] registrations)
    {
        for (int i = 0; i < colliderEnd; i++)
        {
            ref ColliderState s = ref colliders[i];
            ref ColliderLinks link = ref links[i];
            Collider? c = link.collider;
            // Empty and inactive slots keep this 0; only an active collider puts its registration
            // back.
            registrations[i] = 0;
            if (c == null) continue;
            s.active = link.sceneObject!.ActiveInHierarchy;
            if (!s.active)
            {
                s.hasPrevious = false;
                continue;
            }
            registrations[i] = s.registrationId;
            c.CheckBody();
            Rigidbody? rb = c.attachedBody;
            // A body of another world, or one without a slot, counts as none (-1), so the index
            // never points into the wrong array.
            s.body = rb != null && rb.world == world && rb.slot >= 0 ? rb.slot : -1;
            RefreshListeners(ref s, ref link, rb);
            s.isTrigger = c.isTrigger;
            s.layer = link.sceneObject!.Layer & 31;
            Vec3 center;
            if (s.isBox)
            {
                var box = (BoxCollider)c;
                center = box.WorldCenter();
                Vec3 half = box.WorldHalfExtents();
                s.halfX = half.x;
                s.halfZ = half.z;
                Vec3 right = link.transform!.Rotation * Vec3.Right;
                // The right axis is flattened onto the ground plane and scaled back to length 1.
                // When it points almost straight up, nothing is left to scale, so the world's x
                // axis stands in.
                float length = MathF.Sqrt(right.x * right.x + right.z * right.z);
                if (length > 1e-6f)
                {
                    s.axisX = right.x / length;
                    s.axisZ = right.z / length;
                }
                else
                {
                    s.axisX = 1f;
                    s.axisZ = 0f;
                }
            }
            else
            {
                var sphere = (SphereCollider)c;
                center = sphere.WorldCenter();
                s.radius = sphere.WorldRadius();
            }
            s.x = center.x;
            s.y = center.y;
            s.z = center.z;
            if (s.body >= 0)
            {
                // Places the shape where velocity takes it by the end of the step; the transform
                // itself is not moved here.
                s.x += bodies[s.body].stepX;
                s.z += bodies[s.body].stepZ;
            }
        }
    }

    /// <summary>
    /// Calls Heard only when the component counts, the last components or the body differ from
    /// those remembered in the link; otherwise the listeners from an earlier step stand.
    /// </summary>
    private static void RefreshListeners(ref ColliderState s, ref ColliderLinks link, Rigidbody? rb)
    {
        SceneObject own = link.sceneObject!;
        List<Component> ownList = own.components;
        // A body on the collider's own object counts as null here, so that object is not asked
        // twice.
        SceneObject? bodyObject = rb != null && rb.SceneObject != own ? rb.SceneObject : null;
        List<Component>? bodyList = bodyObject?.components;
        int bodyCount = bodyList?.Count ?? 0;
        Component? bodyLast = bodyCount > 0 ? bodyList![bodyCount - 1] : null;
        if (ownList.Count == link.componentCount && ownList[^1] == link.lastComponent && rb == link.listenersBody
            && bodyCount == link.bodyComponentCount && bodyLast == link.bodyLastComponent) return;
        link.componentCount = ownList.Count;
        link.lastComponent = ownList[^1];
        link.listenersBody = rb;
        link.bodyComponentCount = bodyCount;
        link.bodyLastComponent = bodyLast;
        s.listeners = ContactBehaviours.Heard(own);
        if (bodyObject != null) s.listeners |= ContactBehaviours.Heard(bodyObject);
    }

    /// <summary>The boxes of the shapes where they stand now, a little grown.</summary>
    public static void Boxes(ColliderState[] colliders, int colliderEnd, BodyState[] bodies)
    {
        for (int i = 0; i < colliderEnd; i++)
        {
            ref ColliderState s = ref colliders[i];
            if (!s.active) continue;
            float x = s.x, z = s.z;
            if (s.body >= 0)
            {
                x += bodies[s.body].pushX;
                z += bodies[s.body].pushZ;
            }
            float ex, ez;
            if (s.isBox)
            {
                float ax = MathF.Abs(s.axisX), az = MathF.Abs(s.axisZ);
                // Half the width and depth of the upright box around the turned one: halves 2 and
                // 1 with axis (0.6, 0.8) give ex = 1.2 + 0.8 = 2 and ez = 1.6 + 0.6 = 2.2.
                ex = ax * s.halfX + az * s.halfZ;
                ez = az * s.halfX + ax * s.halfZ;
            }
            else
            {
                ex = ez = s.radius;
            }
            ex += BoxMargin;
            ez += BoxMargin;
            s.minX = x - ex;
            s.maxX = x + ex;
            s.minZ = z - ez;
            s.maxZ = z + ez;
        }
    }
}
