/*
 * Checks the layout that depends on the width of words. One test shrinks a title into a fixed box
 * while language and font change; the other lines up a text and a button as one sentence. Expected
 * numbers follow from the approximate measurer, which counts 0.55 em for a Latin letter, and
 * layout is read only after a host step.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Strings;

/// <summary>Words whose length changes with the language: a name shrinking into its box, and a sentence of parts keeping together.</summary>
public sealed class TextFittingTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose()
    {
        // The measurer is static and one test replaces it; left in place, it would change the
        // widths in later tests.
        Text.Measurer = ApproximateTextMeasurer.Instance;
        host.Dispose();
    }

    // Every character half an em wider than the headless measurer's: a font of other metrics.
    private sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) => ApproximateTextMeasurer.Instance.MeasureWidth(text, fontSize) + 0.5f * fontSize * text.Length;

        public float LineHeight(int fontSize) => 1.2f * fontSize;
    }

    [Fact]
    public void AShrinkingName_TakesTheLargestSizeThatFits_InEachLanguage_AndAgainUnderAnotherFont()
    {
        GameText.UseForThisRun(GameText.English);
        Text title = UiBuilder.ShrinkToFit(UiBuilder.Text(UiBuilder.Canvas("Canvas").Transform, "TxtTitle", new TextKey("game.title"), 96, new Vec2(400f, 150f)));
        host.Step();

        // "Cannon Squad": twelve characters of 0.55 em each fit 400 at 60, not at 61.
        Assert.Equal(60, title.fontSize);
        Assert.True(title.preferredWidth <= 400f);

        // Four Chinese characters at 96 take 384 of the 400, so the title must grow back to its
        // full size and not stay at the 60 it shrank to.
        GameText.Choose(GameText.Chinese);
        host.Step();
        Assert.Equal("炮击小队", title.text);
        Assert.Equal(96, title.fontSize);

        // The text stays the same here, so only the change of measurer can cause the new fit.
        Text.Measurer = new WideMeasurer();
        host.Step();
        // Four characters of 1.5 em each fit 400 at 66.
        Assert.Equal(66, title.fontSize);
    }

    [Fact]
    public void ASentenceOfParts_LiesSideBySide_EachAsWideAsItsWords_AndFollowsThemWhenTheyChange()
    {
        RectTransform row = UiBuilder.Rect(UiBuilder.Canvas("Canvas").Transform, "Row", new Vec2(800f, 80f));
        Text first = UiBuilder.Text(row, "First", "ab", 10, new Vec2(300f, 80f), new Vec2(-300f, 0f));
        Button link = UiBuilder.Button(row, "Link", UiSprites.White, new Vec2(300f, 80f), new Vec2(100f, 0f), "cdef", 10);
        var sentence = row.SceneObject.AddComponent<UIWordsRow>();
        sentence.parts.AddRange(["First", "Link"]);
        sentence.spacing = 10f;
        // The row's left edge; positions below are centres, so a part sits half its own width to
        // the right of where it starts.
        sentence.left = -100f;
        host.Step();

        var linkRect = (RectTransform)link.Transform;
        // Two letters at size 10 take 2 * 0.55 * 10 = 11. The width shrinks from 300, and the
        // height stays 80.
        Assert.Equal(new Vec2(11f, 80f), first.rectTransform.sizeDelta);
        Assert.Equal(-94.5f, first.rectTransform.anchoredPosition.x, 3);
        Assert.Equal(22f, linkRect.sizeDelta.x, 3);
        // The label inside the button has to narrow along with the button itself.
        Assert.Equal(22f, link.Transform.Find("Txt")!.GetComponent<Text>()!.rectTransform.sizeDelta.x, 3);
        // Left edge, first part, spacing, then half of the link's 22: -68. When the first part
        // grows to 22 below, the link moves on to -57.
        Assert.Equal(-100f + 11f + 10f + 11f, linkRect.anchoredPosition.x, 3);

        first.text = "abcd";
        host.Step();
        Assert.Equal(22f, first.rectTransform.sizeDelta.x, 3);
        Assert.Equal(-100f + 22f + 10f + 11f, linkRect.anchoredPosition.x, 3);
    }
}
