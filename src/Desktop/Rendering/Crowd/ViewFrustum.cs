using System.Numerics;
using System.Runtime.CompilerServices;

namespace CannonSquad.Desktop;

/// <summary>
/// The six planes of a camera's view volume, taken from raylib's view-projection matrix, to skip units that
/// are off screen before any of their vertices are processed.
/// </summary>
public struct ViewFrustum
{
    private Planes planes;

    /// <summary>
    /// From a matrix in raylib's convention (points are column vectors: clip x = M11·x + M12·y + M13·z + M14);
    /// planes point inwards and are normalised so that distances are in world units.
    /// </summary>
    public static ViewFrustum FromRaylibMatrix(Matrix4x4 m)
    {
        var row1 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var row2 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var row3 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var row4 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        var frustum = new ViewFrustum();
        frustum.planes[0] = Normalize(row4 + row1);
        frustum.planes[1] = Normalize(row4 - row1);
        frustum.planes[2] = Normalize(row4 + row2);
        frustum.planes[3] = Normalize(row4 - row2);
        frustum.planes[4] = Normalize(row4 + row3);
        frustum.planes[5] = Normalize(row4 - row3);
        return frustum;
    }

    /// <summary>Whether any part of the sphere can be inside the view.</summary>
    public readonly bool Intersects(Vector3 center, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            Vector4 p = planes[i];
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius) return false;
        }
        return true;
    }

    private static Vector4 Normalize(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
