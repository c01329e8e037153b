/*
 * Checks the sizes, counts, texture cuts and positions that four bar widgets derive from the
 * values set on them. xUnit builds a new instance of the class for each test case, so every case
 * gets its own TestHost and disposes it afterwards. The private builders assemble a widget from
 * scene objects, and the tests then set a property and read the resulting rectangles, active
 * children or positions. Widgets that do their work per frame, the sliding texture and the slider
 * pin, need host.Step before their result can be read.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

/// <summary>The sliced, pip, textured and pinned bars.</summary>
public sealed class BarTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.05f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The full width is 256, so 0.04 gives 0.04 * 256 = 10.24. Below 8 the width is held at 8
    /// while progress is above zero: 0.01 would give 2.56 and 0.03 would give 7.68. Zero, negative
    /// and NaN progress give no width, and 1.7 is cut to the full 256.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 8f)]
    [InlineData(0.03f, 8f)]
    [InlineData(0.04f, 10.24f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 128f)]
    [InlineData(1f, 256f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(1.7f, 256f)]
    [InlineData(float.NaN, 0f)]
    public void SlicedProgressBar_WidthKeepsASliverForAnyProgressAboveZero(float progress, float width)
    {
        var bar = SceneObject.Create<RectTransform>("Bar").AddComponent<UISlicedProgressBar>();
        bar.progress = progress;
        var rect = (RectTransform)bar.Transform;
        Assert.Equal(width, rect.rect.width, 3);
        // A pivot on the left edge keeps that edge in place while the width changes.
        Assert.Equal(new Vec2(0f, 0.5f), rect.pivot);
        Assert.InRange(bar.progress, 0f, 1f);
    }

    /// <summary>
    /// Builds an amount bar with two rows of pips, one for the slots and one for the filled ones.
    /// Pip i sits at x = 40 * i, which the child position test relies on.
    /// </summary>
    private static UIAmountBar PipBar(int pips)
    {
        var o = SceneObject.Create<RectTransform>("Pips");
        // The object stays inactive until both switches are assigned, so the bar wakes up with its
        // references already in place.
        o.SetActive(false);
        UISwitchChild Switch(string name)
        {
            var row = SceneObject.Create<RectTransform>(name);
            row.Transform.SetParent(o.Transform, false);
            for (int i = 0; i < pips; i++)
            {
                var pip = SceneObject.Create<RectTransform>("Pip" + i);
                pip.Transform.SetParent(row.Transform, false);
                pip.Transform.LocalPosition = new Vec3(40f * i, 0f, 0f);
            }
            var s = row.AddComponent<UISwitchChild>();
            s.mode = UISwitchBase.MODE.DISPLAY_COUNT;
            return s;
        }
        var bar = o.AddComponent<UIAmountBar>();
        bar.amountSwitchChild = Switch("Slots");
        bar.indexSwitchChild = Switch("Full");
        o.SetActive(true);
        return bar;
    }

    /// <summary>
    /// Counts by ActiveSelf, so only the pip's own switch matters and not whether its parents are
    /// active.
    /// </summary>
    private static int Shown(UISwitchChild s) => s.Transform.Children.Count(c => c.SceneObject.ActiveSelf);

    /// <summary>
    /// The expected width is 100 plus 40 per slot: 5 slots give 300, 8 give 420, and none leaves
    /// 100. A negative count is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 300f)]
    [InlineData(0, 0, 0, 100f)]
    [InlineData(-3, 0, 0, 100f)]
    [InlineData(8, 8, 8, 420f)]
    public void AmountBar_MaxCountShowsTheSlotsAndSizesTheBar(int set, int stored, int shown, float width)
    {
        UIAmountBar bar = PipBar(8);
        bar.maxCount = set;
        Assert.Equal(stored, bar.maxCount);
        Assert.Equal(shown, Shown(bar.amountSwitchChild!));
        Assert.Equal(width, ((RectTransform)bar.Transform).rect.width);
    }

    [Fact]
    public void AmountBar_AStoredCountAtTheLimitIsCutBeforeTheNextOne()
    {
        UIAmountBar bar = PipBar(12);
        bar.maxCountLimit = 6;
        // The stored 10 is cut to the limit first, so setting the limit itself changes nothing.
        bar.maxCount = 6;
        Assert.Equal(6, bar.maxCount);
        // With no change of value the switch is not run, so the 12 pips made by the builder are
        // still active. The next count, 3, differs from the stored 6 and does reach the switch.
        Assert.Equal(12, Shown(bar.amountSwitchChild!));
        bar.maxCount = 3;
        Assert.Equal(3, Shown(bar.amountSwitchChild!));
    }

    /// <summary>
    /// The current count is held between 0 and the maximum, so 7 of 4 becomes 4 and -1 becomes 0.
    /// The maximum has to be set first because it is the upper bound.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 3)]
    [InlineData(4, 7, 4)]
    [InlineData(4, -1, 0)]
    [InlineData(0, 2, 0)]
    public void AmountBar_CurCountStaysWithinTheSlots(int max, int set, int full)
    {
        UIAmountBar bar = PipBar(8);
        bar.maxCount = max;
        bar.curCount = set;
        Assert.Equal(full, bar.curCount);
        Assert.Equal(full, Shown(bar.indexSwitchChild!));
    }

    [Fact]
    public void AmountBar_ChildPositionComesFromTheSlotSwitch_OrIsTheOrigin()
    {
        UIAmountBar bar = PipBar(4);
        Assert.Equal(80f, bar.GetChildPosition(2).x);
        // Index 9 is past the last of four pips and is clamped to pip 3, at 3 * 40 = 120.
        Assert.Equal(120f, bar.GetChildPosition(9).x);
        bar.amountSwitchChild = null;
        Assert.Equal(Vec3.Zero, bar.GetChildPosition(1));
    }

    /// <summary>
    /// Builds an animated bar whose texture width is set before activation, so the bar can take
    /// that width as its full one.
    /// </summary>
    private static UIAnimateBar TexturedBar(float uvWidth)
    {
        var o = SceneObject.Create<RectTransform>("Animated");
        o.SetActive(false);
        var raw = o.AddComponent<RawImage>();
        raw.uvRect = new Rect(0f, 0f, uvWidth, 1f);
        var bar = o.AddComponent<UIAnimateBar>();
        bar.m_barUI = raw;
        o.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The fill is clamped to 0..1 and used twice, as the x scale and as the share of the full
    /// texture width. A fill of 0.5 on a width of 2 shows 1 at scale 0.5, so the picture keeps its
    /// proportions.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f, 1f)]
    [InlineData(0.25f, 1f, 0.25f, 0.25f)]
    [InlineData(-1f, 2f, 0f, 0f)]
    [InlineData(3f, 2f, 1f, 2f)]
    public void AnimateBar_FillCutsTheTextureInsteadOfSqueezingIt(float fill, float uvWidth, float scale, float shownWidth)
    {
        UIAnimateBar bar = TexturedBar(uvWidth);
        bar.FillAmount = fill;
        Assert.Equal(scale, bar.m_barUI!.Transform.LocalScale.x);
        Assert.Equal(shownWidth, bar.m_barUI.uvRect.width);
        Assert.Equal(scale, bar.FillAmount);
    }

    [Fact]
    public void AnimateBar_FilledBeforeItIsFirstShown_StillCutsFromTheFullWidth()
    {
        var o = SceneObject.Create<RectTransform>("Animated");
        o.SetActive(false);
        var raw = o.AddComponent<RawImage>();
        raw.uvRect = new Rect(0f, 0f, 8f, 1f);
        var bar = o.AddComponent<UIAnimateBar>();
        bar.m_barUI = raw;
        bar.FillAmount = 0.5f;
        o.SetActive(true);
        bar.FillAmount = 0.25f;
        // A quarter of the original 8 is 2. Had the full width been taken from the already halved
        // texture, the result would be 1.
        Assert.Equal(2f, raw.uvRect.width);
    }

    [Fact]
    public void AnimateBar_SlidesTheTextureEachFrame()
    {
        UIAnimateBar bar = TexturedBar(1f);
        // The speed applies per frame and is not scaled by the 0.05 s frame time: three frames
        // move 3 * 0.125 = 0.375, and -0.375 wraps to 0.625.
        bar.m_speed = 0.125f;
        host.Step(3);
        // Three steps left from 0: the repeating picture shows from 0.625 of its width.
        Assert.Equal(0.625f, bar.m_barUI!.uvRect.x, 4);
        bar.m_speed = 0f;
        host.Step(2);
        Assert.Equal(0.625f, bar.m_barUI.uvRect.x, 4);
    }

    /// <summary>
    /// Builds a 400 by 200 slider centred on (500, 300), so its edges lie at x 300 and 700 and y
    /// 200 and 400. The fill starts stretched over the whole area, and the final step lets the pin
    /// move before it is returned.
    /// </summary>
    private (Slider Slider, UISliderPin Pin) PinnedSlider(SliderDirection direction)
    {
        var area = SceneObject.Create<RectTransform>("Slider");
        ((RectTransform)area.Transform).sizeDelta = new Vec2(400f, 200f);
        area.Transform.Position = new Vec3(500f, 300f, 0f);
        var fill = SceneObject.Create<RectTransform>("Fill");
        var fillRect = (RectTransform)fill.Transform;
        fillRect.SetParent(area.Transform, false);
        fillRect.anchorMin = Vec2.Zero;
        fillRect.anchorMax = Vec2.One;
        fillRect.sizeDelta = Vec2.Zero;
        var slider = area.AddComponent<Slider>();
        slider.fillRect = fillRect;
        slider.direction = direction;
        slider.value = 0.25f;
        var pinObject = SceneObject.Create<RectTransform>("Pin");
        // The odd start position shows which axis the pin leaves alone: y stays 9 on horizontal
        // sliders and x stays 7 on vertical ones.
        pinObject.Transform.Position = new Vec3(7f, 9f, 0f);
        var pin = pinObject.AddComponent<UISliderPin>();
        pin.slider = slider;
        host.Step();
        return (slider, pin);
    }

    /// <summary>
    /// At value 0.25 the fill covers 100 of the width or 50 of the height, measured from the side
    /// where it starts. Left to right gives 300 + 100 = 400, right to left 700 - 100 = 600, bottom
    /// to top 200 + 50 = 250 and top to bottom 400 - 50 = 350.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 400f, 9f)]
    [InlineData(SliderDirection.RightToLeft, 600f, 9f)]
    [InlineData(SliderDirection.BottomToTop, 7f, 250f)]
    [InlineData(SliderDirection.TopToBottom, 7f, 350f)]
    public void SliderPin_RidesTheLeadingEndOfTheFill(SliderDirection direction, float x, float y)
    {
        (Slider slider, UISliderPin pin) = PinnedSlider(direction);
        Assert.Equal(new Vec3(x, y, 0f), pin.Transform.Position);
        slider.value = 1f;
        host.Step();
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        Vec3 full = pin.Transform.Position;
        // A full slider puts the pin on the edge opposite the start of the fill.
        Assert.Equal(direction switch
        {
            SliderDirection.LeftToRight => 700f,
            SliderDirection.RightToLeft => 300f,
            SliderDirection.BottomToTop => 400f,
            _ => 200f,
        }, horizontal ? full.x : full.y);
    }

    [Fact]
    public void SliderPin_WithoutASlider_StaysPut()
    {
        var pin = SceneObject.Create<RectTransform>("Pin").AddComponent<UISliderPin>();
        pin.Transform.Position = new Vec3(3f, 4f, 0f);
        host.Step(2);
        Assert.Equal(new Vec3(3f, 4f, 0f), pin.Transform.Position);
    }
}
