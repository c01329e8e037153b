/*
 * Builds the boot screen in code and hands its pieces to UILoading, which is given the references
 * it works with. Build creates the canvas and an inactive full-screen root, then calls Title,
 * Consent, HealthPanel and ProgressBar, each of which makes one group and returns the object that
 * UILoading keeps. The root is activated last, once those fields are set and the window manager is
 * on the canvas. Positions are offsets within the parent, and groups made later lie over earlier
 * ones.
 */
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.Sdk;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The boot screen: title, login, consent with the two policy pages, the health advice and the progress bar.</summary>
public static class BootScene
{
    public const string Name = "boot";

    /// <summary>
    /// Looks the text up again on each read, so it follows the current game text, whereas
    /// HealthAdviceKey is the fixed key that the label is built with.
    /// </summary>
    public static string HealthAdvice => GameText.Get(HealthAdviceKey.Name);
    public static readonly TextKey HealthAdviceKey = new("boot.healthAdvice");

    /// <summary>Where the boot screen's tips start: their 150-high box rises from just over the title to just under the top edge.</summary>
    public const float TipY = 680f;

    private static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    private static readonly Rgba LinkBlue = new(0.13f, 0.45f, 0.86f);

    /// <summary>Builds the scene; the scene registry hands every builder its scene, which this one does not need.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every scene builder takes its scene")]
    public static void Build(Scene scene)
    {
        new SceneObject("KestrelLoom").AddComponent<KestrelLoom>();
        Canvas canvas = UiBuilder.Canvas("Canvas");
        RectTransform screen = UiBuilder.Stretch(canvas.Transform, "UILoading");
        // Kept inactive until the end of Build, so that UILoading does not start with its fields
        // still unset.
        screen.SceneObject.SetActive(false);
        // The sky goes on the root itself and so lies behind all the groups, which are its
        // children.
        SceneUi.ShowSky(screen.SceneObject.AddComponent<Image>(), SkyTextures.Grass);

        var loading = screen.SceneObject.AddComponent<UILoading>();
        // Above the title: the middle of the screen holds the health advice, and a tip rises 200 from where it starts.
        loading.tipY = TipY;
        loading.imgTitle = Title(screen);
        loading.btnPlayGame = UiBuilder.Button(screen, "BtnPlayGame", UiSprites.ButtonGreen, new Vec2(560, 170), new Vec2(0, -360), new TextKey("boot.login"), 64).SceneObject;
        loading.toggle = Consent(screen);
        // Made after the login button so that it covers it: the panel spans y from -520 to 240,
        // the button from -445 to -275.
        loading.obsessTips = HealthPanel(screen);
        (loading.trsImgBarRoot, loading.imgBar) = ProgressBar(screen);

        SceneUi.AddWindowManager(canvas);
        screen.SceneObject.SetActive(true);
    }

    private static Image Title(Transform screen)
    {
        Image banner = UiBuilder.Image(screen, "ImgTitle", UiSprites.TitleBanner, new Vec2(900, 240), new Vec2(0, 520));
        Text title = UiBuilder.ShrinkToFit(UiBuilder.Text(banner.Transform, "TxtTitle", new TextKey("game.title"), 96, new Vec2(520, 150), new Vec2(0, 8), Rgba.White));
        title.SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.55f, 0.25f, 0.05f, 1f);
        return banner;
    }

    private static Toggle Consent(Transform screen)
    {
        RectTransform row = UiBuilder.Rect(screen, "Consent", new Vec2(980, 90), new Vec2(0, -560));
        Image box = UiBuilder.Image(row, "Toggle", UiSprites.CheckBoxOff, new Vec2(72, 72), new Vec2(-440, 0));
        // The mark is a child of the same size as the box, so the ticked picture hides the empty
        // one when the toggle shows it.
        Image mark = UiBuilder.Image(box.Transform, "Checkmark", UiSprites.CheckBoxOn, new Vec2(72, 72), Vec2.Zero);
        // Lets a touch on the mark reach the box beneath, which carries the toggle.
        mark.raycastTarget = false;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        toggle.targetGraphic = box;
        UiBuilder.Text(row, "TxtAgree", new TextKey("boot.agree"), 40, new Vec2(300, 80), new Vec2(-240, 0), Ink, TextAnchor.MiddleLeft);
        LinkButton(row, "btnAgreement", new TextKey("boot.agreementLink"), new Vec2(100, 0));
        UiBuilder.Text(row, "TxtAnd", new TextKey("boot.and"), 40, new Vec2(60, 80), new Vec2(225, 0), Ink);
        LinkButton(row, "btnPrivacy", new TextKey("boot.privacyLink"), new Vec2(355, 0));
        // Right of the tick box, the sentence keeps together in either language.
        var sentence = row.SceneObject.AddComponent<UIWordsRow>();
        // These are the names of the row's children created above, in reading order; a renamed
        // child has to be renamed here too.
        sentence.parts.AddRange(["TxtAgree", "btnAgreement", "TxtAnd", "btnPrivacy"]);
        sentence.spacing = 10f;
        // The tick box is centred at -440 and 72 wide, so it ends at -404; starting at -385 leaves
        // a gap of 19.
        sentence.left = -385f;
        return toggle;
    }

    private static void LinkButton(Transform parent, string name, TextKey label, Vec2 at)
    {
        // Alpha 0 makes the picture invisible, yet it remains the button's touch area, larger than
        // the words usually are.
        Image hit = UiBuilder.Image(parent, name, UiSprites.White, new Vec2(240, 80), at, new Rgba(1, 1, 1, 0));
        hit.SceneObject.AddComponent<Button>();
        UiBuilder.Text(hit.Transform, "Txt", label, 40, new Vec2(240, 80), color: LinkBlue);
    }

    private static SceneObject HealthPanel(Transform screen)
    {
        Image panel = UiBuilder.Image(screen, "ObsessTips", UiSprites.PanelBig, new Vec2(880, 760), new Vec2(0, -140));
        Text advice = UiBuilder.Text(panel.Transform, "TxtAdvice", HealthAdviceKey, 50, new Vec2(780, 440), new Vec2(0, 110), Ink);
        advice.lineSpacing = 1.25f;
        UiBuilder.Button(panel.Transform, "BtnStartLoading", UiSprites.ButtonOrange, new Vec2(520, 160), new Vec2(0, -240), new TextKey("boot.start"), 62);
        return panel.SceneObject;
    }

    private static (SceneObject Root, Image Bar) ProgressBar(Transform screen)
    {
        RectTransform root = UiBuilder.Rect(screen, "ImgBarRoot", new Vec2(860, 140), new Vec2(0, -720));
        UiBuilder.Image(root, "ImgBarBg", UiSprites.BarBackground, new Vec2(820, 64), new Vec2(0, -20));
        // Smaller than its background by 10 on the left and right and 8 above and below, which
        // leaves a rim around the fill.
        Image bar = UiBuilder.Image(root, "ImgBar", UiSprites.BarFill, new Vec2(800, 48), new Vec2(0, -20));
        // fillAmount has an effect only on a filled image; at 0 the bar starts empty and grows
        // along its width without being resized.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        UiBuilder.Text(root, "TxtLoading", new TextKey("boot.entering"), 40, new Vec2(820, 60), new Vec2(0, 40), Ink);
        return (root.SceneObject, bar);
    }
}
