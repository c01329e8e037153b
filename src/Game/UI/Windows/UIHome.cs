using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The home screen over the home map: the next level's number on the start button, the coin counter, the
/// settings and the sign-in button with its red dot. Esc opens and closes the settings here.
/// </summary>
public sealed class UIHome : Behaviour
{
    public SceneObject? signRedTips;
    [NonSerialized] public Text? levelTxt;

    private readonly GlobalDelegate<int, bool> onRedChange;
    private readonly GlobalDelegate onLanguageChange;

    public UIHome()
    {
        onRedChange = RefreshRedTips;
        onLanguageChange = RefreshGameLevelNum;
    }

    protected override void Awake()
    {
        AudioManager.Instance.PlayBGM(AudioName.BattleBgm, 1f, false, 0.5f);
        GameManager.Instance.Init();
    }

    protected override void OnEnable()
    {
        GlobalEvent.Addlistener(UIEvenets.OnRedChange, onRedChange);
        GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);
    }

    protected override void OnDisable()
    {
        GlobalEvent.Removelistener(UIEvenets.OnRedChange, onRedChange);
        GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);
    }

    protected override void Start()
    {
        UIManager.AddBtnListener(SceneObject);
        foreach (int kind in CommonFun.uiRedIndex.ToArray()) RefreshRedTips(kind, true);
        levelTxt = Transform.Find("BtnPlayGame/LeveTxt")?.GetComponent<Text>();
        RefreshGameLevelNum();
        // The start button breathes gently, to draw the eye to it.
        if (Transform.Find("BtnPlayGame") is { } play)
            play.DOScale(1.05f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(play);
        UIManager.Instance?.GetWindow<UIGameRes>(true)?.Open();
        if (!GameManager.HasPlayableLevel) UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(GameManager.NoLevelsTip);
    }

    protected override void Update()
    {
        if (UISetting.ToggleKeyDown()) UISetting.Toggle();
    }

    /// <summary>Shows or hides the red dot of a kind; only the sign-in kind has one here.</summary>
    public void RefreshRedTips(int kind, bool show)
    {
        if (kind == UIRedType.Sign) signRedTips?.SetActive(show);
    }

    public void RefreshGameLevelNum()
    {
        if (levelTxt != null) levelTxt.text = GameText.Format("level.number", (long)DataManager.Instance.Lv + 1);
    }

    public void OnBtnClick(SceneObject node)
    {
        AudioManager.Instance.Play(AudioName.Click, 1f);
        switch (node.Name)
        {
            case "BtnPlayGame":
                GameManager.Instance.LoadingGame();
                break;
            case "BtnSetting":
                UIManager.Instance?.GetWindow<UISetting>(true)?.Open();
                break;
            case "BtnSign":
                UISign.Show();
                break;
            case "BtnCannon":
                UICannon.Show();
                break;
            case "BtnSkins":
                UISkins.Show();
                break;
        }
    }
}
