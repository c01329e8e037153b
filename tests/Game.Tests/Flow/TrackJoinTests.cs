using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>On the shipped levels, a road joins each segment's far end to the next segment's near end.</summary>
[Collection("Engine")]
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
        LevelManager.LevelToPlay = level;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.Step();
        Transform map = LevelManager.Instance!.mapParent!.Transform;
        var segments = new List<Transform>();
        for (int i = 0; map.Find("Node" + i) is { } node; i++) segments.Add(node);
        Assert.True(segments.Count >= 2, $"level {level} has one segment");

        for (int i = 0; i + 1 < segments.Count; i++)
        {
            Transform join = map.Find(TrackJoins.Name + i)!;
            Assert.NotNull(join);
            Transform lastRoad = segments[i].Find("Track")!.GetChild(segments[i].Find("Track")!.ChildCount - 1);
            Vec3 farEnd = lastRoad.TransformPoint(new Vec3(0f, 0f, 20f));
            Vec3 nearEnd = segments[i + 1].Find("Track")!.GetChild(0).Position;
            AssertOnTheJoin(join, farEnd, $"level {level}: the end of segment {i}");
            AssertOnTheJoin(join, nearEnd, $"level {level}: the start of segment {i + 1}");
        }
    }

    // Inside the join's road: between its two ends and within its width, seen from above.
    private static void AssertOnTheJoin(Transform join, Vec3 point, string what)
    {
        Vec3 local = join.InverseTransformPoint(point);
        Assert.True(local.z >= 0f && local.z <= 20f, $"{what} lies {local.z} along a join of 0 to 20 (its own units)");
        Assert.True(MathF.Abs(local.x) <= 7f, $"{what} lies {local.x} across a join 14 wide (its own units)");
    }
}
