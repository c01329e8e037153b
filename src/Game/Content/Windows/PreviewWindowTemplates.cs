/*
 * Builds the two windows that show a figure as a picture, and registers them together with the
 * camera rig that draws it. Both start from PopWindow, which supplies the root, the dimming mask
 * and the "UI" rect that everything else hangs on, and both title their ribbon through Banner.
 * Each holds a RawImage that gets no texture here. Register must run before the sequence from
 * Shared is walked, since that loads the templates by the same paths.
 */
using CannonSquad.Engine;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Content;

/// <summary>The windows that show a figure from the model camera: the skin try-out offer and the defeat screen.</summary>
public static class PreviewWindowTemplates
{
    public const string TryOutPlayerPath = "UI/Windows/UITryOutPlayer";
    public const string GameLosePath = "UI/Windows/UIGameLose";

    private static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    private static readonly Rgba Dim = new(0.05f, 0.07f, 0.15f, 0.66f);
    private static readonly Rgba BannerShade = new(0.55f, 0.25f, 0.05f, 1f);
    private static readonly Rgba BonusInk = new(0.1f, 0.45f, 0.16f);

    public static void Register()
    {
        // The rig is registered along with the windows because the figures they show come from its
        // camera.
        CameraModelTemplate.Register();
        Resources.RegisterTemplate(TryOutPlayerPath, BuildTryOutPlayer);
        Resources.RegisterTemplate(GameLosePath, BuildGameLose);
    }

    /// <summary>The templates of these windows, for every scene's window manager.</summary>
    public static IEnumerable<SceneObject> Shared()
    {
        // As an iterator, this loads a template only when the caller steps to it: calling Shared
        // alone loads nothing.
        yield return Resources.Load<SceneObject>(TryOutPlayerPath)!;
        yield return Resources.Load<SceneObject>(GameLosePath)!;
    }

    private static SceneObject BuildTryOutPlayer()
    {
        (SceneObject root, RectTransform ui) = PopWindow("UITryOutPlayer");
        // BG sits 90 below the middle of UI, so its children's offsets are not comparable with
        // those of UI's: the card at 180 in BG is at 90 in UI.
        Image bg = UiBuilder.Image(ui, "BG", UiSprites.PanelBig, new Vec2(960, 1240), new Vec2(0, -90));

        // The card (with the glow behind it) and the figures drawn over it, in BG's own coordinates.
        Image effect = UiBuilder.Image(bg.Transform, "CardEffect", UiSprites.Sparkle, new Vec2(900, 900), new Vec2(0, 140), new Rgba(1f, 0.93f, 0.6f, 0.9f));
        effect.raycastTarget = false;
        effect.SceneObject.AddComponent<BhvRotate>().angle = new Vec3(0f, 0f, -25f);
        // Siblings are drawn in the order they are added, so the card must come after the glow and
        // before the RawImage; otherwise the glow would cover the card, or the card the figure.
        Image card = UiBuilder.Image(bg.Transform, "Card", UiSprites.PanelInner, new Vec2(700, 500), new Vec2(0, 180));
        card.raycastTarget = false;
        Text skinName = UiBuilder.Text(card.Transform, "TxtSkinName", "", 64, new Vec2(600, 90), new Vec2(0, -190), Ink);
        // In BG the picture spans y from -130 to 510 and so lies over the skin's name at -10. The
        // name still shows because the preview camera clears to a fully transparent background.
        var raw = UiBuilder.Rect(bg.Transform, "RawImage", new Vec2(640, 640), new Vec2(0, 190)).SceneObject.AddComponent<RawImage>();
        raw.raycastTarget = false;

        Image tips = UiBuilder.Image(ui, "Tips", UiSprites.TitleBanner, new Vec2(780, 190), new Vec2(0, 352));
        Banner(tips.Transform, new TextKey("tryout.banner"), new Vec2(560, 120));

        // Room for the three bonuses a skin can have (speed, health, damage), one a line, between the card and the button.
        Image bonus = UiBuilder.Image(ui, "PropertyTips", UiSprites.PanelInner, new Vec2(620, 190), new Vec2(0, -258), new Rgba(0.86f, 1f, 0.82f));
        // The 184 of height leaves about 61 for each of three lines at size 40; a fourth line
        // would hardly fit.
        Text bonusText = UiBuilder.Text(bonus.Transform, "TxtPropertyTips", "", 40, new Vec2(580, 184), Vec2.Zero, BonusInk);

        // In UI the card ends at -160, the bonus strip spans -163 to -353 and this button starts
        // at -380. Making any of them taller means moving its neighbours.
        Button tryOut = UiBuilder.Button(ui, "BtnTryOut", UiSprites.ButtonGreen, new Vec2(580, 180), new Vec2(0, -470), new TextKey("tryout.button"), 66);
        Button close = UiBuilder.Button(ui, "BtnClose", UiSprites.ButtonClose, new Vec2(120, 120), new Vec2(410, 470));

        // The parts go to the window by reference, so moving them in the tree is harmless here,
        // but a new part needs its own assignment.
        var window = root.AddComponent<UITryOutPlayer>();
        window.txtSkinName = skinName;
        window.txtPropertyTips = bonusText;
        window.transTips = tips.Transform;
        window.transCard = card.Transform;
        window.transPropertyTips = bonus.Transform;
        window.transBtnTryOut = tryOut.Transform;
        window.transClose = close.Transform;
        window.tranCardEffect = effect.Transform;
        return root;
    }

