using CannonSquad.Engine;

namespace CannonSquad.Config;

/// <summary>Where a track segment sits: a position and Euler angles in degrees.</summary>
public readonly record struct NodePosInfo(Vec3 position, Vec3 rotate)
{
    public Quat GetRotate() => Quat.Euler(rotate);
}
