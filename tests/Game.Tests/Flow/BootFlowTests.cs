/*
 * Drives the boot screen through a stepped test host: the login, the consent row, the policy
 * buttons and the way to the home scene. The constructor registers the game and a login double;
 * Boot then loads the scene and waits for the double's answer, after which tests advance frames,
 * click and read the UI. Start loads the scene again without waiting. The final test leaves the
 * screen aside and checks GameManager's initialisation and saving. Startup, scenes, windows and
 * stored values are reached through statics, so each test builds its own host first.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Sdk;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Flow;

public sealed class BootFlowTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// The factory registered in the constructor hands out this same instance, so a test can set
    /// LoginFails on it before Boot and change it between two login attempts.
    /// </summary>
    private readonly DesktopKestrelActivity sdk = new(false, TimeSpan.Zero);
    /// <summary>
    /// Set by the login's Answered event. A manual-reset event stays set, so a test that expects a
    /// second answer has to call Reset first.
    /// </summary>
    private readonly ManualResetEventSlim answered = new();

    public BootFlowTests()
    {
        GameStartup.Register(new GameStartup.Options());
        JavaClassRegistry.Register(KestrelApi.ActivityClass, () => sdk);
        // Subscribed before a scene is loaded, so that the first answer cannot be missed.
        sdk.Answered += _ => answered.Set();
    }

    public void Dispose()
    {
        answered.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Loads the boot scene and waits up to ten seconds of real time for the login's answer. The
    /// frame stepped after the wait lets the screen act on that answer before a test looks at it.
    /// </summary>
    private UILoading Boot()
    {
        SceneManager.LoadSceneNow(BootScene.Name);
        host.Step();
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)), "the login stand-in never answered");
        host.Step();
        return EngineObject.FindObjectOfType<UILoading>()!;
    }

    /// <summary>
    /// Presses at a position and not on an object: the point is the midpoint of two opposite
    /// corners, so (100, 50) and (300, 110) give (200, 80). Press and release fall in separate
    /// frames, which makes a full click. A wrong path throws with its name.
    /// </summary>
    private void Click(string buttonPath)
    {
        SceneObject button = SceneObject.Find(buttonPath) ?? throw new InvalidOperationException($"no {buttonPath}");
        var corners = new Vec3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        var at = new Vec2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step();
    }

    [Fact]
    public void LoginSucceeds_ShowsTheTipAndTheHealthPanel_ThenTheBarLeadsHomeAfterAboutThreeAndAHalfSeconds()
    {
        UILoading boot = Boot();
        Assert.False(host.Logs.Contains("Has Inited Kestrel!"));
        Assert.False(boot.btnPlayGame!.ActiveSelf);
        Assert.True(boot.obsessTips!.ActiveSelf);
        UIMsgTip tip = UIManager.Instance!.GetWindowComponent<UIMsgTip>()!;
        Assert.Equal(UILoading.LoginOkText, tip.txtInfo!.text);

        Click("Canvas/UILoading/ObsessTips/BtnStartLoading");
        Assert.False(boot.obsessTips.ActiveSelf);
        Assert.True(boot.trsImgBarRoot!.ActiveSelf);
        // Read after Click, which has already stepped two frames, so the measured span starts just
        // after the release.
        float started = Time.GameTime;
        host.StepSeconds(2.9f);
        Assert.Equal(BootScene.Name, SceneManager.ActiveScene.Name);
        Assert.InRange(boot.imgBar!.fillAmount, 0.85f, 0.9f);
        // Stops at the first frame in the home scene, so the range below judges the time the whole
        // passage took.
        host.StepUntil(() => SceneManager.ActiveScene.Name == HomeScene.Name, 300);
        Assert.InRange(Time.GameTime - started, 3.6f, 3.8f);
        host.Step();
        Assert.True(GameManager.Instance.isInit);
        Assert.NotNull(SceneObject.Find("[GameManager]"));
    }

    [Fact]
    public void FailedLogin_ShowsTheRetryTip_AndKeepsTheLoginButton_WhichNeedsConsent()
    {
        // Set before Boot, because Boot already brings the first login answer.
        sdk.LoginFails = true;
        UILoading boot = Boot();
        Assert.True(boot.btnPlayGame!.ActiveSelf);
        Assert.False(boot.obsessTips!.ActiveSelf);
        UIMsgTip tip = UIManager.Instance!.GetWindowComponent<UIMsgTip>()!;
        Assert.Equal(UILoading.LoginFailedText, tip.txtInfo!.text);

        // Outlasts the tip on screen, which would otherwise hold back the next message.
        host.StepSeconds(2f);
        Click("Canvas/UILoading/BtnPlayGame");
        Assert.Equal(UILoading.ConsentMissingText, tip.txtInfo.text);

        host.StepSeconds(2f);
        sdk.LoginFails = false;
        // The event is still set from the first login, and without the reset the Wait below would
        // return at once. It comes before Click, whose own frames may already bring the answer.
        answered.Reset();
        boot.toggle!.isOn = true;
        Click("Canvas/UILoading/BtnPlayGame");
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
        host.Step();
        Assert.False(boot.btnPlayGame.ActiveSelf);
        Assert.True(boot.obsessTips.ActiveSelf);
    }

    [Fact]
    public void TheConsentTick_IsRememberedForTheNextStart_AndSoIsTakingItBack()
    {
        UILoading boot = Boot();
        Assert.False(boot.toggle!.isOn);
        Click("Canvas/UILoading/Consent/Toggle");
        Assert.True(boot.toggle.isOn);
        Assert.Equal(1, KeyValueStore.Shared.GetInt(UILoading.ConsentKey));

        // A new load gives a new UILoading that has to take its tick from the stored value; boot
        // still refers to the earlier screen.
        UILoading next = Start();
        Assert.True(next.toggle!.isOn);
        // The alpha shows that the tick is drawn as well, not just that the toggle's state is on.
        Assert.True(next.toggle.graphic!.GetDrawColor().a > 0.5f);
        Click("Canvas/UILoading/Consent/Toggle");
        Assert.Equal(0, KeyValueStore.Shared.GetInt(UILoading.ConsentKey));
        Assert.False(Start().toggle!.isOn);
    }

    // A later start of the boot screen in the same run: the player is logged in already, so no answer is awaited.
    private UILoading Start()
    {
        SceneManager.LoadSceneNow(BootScene.Name);
        host.Step();
        return EngineObject.FindObjectOfType<UILoading>()!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PolicyButtons_OpenTheirRealPagesInTheBrowser_OrSayOnScreenThatTheyCannot(bool browserOpens)
    {
        URLConfig.userAgreement = "https://cannonsquad.games/agreement.html";
        URLConfig.userPrivacy = "https://cannonsquad.games/privacy.html";
        var opened = new List<string>();
        // Records each address, and its result decides the case: false stands for a browser that
        // did not open and must lead to the tip.
        Application.UrlOpener = uri =>
        {
            opened.Add(uri.AbsoluteUri);
            return browserOpens;
        };
        Boot();
        // Past the login tip, which would hold back any other.
        host.StepSeconds(2f);
        UIMsgTip tip = UIManager.Instance!.GetWindowComponent<UIMsgTip>()!;
        Click("Canvas/UILoading/Consent/btnAgreement");
        Assert.Equal(!browserOpens, tip.isShow);
        if (!browserOpens) Assert.Equal(PageLinks.CannotOpenText, tip.txtInfo!.text);
        // Lets a tip from the first button go, so that the next check sees one raised by the
        // privacy button.
        host.StepSeconds(2f);
        Click("Canvas/UILoading/Consent/btnPrivacy");
        Assert.Equal(!browserOpens, tip.isShow);
        Assert.Equal(new[] { URLConfig.userAgreement, URLConfig.userPrivacy }, opened);
        Assert.Null(UIManager.Instance.GetWindowComponent<UIPage>());
    }

    [Fact]
    public void WithThePlaceholderAddresses_PolicyButtonsOpenTheGamesOwnPages_AboveTheBootScreen()
    {
        var opened = new List<string>();
        Application.UrlOpener = uri =>
        {
            opened.Add(uri.AbsoluteUri);
            return true;
        };
        Boot();
        foreach ((string button, string title, string text) in new[]
        {
            ("btnAgreement", PolicyTexts.AgreementTitle, PolicyTexts.Agreement),
            ("btnPrivacy", PolicyTexts.PrivacyTitle, PolicyTexts.Privacy),
        })
        {
            Click("Canvas/UILoading/Consent/" + button);
            UIPage page = UIManager.Instance!.GetWindowComponent<UIPage>()!;
            Assert.True(page.SceneObject.ActiveSelf);
            Assert.Equal((title, text), (page.txtTitle!.text, page.txtBody!.text));
            // The last sibling is drawn above the others: among four children the page must have
            // index 3.
            Assert.Equal(UIManager.Instance.Transform.ChildCount - 1, page.Transform.GetSiblingIndex());
            page.OnBtnClick(page.Transform.Find(UIPage.MaskName)!.SceneObject);
            // Gives the page time to close, so that it no longer lies over the button clicked in
            // the next round.
            host.StepSeconds(1f);
            Assert.False(page.SceneObject.ActiveSelf);
        }
        Assert.Empty(opened);
    }

    [Fact]
    public void TheLoginTip_CoversNeitherTheHealthAdviceNorTheConsentRow_AndStaysOnScreen()
    {
        Boot();
        UIMsgTip tip = UIManager.Instance!.GetWindowComponent<UIMsgTip>()!;
        Assert.True(tip.isShow);
        Rect advice = WorldRect(SceneObject.Find("Canvas/UILoading/ObsessTips")!.Transform);
        Rect consent = WorldRect(SceneObject.Find("Canvas/UILoading/Consent")!.Transform);
        Rect screen = WorldRect(SceneObject.Find("Canvas/UILoading")!.Transform);
        // Measured again in every frame until the tip hides, so a tip that moves is checked along
        // its whole path. The other three rectangles are taken once.
        while (tip.isShow)
        {
            Rect r = WorldRect(tip.Transform.Find("ImgBg")!);
            Assert.False(Overlaps(r, advice) || Overlaps(r, consent), $"the tip at y {r.YMin:0}..{r.YMax:0} covers text to read");
            Assert.True(r.YMax <= screen.YMax && r.YMin >= screen.YMin, $"the tip at y {r.YMin:0}..{r.YMax:0} leaves the screen");
            host.Step();
        }
    }

    /// <summary>
    /// Corners 0 and 2 are opposite, lower left and upper right, so they give the minimum and
    /// maximum of a rectangle that is not rotated.
    /// </summary>
    private static Rect WorldRect(Transform t)
    {
        var corners = new Vec3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return Rect.MinMax(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: 0..10 and 10..20
    /// give false.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Fact]
    public void GameManager_WritesTheRecordOnTheFrameAfterAChange_AndInitRunsOnce()
    {
        GameManager gm = GameManager.Instance;
        gm.Init();
        gm.Init();
        // A second run of Init would show here as a second entry in the list.
        Assert.Single(gm.listRandomEvent);
        DataManager.Instance.coin = 10;
        DataManager.Instance.Lv = 2;
        // Setting the properties writes nothing by itself; the record appears with the next frame.
        // Both changes go into that one write, hence the single log message below.
        Assert.False(KeyValueStore.Shared.HasKey("GAMEDataSave"));
        host.Step();
        Assert.Contains("\"lv\":2", KeyValueStore.Shared.GetString("GAMEDataSave"));
        Assert.Equal(1, host.Logs.Messages(LogLevel.Info).Count(m => m.StartsWith("SAVE JSON:", StringComparison.Ordinal)));
    }
}
