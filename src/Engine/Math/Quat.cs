/*
 * Represents 3D rotations and converts them to and from axis-angle, Euler angles and direction
 * vectors. Products apply the right-hand rotation first, which is what gives Euler its z, x, y
 * order. Rotating a vector expects unit length, so most builders and blends end in Normalized,
 * while the raw constructor and the product operator leave length as it comes. A quaternion and
 * its negation turn alike, so comparisons and blends have to allow for either sign.
 */
namespace CannonSquad.Engine;

/// <summary>
/// A rotation quaternion (x, y, z, w). Euler angles are in degrees and compose as z, then x, then y,
/// so a yaw (y) turns the forward axis (+z) towards the right (+x).
/// </summary>
public struct Quat : IEquatable<Quat>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quat(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quat Identity => new(0f, 0f, 0f, 1f);

    public static Quat AngleAxis(float degrees, Vec3 axis)
    {
        Vec3 n = axis.Normalized;
        // A quaternion holds half the angle: 90 degrees about y gives roughly (0, 0.7071, 0,
        // 0.7071).
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quat(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    public static Quat Euler(float x, float y, float z) =>
        AngleAxis(y, Vec3.Up) * AngleAxis(x, Vec3.Right) * AngleAxis(z, Vec3.Forward);

    public static Quat Euler(Vec3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public readonly Vec3 EulerAngles
    {
        get
        {
            Quat q = Normalized;
            // In this rotation order the matrix entry m12 is minus the sine of the pitch; clamping
            // keeps rounding from pushing Asin into NaN.
            float m12 = 2f * (q.y * q.z - q.x * q.w);
            float sinX = Mathf.Clamp(-m12, -1f, 1f);
            float ax, ay, az;
            // The usual yaw and roll terms all carry the cosine of the pitch, which vanishes here
            // and would leave Atan2 working on noise.
            if (MathF.Abs(sinX) > 0.99999f)
            {
                // Looking straight up or down: the roll folds into the yaw.
                ax = MathF.Asin(sinX);
                float m00 = 1f - 2f * (q.y * q.y + q.z * q.z);
                float m20 = 2f * (q.x * q.z - q.y * q.w);
                ay = MathF.Atan2(-m20, m00);
                az = 0f;
            }
            else
            {
                ax = MathF.Asin(sinX);
                float m02 = 2f * (q.x * q.z + q.y * q.w);
                float m22 = 1f - 2f * (q.x * q.x + q.y * q.y);
                float m10 = 2f * (q.x * q.y + q.z * q.w);
                float m11 = 1f - 2f * (q.x * q.x + q.z * q.z);
                ay = MathF.Atan2(m02, m22);
                az = MathF.Atan2(m10, m11);
            }
            return new Vec3(Wrap360(ax * Mathf.Rad2Deg), Wrap360(ay * Mathf.Rad2Deg), Wrap360(az * Mathf.Rad2Deg));
        }
    }

    /// <summary>
    /// The remainder keeps its sign, so -90 becomes 270. Values just under a full turn snap to 0,
    /// so noise such as -0.0001 does not read as 359.9999.
    /// </summary>
    private static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 359.9995f ? 0f : d;
    }

    public readonly Quat Normalized
    {
        get
        {
            float m = MathF.Sqrt(x * x + y * y + z * z + w * w);
            // A length near zero has no direction to keep, so it becomes Identity rather than a
            // division by almost nothing.
            return m < 1e-8f ? Identity : new Quat(x / m, y / m, z / m, w / m);
        }
    }

    public static Quat Inverse(Quat q)
    {
        float n = q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w;
        if (n < 1e-12f) return Identity;
        // Dividing by the squared length makes this a true inverse even when q is not of unit
        // length.
        return new Quat(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    public static float Dot(Quat a, Quat b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quat a, Quat b)
    {
        // The absolute value treats q and -q as one rotation, and the cap stops rounding above 1
        // from making Acos return NaN.
        float d = MathF.Min(MathF.Abs(Dot(a.Normalized, b.Normalized)), 1f);
        return d > 0.9999999f ? 0f : 2f * MathF.Acos(d) * Mathf.Rad2Deg;
    }

    public static Quat Slerp(Quat a, Quat b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 carries on past the ends along the same arc.
    /// </summary>
    public static Quat SlerpUnclamped(Quat a, Quat b, float t)
    {
        float cos = Dot(a, b);
        if (cos < 0f)
        {
            // Negating b keeps its rotation but puts it on a's side, so the blend takes the
            // shorter way round.
            b = new Quat(-b.x, -b.y, -b.z, -b.w);
            cos = -cos;
        }
        float k0, k1;
        // Nearly equal rotations have a sine close to zero, so plain linear weights avoid dividing
        // by it; the final normalising restores the length.
        if (cos > 0.9995f)
        {
            k0 = 1f - t;
            k1 = t;
        }
        else
        {
            float theta = MathF.Acos(cos);
            float sin = MathF.Sin(theta);
            k0 = MathF.Sin((1f - t) * theta) / sin;
            k1 = MathF.Sin(t * theta) / sin;
        }
        return new Quat(a.x * k0 + b.x * k1, a.y * k0 + b.y * k1, a.z * k0 + b.z * k1, a.w * k0 + b.w * k1).Normalized;
    }

    /// <summary>
    /// Blends components in a straight line without trigonometry, so the turning speed is not quite
    /// even along the way.
    /// </summary>
    public static Quat Lerp(Quat a, Quat b, float t)
    {
        t = Mathf.Clamp01(t);
        if (Dot(a, b) < 0f) b = new Quat(-b.x, -b.y, -b.z, -b.w);
        return new Quat(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t).Normalized;
    }

    public static Quat RotateTowards(Quat from, Quat to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // An exact 0 from Angle marks rotations as practically equal, and returning here avoids
        // dividing by it.
        if (angle == 0f) return to;
        // With 90 degrees to go and a limit of 30, t is 1/3; the cap at 1 prevents overshooting.
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis leans to <paramref name="up"/>.</summary>
    public static Quat LookRotation(Vec3 forward, Vec3 up)
    {
        Vec3 f = forward.Normalized;
        if (f.SqrMagnitude < 1e-10f) return Identity;
        Vec3 r = Vec3.Cross(up, f);
        // An up vector parallel to forward gives no right axis, so another is substituted: world
        // up, or world right when forward is itself nearly vertical.
        if (r.SqrMagnitude < 1e-10f) r = Vec3.Cross(MathF.Abs(f.y) < 0.99f ? Vec3.Up : Vec3.Right, f);
        r = r.Normalized;
        // Up is rebuilt at right angles to the other two axes, so the caller's up only sets the
        // roll.
        Vec3 u = Vec3.Cross(f, r);
        return FromAxes(r, u, f);
    }

    public static Quat LookRotation(Vec3 forward) => LookRotation(forward, Vec3.Up);

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quat FromToRotation(Vec3 from, Vec3 to)
    {
        Vec3 a = from.Normalized, b = to.Normalized;
        float d = Vec3.Dot(a, b);
        if (d > 0.999999f) return Identity;
        if (d < -0.999999f)
        {
            // Opposite directions leave the cross product empty, so any perpendicular axis serves
            // for the half turn; the second try covers a lying along x.
            Vec3 axis = Vec3.Cross(Vec3.Right, a);
            if (axis.SqrMagnitude < 1e-6f) axis = Vec3.Cross(Vec3.Up, a);
            return AngleAxis(180f, axis);
        }
        Vec3 c = Vec3.Cross(a, b);
        // The cross product and 1 + d are the half-angle sine and cosine scaled alike, so
        // normalising yields the half angle without trigonometry.
        return new Quat(c.x, c.y, c.z, 1f + d).Normalized;
    }

    // Builds a rotation from an orthonormal basis (the columns of its matrix).
    private static Quat FromAxes(Vec3 r, Vec3 u, Vec3 f)
    {
        float m00 = r.x, m01 = u.x, m02 = f.x;
        float m10 = r.y, m11 = u.y, m12 = f.y;
        float m20 = r.z, m21 = u.z, m22 = f.z;
        // The trace equals 4w² - 1, so a positive one means w is large enough to divide by.
        // Otherwise the largest of x, y and z is solved first; s is four times the chosen
        // component, which keeps the divisor at about 2 or more.
        float trace = m00 + m11 + m22;
        Quat q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quat((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quat(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quat((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quat((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return q.Normalized;
    }

    public static Quat operator *(Quat a, Quat b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
        a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>Rotates a vector.</summary>
    public static Vec3 operator *(Quat q, Vec3 v)
    {
        // v' = v + 2w(u×v) + 2u×(u×v), with u the vector part.
        float tx = 2f * (q.y * v.z - q.z * v.y);
        float ty = 2f * (q.z * v.x - q.x * v.z);
        float tz = 2f * (q.x * v.y - q.y * v.x);
        // Exact only for a unit q: a 90 degree yaw takes (0, 0, 1) to (1, 0, 0).
        return new Vec3(
            v.x + q.w * tx + (q.y * tz - q.z * ty),
            v.y + q.w * ty + (q.z * tx - q.x * tz),
            v.z + q.w * tz + (q.x * ty - q.y * tx));
    }

    /// <summary>Same rotation (q and -q turn alike).</summary>
    public static bool operator ==(Quat a, Quat b) => MathF.Abs(Dot(a, b)) > 0.999999f;
    /// <summary>
    /// For unit quaternions the threshold treats rotations within about 0.16 degrees as the same.
    /// </summary>
    public static bool operator !=(Quat a, Quat b) => !(a == b);

    /// <summary>
    /// Compares components exactly, unlike the == operator, so q and -q differ here; GetHashCode
    /// follows this stricter rule, and so do hashed collections.
    /// </summary>
    public readonly bool Equals(Quat other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quat q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F4}, {y:F4}, {z:F4}, {w:F4})");
}
