/*
 * Builds the skins window as a tree of named nodes and hands the parts that change to its UISkins
 * component. ShopWindowParts.Window supplies the root, the dimmed backdrop and the titled panel;
 * Build fills the panel from the model view down to the action button. WindowKit.Pop then ties
 * root, panel and backdrop together for opening and closing.
 */
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The skins window: the model camera's view between two arrows, the skin's name and bonuses, its price and one button.</summary>
public static class SkinsWindowTemplate
{
    public const string Path = "UI/Windows/UISkins";

    public static SceneObject Build()
    {
        (SceneObject root, Image panel, Image mask) = ShopWindowParts.Window("UISkins", new Vec2(900f, 1300f), new TextKey("skins.title"));
        var window = root.AddComponent<UISkins>();

        UiBuilder.Image(panel.Transform, "ImgStage", UiSprites.PanelInner, new Vec2(640f, 520f), new Vec2(0f, 250f)).raycastTarget = false;
        window.rawModel = UiBuilder.Rect(panel.Transform, "RawModel", new Vec2(520f, 520f), new Vec2(0f, 250f)).SceneObject.AddComponent<RawImage>();
        window.rawModel.raycastTarget = false;
        // The arrows stand clear of the stage: at 385 with a width of 110 they start at 330, past
        // the stage's edge at 320, and end at 440, inside the panel's 450.
        UiBuilder.Button(panel.Transform, "BtnLeft", UiSprites.ButtonBlue, new Vec2(110f, 150f), new Vec2(-385f, 250f), "<", 72);
        UiBuilder.Button(panel.Transform, "BtnRight", UiSprites.ButtonBlue, new Vec2(110f, 150f), new Vec2(385f, 250f), ">", 72);
        window.txtPage = UiBuilder.Text(panel.Transform, "TxtPage", "1/1", 40, new Vec2(200f, 60f), new Vec2(0f, -40f), HomeWindowTemplates.Ink);

        window.txtName = UiBuilder.Text(panel.Transform, "TxtName", "", 70, new Vec2(600f, 100f), new Vec2(0f, -110f), ShopWindowParts.Shade);
        window.txtBonus = UiBuilder.Text(panel.Transform, "TxtBonus", "", 40, new Vec2(700f, 200f), new Vec2(0f, -250f), Palette.Green.Dark);
        window.txtBonus.lineSpacing = 1.15f;

        (RectTransform price, window.txtPrice) = ShopWindowParts.PriceRow(panel.Transform, -375f);
        window.objPrice = price.SceneObject;
        // Shares the height -375 with the price row, and nothing here hides either, so the two
        // overlap if both are shown.
        window.txtOwned = UiBuilder.Text(panel.Transform, "TxtOwned", UISkins.OwnedText, 50, new Vec2(400f, 90f), new Vec2(0f, -375f), HomeWindowTemplates.Ink);

        Button action = UiBuilder.Button(panel.Transform, UISkins.ActionButton, UiSprites.ButtonGreen, new Vec2(460f, 150f), new Vec2(0f, -510f), UISkins.BuyLabel, 64);
        // The label is found by its node name "Txt" under the button; without a child of that name
        // the build fails here.
        window.txtAction = action.Transform.Find("Txt")!.GetComponent<Text>();
        WindowKit.Pop(root, panel.Transform, mask);
        return root;
    }
}
