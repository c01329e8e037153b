namespace CannonSquad.Engine;

/// <summary>A sphere: a circle on the ground plane for contacts, a true sphere for queries.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vec3 center;

    /// <summary>Radius before the object's scale; the largest scale axis applies.</summary>
    public float radius = 0.5f;

    internal Vec3 WorldCenter() => WorldCenter(Transform, center);

    internal float WorldRadius()
    {
        Vec3 s = Transform.LossyScale;
        return MathF.Abs(radius) * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
    }

    internal override Bounds ComputeBounds()
    {
        float r = WorldRadius();
        return new Bounds(WorldCenter(), new Vec3(2f * r, 2f * r, 2f * r));
    }
}
