using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The home screen's windows: the home screen, the resident bar, the settings and the upgrade offer.</summary>
public static class HomeWindowTemplates
{
    public const string HomePath = "UI/Windows/UIHome";
    public const string ResidentPath = "UI/Windows/UIResident";
    public const string SettingPath = "UI/Windows/UISetting";
    public const string UpPropertyPath = "UI/Windows/UIUpProperty";

    /// <summary>The dark outline of white titles and labels.</summary>
    public static readonly Rgba TitleShade = new(0.45f, 0.18f, 0.05f, 1f);
    public static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);

    public static void Register()
    {
        Resources.RegisterTemplate(HomePath, HomeScreenTemplates.BuildHome);
        Resources.RegisterTemplate(ResidentPath, HomeScreenTemplates.BuildResident);
        Resources.RegisterTemplate(SettingPath, SettingWindowTemplate.Build);
        Resources.RegisterTemplate(UpPropertyPath, UpgradeWindowTemplate.Build);
        Resources.RegisterTemplate(CannonWindowTemplate.Path, CannonWindowTemplate.Build);
        Resources.RegisterTemplate(SkinsWindowTemplate.Path, SkinsWindowTemplate.Build);
    }

    /// <summary>The templates of these windows, for every scene's window manager (the home screen is the home scene's own).</summary>
    public static IEnumerable<SceneObject> Shared()
    {
        yield return Resources.Load<SceneObject>(ResidentPath)!;
        yield return Resources.Load<SceneObject>(SettingPath)!;
        yield return Resources.Load<SceneObject>(UpPropertyPath)!;
        yield return Resources.Load<SceneObject>(CannonWindowTemplate.Path)!;
        yield return Resources.Load<SceneObject>(SkinsWindowTemplate.Path)!;
    }

    /// <summary>A cream panel with its red title ribbon on top.</summary>
    public static Image Panel(Transform parent, Vec2 size, Vec2 at, TextKey title)
    {
        Image panel = Panel(parent, size, at, GameText.Get(title));
        UiBuilder.Localize(panel.Transform.Find("ImgTitle/TxtTitle")!.GetComponent<Text>()!, title);
        return panel;
    }

    /// <summary>A cream panel with its red title ribbon on top, the title set by the window.</summary>
    public static Image Panel(Transform parent, Vec2 size, Vec2 at, string title)
    {
        Image panel = UiBuilder.Image(parent, "Panel", UiSprites.PanelBig, size, at);
        Image ribbon = UiBuilder.Image(panel.Transform, "ImgTitle", UiSprites.TitleBanner, new Vec2(720, 170), new Vec2(0, size.y / 2f - 10f));
        ribbon.raycastTarget = false;
        Label(ribbon.Transform, "TxtTitle", title, 76, new Vec2(600, 120), new Vec2(0, 10));
        return panel;
    }

    /// <summary>White text with a dark outline, readable over pictures and buttons.</summary>
    /// <summary>A <see cref="Label(Transform, string, string, int, Vec2, Vec2)"/> showing the words of <paramref name="key"/> in the current language.</summary>
    public static Text Label(Transform parent, string name, TextKey key, int fontSize, Vec2 size, Vec2 at) =>
        UiBuilder.Localize(Label(parent, name, GameText.Get(key), fontSize, size, at), key);

    public static Text Label(Transform parent, string name, string content, int fontSize, Vec2 size, Vec2 at)
    {
        Text text = UiBuilder.Text(parent, name, content, fontSize, size, at, Rgba.White);
        text.SceneObject.AddComponent<Outline>().effectColor = TitleShade;
        return text;
    }

    /// <summary>Places a rectangle at a point of its parent (a corner or an edge) with an offset from it.</summary>
    public static RectTransform Anchor(Component node, Vec2 anchor, Vec2 at)
    {
        var rect = (RectTransform)node.Transform;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = at;
        return rect;
    }
}
