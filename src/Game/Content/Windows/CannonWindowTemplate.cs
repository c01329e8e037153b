/*
 * Builds the cannon upgrade window as a scene tree. Build takes the root, panel and mask from
 * ShopWindowParts, hangs the picture, texts, price row and buy button on the panel, and gives the
 * parts whose content changes to the UICannon component through its fields. HomeWindowTemplates
 * registers Build under Path and later loads the window by the same path, so registration has to
 * come first.
 */
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The cannon window: its level, what it gives and what the next level adds, the price and the buy button.</summary>
public static class CannonWindowTemplate
{
    public const string Path = "UI/Windows/UICannon";

    public static SceneObject Build()
    {
        (SceneObject root, Image panel, Image mask) = ShopWindowParts.Window("UICannon", new Vec2(860f, 1000f), new TextKey("cannon.title"));
        UiBuilder.Image(panel.Transform, "ImgCannon", UiSprites.IconShotSpeed, new Vec2(220f, 220f), new Vec2(0f, 250f)).raycastTarget = false;

        var window = root.AddComponent<UICannon>();
        window.txtLevel = UiBuilder.Text(panel.Transform, "TxtLevel", "Lv.0", 76, new Vec2(400f, 100f), new Vec2(0f, 100f), ShopWindowParts.Shade);
        Image now = UiBuilder.Image(panel.Transform, "ImgNow", UiSprites.PanelInner, new Vec2(740f, 110f), new Vec2(0f, -10f));
        now.raycastTarget = false;
        window.txtNow = UiBuilder.Text(now.Transform, "TxtNow", "", 48, new Vec2(700f, 90f), Vec2.Zero, HomeWindowTemplates.Ink);
        window.txtNext = UiBuilder.Text(panel.Transform, "TxtNext", "", 44, new Vec2(760f, 80f), new Vec2(0f, -120f), Palette.Green.Dark);

        (RectTransform price, window.txtPrice) = ShopWindowParts.PriceRow(panel.Transform, -220f);
        // PriceRow hands back the row as well as its text; the window keeps both, so it can reach
        // the whole price as one object.
        window.objPrice = price.SceneObject;
        UiBuilder.Button(panel.Transform, UICannon.UpgradeButton, UiSprites.ButtonGreen, new Vec2(460f, 150f), new Vec2(0f, -350f), new TextKey("cannon.upgrade"), 64);
        WindowKit.Pop(root, panel.Transform, mask);
        return root;
    }
}
