/*
 * Registers the builders of the shared windows under resource paths and lists the resulting
 * templates for the window managers. Register hands each path its builder, directly or through the
 * Register of another template class; Shared then loads by those same paths, so Register has to
 * run first. The message tip and the loading screen are built here, each as a node tree whose
 * changing parts are stored in the window's component.
 */
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The window templates of the shared screens, built in code with the node names the screens expect.</summary>
public static class WindowTemplates
{
    public const string MsgTipPath = "UI/Windows/UIMsgTip";
    public const string GameLoadingPath = "UI/Windows/UIGameLoading";
    public const string GameResPath = "UI/Windows/UIGameRes";
    public const string TimePath = "UI/Windows/UITime";

    public static void Register()
    {
        // The builder methods are passed, not called, so registering these paths does not itself
        // build their windows.
        Resources.RegisterTemplate(MsgTipPath, BuildMsgTip);
        Resources.RegisterTemplate(GameLoadingPath, BuildGameLoading);
        Resources.RegisterTemplate(GameResPath, BattleWindowTemplates.BuildGameRes);
        Resources.RegisterTemplate(TimePath, BattleWindowTemplates.BuildTime);
        HomeWindowTemplates.Register();
        ResultWindowTemplates.Register();
        PreviewWindowTemplates.Register();
        SignWindowTemplates.Register();
        Resources.RegisterTemplate(PageWindowTemplate.PagePath, PageWindowTemplate.Build);
    }

    /// <summary>The templates every scene's window manager can make its windows from.</summary>
    public static IEnumerable<SceneObject> Shared()
    {
        // This is an iterator: each template is loaded only when the caller's loop reaches it, not
        // when Shared is called. A path registered above but missing from this list would not be
        // offered to the window managers.
        yield return Resources.Load<SceneObject>(MsgTipPath)!;
        yield return Resources.Load<SceneObject>(GameLoadingPath)!;
        yield return Resources.Load<SceneObject>(GameResPath)!;
        yield return Resources.Load<SceneObject>(TimePath)!;
        foreach (SceneObject template in HomeWindowTemplates.Shared()) yield return template;
        foreach (SceneObject template in ResultWindowTemplates.Shared()) yield return template;
        foreach (SceneObject template in PreviewWindowTemplates.Shared()) yield return template;
        foreach (SceneObject template in SignWindowTemplates.Shared()) yield return template;
        yield return Resources.Load<SceneObject>(PageWindowTemplate.PagePath)!;
    }

    private static SceneObject BuildMsgTip()
    {
        // Created directly and not through WindowKit.Root, because the tip keeps a fixed size of
        // 820 by 150 where that root would stretch over the whole area.
        SceneObject root = SceneObject.Create<RectTransform>("UIMsgTip");
        ((RectTransform)root.Transform).sizeDelta = new Vec2(820, 150);
        // The tip only shows text, so its group lets taps through to what lies below.
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Image bg = UiBuilder.Image(root.Transform, "ImgBg", UiSprites.PanelInner, new Vec2(820, 150), Vec2.Zero, new Rgba(0.15f, 0.17f, 0.25f, 0.88f));
        bg.raycastTarget = false;
        Text info = UiBuilder.Text(root.Transform, "TxtInfo", "", 52, new Vec2(780, 130), color: Rgba.White);
        var tip = root.AddComponent<UIMsgTip>();
        tip.txtInfo = info;
        return root;
    }

    private static SceneObject BuildGameLoading()
    {
        SceneObject root = WindowKit.Root("UIGameLoading");
        // The boot screen's sky, edge to edge, so a scene change looks like one screen.
        Image bg = WindowKit.Mask(root.Transform, Rgba.White, "ImgBg");
        SceneUi.ShowSky(bg, SkyTextures.Grass);
        // WindowKit.Mask leaves the image sliced for its small square; the sky is a whole picture,
        // so the type is set back here, after the mask is made.
        bg.type = ImageType.Simple;
        var raw = UiBuilder.Rect(root.Transform, "RawImage", new Vec2(600, 600), new Vec2(0, 150)).SceneObject.AddComponent<RawImage>();
        raw.raycastTarget = false;
        // Starts hidden, yet the component below still holds it and can show it.
        raw.SceneObject.SetActive(false);
        // The word is looked up while the window is built and joined with the dots, so the label
        // receives a finished string and not a key.
        Text text = UiBuilder.Text(root.Transform, "TxtLoading", GameText.Get("loading") + "...", 72, new Vec2(800, 120), new Vec2(0, -300), Rgba.White);
        text.SceneObject.AddComponent<Outline>().effectColor = new Rgba(0.1f, 0.3f, 0.6f, 1f);
        var loading = root.AddComponent<UIGameLoading>();
        loading.txtLoading = text;
        loading.m_RawImg = raw;
        return root;
    }
}
