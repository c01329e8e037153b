namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>Puts its body back on one spot every physics step, deep in whatever stands there, so it never settles.</summary>
internal sealed class Squeezer : Behaviour
{
    public Vec3 spot;

    protected override void FixedUpdate() => GetComponent<Rigidbody>()!.Position = spot;
}
