using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Orbits a pivot object about an axis at <see cref="speed"/> degrees per second.</summary>
public sealed class BhvRotateAround : Behaviour
{
    public SceneObject? pivot;
    public Vec3 rotateAxis;
    public float speed;

    protected override void Update()
    {
        if (pivot == null || rotateAxis.SqrMagnitude < 1e-12f) return;
        Quat turn = Quat.AngleAxis(speed * Time.DeltaTime, rotateAxis);
        Vec3 centre = pivot.Transform.Position;
        Transform.Position = centre + turn * (Transform.Position - centre);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
