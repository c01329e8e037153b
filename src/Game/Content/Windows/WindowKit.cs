using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The parts every window template starts from: a root that fills the window manager, a dimming mask, the pop.</summary>
public static class WindowKit
{
    /// <summary>A window's root: it fills the window manager's area.</summary>
    public static SceneObject Root(string name)
    {
        SceneObject root = SceneObject.Create<RectTransform>(name);
        var rect = (RectTransform)root.Transform;
        rect.anchorMin = Vec2.Zero;
        rect.anchorMax = Vec2.One;
        rect.offsetMin = Vec2.Zero;
        rect.offsetMax = Vec2.Zero;
        return root;
    }

    /// <summary>A full-screen dimming backdrop that also keeps taps from reaching what lies below.</summary>
    public static Image Mask(Transform parent, Rgba colour, string name = "Mask")
    {
        var mask = UiBuilder.Stretch(parent, name).SceneObject.AddComponent<Image>();
        mask.sprite = Resources.Load<Sprite>(UiSprites.White);
        // Sliced, so the small square's soft rim stays at the screen's edge instead of blurring across it.
        mask.type = ImageType.Sliced;
        mask.color = colour;
        return mask;
    }

    /// <summary>A window's pop-in and pop-out: it stays until closed, then hides (it is kept for the next opening).</summary>
    public static UIPopAnimate Pop(SceneObject root, Transform content, Image dark)
    {
        var pop = root.AddComponent<UIPopAnimate>();
        pop.canvasGroup = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        pop.content = content;
        pop.darkImage = dark;
        pop.isAutoStartAnimate = false;
        pop.isAutoEndAnimate = false;
        pop.isFadeOutDestroy = false;
        pop.isFadeOutDisable = true;
        return pop;
    }
}
