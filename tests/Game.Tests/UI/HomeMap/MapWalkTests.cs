/*
 * Tests the arithmetic behind the marker's walk in three stages. MapWalk.Locate turns a level into
 * a castle and a point on its path, PlayerModel.SaveMoveRecord does so for the current level and
 * can store the result, and MapWalk.Collect lists the points between two such places. Locate and
 * Collect get their rows as arguments. SaveMoveRecord reads the shared table, so its tests call
 * Fill first, and they use DataManager and KeyValueStore as well.
 */
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.HomeMap;

/// <summary>Where the marker stands for a level, what the walk record keeps, and which points a walk passes.</summary>
public sealed class MapWalkTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    // Castle 0 takes no part; castle 1 (3 points) covers levels 0-2; castle 2 (10 points) levels 5-9 after castle 1's limit 5.
    private static readonly UIMapConfigInfo[] Rows =
    [
        Row(0, -1, 0, 0),
        Row(1, 0, 5, 3),
        Row(2, 1, 10, 10),
    ];

    /// <summary>
    /// Gives every point its own coordinates, so that comparing points also tells castle and index
    /// apart: point 4 of castle 2 is (204, 2, 0).
    /// </summary>
    private static UIMapConfigInfo Row(int id, int upId, int limitLv, int points)
    {
        var row = new UIMapConfigInfo { id = id, upId = upId, styleId = 1, limitLv = limitLv, castlePoint = new Vec3(id, id * 10, 0) };
        for (int i = 0; i < points; i++) row.pathPos.Add(new Vec3(id * 100 + i, id, 0));
        return row;
    }

    /// <summary>
    /// Returns null for an unknown id, such as the -1 that castle 0 names as its predecessor.
    /// </summary>
    private static UIMapConfigInfo? ById(int id) => Rows.FirstOrDefault(r => r.id == id);

    /// <summary>
    /// A castle's levels run from its predecessor's limit up to, but not including, its own. Level
    /// 4 is still castle 1's, at ⌊3 ÷ 5 × 4⌋ = 2, while level 5 has reached that limit and starts
    /// castle 2 at point 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(4, 1, 2)]
    [InlineData(5, 2, 0)]
    [InlineData(7, 2, 4)] // 10 points over the range 5 to 10: ⌊10 ÷ 5 × 2⌋
    [InlineData(9, 2, 8)]
    public void TheMarkerStands_OnTheApproachedCastlesPath_AsFarAsTheLevelIsThroughItsRange(int lv, int castle, int point)
    {
        Assert.True(MapWalk.Locate(Rows, ById, lv, out int pathIndex, out int castleIndex));
        Assert.Equal((castle, point), (castleIndex, pathIndex));
    }

    [Fact]
    public void AFirstCastleWithoutPredecessor_StandsOnPointZero_AndOnlyTheCastleIsRecorded()
    {
        Fill(Row(0, -1, 3, 5), Row(1, 0, 6, 4));
        PlayerModel.SaveMoveRecord(out int pathIndex, out int castleIndex, true);
        Assert.Equal((0, 0), (castleIndex, pathIndex));
        // The fallback of -9 cannot be mistaken for castle 0, so this proves that the key was
        // written.
        Assert.Equal(0, KeyValueStore.Shared.GetInt(MapWalk.RemainCastleKey, -9));
        Assert.False(KeyValueStore.Shared.HasKey(MapWalk.RemainPathIndexKey));
    }

    [Fact]
    public void WithEveryCastleTaken_TheRecordIsReadBack_AndNotWritten()
    {
        Fill(Rows);
        // Level 40 lies beyond the highest limit, 10, so no castle is left to approach and the
        // result has to come from the two stored keys.
        DataManager.Instance.Lv = 40;
        KeyValueStore.Shared.SetInt(MapWalk.RemainCastleKey, 2);
        KeyValueStore.Shared.SetInt(MapWalk.RemainPathIndexKey, 9);
        PlayerModel.SaveMoveRecord(out int pathIndex, out int castleIndex, true);
        Assert.Equal((2, 9), (castleIndex, pathIndex));
        Assert.Equal((2, 9), (KeyValueStore.Shared.GetInt(MapWalk.RemainCastleKey), KeyValueStore.Shared.GetInt(MapWalk.RemainPathIndexKey)));
    }

    [Fact]
    public void WithoutSaving_TheRecordIsLeftAlone()
    {
        Fill(Rows);
        DataManager.Instance.Lv = 7;
        // Gives the same place as level 7 in the table above, now found through the shared state;
        // the last argument decides only whether it is stored.
        PlayerModel.SaveMoveRecord(out int pathIndex, out int castleIndex, false);
        Assert.Equal((2, 4), (castleIndex, pathIndex));
        Assert.False(KeyValueStore.Shared.HasKey(MapWalk.RemainCastleKey));
    }

    [Fact]
    public void AWinWithinOneCastle_WalksFromWhereTheMarkerStandsOverTheNewPointsOnly()
    {
        var points = new List<Vec3>();
        // Both ends are included: point 4 is where the marker stands, so three points make two
        // steps.
        MapWalk.Collect(Rows[2], 4, Rows[2], 6, points);
        Assert.Equal([Rows[2].pathPos[4], Rows[2].pathPos[5], Rows[2].pathPos[6]], points);
    }

    [Fact]
    public void AWinThatTakesTheCastle_WalksTheRestOfItsPath_ThenTheNextPathUpToTheNewPoint_OnceThroughTheSharedPoint()
    {
        // Uses rows of its own because the next line changes a path, and Rows is static and shared
        // with the other tests.
        UIMapConfigInfo from = Row(1, 0, 5, 3), to = Row(2, 1, 10, 4);
        to.pathPos[0] = from.pathPos[^1]; // paths meet at the castle between them
        var points = new List<Vec3>();
        // to.pathPos[0] equals from.pathPos[2], so it is listed once; a repeated point would cost
        // the marker a step on the spot.
        MapWalk.Collect(from, 1, to, 2, points);
        Assert.Equal([from.pathPos[1], from.pathPos[2], to.pathPos[1], to.pathPos[2]], points);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void NoNewPoint_NoWalk(int p0, int p1)
    {
        // The list starts with a point in it, so an empty result shows that Collect clears what it
        // is given even when there is nothing to walk.
        var points = new List<Vec3> { Vec3.One };
        MapWalk.Collect(Rows[2], p0, Rows[2], p1, points);
        Assert.Empty(points);
    }

    /// <summary>
    /// Replaces the whole table, since any row left from before could be matched to the level too.
    /// Rows are keyed by their own id, which is how a predecessor is looked up.
    /// </summary>
    private static void Fill(params UIMapConfigInfo[] rows)
    {
        TableConfig.Instance.dictUIMapConfigInfos.Clear();
        foreach (UIMapConfigInfo row in rows) TableConfig.Instance.dictUIMapConfigInfos[row.id] = row;
    }
}
