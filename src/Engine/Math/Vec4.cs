/*
 * Holds four floats as plain data, with value equality but no arithmetic. Unlike in Vec2 and Vec3,
 * == goes through Equals and has no tolerance, so the operators and hashing agree.
 */
namespace CannonSquad.Engine;

/// <summary>Four floats: a sprite's border (left, bottom, right, top) or a shader vector.</summary>
public struct Vec4 : IEquatable<Vec4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vec4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Vec4 Zero => new(0f, 0f, 0f, 0f);

    public static bool operator ==(Vec4 a, Vec4 b) => a.Equals(b);
    public static bool operator !=(Vec4 a, Vec4 b) => !a.Equals(b);

    /// <summary>
    /// float.Equals counts NaN as equal to NaN, so a vector holding NaN still equals itself.
    /// </summary>
    public readonly bool Equals(Vec4 o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z) && w.Equals(o.w);
    public override readonly bool Equals(object? obj) => obj is Vec4 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2}, {w:F2})");
}
