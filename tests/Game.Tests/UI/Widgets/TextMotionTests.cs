/*
 * Steps a UIHorseRaceLamp through game time and compares its children's heights with the places
 * they should rest at, then measures how UITextSpacing moves the glyphs of a Text. Ticker and
 * Label build the nodes; Heights and GlyphXs reduce them to arrays of numbers. The ticker tests
 * depend on exact timing, as their steps are laid out around the display and transition times set
 * in Ticker. The spacing tests need no frames: they take the glyph positions before and after a
 * change and compare the differences.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

/// <summary>The ticker and the letter spacing: texts that move.</summary>
public sealed class TextMotionTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The node stays inactive until its children and both times are in place, so the lamp does not
    /// become active with its default times.
    /// </summary>
    private static UIHorseRaceLamp Ticker(int children)
    {
        var o = SceneObject.Create<RectTransform>("Ticker");
        o.SetActive(false);
        for (int i = 0; i < children; i++) SceneObject.Create<RectTransform>("News" + i).Transform.SetParent(o.Transform, false);
        var lamp = o.AddComponent<UIHorseRaceLamp>();
        lamp.transitionTime = 0.5f;
        lamp.displayTime = 1f;
        o.SetActive(true);
        return lamp;
    }

    private static float[] Heights(UIHorseRaceLamp lamp) =>
        Enumerable.Range(0, lamp.Transform.ChildCount).Select(i => lamp.Transform.GetChild(i).LocalPosition.y).ToArray();

    [Fact]
    public void Ticker_ShowsEachChildInTurn_TheOldOneLeavingUpwardsAsTheNewOneArrives()
    {
        UIHorseRaceLamp lamp = Ticker(3);
        host.Step();
        Assert.Equal(new[] { 0f, 60f, 120f }, Heights(lamp));

        // A turn starts every second; half-way through its move the child arriving or leaving is between places.
        host.StepSeconds(0.95f);
        // The first step and the 0.95 s bring the clock to 1 s, when the first turn is due. Each
        // pass below also lasts 1 s: a look at 0.25 s, half of the 0.5 s move, then one at 0.75 s,
        // when the children rest. In the first row child 0 has left to 60, child 1 is at 0 and
        // child 2 waits below at -60. The fourth row equals the first, which shows the cycle
        // closing after three turns.
        var expected = new[] { new[] { 60f, 0f, -60f }, new[] { -60f, 60f, 0f }, new[] { 0f, -60f, 60f }, new[] { 60f, 0f, -60f } };
        foreach (float[] heights in expected)
        {
            host.StepSeconds(0.25f);
            Assert.Contains(Heights(lamp), h => h > 0f && h < 60f);
            host.StepSeconds(0.5f);
            Assert.Equal(heights, Heights(lamp));
            host.StepSeconds(0.25f);
        }
    }

    [Fact]
    public void Ticker_StopsWhenDisabled_AndCopesWithNoChildren()
    {
        UIHorseRaceLamp lamp = Ticker(2);
        host.StepSeconds(1.5f);
        lamp.Enabled = false;
        int index = lamp.index;
        host.StepSeconds(3f);
        Assert.Equal(index, lamp.index);

        UIHorseRaceLamp empty = Ticker(0);
        host.StepSeconds(2.5f);
        // Turns at 1 s and 2 s still advance the index, although there is no child to show.
        Assert.Equal(2, empty.index);
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    private static Text Label(string content, TextAnchor alignment)
    {
        var o = SceneObject.Create<RectTransform>("Label");
        var label = o.AddComponent<Text>();
        ((RectTransform)o.Transform).sizeDelta = new Vec2(600f, 100f);
        label.text = content;
        label.fontSize = 20;
        label.alignment = alignment;
        return label;
    }

    private static float[] GlyphXs(Text label) => label.GetLayout().Glyphs.Select(g => g.x).ToArray();

    /// <summary>
    /// Character i moves by i times the spacing, less a share of the 30 added over the line:
    /// nothing for left, half for centre, the whole for right. The third character when centred
    /// thus moves 20 - 15 = 5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, new[] { 0f, 10f, 20f, 30f })]
    [InlineData(TextAnchor.MiddleLeft, new[] { 0f, 10f, 20f, 30f })]
    [InlineData(TextAnchor.MiddleCenter, new[] { -15f, -5f, 5f, 15f })]
    [InlineData(TextAnchor.LowerCenter, new[] { -15f, -5f, 5f, 15f })]
    [InlineData(TextAnchor.UpperRight, new[] { -30f, -20f, -10f, 0f })]
    [InlineData(TextAnchor.LowerRight, new[] { -30f, -20f, -10f, 0f })]
    public void Spacing_ShiftsEachCharacterByAlignment(TextAnchor alignment, float[] shifts)
    {
        Text label = Label("abcd", alignment);
        float[] plain = GlyphXs(label);
        label.SceneObject.AddComponent<UITextSpacing>().Spacing = 10f;
        float[] spaced = GlyphXs(label);
        Assert.Equal(shifts, spaced.Zip(plain, (a, b) => MathF.Round(a - b, 3)).ToArray());
    }

    [Fact]
    public void Spacing_CountsSpaces_WorksLineByLine_AndStopsWhenDisabled()
    {
        Text label = Label("a b\ncd", TextAnchor.UpperLeft);
        // The layout has no glyph for the space, so entry 1 is "b". It still moves by two steps, 2
        // x 4 = 8, because the space counts as a character; the second line starts again from 0.
        float[] plain = GlyphXs(label);
        var spacing = label.SceneObject.AddComponent<UITextSpacing>();
        spacing.Spacing = 4f;
        // "a", "b" (after the space, the third character), then "c", "d" of the second line.
        Assert.Equal(new[] { 0f, 8f, 0f, 4f }, GlyphXs(label).Zip(plain, (a, b) => MathF.Round(a - b, 3)).ToArray());
        spacing.Enabled = false;
        Assert.Equal(plain, GlyphXs(label));
        spacing.Enabled = true;
        spacing.Spacing = -2f;
        // "b" is the third character of its line, so a spacing of -2 pulls it back by 4.
        Assert.Equal(plain[1] - 4f, GlyphXs(label)[1], 3);
    }

    [Fact]
    public void Spacing_WithoutAText_Warns()
    {
        SceneObject.Create<RectTransform>("NoText").AddComponent<UITextSpacing>();
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message == "Missing Text component");
    }
}
