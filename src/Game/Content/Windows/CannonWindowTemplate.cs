using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The cannon window: its level, what it gives and what the next level adds, the price and the buy button.</summary>
public static class CannonWindowTemplate
{
    public const string Path = "UI/Windows/UICannon";

    private static readonly Rgba Dim = new(0.03f, 0.05f, 0.12f, 0.6f);
    private static readonly Rgba Shade = new(0.3f, 0.15f, 0.05f, 1f);

    public static SceneObject Build()
    {
        SceneObject root = WindowKit.Root("UICannon");
        Image mask = WindowKit.Mask(root.Transform, Dim);
        mask.SceneObject.AddComponent<Button>();
        Image panel = HomeWindowTemplates.Panel(root.Transform, new Vec2(860f, 1000f), Vec2.Zero, "大炮升级");
        UiBuilder.Button(panel.Transform, "BtnClose", UiSprites.ButtonClose, new Vec2(120f, 120f), new Vec2(372f, 442f));
        UiBuilder.Image(panel.Transform, "ImgCannon", UiSprites.IconShotSpeed, new Vec2(220f, 220f), new Vec2(0f, 250f)).raycastTarget = false;

        var window = root.AddComponent<UICannon>();
        window.txtLevel = UiBuilder.Text(panel.Transform, "TxtLevel", "Lv.0", 76, new Vec2(400f, 100f), new Vec2(0f, 100f), Shade);
        Image now = UiBuilder.Image(panel.Transform, "ImgNow", UiSprites.PanelInner, new Vec2(740f, 110f), new Vec2(0f, -10f));
        now.raycastTarget = false;
        window.txtNow = UiBuilder.Text(now.Transform, "TxtNow", "", 48, new Vec2(700f, 90f), Vec2.Zero, HomeWindowTemplates.Ink);
        window.txtNext = UiBuilder.Text(panel.Transform, "TxtNext", "", 44, new Vec2(760f, 80f), new Vec2(0f, -120f), Palette.Green.Dark);

        RectTransform price = UiBuilder.Rect(panel.Transform, "Price", new Vec2(400f, 90f), new Vec2(0f, -220f));
        UiBuilder.Image(price, "Icon", UiSprites.IconCoin, new Vec2(80f, 80f), new Vec2(-90f, 0f)).raycastTarget = false;
        window.txtPrice = UiBuilder.Text(price, "TxtPrice", "0", 60, new Vec2(240f, 90f), new Vec2(60f, 0f), UICannon.PriceInk, TextAnchor.MiddleLeft);
        window.objPrice = price.SceneObject;
        UiBuilder.Button(panel.Transform, UICannon.UpgradeButton, UiSprites.ButtonGreen, new Vec2(460f, 150f), new Vec2(0f, -350f), "升级", 64);
        WindowKit.Pop(root, panel.Transform, mask);
        return root;
    }
}
