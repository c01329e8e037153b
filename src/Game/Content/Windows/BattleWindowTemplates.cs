using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The battle's own windows: the coin counter at the top and the big house's countdown.</summary>
public static class BattleWindowTemplates
{
    private static readonly Rgba CoinInk = new(1f, 0.93f, 0.55f, 1f);
    private static readonly Rgba Shade = new(0.35f, 0.2f, 0.05f, 1f);

    public static SceneObject BuildGameRes()
    {
        SceneObject root = WindowKit.Root("UIGameRes");
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        // The top left corner; the middle of the top is the level bar's.
        RectTransform coin = UiBuilder.Rect(root.Transform, "Coin", new Vec2(340, 110), new Vec2(-345, -110), new Vec2(0.5f, 1f));
        Image back = UiBuilder.Image(coin, "ImgBg", UiSprites.PanelInner, new Vec2(340, 100), Vec2.Zero, new Rgba(0.1f, 0.12f, 0.2f, 0.55f));
        back.raycastTarget = false;
        UiBuilder.Image(coin, "Icon", UiSprites.IconCoin, new Vec2(96, 96), new Vec2(-122, 0)).raycastTarget = false;
        Text num = UiBuilder.Text(coin, "Num", "0", 64, new Vec2(220, 100), new Vec2(55, 0), CoinInk, TextAnchor.MiddleLeft);
        num.raycastTarget = false;
        num.SceneObject.AddComponent<Outline>().effectColor = Shade;
        Text tips = UiBuilder.Text(coin, "CoinTips", "", 56, new Vec2(250, 90), new Vec2(20, 44), CoinInk, TextAnchor.MiddleLeft);
        tips.raycastTarget = false;
        tips.SceneObject.AddComponent<Outline>().effectColor = Shade;
        tips.SceneObject.SetActive(false);
        root.AddComponent<UIGameRes>();
        return root;
    }

    public static SceneObject BuildTime()
    {
        SceneObject root = WindowKit.Root("UITime");
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Image num = UiBuilder.Image(root.Transform, "NumImg", null, new Vec2(300, 400), new Vec2(0, 300));
        num.raycastTarget = false;
        num.SceneObject.SetActive(false);
        // Says what the numbers count down to, from the first hit on the house.
        Text call = UiBuilder.Text(root.Transform, "TxtCall", UITime.CallKey, 84, new Vec2(900, 130), new Vec2(0, 560), new Rgba(1f, 0.9f, 0.35f, 1f));
        call.raycastTarget = false;
        // A thick dark edge: the call stands over a pale sky or sand as well as over blue.
        Outline callEdge = call.SceneObject.AddComponent<Outline>();
        callEdge.effectColor = new Rgba(0.4f, 0.08f, 0.04f, 1f);
        callEdge.effectDistance = new Vec2(5f, -5f);

        // The blast's flash over the whole screen, then the win's banner and a burst of confetti.
        Image flash = UiBuilder.Image(UiBuilder.Stretch(root.Transform, "Flash"), "Img", UiSprites.White, Vec2.Zero, Vec2.Zero, new Rgba(1f, 1f, 0.94f, 0f));
        ((RectTransform)flash.Transform).anchorMin = Vec2.Zero;
        ((RectTransform)flash.Transform).anchorMax = Vec2.One;
        flash.raycastTarget = false;
        flash.SceneObject.SetActive(false);
        RectTransform banner = UiBuilder.Rect(root.Transform, "WinBanner", new Vec2(960, 300), new Vec2(0, 300));
        UiBuilder.Image(banner, "ImgRibbon", UiSprites.TitleBanner, new Vec2(960, 260), Vec2.Zero).raycastTarget = false;
        Text win = UiBuilder.Text(banner, "TxtWin", UITime.WinKey, 150, new Vec2(800, 220), new Vec2(0, 22), new Rgba(1f, 0.95f, 0.55f, 1f));
        win.raycastTarget = false;
        win.SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.5f, 0.08f, 0.04f, 1f);
        banner.SceneObject.SetActive(false);

        UITime time = root.AddComponent<UITime>();
        time.flash = flash;
        time.winBanner = banner;
        time.confetti = ResultWindowTemplates.Confetti(root.Transform);
        return root;
    }
}
