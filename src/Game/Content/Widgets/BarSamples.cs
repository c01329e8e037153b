/*
 * Builds a gallery panel that shows seven bar components at work, one per row. Build makes the
 * area and calls one method per row, each given the height that Row works out. A row method adds a
 * label, assembles the bar from plain images, adds a value text and hands SampleDriver a callback,
 * which goes on moving the bar after Build has returned. The callbacks write to the bar and then
 * read the shown number back from it. Rows share only the constants, Steps and the helper methods;
 * what changes later lives in the components or in locals captured by the callbacks.
 */
using System.Collections.Immutable;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The gallery's bars, one per row: the type name on the left, the bar, and its value on the right.</summary>
public static class BarSamples
{
    private const float LabelX = -330f;
    /// <summary>
    /// The bars are placed by their left end: with BarWidth 500 a bar runs from -160 to 340 and its
    /// centre is at 90, which is why centred images below use BarLeft + BarWidth * 0.5.
    /// </summary>
    private const float BarLeft = -160f;
    private const float BarWidth = 500f;
    private const float ValueX = 430f;
    private const float RowStep = 85f;
    /// <summary>
    /// Seven rows 85 apart starting at 255 end at 255 - 85 * 6 = -255, so the block is centred on
    /// 0. An added row needs a new TopRow to stay centred.
    /// </summary>
    private const float TopRow = 255f;

    // Targets the changing bars step through; low ones show the shrinking damage layer, the 0.15 the danger pulse.
    private static readonly ImmutableArray<float> Steps = [0.8f, 0.3f, 0.65f, 0.15f, 1f, 0.45f];

    private static readonly Rgba Trough = new(0.16f, 0.21f, 0.38f);

    public static RectTransform Build(Transform parent)
    {
        RectTransform area = SampleKit.Area(parent, "Bars");
        AmountLerpBar(area, Row(0));
        SliceLerpBar(area, Row(1));
        ProgressAmount(area, Row(2));
        SlicedProgressBar(area, Row(3));
        AmountBar(area, Row(4));
        AnimateBar(area, Row(5));
        SliderPin(area, Row(6));
        return area;
    }

    private static float Row(int i) => TopRow - RowStep * i;

    /// <summary>
    /// Takes a fraction and rounds to a whole percent, so 0.15 reads "15%".
    /// </summary>
    private static string Percent(float v) => $"{v * 100f:0}%";

    /// <summary>
    /// The trough is 12 wider than the bar but shares its centre, which leaves a margin of 6 at
    /// each end: it spans -166 to 346 around a bar from -160 to 340.
    /// </summary>
    private static Image TroughAt(RectTransform area, string name, float y, float height = 44f) =>
        UiBuilder.Image(area, name, UiSprites.White, new Vec2(BarWidth + 12f, height), new Vec2(BarLeft + BarWidth * 0.5f, y), Trough);

    /// <summary>
    /// A layer that is cut off horizontally by its fill and not by its size, so two layers of equal
    /// size can lie exactly on each other and show different amounts. It takes no raycasts, being
    /// decoration only.
    /// </summary>
    private static Image FilledLayer(Transform parent, string name, Vec2 size)
    {
        Image image = UiBuilder.Image(parent, name, UiSprites.White, size, Vec2.Zero);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.raycastTarget = false;
        return image;
    }

