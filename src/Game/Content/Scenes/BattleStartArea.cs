using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The battle's start area: the whole screen below the top bar, with the hand hint and its text.</summary>
public static class BattleStartArea
{
    public const string Hint = "按住屏幕 左右拖动";

    public static ActivateGameButton Build(Transform parent)
    {
        RectTransform area = UiBuilder.Stretch(parent, "BtnStartGame");
        area.SceneObject.SetActive(false);
        Image hit = area.SceneObject.AddComponent<Image>();
        hit.sprite = Resources.Load<Sprite>(UiSprites.White);
        hit.color = new Rgba(1f, 1f, 1f, 0f);
        Image hand = UiBuilder.Image(area, "HandIcon", UiSprites.TutorialHand, new Vec2(200, 200));
        hand.raycastTarget = false;
        Text tips = UiBuilder.Text(area, "TxtTips", Hint, 64, new Vec2(900, 110), color: Rgba.White);
        tips.raycastTarget = false;
        tips.SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.1f, 0.2f, 0.4f, 1f);
        ActivateGameButton button = area.SceneObject.AddComponent<ActivateGameButton>();
        area.SceneObject.SetActive(true);
        return button;
    }
}
