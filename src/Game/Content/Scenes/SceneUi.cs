using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>A scene's interface: a canvas, a backdrop, and the window manager's root on top.</summary>
public static class SceneUi
{
    public static (Canvas Canvas, UIManager Windows) Build(string skyTexture)
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        RectTransform backdrop = UiBuilder.Stretch(canvas.Transform, "ImgBackdrop");
        var image = backdrop.SceneObject.AddComponent<Image>();
        ShowSky(image, skyTexture);
        image.raycastTarget = false;
        return (canvas, AddWindowManager(canvas));
    }

    /// <summary>Shows a sky picture (a gradient texture) on a full-screen image; nothing when it is missing.</summary>
    public static void ShowSky(Image image, string skyTexture)
    {
        Texture? sky = Resources.Load<Texture>(skyTexture);
        if (sky != null) image.sprite = Sprite.FromTexture(sky);
    }

    /// <summary>The window manager goes last under the canvas so its windows draw above the screen.</summary>
    public static UIManager AddWindowManager(Canvas canvas)
    {
        RectTransform root = UiBuilder.Stretch(canvas.Transform, "UIRoot");
        root.SceneObject.SetActive(false);
        var manager = root.SceneObject.AddComponent<UIManager>();
        manager.mTemplateList.AddRange(WindowTemplates.Shared());
        root.SceneObject.AddComponent<UIFocus>().frameSprite = UiSprites.White;
        root.SceneObject.SetActive(true);
        return manager;
    }
}
