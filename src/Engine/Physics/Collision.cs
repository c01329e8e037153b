namespace CannonSquad.Engine;

/// <summary>What a collision callback is told: the other collider and where they touched.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vec3 point, Vec3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other body's collider.</summary>
    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Vec3 Point { get; }

    /// <summary>Points away from the other body.</summary>
    public Vec3 Normal { get; }
}
