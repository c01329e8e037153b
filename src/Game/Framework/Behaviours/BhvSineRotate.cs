using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Swings its object's rotation about one axis of the parent's frame, on top of the rotation it had.</summary>
public sealed class BhvSineRotate : SineBase
{
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public Axis axis = Axis.Z;

    [NonSerialized] private Quat restRotation = Quat.Identity;

    protected override void AfterInit() => ResetState();

    public void ResetState() => restRotation = Transform.LocalRotation;

    protected override void UpdateFromPhase(float v)
    {
        Vec3 around = axis switch
        {
            Axis.X => Vec3.Right,
            Axis.Y => Vec3.Up,
            _ => Vec3.Forward,
        };
        Transform.LocalRotation = Quat.AngleAxis(v, around) * restRotation;
    }
}