    private static readonly Rgba LoseRed = new(0.85f, 0.12f, 0.1f, 1f);

    private static SceneObject BuildGameLose()
    {
        (SceneObject root, RectTransform ui) = PopWindow("UIGameLose");
        UiBuilder.Image(ui, "BG", UiSprites.PanelBig, new Vec2(940, 1180), new Vec2(0, -40));
        Image title = UiBuilder.Image(ui, "Title", UiSprites.TitleBanner, new Vec2(780, 190), new Vec2(0, 520));
        Banner(title.Transform, new TextKey("lose.title"), new Vec2(560, 120));
        var raw = UiBuilder.Rect(ui, "RawModel", new Vec2(600, 600), new Vec2(0, 170)).SceneObject.AddComponent<RawImage>();
        raw.raycastTarget = false;
        Text reason = UiBuilder.Text(ui, "TxtReason", UIGameLose.ReasonKey, 58, new Vec2(820, 90), new Vec2(0, -170), LoseRed);
        reason.SceneObject.AddComponent<Outline>().effectColor = Rgba.White;
        UiBuilder.Text(ui, "TxtTips", new TextKey("lose.tips"), 46, new Vec2(800, 80), new Vec2(0, -255), Ink);
        UiBuilder.Button(ui, "BtnReplay", UiSprites.ButtonGreen, new Vec2(560, 170), new Vec2(0, -400), new TextKey("lose.replay"), 64);
        UiBuilder.Button(ui, "BtnJump", UiSprites.ButtonOrange, new Vec2(500, 150), new Vec2(0, -580), new TextKey("lose.skip"), 58);
        // Unlike the try-out window, this component is given no references. Check how UIGameLose
        // finds its parts before renaming a child above.
        root.AddComponent<UIGameLose>();
        return root;
    }

    /// <summary>
    /// A full-screen window that stays open until closed: a dimming mask that takes every tap behind the panel,
    /// and the panel "UI", which pops in and out.
    /// </summary>
    private static (SceneObject Root, RectTransform Ui) PopWindow(string name)
    {
        SceneObject root = WindowKit.Root(name);
        // The mask is added before the panel, so it is drawn behind it and gets only the taps that
        // the panel's own graphics do not take.
        Image mask = WindowKit.Mask(root.Transform, Dim);
        RectTransform ui = UiBuilder.Rect(root.Transform, "UI", new Vec2(1080, 1600));
        WindowKit.Pop(root, ui, mask);
        return (root, ui);
    }

    private static void Banner(Transform banner, TextKey label, Vec2 size)
    {
        Text text = UiBuilder.Text(banner, "Txt", label, 72, size, new Vec2(0, 8), Rgba.White);
        text.SceneObject.AddComponent<Outline>().effectColor = BannerShade;
    }
}
