using System.Collections;
using CannonSquad.Audio;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Sdk;
using CannonSquad.UI;

namespace CannonSquad.Flow;

/// <summary>
/// The boot screen: asks for consent to the agreement and privacy policy (the tick is remembered across starts), logs
/// in through the SDK, then loads "Home" behind a progress bar that reaches 0.9 in 3 s and 1 in another 0.33 s.
/// </summary>
public sealed class UILoading : Behaviour
{
    public static string ConsentMissingText => GameText.Get("login.consentMissing");
    public static string LoginOkText => GameText.Get("login.ok");
    public static string LoginFailedText => GameText.Get("login.failed");

    /// <summary>The store's key for the consent tick (1 ticked), so a player who agreed once is not asked at every start.</summary>
    public const string ConsentKey = "ConsentGiven";

    public Image? imgBar;
    public Image? imgTitle;
    public SceneObject? trsImgBarRoot;
    public SceneObject? obsessTips;
    public SceneObject? btnPlayGame;
    public Toggle? toggle;
    public int targetFrameRate = 60;
    /// <summary>Where the screen's tips appear (their local height): clear of the health advice and the consent row.</summary>
    public float tipY;
    [NonSerialized] public SceneLoadOperation? mAysncLoad;
    [NonSerialized] public bool isGoWeChatLogin = true;
    [NonSerialized] public bool isPreLogin;

    protected override void Start()
    {
        Application.TargetFrameRate = targetFrameRate;
        imgTitle?.SetNativeSize();
        Screen.KeepAwake = true;
        UIManager.AddBtnListener(SceneObject);
        UIMsgTip? tip = UIManager.Instance?.GetWindow<UIMsgTip>(false);
        if (tip != null) tip.baseY = tipY;
        trsImgBarRoot?.SetActive(false);
        obsessTips?.SetActive(false);
        if (toggle != null)
        {
            toggle.SetIsOnWithoutNotify(KeyValueStore.Shared.GetInt(ConsentKey, 0) == 1);
            toggle.onValueChanged.AddListener(on => KeyValueStore.Shared.SetInt(ConsentKey, on ? 1 : 0));
        }
        KestrelLogin();
    }

    public void KestrelLogin()
    {
        KestrelApi api = KestrelApi.Instance;
        if (!api.HasInited) api.Init();
        if (api.HasLogin)
        {
            ShowStartPanel();
            return;
        }
        api.Login(ok =>
        {
            if (!this.IsValid()) return;
            if (ok)
            {
                ShowTip(LoginOkText);
                ShowStartPanel();
            }
            else
            {
                ShowTip(LoginFailedText);
            }
        });
    }

    private void ShowStartPanel()
    {
        btnPlayGame?.SetActive(false);
        obsessTips?.SetActive(true);
    }

    // Without a tip window the message is skipped; nothing else depends on it.
    private static void ShowTip(string text) => UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(text);

    public void OnBtnClick(SceneObject button)
    {
        AudioManager.Instance.Play(AudioName.Click, 1f);
        switch (button.Name)
        {
            case "btnPrivacy":
                PageLinks.OpenPrivacy();
                break;
            case "btnAgreement":
                PageLinks.OpenAgreement();
                break;
            case "BtnPlayGame":
                if (toggle != null && toggle.isOn) KestrelLogin();
                else ShowTip(ConsentMissingText);
                break;
            case "BtnStartLoading":
                obsessTips?.SetActive(false);
                LoadGame();
                break;
        }
    }

    public void LoadGame()
    {
        trsImgBarRoot?.SetActive(true);
        mAysncLoad = SceneManager.LoadSceneAsync(GameManager.HomeScene);
        mAysncLoad.AllowSceneActivation = false;
        if (imgBar == null)
        {
            isGoWeChatLogin = false;
            return;
        }
        imgBar.DOFillAmount(0.9f, 3f).OnComplete(() => isGoWeChatLogin = false);
    }

    protected override void Update()
    {
        if (mAysncLoad == null || mAysncLoad.Progress < 0.9f || isGoWeChatLogin) return;
        isGoWeChatLogin = true;
        DeltaLogin();
    }

    public void DeltaLogin()
    {
        if (isPreLogin) return;
        isPreLogin = true;
        StartRoutine(CheckLogin());
    }

    private IEnumerator CheckLogin()
    {
        // The bar fills up first, then a short pause, then "Home" may swap in.
        if (imgBar != null) yield return imgBar.DOFillAmount(1f, 0.33f).WaitForCompletion();
        yield return new WaitForSeconds(0.33f);
        if (mAysncLoad != null) mAysncLoad.AllowSceneActivation = true;
    }
}
