using System.Numerics;
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// One pose of the humanoid: a turn for every part about its joint (Euler degrees: x pitches the part's lower
/// end backwards, y turns it, z rolls its lower end towards +x, the figure's right), plus a move and turn of the
/// whole body about the hips.
/// </summary>
public sealed class HumanoidPose
{
    private readonly Vector3[] partDegrees = new Vector3[HumanoidRig.PartCount];
    private readonly Matrix4x4[] partMatrices = new Matrix4x4[HumanoidRig.PartCount];

    public Vector3 BodyOffset { get; set; }
    public Vector3 BodyDegrees { get; set; }

    public Vector3 this[HumanoidPart part]
    {
        get => partDegrees[(int)part];
        set => partDegrees[(int)part] = value;
    }

    public void Reset()
    {
        Array.Clear(partDegrees);
        BodyOffset = Vector3.Zero;
        BodyDegrees = Vector3.Zero;
    }

    /// <summary>Where every part's rest-pose vertices go in this pose (row-vector matrices).</summary>
    public ReadOnlySpan<Matrix4x4> ComputePartMatrices()
    {
        var hips = new Vector3(0f, HumanoidRig.HipHeight, 0f);
        Matrix4x4 body = Matrix4x4.CreateTranslation(-hips) * Rotation(BodyDegrees) * Matrix4x4.CreateTranslation(hips + BodyOffset);
        // Parents come before children in the part order, so one pass suffices.
        for (int i = 0; i < HumanoidRig.PartCount; i++)
        {
            var part = (HumanoidPart)i;
            Vec3 p = HumanoidRig.Pivot(part);
            var pivot = new Vector3(p.x, p.y, p.z);
            HumanoidPart? parent = HumanoidRig.Parent(part);
            Matrix4x4 parentMatrix = parent is { } pp ? partMatrices[(int)pp] : body;
            partMatrices[i] = Matrix4x4.CreateTranslation(-pivot) * Rotation(partDegrees[i]) * Matrix4x4.CreateTranslation(pivot) * parentMatrix;
        }
        return partMatrices;
    }

    private static Matrix4x4 Rotation(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Matrix4x4.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }
}
