/*
 * Builds the upgrade offer's node tree and fills in the fields of its UIUpProperty component.
 * Build lays out the speech bubble, the row of three boost cards and the cost lines on one panel,
 * calling Card once for each boost and keeping the icon and text it returns. Nothing here moves
 * the bubble or the icons; the window only receives them as objects. WindowKit.Pop comes last,
 * joining the finished panel and the backdrop to the pop animation.
 */
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// The upgrade offer: over a dimmed backdrop ("Mask"), a panel with a bobbing speech bubble, the three boost
/// cards (icon and what it gives) and, below them, how to pick one and what it costs (nothing).
/// </summary>
public static class UpgradeWindowTemplate
{
    /// <summary>
    /// Distance between card centres: with tiles 270 wide it leaves gaps of 25, and the three span
    /// 2 * 295 + 270 = 860, within the row's 900.
    /// </summary>
    public const float CardSpacing = 295f;
    private static readonly Rgba FreeInk = new(0.95f, 0.6f, 0.08f, 1f);

    /// <summary>
    /// Looked up anew at each read, so the result is whatever GameText gives at that moment.
    /// </summary>
    public static string ChatText => GameText.Get("upgrade.chat");
    public static string FreeText => GameText.Get("upgrade.free");

    public static SceneObject Build()
    {
        SceneObject root = WindowKit.Root("UIUpProperty");
        Image mask = WindowKit.Mask(root.Transform, new Rgba(0.03f, 0.05f, 0.12f, 0.62f));
        mask.SceneObject.AddComponent<Button>();
        Image panel = HomeWindowTemplates.Panel(root.Transform, new Vec2(960f, 1180f), new Vec2(0f, -20f), new TextKey("upgrade.title"));
        var window = root.AddComponent<UIUpProperty>();

        RectTransform chatRoot = UiBuilder.Rect(panel.Transform, "ChatTipsRoot", new Vec2(540f, 190f), new Vec2(0f, 250f));
        // The bubble is a child of ChatTipsRoot, so its resting height counts from that node and
        // not from the panel.
        Image bubble = UiBuilder.Image(chatRoot, "ChatTips", UiSprites.ChatBubble, new Vec2(520f, 190f), new Vec2(0f, UIUpProperty.ChatTipsRestY));
        bubble.raycastTarget = false;
        UiBuilder.Text(bubble.Transform, "Txt", new TextKey("upgrade.chat"), 46, new Vec2(480f, 90f), new Vec2(0f, 22f), HomeWindowTemplates.Ink);
        window.objChatTips = bubble.SceneObject;

        RectTransform single = UiBuilder.Rect(panel.Transform, "Single", new Vec2(900f, 420f), new Vec2(0f, -40f));
        window.uiSingle = single.SceneObject;
        (window.objShotSpeed, window.txtShotSpeedLv) = Card(single, "BtnUpShotSpeed", -CardSpacing, UiSprites.IconShotSpeed);
        (window.objChargeNum, window.txtChargeLv) = Card(single, "BtnUpChargeNum", 0f, UiSprites.IconCharge);
        (window.objMoveSpeed, window.txtMoveSpeedLv) = Card(single, "BtnUpMoveSpeed", CardSpacing, UiSprites.IconMoveSpeed);

        RectTransform costs = UiBuilder.Rect(panel.Transform, "CostsTips", new Vec2(800f, 200f), new Vec2(0f, -390f));
        var group = costs.SceneObject.AddComponent<CanvasGroup>();
        // Lets taps pass through the whole group, its texts included, without switching each one
        // off.
        group.blocksRaycasts = false;
        window.objCostsTips = group;
        window.txtConsumeTips = UiBuilder.Text(costs, "TxtConsumeTips", UIUpProperty.ConsumeTips, 50, new Vec2(760f, 80f), new Vec2(0f, 45f), HomeWindowTemplates.Ink);
        UiBuilder.Image(costs, "ImgCoin", UiSprites.IconCoin, new Vec2(76f, 76f), new Vec2(-72f, -45f)).raycastTarget = false;
        window.txtConsumeNum = UiBuilder.Text(costs, "TxtConsumeNum", new TextKey("upgrade.free"), 58, new Vec2(160f, 80f), new Vec2(60f, -45f), FreeInk, TextAnchor.MiddleLeft);
        window.txtConsumeNum.SceneObject.AddComponent<Outline>().effectColor = HomeWindowTemplates.TitleShade;

        WindowKit.Pop(root, panel.Transform, mask);
        return root;
    }

    // A boost card: a sunken tile to tap, its turning icon and the line saying what it gives.
    private static (SceneObject Icon, Text Text) Card(Transform parent, string name, float x, string icon)
    {
        // The tile itself is the button, so the icon on it takes no raycasts and a tap there
        // reaches the tile.
        Image tile = UiBuilder.Image(parent, name, UiSprites.PanelInner, new Vec2(270f, 400f), new Vec2(x, 0f));
        tile.SceneObject.AddComponent<Button>();
        // The icon's lower edge lies at 50 - 125 = -75 and the text's upper edge at -130 + 40 =
        // -90, which keeps them 15 apart.
        Image picture = UiBuilder.Image(tile.Transform, "Icon", icon, new Vec2(250f, 250f), new Vec2(0f, 50f));
        picture.raycastTarget = false;
        Text text = UiBuilder.Text(tile.Transform, "Txt", "", 40, new Vec2(260f, 80f), new Vec2(0f, -130f), HomeWindowTemplates.Ink);
        // Returns the icon's object, not the tile's, so what the window does to it leaves the
        // button and the text alone.
        return (picture.SceneObject, text);
    }
}
