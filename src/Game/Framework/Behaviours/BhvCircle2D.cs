using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Places the children on a horizontal circle in local space every frame, a whole number of degrees apart.</summary>
public sealed class BhvCircle2D : Behaviour
{
    public float radius = 5f;
    public float offsetAngle;
    public bool lookAtToPivot;

    protected override void Update() => Layout();

    public void Layout()
    {
        int n = Transform.ChildCount;
        if (n == 0) return;
        int step = 360 / n;
        for (int i = 0; i < n; i++)
        {
            Transform child = Transform.GetChild(i);
            float a = (offsetAngle + step * i) * Mathf.Deg2Rad;
            var p = new Vec3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            child.LocalPosition = p;
            child.LocalRotation = lookAtToPivot
                ? Quat.AngleAxis(Vec3.SignedAngle(Vec3.Forward, p, Vec3.Up), Vec3.Up)
                : Quat.Identity;
        }
    }
}
