using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Spins its object by <see cref="angle"/> degrees per second.</summary>
public sealed class BhvRotate : Behaviour
{
    public Vec3 angle;
    public Space space = Space.Self;

    protected override void Update() => Transform.Rotate(angle * Time.DeltaTime, space);
}
