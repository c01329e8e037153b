/*
 * Assembles the home map in one pass and returns its root node, switched on. Build reads the
 * castle rows, takes their lowest and highest points from Extent, and from those sizes the ground,
 * the scenery, the clouds and the camera's travel. The layers go under one content node scaled to
 * map units, and later ones draw over earlier ones, so the order of the calls is the order of the
 * picture. The root stays off until the marker and the culler hold their camera, so their
 * components wake with their fields filled. The helpers build their own nodes the same way: off,
 * filled, then on.
 */
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Content;

/// <summary>
/// Builds the home map under the home scene's canvas, just above the sky: grass with ponds, trees and houses, the
/// dotted road through the castles of "TableUIMapConfig", the castles with the battle icon, the player's running
/// figure, drifting clouds, and the camera that scrolls it all. Map units are 100 canvas pixels; the map takes no taps.
/// </summary>
public static class HomeMapScene
{
    public const string RootName = "HomeMap";
    public const float PixelsPerUnit = 100f;

    /// <summary>Half the map's width in map units: the screen shows 10.8 of its 16, enough to centre the outermost castles.</summary>
    public const float HalfWidth = 8f;

    /// <summary>
    /// Half the view in map units, 10.8 wide and 19.2 high. The camera's sideways reach and the
    /// ground's margins are worked out from these.
    /// </summary>
    private const float HalfScreenWidth = 5.4f, HalfScreenHeight = 9.6f;
    /// <summary>
    /// The camera aims 3 units above its target. The same offset goes into the ground's extent and
    /// the camera's bounds below, so the three have to change together.
    /// </summary>
    private static readonly Vec3 CameraOffset = new(0f, 3f, 0f);

    public static SceneObject Build(Canvas canvas)
    {
        GameManager.Instance.Init();
        // The home screen shows the sign-in red dot from its first frame; the watcher keeps it right from then on.
        SignInWatcher.Instance.RefreshRedDot();
        // The rows come in the dictionary's own order, so a row's place in this list is not its
        // id; BuildCastles looks rows up by id.
        List<UIMapConfigInfo> rows = TableConfig.Instance.GetDictUIMapCfg().Values.ToList();

        RectTransform root = UiBuilder.Stretch(canvas.Transform, RootName);
        Transform? backdrop = canvas.Transform.Find("ImgBackdrop");
        // With the backdrop at index 0 the map takes index 1 and pushes the window root up.
        // Without a backdrop it goes to the very back.
        root.SetSiblingIndex(backdrop == null ? 0 : backdrop.GetSiblingIndex() + 1);
        root.SceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;

        (float bottom, float top) = Extent(rows);
        RectTransform content = UiBuilder.Rect(root, "MapContent", Vec2.Zero);
        // Children can now be placed in map units: a height of 1.75 is 175 canvas pixels. MapImage
        // divides sprite sizes by the same constant, so pictures keep their pixel size.
        content.LocalScale = Vec3.One * PixelsPerUnit;
        // The view's centre can go as low as bottom + 3 and shows 9.6 below that, with 1 unit to
        // spare. For points from 0 to 20 the ground runs from -7.6 to 33.6.
        float groundBottom = bottom + CameraOffset.y - HalfScreenHeight - 1f, groundTop = top + CameraOffset.y + HalfScreenHeight + 1f;

        root.SceneObject.SetActive(false);
        // Must exist before the road and the scenery, which register their height bands with it as
        // they are built.
        var culler = root.SceneObject.AddComponent<MapChunkCuller>();
        HomeMapGround.Build(content, groundBottom, groundTop, rows);
        HomeMapRoad.Build(content, rows, culler);
        HomeMapScenery.Build(content, groundBottom, groundTop, rows, culler);
        BuildCastles(content, rows);
        PlayerModel marker = BuildMarker(content);
        BuildClouds(content, groundBottom, groundTop);

        SceneObject cameraNode = SceneObject.Create<RectTransform>("MainCamera");
        cameraNode.Transform.SetParent(root, false);
        cameraNode.SetActive(false);
        var camera = cameraNode.AddComponent<HomeMapCamera>();
        camera.mapContent = content;
        camera.pixelsPerUnit = PixelsPerUnit;
        camera.targetDifPos = CameraOffset;
        // 8 - 5.4 leaves 2.6, so the camera's centre stays between -2.6 and 2.6 and the edge of
        // the view stops at the map's edge.
        float reach = HalfWidth - HalfScreenWidth;
        camera._bounds = Bounds.MinMax(new Vec3(-reach, bottom + CameraOffset.y, -1f), new Vec3(reach, top + CameraOffset.y, 1f));
        cameraNode.SetActive(true);
        // The marker was built before the camera, so its reference is filled in here. Its node is
        // already switched on, but the inactive root holds it back until the root is activated.
        marker.mapCamera = camera;
        culler.mapCamera = camera;
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }

    /// <summary>The lowest and highest points the marker can stand on.</summary>
    private static (float Bottom, float Top) Extent(List<UIMapConfigInfo> rows)
    {
        // Starting from the opposite extremes lets the first point replace both. Each row gives at
        // least its castle point, even with an empty path, so only an empty table would leave the
        // extremes standing, and that returns (0, 0).
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (UIMapConfigInfo row in rows)
        {
            foreach (Vec3 p in row.pathPos.Append(row.castlePoint))
            {
                bottom = MathF.Min(bottom, p.y);
                top = MathF.Max(top, p.y);
            }
        }
        return rows.Count == 0 ? (0f, 0f) : (bottom, top);
    }

