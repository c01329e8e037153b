/*
 * Tests toggles, sliders, scroll views, UI events and the drawing order of canvases. The private
 * helpers build each control from plain rectangles, after which a test sends taps, drags or wheel
 * turns at chosen points or sets properties from code. Input queued through InputScript takes
 * effect when the host steps, so each pointer change is followed by a step before values are read.
 * Expected values follow from the sizes and positions given to the helpers.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

public sealed class ControlTests
{
    /// <summary>
    /// Builds a 100 by 100 toggle with a checkmark inside. The group is set before isOn, so a
    /// toggle that starts on is already a member when its state changes.
    /// </summary>
    private static Toggle MakeToggle(string name, Transform parent, float x, ToggleGroup? group, bool on)
    {
        Image background = UIScene.Image(name, parent, x, 0, 100, 100);
        Toggle toggle = background.SceneObject.AddComponent<Toggle>();
        toggle.graphic = UIScene.Image("Checkmark", background.Transform, 10, 10, 80, 80);
        toggle.group = group;
        toggle.isOn = on;
        return toggle;
    }

    [Fact]
    public void ToggleGroup_KeepsOneOn_AndTheOnOneCannotBeClickedOff()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        ToggleGroup group = canvas.SceneObject.AddComponent<ToggleGroup>();
        Toggle a = MakeToggle("A", canvas.Transform, 0, group, true);
        Toggle b = MakeToggle("B", canvas.Transform, 200, group, false);
        Toggle c = MakeToggle("C", canvas.Transform, 400, group, false);
        var changes = new List<string>();
        // Added after the toggles are built, so their initial states are not recorded.
        foreach (Toggle t in new[] { a, b, c }) t.onValueChanged.AddListener(on => changes.Add($"{t.Name}={on}"));
        host.Step();

        // B covers x from 200 to 300, so this hits it. The log shows that the old toggle reports
        // going off before the new one reports going on.
        UIScene.Tap(host, UIScene.Screen(250, 50));
        Assert.Equal((false, true, false), (a.isOn, b.isOn, c.isOn));
        Assert.Equal(new[] { "A=False", "B=True" }, changes);
        Assert.Equal(0f, a.graphic!.GetDrawColor().a);
        Assert.Equal(1f, b.graphic!.GetDrawColor().a);

        UIScene.Tap(host, UIScene.Screen(250, 50));
        Assert.True(b.isOn);
        // The group refuses this from code just as it refuses the click, so one toggle stays on.
        b.isOn = false;
        Assert.True(b.isOn);
        Assert.Same(b, group.GetFirstActiveToggle());

        group.allowSwitchOff = true;
        UIScene.Tap(host, UIScene.Screen(250, 50));
        Assert.False(group.AnyTogglesOn());

        // Setting isOn from code also enforces the single choice: turning A on turns C off,
        // leaving A alone in the list.
        c.isOn = true;
        a.isOn = true;
        Assert.Equal(new[] { a }, group.ActiveToggles());
        group.SetAllTogglesOff();
        Assert.Empty(group.ActiveToggles());
    }

    /// <summary>
    /// No toggle is turned on while the group is being built. The choice falls on the first one
    /// when the host steps.
    /// </summary>
    [Fact]
    public void ToggleGroup_TurnsTheFirstOnAtStart_WhenOneMustBeOn()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        ToggleGroup group = canvas.SceneObject.AddComponent<ToggleGroup>();
        Toggle a = MakeToggle("A", canvas.Transform, 0, group, false);
        Toggle b = MakeToggle("B", canvas.Transform, 200, group, false);
        host.Step();
        Assert.True(a.isOn);
        Assert.False(b.isOn);
    }

    [Fact]
    public void AToggleWithoutGroup_FlipsOnEveryClick_AndSetWithoutNotifyIsQuiet()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Toggle t = MakeToggle("Music", canvas.Transform, 0, null, false);
        int changes = 0;
        t.onValueChanged.AddListener(_ => changes++);
        // The first tap turns it on and the second off again, which makes two notifications and a
        // final state of off.
        UIScene.Tap(host, UIScene.Screen(50, 50));
        UIScene.Tap(host, UIScene.Screen(50, 50));
        Assert.False(t.isOn);
        Assert.Equal(2, changes);
        t.SetIsOnWithoutNotify(true);
        Assert.True(t.isOn);
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// Builds a slider 800 wide starting at x = 100. Fill and handle sit in stretched areas of the
    /// same width, so a pointer at x stands for (x - 100) / 800 of the range.
    /// </summary>
    private static Slider MakeSlider(Canvas canvas)
    {
        Image background = UIScene.Image("Slider", canvas.Transform, 100, 100, 800, 40);
        Slider slider = background.SceneObject.AddComponent<Slider>();
        RectTransform fillArea = UIScene.Stretched("Fill Area", background.Transform);
        RectTransform fill = UIScene.Stretched("Fill", fillArea);
        fill.SceneObject.AddComponent<Image>();
        RectTransform handleArea = UIScene.Stretched("Handle Slide Area", background.Transform);
        RectTransform handle = UIScene.Rect("Handle", handleArea, 0, 0, 40, 40);
        // With a centred pivot and no offset, the handle's middle sits on its anchor, so moving
        // the anchors is enough to place it.
        handle.pivot = new Vec2(0.5f, 0.5f);
        handle.anchoredPosition = Vec2.Zero;
        handle.SceneObject.AddComponent<Image>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>
    /// The rows hold minimum, maximum, whole numbers, input and expected value. 12.5 is cut to 10,
    /// and 7.4 between 5 and 15 rounds to 7, which is 0.2 of the range rather than 7 / 15.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 12.5f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(5f, 15f, true, 7.4f, 7f)]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    public void Slider_ClampsToItsRange_AndRoundsToWholeNumbers(float min, float max, bool whole, float input, float expected)
    {
        using var host = new TestHost();
        Slider slider = MakeSlider(UIScene.Canvas());
        // The maximum goes first, so that a minimum of 5 meets a maximum of 15 and the range is
        // not turned over.
        slider.maxValue = max;
        slider.minValue = min;
        slider.wholeNumbers = whole;
        slider.value = input;
        Assert.Equal(expected, slider.value, 4);
        Assert.Equal((expected - min) / (max - min), slider.normalizedValue, 4);
        // The position shows in the anchors: the fill's right edge and the handle both sit at the
        // normalized value.
        Assert.Equal(slider.normalizedValue, slider.fillRect!.anchorMax.x, 4);
        Assert.Equal(slider.normalizedValue, slider.handleRect!.anchorMin.x, 4);
    }

    [Fact]
    public void Slider_PressAndDrag_SetTheValueFromThePointer()
    {
        using var host = new TestHost();
        Slider slider = MakeSlider(UIScene.Canvas());
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // (300 - 100) / 800 is 0.25, so pressing alone sets 25, before any drag.
        InputScript.PointerDown(UIScene.Screen(300, 120));
        host.Step();
        Assert.Equal(25f, slider.value);
        // Two units further is 25.25, which rounds back to 25. The list below has no second 25, so
        // an unchanged value raises no event.
        InputScript.PointerMove(UIScene.Screen(302, 120));
        host.Step();
        Assert.Equal(25f, slider.value);
        InputScript.PointerMove(UIScene.Screen(700, 120));
        host.Step();
        Assert.Equal(75f, slider.value);
        // Far beyond the right end, so the value stops at 100 while the drag goes on.
        InputScript.PointerMove(UIScene.Screen(2000, 120));
        host.Step();
        InputScript.PointerUp();
        host.Step();
        Assert.Equal(100f, slider.value);
        Assert.Equal(new[] { 25f, 75f, 100f }, values);

        // The same point is now 0.75 of the way from the right end. The fill grows from the right,
        // so its left anchor moves to 0.25 and its right one stays at 1.
        slider.direction = SliderDirection.RightToLeft;
        UIScene.Tap(host, UIScene.Screen(300, 120));
        Assert.Equal(75f, slider.value);
        Assert.Equal(0.25f, slider.fillRect!.anchorMin.x, 4);
        Assert.Equal(1f, slider.fillRect!.anchorMax.x, 4);
    }

    /// <summary>
    /// Builds a view 600 by 1000 that scrolls vertically. The content hangs from the top edge, so
    /// its y is 0 at the top and grows up to contentHeight - 1000 at the bottom.
    /// </summary>
    private static ScrollRect MakeScrollView(Canvas canvas, float contentHeight)
    {
        Image view = UIScene.Image("ScrollView", canvas.Transform, 0, 0, 600, 1000);
        view.SceneObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        RectTransform content = UIScene.Rect("Content", view.Transform, 0, 0, 600, contentHeight);
        content.anchorMin = new Vec2(0, 1);
        content.anchorMax = new Vec2(1, 1);
        content.pivot = new Vec2(0.5f, 1f);
        // The anchors already stretch the content to the view's width, so the width here is the
        // difference, 0.
        content.sizeDelta = new Vec2(0, contentHeight);
        content.anchoredPosition = Vec2.Zero;
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    [Fact]
    public void ScrollView_DragMovesTheContent_AndNormalizedPositionsFollow()
    {
        using var host = new TestHost();
        ScrollRect scroll = MakeScrollView(UIScene.Canvas(), 3000);
        // Without inertia the content stays where the drag leaves it, which makes exact positions
        // possible.
        scroll.inertia = false;
        var positions = new List<Vec2>();
        scroll.onValueChanged.AddListener(positions.Add);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);

        // The drag covers 1000 of the 2000 units that do not fit in the view. The normalized
        // position counts from 1 at the top to 0 at the bottom, so it reads 0.5.
        UIScene.Drag(host, UIScene.Screen(300, 200), UIScene.Screen(300, 1200), steps: 5);
        Assert.Equal(1000f, scroll.content!.anchoredPosition.y, 2);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 4);
        Assert.NotEmpty(positions);
        Assert.Equal(0.5f, positions[^1].y, 3);

        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(2000f, scroll.content.anchoredPosition.y, 2);
        scroll.verticalNormalizedPosition = 1f;
        Assert.Equal(0f, scroll.content.anchoredPosition.y, 2);
    }

    [Fact]
    public void ScrollView_PulledPastTheEdge_GivesWay_ThenSpringsBack()
    {
        using var host = new TestHost();
        ScrollRect scroll = MakeScrollView(UIScene.Canvas(), 3000);
        InputScript.PointerDown(UIScene.Screen(300, 800));
        host.Step();
        for (int i = 1; i <= 4; i++)
        {
            InputScript.PointerMove(UIScene.Screen(300, 800 - 100 * i));
            host.Step();
        }
        float pulled = scroll.content!.anchoredPosition.y;
        // The pointer went 400 past the top edge, but the content must follow by less than that:
        // it moves, yet with resistance.
        Assert.InRange(pulled, -399f, -1f);
        InputScript.PointerUp();
        // One second is enough for the content to return to the edge after the release.
        host.StepSeconds(1f);
        Assert.Equal(0f, scroll.content.anchoredPosition.y, 2);

        // Clamped allows no overshoot, so the same pull leaves the content at 0.
        scroll.movementType = ScrollMovementType.Clamped;
        UIScene.Drag(host, UIScene.Screen(300, 800), UIScene.Screen(300, 400), steps: 4);
        Assert.Equal(0f, scroll.content.anchoredPosition.y, 2);
    }

    [Fact]
    public void ScrollView_Flicked_KeepsGlidingAndSlowsDown()
    {
        using var host = new TestHost();
        // With 19000 units to scroll, the glide does not reach an edge that would change its
        // speed.
        ScrollRect scroll = MakeScrollView(UIScene.Canvas(), 20000);
        UIScene.Drag(host, UIScene.Screen(300, 200), UIScene.Screen(300, 800), steps: 3);
        float atRelease = scroll.content!.anchoredPosition.y;
        host.Step(10);
        float later = scroll.content.anchoredPosition.y;
        Assert.True(later > atRelease, $"{later} after {atRelease}");
        // Read ten frames after the release, so the comparison below is between two moments of
        // free gliding.
        float speed = scroll.velocity.y;
        host.Step(10);
        Assert.True(scroll.velocity.y < speed);
    }

    [Fact]
    public void ScrollView_TheWheelMovesTheContent()
    {
        using var host = new TestHost();
        ScrollRect scroll = MakeScrollView(UIScene.Canvas(), 3000);
        scroll.movementType = ScrollMovementType.Clamped;
        // The pointer is placed over the view first, since the wheel turn goes to what lies under
        // it.
        InputScript.PointerMove(UIScene.Screen(300, 500));
        // Two units of wheel move the content 120, so one is worth 60. Ten the other way would
        // reach 120 - 600 = -480, which clamping holds at 0.
        InputScript.Scroll(new Vec2(0, -2));
        host.Step();
        Assert.Equal(120f, scroll.content!.anchoredPosition.y, 2);
        InputScript.Scroll(new Vec2(0, 10));
        host.Step();
        Assert.Equal(0f, scroll.content.anchoredPosition.y, 2);
    }

    [Fact]
    public void UIEvents_RunListenersInOrder_RemoveThem_AndCopiesStartWithoutThem()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        var e = new UIEvent<int>();
        // A named function, so that it can be removed later: both uses make delegates with the
        // same method and target, which compare equal. The lambda added next has no such handle
        // and goes with RemoveAllListeners.
        void First(int v) => calls.Add("first" + v);
        e.AddListener(First);
        e.AddListener(v => calls.Add("second" + v));
        e.Invoke(1);
        e.RemoveListener(First);
        e.Invoke(2);
        e.RemoveAllListeners();
        e.Invoke(3);
        Assert.Equal(new[] { "first1", "second1", "second2" }, calls);

        Canvas canvas = UIScene.Canvas();
        Button button = UIScene.Button("Btn", canvas.Transform, 0, 0, 10, 10);
        button.onClick.AddListener(() => calls.Add("original"));
        // The copy gets an event object of its own with no listeners, and the source keeps its
        // one, so a click on one button does not run code added to the other.
        Button copy = EngineObject.Instantiate(button, canvas.Transform);
        Assert.NotSame(button.onClick, copy.onClick);
        Assert.Equal(0, copy.onClick.ListenerCount);
        Assert.Equal(1, button.onClick.ListenerCount);
    }

    [Fact]
    public void TheHost_EnumeratesCanvasesAndGraphicsInDrawingOrder()
    {
        using var host = new TestHost();
        // Created before the lower one, so creation order alone would give the wrong result.
        Canvas upper = UIScene.Canvas("Upper", sortingOrder: 5);
        Canvas lower = UIScene.Canvas("Lower", sortingOrder: -1);
        Image a = UIScene.Image("A", lower.Transform, 0, 0, 10, 10);
        Image b = UIScene.Image("B", a.Transform, 0, 0, 10, 10);
        RectTransform popupRect = UIScene.Stretched("Popup", lower.Transform);
        Canvas popup = popupRect.SceneObject.AddComponent<Canvas>();
        // Makes the nested canvas sort by its own order of 10 rather than draw as part of its
        // parent. Its graphic P is therefore missing from the parent's list, although it lies
        // between B and C.
        popup.overrideSorting = true;
        popup.sortingOrder = 10;
        UIScene.Image("P", popupRect, 0, 0, 10, 10);
        Image c = UIScene.Image("C", lower.Transform, 0, 0, 10, 10);

        var canvases = new List<Canvas>();
        Canvas.GetCanvasesInDrawOrder(canvases);
        Assert.Equal(new[] { "Lower", "Upper", "Popup" }, canvases.Select(x => x.Name));
        var graphics = new List<Graphic>();
        lower.GetGraphicsInDrawOrder(graphics);
        Assert.Equal(new Graphic[] { a, b, c }, graphics);

        // Once disabled, the popup leaves the canvas list and P falls back to the parent at its
        // place in the hierarchy. The lists are reused, so both methods must clear them before
        // filling.
        popup.Enabled = false;
        lower.GetGraphicsInDrawOrder(graphics);
        Assert.Equal(new[] { "A", "B", "P", "C" }, graphics.Select(g => g.Name));
        Canvas.GetCanvasesInDrawOrder(canvases);
        Assert.Equal(new[] { "Lower", "Upper" }, canvases.Select(x => x.Name));
    }
}
