namespace CannonSquad.Engine;

/// <summary>
/// A shape that takes part in the physics: solid, or a trigger volume. It takes part while it runs
/// (enabled, on an active object); switching it off ends its contacts, and the other side is told at the next step.
/// Contacts between bodies treat shapes as columns over the ground plane; queries see them in 3D.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool isTrigger;

    // Registration with the physics world; a slot of -1 means not registered.
    internal PhysicsWorld? world;
    internal int slot = -1;
    internal int registrationId;
    internal Rigidbody? attachedBody;

    /// <summary>The running body this collider moves with: the nearest one on its object or above.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            Rigidbody? body = slot >= 0 ? attachedBody : FindBody();
            return body != null && body.IsActiveAndEnabled ? body : null;
        }
    }

    /// <summary>The world box around the shape, from the transform as it is now.</summary>
    public Bounds Bounds => ComputeBounds();

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!RayShapes.Cast(this, ray.Origin, ray.Direction, out float distance, out Vec3 normal) || distance > maxDistance)
            return false;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    protected sealed override void OnEnable() => Physics.World.Register(this);

    protected sealed override void OnDisable() => world?.Unregister(this);

    internal void ResolveBody() => attachedBody = FindBody();

    /// <summary>
    /// Re-finds the body after the object was moved in the hierarchy (which has no hook of its own).
    /// A collider on its body's object, or on a root without one, costs a compare or two.
    /// </summary>
    internal void CheckBody()
    {
        Transform t = Transform;
        Rigidbody? body = attachedBody;
        if (body == null)
        {
            if (t.parent != null) ResolveBody();
            return;
        }
        if (body.SceneObject == SceneObject) return;
        for (Transform? p = t.parent; p != null; p = p.parent)
            if (p == body.Transform) return;
        ResolveBody();
    }

    private Rigidbody? FindBody() => SceneObject.GetComponentInParent<Rigidbody>(true);

    internal abstract Bounds ComputeBounds();

    /// <summary>The shape's centre in world space.</summary>
    internal static Vec3 WorldCenter(Transform t, Vec3 center)
    {
        Vec3 position = t.Position;
        if (center.x == 0f && center.y == 0f && center.z == 0f) return position;
        return position + t.Rotation * Vec3.Scale(t.LossyScale, center);
    }
}