    /// <summary>
    /// Makes one castle and one battle icon for each id from 0 to the highest, so a child's index
    /// in either holder equals its id. Ids 0, 1 and 3 give four castles, with Castle2 as a hidden
    /// filler. If an id occurs twice, the first row wins.
    /// </summary>
    private static void BuildCastles(Transform content, List<UIMapConfigInfo> rows)
    {
        RectTransform holder = UiBuilder.Rect(content, HomeMapCastle.CastleNodeName, Vec2.Zero);
        holder.SceneObject.SetActive(false);
        RectTransform icons = UiBuilder.Rect(content, "BattleIcon", Vec2.Zero);
        int count = rows.Count == 0 ? 0 : rows.Max(r => r.id) + 1;
        for (int id = 0; id < count; id++)
        {
            UIMapConfigInfo? row = rows.FirstOrDefault(r => r.id == id);
            Vec3 at = row?.castlePoint ?? Vec3.Zero;
            // A gap in the ids has no row, so a blank one with style 1 supplies a sprite name for
            // the hidden filler.
            string look = HomeMapCastle.GetSpriteName(row ?? new UIMapConfigInfo { styleId = 1 }, 0);
            Image castle = MapImage.Place(holder, "Castle" + id, null, new Vec2(at.x, at.y), 1f);
            castle.sprite = SpriteManager.Instance.GetSprite(SpriteAtlasName.castleAtlas, look);
            // The castle was placed without a sprite path, so it can only be sized once the atlas
            // sprite is set. If the sprite is null, the image keeps the one-unit square that Place
            // gave it.
            MapImage.FitSprite(castle, 1f);
            castle.SceneObject.SetActive(row != null);

            Image icon = MapImage.Place(icons, "Icon" + id, UiSprites.IconBattle, new Vec2(at.x, at.y + 1.75f), 1f);
            var bob = icon.SceneObject.AddComponent<BuildingsAnim>();
            bob.animType = DTAnimType.UpAndDown;
            // These are heights on the map, not offsets from the icon: over a castle at height 4
            // the icon moves between 5.95 and 5.75.
            bob.moveList = [new Vec3(0f, at.y + 1.95f, 0f), new Vec3(0f, at.y + 1.75f, 0f)];
            bob.finishTime = 0.6f;
            bob.stopTime = 0.05f;
            bob.dtEase = Ease.InOutSine;
            icon.SceneObject.SetActive(false);
        }
        var castles = holder.SceneObject.AddComponent<HomeMapCastle>();
        castles.battleIconTrans = icons;
        holder.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Returns the marker with mapCamera still unset; Build fills it in before the root goes on.
    /// </summary>
    private static PlayerModel BuildMarker(Transform content)
    {
        RectTransform player = UiBuilder.Rect(content, "PlayerModel", Vec2.Zero);
        player.SceneObject.SetActive(false);
        Image figure = MapImage.Place(player, PlayerModel.FigureNodeName, UiSprites.MapRunner0, Vec2.Zero, 1f);
        var run = figure.SceneObject.AddComponent<UIFrameAnimate>();
        var clip = new AniData { name = AnimName.Run, speed = 0.1f };
        foreach (string frame in UiSprites.MapRunnerFrames) clip.sprites.Add(Resources.Load<Sprite>(frame));
        run.aniDataList.Add(clip);

        Image pin = MapImage.Place(player, "Pin", UiSprites.MapMarker, new Vec2(0f, 1.5f), 0.8f);
        var bob = pin.SceneObject.AddComponent<BuildingsAnim>();
        bob.animType = DTAnimType.UpAndDown;
        // The pin is a child of the player, so these heights count from the player's position and
        // the pin travels with it.
        bob.moveList = [new Vec3(0f, 1.75f, 0f), new Vec3(0f, 1.5f, 0f)];
        bob.finishTime = 0.5f;
        bob.stopTime = 0f;
        bob.dtEase = Ease.InOutSine;

        var marker = player.SceneObject.AddComponent<PlayerModel>();
        player.SceneObject.SetActive(true);
        return marker;
    }

    private static void BuildClouds(Transform content, float bottom, float top)
    {
        RectTransform layer = UiBuilder.Rect(content, "Clouds", Vec2.Zero);
        layer.SceneObject.SetActive(false);
        Image cloud = MapImage.Place(layer, "Cloud", UiSprites.Cloud, Vec2.Zero, 1.4f);
        // The placed cloud is hidden, so it is not drawn itself; the pool and CloudRandom sit on
        // its parent.
        cloud.SceneObject.SetActive(false);
        var pool = layer.SceneObject.AddComponent<BhvEasyPool>();
        pool.initCacheSize = 0;
        var clouds = layer.SceneObject.AddComponent<CloudRandom>();
        // The clouds' range runs 2.5 units past each side of the map, from -10.5 to 10.5, which
        // lies outside what the camera can show.
        clouds._bounds = Bounds.MinMax(new Vec3(-HalfWidth - 2.5f, bottom, 0f), new Vec3(HalfWidth + 2.5f, top, 0f));
        clouds.prewarmCount = 12;
        layer.SceneObject.SetActive(true);
    }
}
