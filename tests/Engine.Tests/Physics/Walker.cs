namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>Moves its object by setting the transform every physics step, as the game's units move.</summary>
internal sealed class Walker : Behaviour
{
    public Vec3 direction;
    public float speed = 3f;

    protected override void FixedUpdate() => Transform.Position += direction * (speed * Time.DeltaTime);
}
