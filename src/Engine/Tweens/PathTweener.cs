/*
 * Moves a value along waypoints by distance covered, not by waypoint count. Startup must run
 * before Apply: it reads the start position, builds the list of points and fills a table of
 * running lengths, which PointAt searches to turn an eased fraction into a position. Fractions
 * outside 0..1 stop at the ends of the path.
 */
namespace CannonSquad.Engine;

/// <summary>
/// A path: from the current position through the waypoints, at an even speed along the path's length
/// (the ease then shapes that). Curved paths are measured on <c>resolution</c> samples per segment.
/// </summary>
internal sealed class PathTweener : Tweener
{
    private readonly Func<Vec3> getter;
    private readonly Action<Vec3> setter;
    private readonly Vec3[] waypoints;
    private readonly PathType type;
    private readonly int resolution;
    private Vec3[] points = Array.Empty<Vec3>();
    private float[] distances = Array.Empty<float>();

    public PathTweener(Func<Vec3> getter, Action<Vec3> setter, Vec3[] waypoints, float duration, PathType type, int resolution)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        // Cloned so that later changes to the caller's array can't alter the path.
        this.waypoints = (Vec3[])waypoints.Clone();
        this.type = type;
        this.resolution = Math.Max(resolution, 1);
    }

    internal override void Startup()
    {
        Vec3 start = getter();
        var controls = new Vec3[waypoints.Length + 1];
        controls[0] = start;
        for (int i = 0; i < waypoints.Length; i++) controls[i + 1] = isRelative ? start + waypoints[i] : waypoints[i];
        // With a single waypoint there are only two controls, so even a curved path stays a
        // straight line.
        points = type == PathType.CatmullRom && controls.Length > 2 ? SampleCurve(controls, resolution) : controls;
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vec3.Distance(points[i - 1], points[i]);
    }

    internal override void Apply(float eased, int loopsDone) => setter(PointAt(eased));

    private Vec3 PointAt(float t)
    {
        int last = points.Length - 1;
        // A path without length would leave no segment to divide by, so it is handled here.
        if (t >= 1f || distances[last] <= 0f) return t > 0f ? points[last] : points[0];
        if (t <= 0f) return points[0];
        float d = t * distances[last];
        int i = Array.BinarySearch(distances, d);
        if (i >= 0) return points[i];
        // A miss returns the complement of the first larger entry, so the segment has a positive
        // length. With distances 0, 2, 6 and t = 0.5, d is 3 and i is 2: a quarter of the way from
        // points[1] to points[2].
        i = ~i;
        float segment = distances[i] - distances[i - 1];
        return Vec3.LerpUnclamped(points[i - 1], points[i], (d - distances[i - 1]) / segment);
    }

    // A Catmull-Rom curve through every control point; the ends repeat to give the first and last segments a tangent.
    private static Vec3[] SampleCurve(Vec3[] c, int perSegment)
    {
        // Neighbouring segments share their joint: 3 controls at 10 samples each need 21 entries.
        var samples = new Vec3[(c.Length - 1) * perSegment + 1];
        samples[0] = c[0];
        for (int s = 0; s < c.Length - 1; s++)
        {
            Vec3 p0 = c[Math.Max(s - 1, 0)], p1 = c[s], p2 = c[s + 1], p3 = c[Math.Min(s + 2, c.Length - 1)];
            for (int j = 1; j <= perSegment; j++)
            {
                float t = j / (float)perSegment;
                // The last sample of each segment is the control point itself, so rounding can't
                // make the curve miss a waypoint.
                samples[s * perSegment + j] = j == perSegment ? p2 : CatmullRom(p0, p1, p2, p3, t);
            }
        }
        return samples;
    }

    private static Vec3 CatmullRom(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
