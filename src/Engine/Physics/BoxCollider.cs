namespace CannonSquad.Engine;

/// <summary>
/// A box. For contacts it is a rectangle on the ground plane turned by the object's yaw;
/// for queries it is the full box, turned by the object's whole rotation.
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vec3 center;

    /// <summary>Size in the object's local space; the object's scale applies.</summary>
    public Vec3 size = Vec3.One;

    internal Vec3 WorldCenter() => WorldCenter(Transform, center);

    internal Vec3 WorldHalfExtents()
    {
        Vec3 s = Transform.LossyScale;
        return new Vec3(MathF.Abs(size.x * s.x) * 0.5f, MathF.Abs(size.y * s.y) * 0.5f, MathF.Abs(size.z * s.z) * 0.5f);
    }

    internal override Bounds ComputeBounds()
    {
        Quat q = Transform.Rotation;
        Vec3 h = WorldHalfExtents();
        Vec3 ax = q * new Vec3(h.x, 0f, 0f), ay = q * new Vec3(0f, h.y, 0f), az = q * new Vec3(0f, 0f, h.z);
        var extents = new Vec3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z));
        return new Bounds(WorldCenter(), extents * 2f);
    }
}
