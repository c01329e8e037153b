using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Flies along its forward axis, speeding up, while sinking at a steady <see cref="gravity"/> units per second.</summary>
public sealed class BhvBullet : Behaviour
{
    public float speed = 1f;
    public float acceleration = 1f;
    public float gravity = 9.8f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        speed += acceleration * dt;
        Transform.Position += Transform.Forward * speed * dt;
        Transform.Position += Vec3.Down * gravity * dt;
    }
}
