using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The battle's start area: the whole screen below the top bar, with the hand hint and its text on a pill.</summary>
public static class BattleStartArea
{
    public static string Hint => GameText.Get(HintKey.Name);
    public static readonly TextKey HintKey = new("battle.startHint");

    private static readonly Rgba PillColour = new(0.07f, 0.1f, 0.2f, 0.72f);

    public static ActivateGameButton Build(Transform parent)
    {
        RectTransform area = UiBuilder.Stretch(parent, "BtnStartGame");
        area.SceneObject.SetActive(false);
        Image hit = area.SceneObject.AddComponent<Image>();
        hit.sprite = Resources.Load<Sprite>(UiSprites.White);
        hit.color = new Rgba(1f, 1f, 1f, 0f);
        Image hand = UiBuilder.Image(area, "HandIcon", UiSprites.TutorialHand, new Vec2(200, 200));
        hand.raycastTarget = false;
        // White outlined text on a dark pill reads on every track colour: grass, sand and water.
        Image pill = UiBuilder.Image(area, "TxtTips", UiSprites.Pill, new Vec2(680, 120), color: PillColour);
        pill.raycastTarget = false;
        Text tips = UiBuilder.Text(pill.Transform, "Txt", HintKey, 60, new Vec2(640, 110), color: Rgba.White);
        tips.SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.05f, 0.1f, 0.25f, 1f);
        ActivateGameButton button = area.SceneObject.AddComponent<ActivateGameButton>();
        area.SceneObject.SetActive(true);
        return button;
    }
}
