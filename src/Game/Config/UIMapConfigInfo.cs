using CannonSquad.Engine;

namespace CannonSquad.Config;

/// <summary>One castle of the home map, with its place and the path that leads to it.</summary>
public sealed class UIMapConfigInfo
{
    public int id;
    public int upId;
    public int styleId;
    public int limitLv;
    public Vec3 castlePoint;
    public List<Vec3> pathPos = new();

    /// <summary>Path points are rounded to two decimals (halves to even); the first castle has no path.</summary>
    public static UIMapConfigInfo From(TableUIMapConfigInfo row)
    {
        var info = new UIMapConfigInfo
        {
            id = row.id,
            upId = row.upId,
            styleId = row.styleId,
            limitLv = row.limitLv,
            castlePoint = row.castlePoint.Length >= 2 ? new Vec3(row.castlePoint[0], row.castlePoint[1], 0f) : Vec3.Zero,
        };
        if (row.id == 0) return info;
        for (int i = 0; i + 1 < row.pathPoint.Length; i += 2)
            info.pathPos.Add(new Vec3(Round2(row.pathPoint[i]), Round2(row.pathPoint[i + 1]), 0f));
        return info;
    }

    private static float Round2(float v) => MathF.Round(v, 2, MidpointRounding.ToEven);
}
