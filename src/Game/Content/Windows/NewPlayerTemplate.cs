/*
 * Builds the help window out of one table: each entry of Steps becomes a page with a picture, a
 * title and a line of text, and a dot in the row beneath. The frame comes from
 * ResultWindowTemplates, which also registers Build under its own path and lends the outlined
 * title. The page and dot containers go to the UINewPlayer component, so the two must keep the
 * same number of children in the same order.
 */
using System.Collections.Immutable;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// The new player's help window: one page a move of the game, each a picture with a title and a line under it,
/// the page dots, and the button that turns the pages; the backdrop closes it.
/// </summary>
public static class NewPlayerTemplate
{
    private static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    private static readonly Rgba TitleInk = new(0.13f, 0.4f, 0.86f);
    private static readonly Rgba Hint = new(0.92f, 0.93f, 0.97f);

    // Each page's picture and the key of its words: help.<key>.title and help.<key>.text.
    private static readonly ImmutableArray<(string Picture, string Key)> Steps = [
        (UiSprites.TutorialFire, "fire"),
        (UiSprites.TutorialGates, "gates"),
        (UiSprites.TutorialGiant, "giant"),
        (UiSprites.TutorialCastle, "castle"),
        (UiSprites.TutorialLine, "line"),
    ];

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform content) = ResultWindowTemplates.PopWindow("UINewPlayer", new Vec2(900, 1240), new Vec2(0, 20), UINewPlayer.MaskButton);
        // The mask is looked up by the name passed to PopWindow, so both places must use the same
        // constant; with another name Find gives null and this line fails. PopWindow adds no
        // button itself, so without this one the backdrop could not be clicked.
        root.Transform.Find(UINewPlayer.MaskButton)!.SceneObject.AddComponent<Button>();
        // The panel keeps its raycast target while the decorations switch theirs off: a tap on it
        // stops here and does not fall through to the backdrop, which would close the window.
        UiBuilder.Image(content, "ImgPanel", UiSprites.PanelBig, new Vec2(900, 1160), new Vec2(0, -30));
        Image banner = UiBuilder.Image(content, "ImgTitle", UiSprites.TitleBanner, new Vec2(720, 180), new Vec2(0, 560));
        ResultWindowTemplates.Outlined(UiBuilder.Text(banner.Transform, "TxtTitle", new TextKey("help.title"), 76, new Vec2(460, 110), new Vec2(0, 12), Rgba.White),
            new Rgba(0.42f, 0.05f, 0.07f, 1f));

        RectTransform pages = UiBuilder.Rect(content, "Pages", new Vec2(800, 820), new Vec2(0, 60));
        for (int i = 0; i < Steps.Length; i++)
        {
            RectTransform page = UiBuilder.Rect(pages, "Page" + (i + 1), new Vec2(800, 820));
            UiBuilder.Image(page, "ImgPicture", Steps[i].Picture, new Vec2(TutorialKit.Width, TutorialKit.Height) * 1.2f, new Vec2(0, 150)).raycastTarget = false;
            UiBuilder.Text(page, "TxtStepTitle", new TextKey($"help.{Steps[i].Key}.title"), 64, new Vec2(760, 90), new Vec2(0, -150), TitleInk);
            Text text = UiBuilder.Text(page, "TxtStep", new TextKey($"help.{Steps[i].Key}.text"), 46, new Vec2(740, 150), new Vec2(0, -270), Ink);
            text.lineSpacing = 1.15f;
            // Only the first page starts visible, matching the one dot lit below.
            page.SceneObject.SetActive(i == 0);
        }

        RectTransform dots = UiBuilder.Rect(content, "Dots", new Vec2(400, 40), new Vec2(0, -390));
        for (int i = 0; i < Steps.Length; i++)
        {
            // Centres the row on zero, 56 between neighbours: with five steps the middle index is
            // 2, so x runs -112, -56, 0, 56, 112.
            float x = (i - (Steps.Length - 1) / 2f) * 56f;
            UiBuilder.Image(dots, "Dot" + (i + 1), UiSprites.Dot, new Vec2(30, 30), new Vec2(x, 0), i == 0 ? UINewPlayer.DotOn : UINewPlayer.DotOff).raycastTarget = false;
        }
        Button next = UiBuilder.Button(content, UINewPlayer.NextButton, UiSprites.ButtonGreen, new Vec2(480, 150), new Vec2(0, -500), UINewPlayer.NextLabel, 58);
        UiBuilder.Text(content, "TxtClose", new TextKey("help.skip"), 36, new Vec2(600, 60), new Vec2(0, -640), Hint);

        var window = root.AddComponent<UINewPlayer>();
        window.pages = pages;
        window.dots = dots;
        // The caption is the button's child "Txt"; the window holds it to be able to change the
        // words.
        window.txtNext = next.Transform.Find("Txt")!.GetComponent<Text>();
        return root;
    }
}
