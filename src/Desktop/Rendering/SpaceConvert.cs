using System.Numerics;
using CannonSquad.Engine;
using Raylib_cs;
using Transform = CannonSquad.Engine.Transform;

namespace CannonSquad.Desktop;

/// <summary>
/// The engine's world is left-handed (x right, y up, z forward); raylib's is right-handed. A point crosses over
/// with z negated. A model authored in raylib's space facing +z is turned half round first, so that with the
/// mirror on both sides it keeps its winding and faces the engine object's forward axis.
/// </summary>
public static class SpaceConvert
{
    public static Vector3 Point(Vec3 p) => new(p.x, p.y, -p.z);

    public static Vector3 Direction(Vec3 d) => new(d.x, d.y, -d.z);

    /// <summary>The same turn seen in the mirrored world.</summary>
    public static Quaternion Rotation(Quat q) => new(-q.x, -q.y, q.z, q.w);

    /// <summary>A model matrix for a mesh authored in raylib's space (front towards +z).</summary>
    public static Matrix4x4 Model(Transform t)
    {
        Vec3 s = t.LossyScale;
        Matrix4x4 m = Raymath.MatrixScale(s.x, s.y, s.z);
        m = Raymath.MatrixMultiply(m, Raymath.MatrixRotateY(MathF.PI));
        m = Raymath.MatrixMultiply(m, Raymath.QuaternionToMatrix(Rotation(t.Rotation)));
        Vector3 p = Point(t.Position);
        return Raymath.MatrixMultiply(m, Raymath.MatrixTranslate(p.X, p.Y, p.Z));
    }

    /// <summary>
    /// The yaw to hand the crowd renderer (0 faces raylib's +z, 90 its +x) for an object facing along
    /// <paramref name="forward"/> in the engine's world.
    /// </summary>
    public static float CrowdYawDegrees(Vec3 forward) => MathF.Atan2(forward.x, -forward.z) * Mathf.Rad2Deg;

    public static Camera3D Camera(Engine.Camera camera)
    {
        Transform t = camera.Transform;
        Vector3 position = Point(t.Position);
        return new Camera3D(
            position,
            position + Direction(t.Forward),
            Direction(t.Up),
            camera.orthographic ? camera.orthographicSize * 2f : camera.fieldOfView,
            camera.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
    }
}
