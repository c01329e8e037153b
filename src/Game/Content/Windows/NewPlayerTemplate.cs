using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The new player's help window: one row per move of the game, each with its picture; the backdrop closes it.</summary>
public static class NewPlayerTemplate
{
    private static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    private static readonly Rgba Hint = new(0.5f, 0.42f, 0.34f);

    private static readonly (string Sprite, string Text)[] Steps =
    {
        (UiSprites.TutorialHand, "左右拖动手指，移动炮台瞄准"),
        (UiSprites.IconBattle, "按住开炮，每炮射出一名队员"),
        (UiSprites.IconCharge, "能量蓄满后松手，放出巨人"),
        (UiSprites.IconStar, "穿过倍增门，队员成倍增加"),
        (UiSprites.IconHome, "推倒据点，攻破大本营过关"),
    };

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform content) = ResultWindowTemplates.PopWindow("UINewPlayer", new Vec2(900, 1240), new Vec2(0, 20), UINewPlayer.MaskButton);
        root.Transform.Find(UINewPlayer.MaskButton)!.SceneObject.AddComponent<Button>();
        UiBuilder.Image(content, "ImgPanel", UiSprites.PanelBig, new Vec2(900, 1160), new Vec2(0, -30));
        Image banner = UiBuilder.Image(content, "ImgTitle", UiSprites.TitleBanner, new Vec2(720, 180), new Vec2(0, 560));
        ResultWindowTemplates.Outlined(UiBuilder.Text(banner.Transform, "TxtTitle", "新手指引", 76, new Vec2(460, 110), new Vec2(0, 12), Rgba.White),
            new Rgba(0.42f, 0.05f, 0.07f, 1f));

        for (int i = 0; i < Steps.Length; i++)
        {
            RectTransform row = UiBuilder.Rect(content, "Step" + (i + 1), new Vec2(780, 170), new Vec2(0, 350 - i * 185));
            UiBuilder.Image(row, "ImgBg", UiSprites.PanelInner, new Vec2(780, 160), Vec2.Zero).raycastTarget = false;
            UiBuilder.Image(row, "ImgIcon", Steps[i].Sprite, new Vec2(120, 120), new Vec2(-305, 0)).raycastTarget = false;
            Text text = UiBuilder.Text(row, "TxtStep", Steps[i].Text, 42, new Vec2(580, 140), new Vec2(65, 0), Ink, TextAnchor.MiddleLeft);
            text.lineSpacing = 1.15f;
        }
        UiBuilder.Text(content, "TxtClose", "点击空白处关闭", 40, new Vec2(600, 70), new Vec2(0, -555), Hint);
        root.AddComponent<UINewPlayer>();
        return root;
    }
}
