using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Where the player's marker stands on the home map for a level, and the points it walks from one place to
/// another. Pure rules over the map rows; <see cref="PlayerModel"/> applies them and keeps the walk record.
/// </summary>
public static class MapWalk
{
    /// <summary>Store key of the castle the marker last stood before.</summary>
    public const string RemainCastleKey = "RemainCastle";

    /// <summary>Store key of the marker's point on that castle's path.</summary>
    public const string RemainPathIndexKey = "RemainPathIndex";

    /// <summary>
    /// The castle being approached at <paramref name="lv"/> (the first row, in table order, whose level limit lies above it)
    /// and the point on its path that shows how far through the castle's range of levels the player is.
    /// False when every castle is taken; both outputs are then 0.
    /// </summary>
    public static bool Locate(IEnumerable<UIMapConfigInfo> rows, Func<int, UIMapConfigInfo?> byId, int lv, out int pathIndex, out int castleIndex)
    {
        pathIndex = 0;
        castleIndex = 0;
        foreach (UIMapConfigInfo row in rows)
        {
            if (row.limitLv == 0 || row.limitLv <= lv) continue;
            castleIndex = row.id;
            if (row.upId >= 0 && byId(row.upId) is { } previous)
            {
                int prev = previous.limitLv;
                pathIndex = (int)MathF.Floor((float)row.pathPos.Count / (row.limitLv - prev) * (lv - prev));
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// The points of the walk from point <paramref name="p0"/> of castle <paramref name="from"/> to point <paramref name="p1"/>
    /// of castle <paramref name="to"/>, starting where the marker stands: within one castle the points from p0 up to p1;
    /// into the next castle the rest of from's path and then to's path up to p1, so the walk ends where the marker then
    /// stands. A point that repeats the one before it (a path starts at the castle the one before ends at) is walked once.
    /// </summary>
    public static void Collect(UIMapConfigInfo from, int p0, UIMapConfigInfo to, int p1, List<Vec3> points)
    {
        points.Clear();
        if (from.id == to.id)
        {
            if (p1 <= p0) return;
            for (int i = Math.Min(p0, to.pathPos.Count - 1); i >= 0 && i <= p1 && i < to.pathPos.Count; i++) Add(points, to.pathPos[i]);
            return;
        }
        for (int i = Math.Min(p0, from.pathPos.Count - 1); i >= 0 && i < from.pathPos.Count; i++) Add(points, from.pathPos[i]);
        for (int i = 0; i <= p1 && i < to.pathPos.Count; i++) Add(points, to.pathPos[i]);
    }

    /// <summary>Point <paramref name="pathIndex"/> of the castle's path; its last point past the end; the castle itself when it has none.</summary>
    public static Vec3 PointOf(UIMapConfigInfo row, int pathIndex)
    {
        if (row.pathPos.Count == 0) return row.castlePoint;
        return row.pathPos[Math.Clamp(pathIndex, 0, row.pathPos.Count - 1)];
    }

    private static void Add(List<Vec3> points, Vec3 p)
    {
        if (points.Count > 0 && points[^1] == p) return;
        points.Add(p);
    }
}