    private static void AmountLerpBar(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UIAmountLerpBar), new Vec2(LabelX, y));
        Image bg = TroughAt(area, "AmountLerpBar", y);
        // The object stays inactive while the component gets its layers and colours, so that
        // anything it does on being enabled finds them set. Keep new assignments between the two
        // SetActive calls.
        bg.SceneObject.SetActive(false);
        var bar = bg.SceneObject.AddComponent<UIAmountLerpBar>();
        bar.mBgBar = bg;
        bar.mColorBar1 = FilledLayer(bg.Transform, "ImgChange", new Vec2(BarWidth, 32f));
        bar.mColorBar2 = FilledLayer(bg.Transform, "ImgBase", new Vec2(BarWidth, 32f));
        bar.damageColor = Palette.EnemyRed.Main;
        bar.healColor = Palette.Green.Light;
        bar.baseColor = Palette.Green.Dark;
        bg.SceneObject.SetActive(true);
        Text value = SampleKit.Note(area, "TxtAmountLerpBar", "", new Vec2(ValueX, y), 120f);
        SampleDriver.Every(bg.SceneObject, 1.6f, tick =>
        {
            // The remainder walks round the list endlessly: tick 7 gives 7 % 6 = 1, the target
            // 0.3.
            bar.progress = Steps[tick % Steps.Length];
            value.text = Percent(bar.progress);
        });
    }

    private static UISlicedProgressBar SlicedLayer(Transform parent, string name, float maxWidth, float height)
    {
        // The left edge goes half the width left of the parent's centre, at -250 for a width of
        // 500. In a background 520 wide, that leaves 10 free at each end when the bar is full.
        RectTransform rect = SampleKit.LeftRect(parent, name, new Vec2(maxWidth, height), new Vec2(-maxWidth * 0.5f, 0f));
        var image = rect.SceneObject.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(UiSprites.BarFill);
        image.type = ImageType.Sliced;
        image.raycastTarget = false;
        var bar = rect.SceneObject.AddComponent<UISlicedProgressBar>();
        bar.maxWidth = maxWidth;
        // 40 of a full width of 500 corresponds to a progress of 0.08.
        bar.minWidthHide = 40f;
        return bar;
    }

    private static void SliceLerpBar(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UISliceLerpBar), new Vec2(LabelX, y));
        Image bg = UiBuilder.Image(area, "SliceLerpBar", UiSprites.BarBackground, new Vec2(BarWidth + 20f, 56f), new Vec2(BarLeft + BarWidth * 0.5f, y));
        bg.SceneObject.SetActive(false);
        var bar = bg.SceneObject.AddComponent<UISliceLerpBar>();
        bar.mBgBar = bg;
        bar.mBar1 = SlicedLayer(bg.Transform, "Bar1", BarWidth, 42f);
        bar.mBar2 = SlicedLayer(bg.Transform, "Bar2", BarWidth, 42f);
        bar.increseColor = new Rgba(0.75f, 1f, 0.75f, 0.8f);
        bar.decreaseColor = Palette.Orange.Main;
        bar.baseColor = Rgba.White;
        bg.SceneObject.SetActive(true);
        Text value = SampleKit.Note(area, "TxtSliceLerpBar", "", new Vec2(ValueX, y), 120f);
        SampleDriver.Every(bg.SceneObject, 1.6f, tick =>
        {
            // Starting two entries further on keeps this bar out of step with the first row: as
            // the entries of Steps all differ, the same tick never gives both the same target.
            bar.progress = Steps[(tick + 2) % Steps.Length];
            value.text = Percent(bar.progress);
        });
    }

    private static void ProgressAmount(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UIProgressAmount), new Vec2(LabelX, y));
        Image bg = TroughAt(area, "ProgressAmount", y);
        bg.SceneObject.SetActive(false);
        var amount = bg.SceneObject.AddComponent<UIProgressAmount>();
        amount.imageBg = bg;
        amount.imageBottom = FilledLayer(bg.Transform, "ImgBottom", new Vec2(BarWidth, 32f));
        amount.imageTop = FilledLayer(bg.Transform, "ImgTop", new Vec2(BarWidth, 32f));
        amount.colorBg = Trough;
        amount.colorHeal = Palette.Cyan.Main;
        amount.progress = 0.7f;
        bg.SceneObject.SetActive(true);
        Text value = SampleKit.Note(area, "TxtProgressAmount", "", new Vec2(ValueX, y), 120f);
        // Has its own list, so that a value comes twice in a row (0.15, 0.15): one tick sets the
        // progress it already has, between the falls and rises.
        float[] steps = [0.7f, 0.15f, 0.15f, 0.55f, 0.1f, 0.9f];
        SampleDriver.Every(bg.SceneObject, 1.6f, tick =>
        {
            amount.progress = steps[tick % steps.Length];
            value.text = Percent(amount.progress);
        });
    }

    private static void SlicedProgressBar(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UISlicedProgressBar), new Vec2(LabelX, y));
        Image bg = UiBuilder.Image(area, "SlicedProgressBar", UiSprites.BarBackground, new Vec2(BarWidth + 20f, 56f), new Vec2(BarLeft + BarWidth * 0.5f, y));
        UISlicedProgressBar bar = SlicedLayer(bg.Transform, "Bar", BarWidth, 42f);
        Text value = SampleKit.Note(area, "TxtSlicedProgressBar", "", new Vec2(ValueX, y), 120f);
        // Covers the extremes: 0.01 of 500 is 5, far below the minWidthHide of 40, then come
        // exactly 0 and exactly 1.
        float[] steps = [0.5f, 0.01f, 0f, 0.25f, 1f, 0.75f];
        SampleDriver.Every(bg.SceneObject, 1.2f, tick =>
        {
            bar.progress = steps[tick % steps.Length];
            // Shows the width the component reports, not the progress, since that is what the
            // small steps are about.
            value.text = $"{bar.Width:0}px";
        });
    }

    private static UISwitchChild PipRow(Transform bar, string name, string sprite, int pips, float size, Rgba colour)
    {
        RectTransform row = SampleKit.LeftRect(bar, name, new Vec2(40f * pips, 40f), new Vec2(30f, 0f));
        // Anchored to the bar's left edge, the row keeps its distance of 30 from that edge when
        // the bar's width changes. The position is set again after the anchors because it is
        // measured from them.
        row.anchorMin = row.anchorMax = new Vec2(0f, 0.5f);
        row.anchoredPosition = new Vec2(30f, 0f);
        for (int i = 0; i < pips; i++)
        {
            Image pip = UiBuilder.Image(row, "Pip" + i, sprite, new Vec2(size, size), Vec2.Zero, colour);
            RectTransform pipRect = pip.rectTransform;
            pipRect.anchorMin = pipRect.anchorMax = new Vec2(0f, 0.5f);
            // Each pip has a cell 40 wide and sits at its middle: pip 0 at 20, pip 7 at 300,
            // within a row 320 wide.
            pipRect.anchoredPosition = new Vec2(20f + 40f * i, 0f);
            pip.raycastTarget = false;
        }
        var pipSwitch = row.SceneObject.AddComponent<UISwitchChild>();
        pipSwitch.mode = UISwitchBase.MODE.DISPLAY_COUNT;
        return pipSwitch;
    }

    private static void AmountBar(RectTransform area, float y)
    {
        const int Pips = 8;
        SampleKit.Label(area, nameof(UIAmountBar), new Vec2(LabelX, y));
        RectTransform rect = SampleKit.LeftRect(area, "AmountBar", new Vec2(420f, 52f), new Vec2(BarLeft - 6f, y));
        var bg = rect.SceneObject.AddComponent<Image>();
        bg.sprite = Resources.Load<Sprite>(UiSprites.PanelInner);
        bg.type = ImageType.Sliced;
        rect.SceneObject.SetActive(false);
        var bar = rect.SceneObject.AddComponent<UIAmountBar>();
        bar.minWidth = 60f;
        // Both rows have the same count and spacing, so each star of the second lies over a slot
        // of the first. Eight pips are enough for the largest entry in slots below; a larger one
        // needs more Pips.
        bar.amountSwitchChild = PipRow(rect, "Slots", UiSprites.White, Pips, 30f, new Rgba(0.8f, 0.83f, 0.9f));
        bar.indexSwitchChild = PipRow(rect, "Full", UiSprites.IconStar, Pips, 36f, Rgba.White);
        rect.SceneObject.SetActive(true);
        Text value = SampleKit.Note(area, "TxtAmountBar", "", new Vec2(ValueX, y), 120f);
        // Reads both counts back from the bar, so the text shows what the bar holds after a
        // change. Every change of a count must be followed by a call to it.
        void Show() => value.text = $"{bar.curCount}/{bar.maxCount}";
        bar.maxCount = 6;
        bar.curCount = 3;
        Show();
        SampleKit.SmallButton(area, "BtnLess", "-", new Vec2(BarLeft + BarWidth - 90f, y), () => { bar.curCount--; Show(); }, 60f);
        SampleKit.SmallButton(area, "BtnMore", "+", new Vec2(BarLeft + BarWidth - 20f, y), () => { bar.curCount++; Show(); }, 60f);
        // The slots change now and then, so the bar's width is seen to follow them.
        int[] slots = [6, 8, 5, 7];
        SampleDriver.Every(rect.SceneObject, 3f, tick =>
        {
            bar.maxCount = slots[tick % slots.Length];
            // Keeps the count within the new number of slots and lifts an emptied bar to 1: with 7
            // full, a change from 8 slots to 5 leaves 5; with 0 full it becomes 1.
            bar.curCount = Math.Min(bar.curCount == 0 ? 1 : bar.curCount, bar.maxCount);
            Show();
        });
    }

    private static void AnimateBar(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UIAnimateBar), new Vec2(LabelX, y));
        Image bg = TroughAt(area, "AnimateBarTrough", y);
        RectTransform rect = SampleKit.LeftRect(area, "AnimateBar", new Vec2(BarWidth, 32f), new Vec2(BarLeft, y));
        rect.SceneObject.SetActive(false);
        var raw = rect.SceneObject.AddComponent<RawImage>();
        raw.texture = Resources.Load<Texture>(UiTextures.BarStripes);
        // The stripe picture repeats eight times along the full bar.
        raw.uvRect = new Rect(0f, 0f, 8f, 1f);
        raw.raycastTarget = false;
        var bar = rect.SceneObject.AddComponent<UIAnimateBar>();
        bar.m_barUI = raw;
        bar.m_speed = 0.02f;
        rect.SceneObject.SetActive(true);
        bar.FillAmount = 0.6f;
        Text value = SampleKit.Note(area, "TxtAnimateBar", "", new Vec2(ValueX, y), 120f);
        SampleDriver.EachFrame(bg.SceneObject, t =>
        {
            // Swings around 0.55 by 0.4 either way, so the fill stays between 0.15 and 0.95 and
            // never quite empties or fills.
            bar.FillAmount = 0.55f + 0.4f * MathF.Sin(t * 0.8f);
            value.text = Percent(bar.FillAmount);
        });
    }

    private static void SliderPin(RectTransform area, float y)
    {
        SampleKit.Label(area, nameof(UISliderPin), new Vec2(LabelX, y));
        RectTransform root = UiBuilder.Rect(area, "Slider", new Vec2(BarWidth, 40f), new Vec2(BarLeft + BarWidth * 0.5f, y - 10f));
        var hit = root.SceneObject.AddComponent<Image>();
        hit.color = Trough;
        RectTransform fill = UiBuilder.Stretch(root, "Fill");
        fill.SceneObject.AddComponent<Image>().color = Palette.Gold.Main;
        // Without this the fill would lie over the slider's own image and take the presses meant
        // for it.
        fill.GetComponent<Image>()!.raycastTarget = false;
        var slider = root.SceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.targetGraphic = hit;
        Image pin = UiBuilder.Image(area, "Pin", UiSprites.MapMarker, new Vec2(44f, 54f), new Vec2(BarLeft, y + 30f));
        pin.raycastTarget = false;
        pin.SceneObject.AddComponent<UISliderPin>().slider = slider;
        Text value = SampleKit.Note(area, "TxtSliderPin", "", new Vec2(ValueX, y), 120f);
        // It sweeps by itself until someone drags it.
        bool dragged = false;
        // Any notified change of value ends the sweep for good; nothing sets the flag back.
        slider.onValueChanged.AddListener(_ => dragged = true);
        SampleDriver.EachFrame(root.SceneObject, t =>
        {
            // Setting the value without notifying matters: a notified change would run the
            // listener above, set dragged and stop the sweep on its own first move. The value
            // stays between 0.05 and 0.95.
            if (!dragged) slider.SetValueWithoutNotify(0.5f + 0.45f * MathF.Sin(t * 1.1f));
            value.text = $"{slider.value:0.00}";
        });
    }
}
