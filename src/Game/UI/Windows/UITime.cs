using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>The countdown after the first hit on the big house: shows 3, 2, 1, and at the end raises the level.</summary>
public sealed class UITime : UIBase
{
    [NonSerialized] public Image? numImg;

    private readonly GlobalDelegate<int> onAttackBaseTime;

    public UITime() => onAttackBaseTime = ChangeUI;

    protected override void Awake() => numImg = Transform.Find("NumImg")?.GetComponent<Image>();

    protected override void OnEnable() => GlobalEvent.Addlistener(GameEvents.OnAttackBaseTime, onAttackBaseTime);

    protected override void OnDisable() => GlobalEvent.Removelistener(GameEvents.OnAttackBaseTime, onAttackBaseTime);

    public void Open()
    {
        SceneObject.SetActive(true);
        numImg?.SceneObject.SetActive(false);
    }

    public void ChangeUI(int time)
    {
        if (time < 0)
        {
            SceneObject.SetActive(false);
            DataManager.Instance.Lv += 1;
            BattleResult.ShowWin();
            return;
        }
        bool shown = time is >= 1 and <= 3;
        if (shown && numImg != null)
        {
            numImg.sprite = Resources.Load<SpriteAtlas>("SpriteAtlas/" + SpriteAtlasName.numAtlas)?.GetSprite(time.ToString());
            numImg.SetNativeSize();
        }
        numImg?.SceneObject.SetActive(shown);
        GameManager.Instance.isChangeLv = true;
    }
}
