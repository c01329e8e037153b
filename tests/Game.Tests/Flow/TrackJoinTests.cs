/*
 * Checks the geometry of the built tracks: joins that close the gaps, a drivable way between
 * nodes, edging and posts by terrain style, the water's height and the cannon's platform. Each
 * test loads a level, takes the map's transform and finds segments, roads and joins by their
 * names. OnRoad and AssertOnTheJoin turn a world point into a piece's own units, where a road runs
 * from z = 0 to 20 and is 14 wide, so the checks hold for any position, turn or scale.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>On the shipped levels, a road joins each segment's far end to the next segment's near end.</summary>
public sealed class TrackJoinTests : IDisposable
{
    private readonly TestHost host = new();

    public TrackJoinTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 12));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(13)]
    [InlineData(19)]
    [InlineData(25)]
    [InlineData(33)]
    [InlineData(49)]
    public void EachGapBetweenSegments_IsCoveredByAJoin(int level)
    {
        GameManager.Instance.Init();
        // Has to be set before the scene loads, since the scene builds its map for this level.
        LevelManager.LevelToPlay = level;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.Step();
        Transform map = LevelManager.Instance!.mapParent!.Transform;
        var segments = new List<Transform>();
        // Segments are numbered without gaps, so the first missing number ends the search.
        for (int i = 0; map.Find("Node" + i) is { } node; i++) segments.Add(node);
        Assert.True(segments.Count >= 2, $"level {level} has one segment");

        for (int i = 0; i + 1 < segments.Count; i++)
        {
            // Join i lies between segments i and i + 1, so the last segment has none.
            Transform join = map.Find(TrackJoins.Name + i)!;
            Assert.NotNull(join);
            // The last child of a track is its farthest road piece and its far end lies at z = 20.
            // The near end is simply the position of the next track's first piece.
            Transform lastRoad = segments[i].Find("Track")!.GetChild(segments[i].Find("Track")!.ChildCount - 1);
            Vec3 farEnd = lastRoad.TransformPoint(new Vec3(0f, 0f, 20f));
            Vec3 nearEnd = segments[i + 1].Find("Track")!.GetChild(0).Position;
            AssertOnTheJoin(join, farEnd, $"level {level}: the end of segment {i}");
            AssertOnTheJoin(join, nearEnd, $"level {level}: the start of segment {i + 1}");
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(13)]
    [InlineData(19)]
    public void TheCannonsTrip_FromOneNodeToTheNext_RunsOnRoadAllTheWay(int level)
    {
        Transform map = Load(level);
        var roads = new List<Transform>();
        var nodes = new List<NodeRecordObj>();
        for (int i = 0; map.Find("Node" + i) is { } node; i++)
        {
            nodes.Add(node.GetComponent<NodeRecordObj>()!);
            Transform track = node.Find("Track")!;
            for (int k = 0; k < track.ChildCount; k++) roads.Add(track.GetChild(k));
            // Joins count as road as well; for the last node none is found and nothing is added.
            if (map.Find(TrackJoins.Name + i) is { } join) roads.Add(join);
        }
        for (int i = 0; i + 1 < nodes.Count; i++)
        {
            // As the trip goes: back to the cleared node's cannon point, to its join point, then on to the next cannon point.
            Vec3 start = nodes[i].m_CannonPoint!.Transform.Position;
            Vec3 turn = nodes[i].m_JoinPoints!.Transform.Position;
            Vec3 end = nodes[i + 1].m_CannonPoint!.Transform.Position;
            for (int step = 0; step <= 40; step++)
            {
                // Forty steps give 41 points over two legs. Step 10 has t = 0.25, halfway from
                // start to turn; step 20 is the turn itself; step 30 has t = 0.75, halfway from
                // turn to end.
                float t = step / 40f;
                Vec3 at = t < 0.5f ? Vec3.Lerp(start, turn, t * 2f) : Vec3.Lerp(turn, end, t * 2f - 1f);
                // One piece under the point is enough, so it does not matter where roads and joins
                // overlap.
                Assert.True(roads.Exists(road => OnRoad(road, at)), $"level {level}: the cannon's trip from node {i} leaves the road at {at}");
            }
        }
    }

    [Theory]
    [InlineData(0, TerrainStyle.Grass)]
    [InlineData(7, TerrainStyle.Sand)]
    [InlineData(13, TerrainStyle.Water)]
    [InlineData(19, TerrainStyle.Water)]
    public void EveryRoad_IsLinedInItsStylesEdging_AndOnlyJoinsOverWaterStandOnPosts(int level, TerrainStyle style)
    {
        Transform map = Load(level);
        string edging = MeshNames.Edging(style);
        int joins = 0;
        for (int i = 0; map.Find("Node" + i) is { } node; i++)
        {
            // The null-conditional chain turns a missing child, filter or mesh into null, which
            // fails the comparison instead of throwing.
            Assert.Equal(edging, node.Find("Edging")?.GetComponent<MeshFilter>()?.mesh?.Name);
            // Moves on when a node has no join, as the last one has none; its own edging has been
            // checked by then.
            if (map.Find(TrackJoins.Name + i) is not { } join) continue;
            joins++;
            Assert.Equal(MeshNames.JoinEdging(style), join.Find(TrackJoins.EdgingName)?.GetComponent<MeshFilter>()?.mesh?.Name);
            Assert.Equal(MeshNames.TrackBend, join.Find(TrackJoins.BendName + "0")?.GetComponent<MeshFilter>()?.mesh?.Name);
            Assert.Equal(MeshNames.TrackBend, join.Find(TrackJoins.BendName + "1")?.GetComponent<MeshFilter>()?.mesh?.Name);
            Transform? posts = join.Find(TrackJoins.PostsName);
            // Posts must be present over water and absent elsewhere, so the comparison fails in
            // both directions.
            Assert.Equal(style == TerrainStyle.Water, posts != null);
            if (posts != null) Assert.Equal(MeshNames.BridgePosts, posts.GetComponent<MeshFilter>()!.mesh!.Name);
        }
        // Without this a map with no joins would pass, as the checks on joins would not have run.
        Assert.True(joins > 0, $"level {level} has no joins");
    }

    [Fact]
    public void TheFoamAndThePosts_MeetTheWaterWhereItLies()
    {
        Transform map = Load(13);
        Transform ground = LevelManager.Instance!.decorateGround!.Transform.Find("Ground")!;
        // The water's height is the last ground piece's position less the slab depth; it must
        // match the level the edging assumes relative to the road.
        float water = ground.GetChild(ground.ChildCount - 1).Position.y - TrackMeshes.SlabDepth;
        float road = map.Find("Node0")!.Position.y;
        Assert.Equal(road + TrackEdging.WaterLevel, water, 3);
    }

    [Theory]
    [InlineData(0, MeshNames.CannonPlatform)]
    [InlineData(7, MeshNames.CannonPlatform)]
    [InlineData(13, MeshNames.CannonPier)]
    public void TheCannonsPlatform_StandsWhereTheFirstRoadStarts(int level, string platform)
    {
        Transform map = Load(level);
        Transform? landing = null;
        // Looks through the map's children for the first with a Landing, whichever child holds it.
        for (int i = 0; i < map.ChildCount && landing == null; i++) landing = map.GetChild(i).Find("Landing");
        Assert.NotNull(landing);
        Assert.Equal(platform, landing!.GetComponent<MeshFilter>()!.mesh!.Name);
        Vec3 roadStart = map.Find("Node0")!.Find("Track")!.GetChild(0).Position;
        Assert.InRange(Vec3.Distance(roadStart, landing.Position), 0f, 0.01f);
    }

    /// <summary>
    /// One step is enough here, as the map stands after the first frame; the castle and the cannon
    /// come later and are not needed.
    /// </summary>
    private Transform Load(int level)
    {
        GameManager.Instance.Init();
        LevelManager.LevelToPlay = level;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.Step();
        return LevelManager.Instance!.mapParent!.Transform;
    }

    // Within a road piece (14 wide and 20 long in its own units), the cannon's own half width inside its kerbs.
    private static bool OnRoad(Transform road, Vec3 point)
    {
        Vec3 local = road.InverseTransformPoint(point);
        // The 1.2 is in world units and is divided by the road's scale to get its own units: at a
        // scale of 0.5 it becomes 2.4, which narrows the allowed strip on both sides.
        float margin = 1.2f / road.LossyScale.x;
        return local.z >= 0f && local.z <= 20f && MathF.Abs(local.x) <= 7f - TrackMeshes.EdgeWidth - margin;
    }

    // Inside the join's road: between its two ends and within its width, seen from above.
    private static void AssertOnTheJoin(Transform join, Vec3 point, string what)
    {
        // Only z and x are checked afterwards, so a difference in height between the point and the
        // join does not matter.
        Vec3 local = join.InverseTransformPoint(point);
        Assert.True(local.z >= 0f && local.z <= 20f, $"{what} lies {local.z} along a join of 0 to 20 (its own units)");
        // Allows the full half width of 7, without the kerb and cannon margins that OnRoad takes
        // off.
        Assert.True(MathF.Abs(local.x) <= 7f, $"{what} lies {local.x} across a join 14 wide (its own units)");
    }
}
