using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The road between one segment's far end and the next segment's near end, so the cannon rolls on track from node
/// to node instead of over the grass between them. Each join runs a little into both segments, covering the corners
/// where their headings differ.
/// </summary>
public static class TrackJoins
{
    public const string Name = "TrackJoin";

    /// <summary>The join's child that lines it in the style's edging, and the posts under a join that crosses water.</summary>
    public const string EdgingName = "Edging";
    public const string PostsName = "Posts";

    /// <summary>The rounds of road at both ends of a join, which fill the wedges where its heading differs from the segments'.</summary>
    public const string BendName = "Bend";

    /// <summary>How far a join reaches into each of the segments it joins.</summary>
    public const float Overlap = 2f;

    private const float EdgingInset = 3.5f;

    // The track mesh is 14 wide and 20 long, from its origin forward.
    private const float MeshWidth = 14f;
    private const float MeshLength = 20f;

    /// <summary>
    /// Lays a join under <paramref name="parent"/> between each segment and the next one, in track order, lined as the
    /// <paramref name="style"/>'s roads are; over water it stands on posts like the segments' bridges.
    /// </summary>
    public static void Build(Transform parent, IReadOnlyList<SceneObject> segments, TerrainStyle style = TerrainStyle.Grass)
    {
        for (int i = 0; i + 1 < segments.Count; i++)
        {
            if (!Ends(segments[i], out _, out Vec3 from, out float width) || !Ends(segments[i + 1], out Vec3 to, out _, out _)) continue;
            Vec3 gap = new(to.x - from.x, 0f, to.z - from.z);
            float length = gap.Magnitude;
            if (length < 0.5f) continue;
            Vec3 heading = gap / length;
            var join = new SceneObject(Name + i);
            join.Transform.SetParent(parent, false);
            join.Transform.Position = from - heading * Overlap;
            join.Transform.Rotation = Quat.LookRotation(heading);
            // Sunk by its kerbs' height, so where it overlaps a segment it hides inside that segment's slab, kerbs and all.
            join.Transform.Position += Vec3.Up * -(TrackMeshes.EdgeHeight + 0.05f);
            join.Transform.LocalScale = new Vec3(width / MeshWidth, 1f, (length + 2f * Overlap) / MeshLength);
            PropMeshes.Add(join, MeshNames.Track);
            Line(join.Transform, from, heading, width, length, style);
            // A hair under the segments' road, so the rounds show only where that road does not reach.
            foreach ((Vec3 at, int end) in new[] { (from, 0), (to, 1) })
            {
                SceneObject bend = Part(join.Transform, BendName + end, at + Vec3.Up * -0.01f, heading, new Vec3(width / MeshWidth, 1f, width / MeshWidth));
                PropMeshes.Add(bend, MeshNames.TrackBend);
            }
        }
    }

    // The edging and posts cover the gap only, not the overlaps, and stand at the segments' height, not the sunk join's.
    private static void Line(Transform join, Vec3 from, Vec3 heading, float width, float length, TerrainStyle style)
    {
        // The edging keeps off the corners, which the bends cover, so it never pokes through a segment's road there.
        float inset = MathF.Min(EdgingInset, length * 0.25f);
        SceneObject edging = Part(join, EdgingName, from + heading * inset, heading,
            new Vec3(width / TrackEdging.RoadWidth, 1f, (length - 2f * inset) / TrackEdging.JoinLength));
        PropMeshes.Add(edging, MeshNames.JoinEdging(style));
        if (style != TerrainStyle.Water) return;
        SceneObject posts = Part(join, PostsName, from, heading, new Vec3(width / MeshWidth, 1f, length / MeshLength));
        PropMeshes.Add(posts, MeshNames.BridgePosts);
    }

    private static SceneObject Part(Transform join, string name, Vec3 at, Vec3 heading, Vec3 scale)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(join, false);
        part.Transform.Position = at;
        part.Transform.Rotation = Quat.LookRotation(heading);
        // Scale is the parent's times the child's: undo the join's own stretch.
        Vec3 own = join.LocalScale;
        part.Transform.LocalScale = new Vec3(scale.x / own.x, scale.y / own.y, scale.z / own.z);
        return part;
    }

    // The world points where a segment's road begins and ends, and its width, read from its road pieces.
    private static bool Ends(SceneObject segment, out Vec3 start, out Vec3 end, out float width)
    {
        start = end = Vec3.Zero;
        width = 0f;
        Transform? track = segment.Transform.Find("Track");
        if (track == null || track.ChildCount == 0) return false;
        Transform first = track.GetChild(0), last = track.GetChild(track.ChildCount - 1);
        start = first.Position;
        end = last.TransformPoint(new Vec3(0f, 0f, MeshLength));
        width = first.LocalScale.x * MeshWidth;
        return true;
    }
}
