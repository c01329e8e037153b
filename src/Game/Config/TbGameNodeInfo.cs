using CannonSquad.Engine;

namespace CannonSquad.Config;

/// <summary>The placement of the i-th track segment of every level.</summary>
public static class TbGameNodeInfo
{
    public static readonly IReadOnlyList<NodePosInfo> Map1 = new[]
    {
        new NodePosInfo(new Vec3(0f, 0f, 22f), new Vec3(0f, 0f, 0f)),
        new NodePosInfo(new Vec3(-11.5f, 0f, 75f), new Vec3(0f, -52f, 0f)),
        new NodePosInfo(new Vec3(-46.92f, 0f, 117.3f), new Vec3(0f, 0f, 0f)),
    };
}
