using CannonSquad.Engine;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Content;

/// <summary>
/// The daily sign-in window: seven day tiles on the big panel, six in two rows and the seventh wide below, each with
/// its day's coins; the coins of a claim fly from its tile to the coin counter.
/// </summary>
public static class SignWindowTemplates
{
    public const string SignPath = "UI/Windows/UISign";

    private static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    private static readonly Rgba HeaderInk = Rgba.White;
    private static readonly Rgba CoinInk = new(0.82f, 0.42f, 0.02f);
    private static readonly Vec2 TileSize = new(250, 300);

    public static void Register() => Resources.RegisterTemplate(SignPath, BuildSign);

    /// <summary>The templates of these windows, for every scene's window manager.</summary>
    public static IEnumerable<SceneObject> Shared()
    {
        yield return Resources.Load<SceneObject>(SignPath)!;
    }

    private static SceneObject BuildSign()
    {
        SceneObject root = WindowKit.Root("UISign");
        Image mask = WindowKit.Mask(root.Transform, new Rgba(0.06f, 0.08f, 0.18f, 0.62f), UISign.MaskName);
        mask.SceneObject.AddComponent<Button>();

        // The panel is the "UI" node the window finds its tiles under; it is also what pops in and out.
        Image panel = UiBuilder.Image(root.Transform, "UI", UiSprites.PanelBig, new Vec2(980, 1300), new Vec2(0, -20));
        Image banner = UiBuilder.Image(panel.Transform, "ImgTitle", UiSprites.TitleBanner, new Vec2(780, 210), new Vec2(0, 640));
        Text title = UiBuilder.Text(banner.Transform, "TxtTitle", new TextKey("sign.title"), 80, new Vec2(560, 130), new Vec2(0, 8), Rgba.White);
        title.SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.55f, 0.25f, 0.05f, 1f);
        UiBuilder.Button(panel.Transform, UISign.CloseName, UiSprites.ButtonClose, new Vec2(120, 120), new Vec2(440, 590));
        UiBuilder.Text(panel.Transform, "TxtHint", new TextKey("sign.hint"), 44, new Vec2(860, 70), new Vec2(0, 470), Ink);

        Transform items = panel.Transform;
        for (int day = 1; day <= 6; day++)
        {
            int column = (day - 1) % 3, row = (day - 1) / 3;
            Tile(items, day, new Vec2((column - 1) * 290f, 250f - row * 340f), TileSize);
        }
        Tile(items, 7, new Vec2(0, -440), new Vec2(830, 300));
        CoinFly(root.Transform);

        WindowKit.Pop(root, panel.Transform, mask);
        root.AddComponent<UISign>();
        return root;
    }

    private static void Tile(Transform parent, int day, Vec2 at, Vec2 size)
    {
        Image tile = UiBuilder.Image(parent, UISign.ItemPath["UI/".Length..] + day, UiSprites.SignDayNormal, size, at);
        tile.SceneObject.AddComponent<Button>();
        bool wide = size.x > TileSize.x;
        float header = size.y * 0.5f - 40f;
        Image select = UiBuilder.Image(tile.Transform, SignItem.SelectName, UiSprites.SignDayToday, size + new Vec2(12, 12));
        select.raycastTarget = false;
        UiBuilder.Text(tile.Transform, SignItem.DayTextName, "", 46, new Vec2(size.x - 30f, 60), new Vec2(0, header), HeaderInk)
            .SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.1f, 0.2f, 0.45f, 0.8f);
        Reward(tile.Transform, wide);

        RectTransform dust = UiBuilder.Rect(tile.Transform, SignItem.EffectName, size);
        Vec2 half = size * 0.5f;
        (Vec2 At, float Size, float Seconds)[] sparkles = [(new Vec2(-half.x + 40f, half.y - 110f), 64f, 3f), (new Vec2(half.x - 36f, -30f), 48f, 4.5f), (new Vec2(-half.x + 56f, -half.y + 50f), 40f, 3.6f)];
        foreach ((Vec2 p, float s, float seconds) in sparkles)
        {
            Image sparkle = UiBuilder.Image(dust, "Sparkle", UiSprites.Sparkle, new Vec2(s, s), p);
            sparkle.raycastTarget = false;
            var spin = sparkle.SceneObject.AddComponent<BuildingsAnim>();
            spin.animType = DTAnimType.Rotate;
            spin.moveList = [new Vec3(0f, 0f, 360f)];
            spin.rotateMode = RotateMode.FastBeyond360;
            spin.finishTime = seconds;
            spin.stopTime = 0f;
        }

        // The claimed cover keeps its drawn proportions on the wide tile: a dark cover with the check in the middle.
        Image taken = UiBuilder.Image(tile.Transform, SignItem.TakenMaskName, wide ? UiSprites.PanelInner : UiSprites.SignDayClaimed, size,
            color: wide ? new Rgba(0.06f, 0.1f, 0.23f, 0.55f) : null);
        taken.raycastTarget = false;
        if (wide) UiBuilder.Image(taken.Transform, "ImgCheck", UiSprites.CheckBoxOn, new Vec2(140, 140)).raycastTarget = false;
    }

    // The day's coins: the coin above its amount on a small tile, beside it (and larger) on the wide one.
    private static void Reward(Transform tile, bool wide)
    {
        float iconSize = wide ? 150f : 110f;
        Vec2 iconAt = wide ? new Vec2(-110, -25) : new Vec2(0, -5);
        UiBuilder.Image(tile, SignItem.IconName, UiSprites.IconCoin, new Vec2(iconSize, iconSize), iconAt).raycastTarget = false;
        Text amount = wide
            ? UiBuilder.Text(tile, SignItem.RewardTextName, "", 72, new Vec2(300, 100), new Vec2(110, -25), CoinInk, TextAnchor.MiddleLeft)
            : UiBuilder.Text(tile, SignItem.RewardTextName, "", 48, new Vec2(220, 64), new Vec2(0, -100), CoinInk);
        amount.raycastTarget = false;
    }

    // Coins that fly from a claimed tile to the coin counter: a pool of coin pictures, the first child its template.
    private static void CoinFly(Transform parent)
    {
        RectTransform fly = UiBuilder.Rect(parent, UISign.CoinFlyName, new Vec2(10, 10));
        UiBuilder.Image(fly, "Coin", UiSprites.IconCoin, new Vec2(84, 84)).raycastTarget = false;
        fly.SceneObject.AddComponent<BhvEasyPool>().initCacheSize = UISign.FlyingCoins;
        var flyTo = fly.SceneObject.AddComponent<UIImageFlyTo>();
        flyTo.spawnType = UIImageFlyTo.SpawnType.Explode;
        flyTo.radiusMin = 70f;
        flyTo.radiusMax = 130f;
    }
}
