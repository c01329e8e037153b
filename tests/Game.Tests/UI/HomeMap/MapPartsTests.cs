/*
 * Checks separate pieces of the home map without opening the home screen. Sprite lookup, castle
 * look and overlap are called directly, while the clouds and the building loop run on small
 * objects built in the test. Those objects are made inactive, given their fields and only then
 * switched on, so the components start with the test's values; stepping the host then plays them.
 * The last test alone registers the game and reads the shipped tables.
 */
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.UI.HomeMap;

/// <summary>The map's smaller parts: sprites from atlases, castle looks and overlap, clouds and building loops.</summary>
public sealed class MapPartsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// pictures are registered.
    /// </summary>
    private readonly TestHost host = new();

    public MapPartsTests() => CannonSquad.Content.Pictures.RegisterAll();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SpriteManager_HandsOutOneSpritePerName_WithoutTheCloneSuffix_AndCachesNothingMissing()
    {
        SpriteManager sprites = SpriteManager.Instance;
        Sprite? three = sprites.GetSprite(SpriteAtlasName.numAtlas, "3");
        Assert.NotNull(three);
        Assert.Equal("3", three.Name);
        // The second lookup must return the very same object, which shows that the first one was
        // kept.
        Assert.Same(three, sprites.GetSprite(SpriteAtlasName.numAtlas, "3"));
        Assert.Equal("1Red", sprites.GetSprite(SpriteAtlasName.castleAtlas, "1Red")!.Name);

        Assert.Null(sprites.GetSprite(SpriteAtlasName.numAtlas, "nothing"));
        // A miss must leave no null entry behind. The atlas has its own entry by now because "3"
        // was found in it, so indexing it here cannot throw.
        Assert.False(sprites.dictSpriteMap[SpriteAtlasName.numAtlas].ContainsKey("nothing"));
        Assert.Null(sprites.GetSprite("NoSuchAtlas", "3"));
        Assert.False(sprites.dictAtlasMap.ContainsKey("NoSuchAtlas"));
    }

    /// <summary>
    /// The name is the style number followed by the colour, and the limit itself already counts as
    /// reached: with limit 5, level 4 gives "3Red" and level 5 gives "3Blue".
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, "3Red")]
    [InlineData(3, 5, 5, "3Blue")]
    [InlineData(1, 2, 9, "1Blue")]
    public void ACastleLooksRedUntilItsLevelLimitIsReached(int style, int limitLv, int lv, string look) =>
        Assert.Equal(look, HomeMapCastle.GetSpriteName(new UIMapConfigInfo { styleId = style, limitLv = limitLv }, lv));

    /// <summary>
    /// The castle sits at the origin with size 2.8, and the marker's box is 0.8 by 1 with its
    /// centre 0.5 above the marker. For y = -2.2 the box centre is at -1.7, further than 0.4 × 2.8
    /// + 0.5 = 1.62, so there is no overlap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.5f, 0f, true)] // 0.4 × 2.8 + 0.5 × 0.8 = 1.52
    [InlineData(1.6f, 0f, false)]
    [InlineData(0f, -1.9f, true)] // the box sits 0.5 up: 1.9 − 0.5 ≤ 0.4 × 2.8 + 0.5
    [InlineData(0f, -2.2f, false)]
    public void TheMarkerOverlapsACastle_WithinFourTenthsOfItsPicture(float markerX, float markerY, bool overlaps) =>
        Assert.Equal(overlaps, HomeMapCastle.IsIntersect(Vec3.Zero, new Vec3(2.8f, 2.8f, 0f), new Vec3(markerX, markerY, 0f), new Vec2(0f, 0.5f), new Vec2(0.8f, 1f)));

    [Fact]
    public void Clouds_CrossTheBounds_AndGoBackToTheirPool()
    {
        // A fixed seed makes the random draws, and with them the ranges checked below, the same on
        // every run.
        MyRandom.SetSeed(5);
        SceneObject layer = SceneObject.Create<RectTransform>("Clouds");
        // Switched off before the components are added, so that the bounds and the pool size are
        // in place when they start.
        layer.SetActive(false);
        SceneObject cloud = SceneObject.Create<RectTransform>("Cloud");
        cloud.AddComponent<Image>();
        cloud.Transform.SetParent(layer.Transform, false);
        layer.AddComponent<BhvEasyPool>().initCacheSize = 0;
        var clouds = layer.AddComponent<CloudRandom>();
        clouds._bounds = Bounds.MinMax(new Vec3(-10f, -5f, 0f), new Vec3(10f, 5f, 0f));
        layer.SetActive(true);

        host.StepSeconds(1.2f);
        SceneObject first = layer.Transform.Children.Select(c => c.SceneObject).Single(o => o.ActiveSelf);
        // Taken as an absolute value because a cloud may be at either side; shortly after
        // appearing it is still within 0.5 of the bound at 10.
        Assert.InRange(MathF.Abs(first.Transform.LocalPosition.x), 9.5f, 10f);
        Assert.InRange(first.Transform.LocalPosition.y, -5f, 5f);
        Assert.InRange(first.Transform.LocalScale.x, 0.2f, 1f);
        Assert.InRange(first.GetComponent<Image>()!.color.a, 0.5f, 1f);
        Assert.InRange(clouds.limtTime, 1f, 3f);

        // No more clouds (the pool would hand this one out again); it crosses within 50 s and goes back.
        clouds.Enabled = false;
        // The bounds are 20 wide, so crossing within 50 s means at least 0.4 units a second; one
        // second is left over for the return to the pool.
        host.StepSeconds(51f);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void ABuildingLoop_GoesThroughItsStopsAndStartsOver()
    {
        SceneObject boat = SceneObject.Create<RectTransform>("Boat");
        boat.SetActive(false);
        var anim = boat.AddComponent<BuildingsAnim>();
        anim.animType = DTAnimType.RightAndLeft;
        anim.moveList = [new Vec3(2f, 0f, 0f), new Vec3(0f, 0f, 0f)];
        anim.delayPlayTime = 0.5f;
        boat.SetActive(true);

        // Delay 0.5 s, then each stop: a move of 1 s and a pause of 1 s; looked at in the middle of the pauses.
        host.StepSeconds(2f);
        Assert.Equal(2f, boat.Transform.LocalPosition.x, 3);
        host.StepSeconds(2f);
        Assert.Equal(0f, boat.Transform.LocalPosition.x, 3);
        // Five seconds in, the second round is halfway through its first move, which runs from 4.5
        // s to 5.5 s, so x is near 1. If the start delay were repeated on each round, the boat
        // would still be near 0.
        host.StepSeconds(1f);
        Assert.InRange(boat.Transform.LocalPosition.x, 0.8f, 1.2f);
    }

    [Fact]
    public void TheMapTable_CoversTheShippedLevels()
    {
        // Registration and Init have to come before the tables are read.
        GameStartup.Register(new GameStartup.Options(Content.RepoAssets.Path));
        CannonSquad.Flow.GameManager.Instance.Init();
        int levels = TableConfig.Instance.GetLevelConfig().Count;
        Assert.True(levels >= 20);
        // Levels count from 0, so levels - 1 is the last one, and even that must still have a
        // castle ahead of it.
        Assert.True(MapWalk.Locate(TableConfig.Instance.GetDictUIMapCfg().Values, TableConfig.Instance.GetUIMapCfgInfo, levels - 1, out _, out _));
        // Rows with a negative upId have no predecessor and so no range to measure; for the others
        // the predecessor must exist.
        foreach (UIMapConfigInfo row in TableConfig.Instance.GetDictUIMapCfg().Values.Where(r => r.upId >= 0))
        {
            UIMapConfigInfo previous = TableConfig.Instance.GetUIMapCfgInfo(row.upId)!;
            Assert.True(row.limitLv > previous.limitLv);
            // At least one path point for each level of the castle's range, so every win moves the marker.
            Assert.True(row.pathPos.Count >= row.limitLv - previous.limitLv + 1);
        }
    }
}
