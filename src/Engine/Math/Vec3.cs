/*
 * Provides the three-component vector arithmetic that rays and particles build on. Operations
 * return new values; only the fields and the indexer's setter change a vector in place. Near-zero
 * input to Normalized, Project and Angle gives a zero result instead of a division by zero. As in
 * Vec2, == is approximate while Equals and GetHashCode are exact.
 */
namespace CannonSquad.Engine;

/// <summary>A float vector (x, y, z) in world units; y is up, z is forward, x is right.</summary>
public struct Vec3 : IEquatable<Vec3>
{
    public float x;
    public float y;
    public float z;

    public Vec3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vec3(float x, float y) : this(x, y, 0f) { }

    public static Vec3 Zero => new(0f, 0f, 0f);
    public static Vec3 One => new(1f, 1f, 1f);
    public static Vec3 Up => new(0f, 1f, 0f);
    public static Vec3 Down => new(0f, -1f, 0f);
    public static Vec3 Left => new(-1f, 0f, 0f);
    public static Vec3 Right => new(1f, 0f, 0f);
    public static Vec3 Forward => new(0f, 0f, 1f);
    public static Vec3 Back => new(0f, 0f, -1f);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException("Vec3 index must be 0, 1 or 2") };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Vec3 index must be 0, 1 or 2");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float SqrMagnitude => x * x + y * y + z * z;

    public readonly Vec3 Normalized
    {
        get
        {
            float m = Magnitude;
            // At length 1e-5 or less the result is Zero, not a unit vector. Ray normalises its
            // direction here, so a ray built with a zero direction has a GetPoint that stays at
            // the origin.
            return m > 1e-5f ? new Vec3(x / m, y / m, z / m) : Zero;
        }
    }

    public static float Dot(Vec3 a, Vec3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// Perpendicular to both inputs, and zero when they are parallel. Order matters, as swapping
    /// the inputs flips the sign: Right × Up is Forward, Up × Right is Back.
    /// </summary>
    public static Vec3 Cross(Vec3 a, Vec3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Distance(Vec3 a, Vec3 b) => (a - b).Magnitude;
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vec3 LerpUnclamped(Vec3 a, Vec3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    public static Vec3 Scale(Vec3 a, Vec3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vec3 Min(Vec3 a, Vec3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vec3 Max(Vec3 a, Vec3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vec3 Project(Vec3 v, Vec3 onNormal)
    {
        float sqr = onNormal.SqrMagnitude;
        // Dividing by the squared length means onNormal need not be a unit vector: (3, 4, 0) onto
        // (2, 0, 0) gives 6 / 4 = 1.5 times the axis, or (3, 0, 0). A near-zero axis gives Zero.
        return sqr < 1e-15f ? Zero : onNormal * (Dot(v, onNormal) / sqr);
    }
    /// <summary>
    /// Takes away the part along the normal, leaving the part in the plane. With a zero normal
    /// Project returns Zero, so v comes back unchanged.
    /// </summary>
    public static Vec3 ProjectOnPlane(Vec3 v, Vec3 planeNormal) => v - Project(v, planeNormal);

    public static Vec3 ClampMagnitude(Vec3 v, float maxLength)
    {
        float sqr = v.SqrMagnitude;
        // Comparing squares saves the root for vectors already short enough. A zero vector also
        // leaves here, so the division below never meets a zero length. (3, 4, 0) limited to 2
        // gives (1.2, 1.6, 0).
        if (sqr <= maxLength * maxLength) return v;
        return v / MathF.Sqrt(sqr) * maxLength;
    }

    public static Vec3 MoveTowards(Vec3 current, Vec3 target, float maxDistanceDelta)
    {
        Vec3 d = target - current;
        float dist = d.Magnitude;
        // Within one step the exact target is returned, so repeated calls with a positive step
        // settle on it. A negative step moves away from the target, and the zero test then guards
        // the division.
        if (dist <= maxDistanceDelta || dist == 0f) return target;
        return current + d / dist * maxDistanceDelta;
    }

    /// <summary>Angle in degrees between two directions, 0..180.</summary>
    public static float Angle(Vec3 from, Vec3 to)
    {
        float denom = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denom < 1e-15f) return 0f;
        // The clamp keeps a rounding error from taking the cosine outside -1..1, where Acos gives
        // NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Signed angle in degrees from one direction to another around an axis.</summary>
    public static float SignedAngle(Vec3 from, Vec3 to, Vec3 axis)
    {
        float angle = Angle(from, to);
        // The axis only decides the sign; the size is the full angle between the two directions,
        // not the angle seen along the axis. From Right to Up the cross product is Forward, so the
        // result is 90 around Forward and -90 around Back.
        return Dot(axis, Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vec3 operator -(Vec3 a) => new(-a.x, -a.y, -a.z);
    public static Vec3 operator *(Vec3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static Vec3 operator *(float s, Vec3 a) => new(a.x * s, a.y * s, a.z * s);
    public static Vec3 operator /(Vec3 a, float s) => new(a.x / s, a.y / s, a.z / s);

    /// <summary>Approximate equality, as game code compares positions.</summary>
    public static bool operator ==(Vec3 a, Vec3 b) => (a - b).SqrMagnitude < 1e-10f;
    /// <summary>
    /// Defined through == so both share its tolerance: vectors 1e-5 or more apart, up to rounding,
    /// are unequal.
    /// </summary>
    public static bool operator !=(Vec3 a, Vec3 b) => !(a == b);

    /// <summary>
    /// Exact per component, unlike ==, because equal values must have equal hash codes and a
    /// tolerance could not promise that.
    /// </summary>
    public readonly bool Equals(Vec3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vec3 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2})");
}
