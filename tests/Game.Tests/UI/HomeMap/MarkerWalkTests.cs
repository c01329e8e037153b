/*
 * Opens the shipped map at a chosen level and checks the marker, the camera, the battle icons and
 * the castle pictures together. A test can hand world.Open a walk record, the castle and point
 * where the marker last stood, and say whether the level has changed. With a change the marker
 * walks from the record to the new level's point, half a second a step; without one it is put
 * there directly. Icons and castle colours keep their old state until the walk ends.
 */
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.HomeMap;

/// <summary>The marker on the shipped map: where it stands at home, and its walk after a win, the camera following.</summary>
public sealed class MarkerWalkTests : IDisposable
{
    private readonly HomeWorld world = new();

    public void Dispose() => world.Dispose();

    private static UIMapConfigInfo Castle(int id) => TableConfig.Instance.GetUIMapCfgInfo(id)!;

    /// <summary>
    /// Goes through the parent so that a hidden icon is found as well, since the tests also ask for
    /// icons that are off.
    /// </summary>
    private static bool IconShown(int castle) =>
        SceneObject.Find("Canvas/HomeMap/MapContent/BattleIcon")!.Transform.Find($"Icon{castle}")!.SceneObject.ActiveSelf;

    /// <summary>
    /// Returns the sprite's name, of which callers check only the colour at the end, because the
    /// number in front depends on the castle's style.
    /// </summary>
    private static string CastleLook(int castle) =>
        SceneObject.Find($"Canvas/HomeMap/MapContent/Castle/Castle{castle}")!.GetComponent<Image>()!.sprite!.Name;

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(7, 3, 6)]
    [InlineData(19, 6, 9)]
    public void AtHome_TheMarkerStandsOnItsPoint_WithTheCameraAboveIt_AndTheApproachedCastleCarriesTheOnlyIcon(int lv, int castle, int point)
    {
        world.Open(lv);
        Vec3 at = Castle(castle).pathPos[point];
        // The marker takes only x and y from the path point; its z stays 0.
        Assert.Equal(new Vec3(at.x, at.y, 0f), world.Marker.Transform.LocalPosition);
        Assert.Equal(world.CameraGoal, world.CameraPosition);
        Assert.False(world.Marker.isMove);
        int castles = TableConfig.Instance.GetDictUIMapCfg().Count;
        for (int k = 0; k < castles; k++)
        {
            Assert.Equal(k == castle, IconShown(k));
            // Castles before the approached one are taken and blue; the approached one and those
            // after it are still red.
            Assert.EndsWith(k < castle ? "Blue" : "Red", CastleLook(k));
        }
        // Opening the map stores the place even when nothing was walked, ready to be the start of
        // the next walk.
        Assert.Equal((castle, point), (KeyValueStore.Shared.GetInt(MapWalk.RemainCastleKey), KeyValueStore.Shared.GetInt(MapWalk.RemainPathIndexKey)));
    }

    [Fact]
    public void AfterTheWinThatTakesACastle_TheMarkerWalksOverTheBoundary_OneStepAHalfSecond_AndTheCameraFollows()
    {
        // Level 1 stood at point 3 of castle 1's seven; the win to level 2 takes castle 1, so the walk ends on castle 2's first point.
        world.Open(2, walkRecord: (1, 3), levelChanged: true);
        PlayerModel marker = world.Marker;
        List<Vec3> path = Castle(1).pathPos;
        Assert.True(marker.isMove);
        // The change is used up as soon as the walk begins, so it cannot start a second one.
        Assert.False(GameManager.Instance.isChangeLv);
        // The record already holds the walk's end while the marker is still on its way.
        Assert.Equal((2, 0), (KeyValueStore.Shared.GetInt(MapWalk.RemainCastleKey), KeyValueStore.Shared.GetInt(MapWalk.RemainPathIndexKey)));
        // Castle 2's first point coincides with the last of castle 1, so it is not listed again.
        // Four points make three steps, 1.5 s in all.
        Assert.Equal([path[3], path[4], path[5], path[6]], marker.listMovePoint);
        Assert.True(IconShown(1));
        Assert.EndsWith("Red", CastleLook(1));
        Vec3 cameraAtStart = world.CameraPosition;

        // One and a half steps: 0.5 s from point 3 to 4, then half of the way from 4 to 5.
        world.Host.StepSeconds(0.75f);
        Vec3 halfway = marker.Transform.LocalPosition;
        Assert.True(Vec3.Distance(halfway, (path[4] + path[5]) * 0.5f) < 0.05f, $"halfway at {halfway}");
        Assert.True(Vec3.Distance(world.CameraPosition, world.CameraGoal) < Vec3.Distance(cameraAtStart, world.CameraGoal));

        // Brings the total to 1.55 s, just past the end of the walk at 1.5 s.
        world.Host.StepSeconds(0.8f);
        Assert.False(marker.isMove);
        Vec3 end = Castle(2).pathPos[0];
        Assert.Equal(new Vec3(end.x, end.y, 0f), marker.Transform.LocalPosition);
        Assert.Equal(world.CameraGoal, world.CameraPosition);
        Assert.False(IconShown(1));
        Assert.True(IconShown(2));
        Assert.EndsWith("Blue", CastleLook(1));
    }

    [Fact]
    public void AWinWithinACastlesRange_WalksOnlyItsNewPoints()
    {
        world.Open(3, walkRecord: (2, 0), levelChanged: true);
        List<Vec3> path = Castle(2).pathPos;
        Assert.Equal([path[0], path[1], path[2], path[3]], world.Marker.listMovePoint);
        // Three steps from point 0 to point 3 take 1.5 s, so 1.6 s is enough to arrive.
        world.Host.StepSeconds(1.6f);
        Assert.False(world.Marker.isMove);
        Assert.Equal(new Vec3(path[3].x, path[3].y, 0f), world.Marker.Transform.LocalPosition);
    }

    [Fact]
    public void WithoutALevelChange_TheMarkerStandsStill_EvenWhenTheRecordIsOld()
    {
        // The record says point 0 but level 3 belongs on point 3; without the change flag the
        // marker must be there at once.
        world.Open(3, walkRecord: (2, 0));
        Assert.False(world.Marker.isMove);
        Vec3 at = Castle(2).pathPos[3];
        Assert.Equal(new Vec3(at.x, at.y, 0f), world.Marker.Transform.LocalPosition);
    }

    [Fact]
    public void TheFigureFacesTheWayOn()
    {
        world.Open(2, walkRecord: (1, 3), levelChanged: true);
        // Castle 1's path ends going right and castle 2 lies to the left: the figure turns round on the way.
        Transform figure = world.Marker.model!;
        // Collects the sign of the figure's x scale, which is how it is mirrored; two different
        // values mean that it turned round.
        var sides = new HashSet<float>();
        for (int i = 0; i < 100; i++)
        {
            // Sampled before stepping, so the side it faces on opening counts too.
            sides.Add(MathF.Sign(figure.LocalScale.x));
            world.Host.Step();
        }
        Assert.Equal(2, sides.Count);
    }
}
