using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Turns about the world's vertical axis at <see cref="speed"/> degrees per second, whatever its parent does.</summary>
public sealed class BhvRotateAlone : Behaviour
{
    public Vec3 angles;
    public float speed = 60f;

    protected override void OnEnable() => angles = Transform.EulerAngles;

    protected override void Update()
    {
        angles += new Vec3(0f, speed * Time.DeltaTime, 0f);
        Transform.EulerAngles = angles;
    }
}
