namespace CannonSquad.Engine;

/// <summary>
/// What a collision callback is told: the other collider and where they touched.
/// The engine reuses one instance per side of a contact while the contact lasts, filled in as each callback hands
/// it over; copy what you keep.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vec3 point, Vec3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other body's collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>A point of the contact, at the height between the two colliders' centres.</summary>
    public Vec3 Point { get; private set; }

    /// <summary>Points away from the other body, on the ground plane.</summary>
    public Vec3 Normal { get; private set; }

    internal void Set(Collider other, Rigidbody? otherBody, Vec3 point, Vec3 normal)
    {
        Collider = other;
        Rigidbody = otherBody;
        Point = point;
        Normal = normal;
    }
}
