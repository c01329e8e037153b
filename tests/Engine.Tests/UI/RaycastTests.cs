/*
 * Checks which graphics lie under a screen point, in what order they are hit, and how that decides
 * who gets a click. HitNames asks the current event system directly and needs no step, so it
 * reflects a changed property at once; tests that tap or press go through the host's frames
 * instead. The order comes from canvas sorting first and the hierarchy second, and masks, groups,
 * raycasters and the graphics' own switches remove hits. The last test checks that handling a held
 * pointer allocates no memory.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with each
/// other or with anything else in "Alone".
/// </summary>
[Collection("Alone")]
public sealed class RaycastTests
{
    private static List<string> HitNames(Vec2 screen)
    {
        var results = new List<RaycastResult>();
        EventSystem.Current.RaycastAll(new PointerEventData { position = screen }, results);
        // Each query also checks that the index of a result matches its place in the list,
        // counting from 0.
        Assert.Equal(Enumerable.Range(0, results.Count), results.Select(r => r.index));
        return results.Select(r => r.sceneObject!.Name).ToList();
    }

    [Fact]
    public void Hits_ComeTopFirst_LaterInTheHierarchyBeforeEarlier()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Image back = UIScene.Image("Back", canvas.Transform, 0, 0, 1080, 1920);
        UIScene.Image("Panel", back.Transform, 100, 100, 500, 500);
        UIScene.Image("Front", canvas.Transform, 200, 200, 100, 100);

        // Front is a later sibling of Back, so it beats Back and also Back's child Panel. A child
        // in turn beats its parent.
        Assert.Equal(new[] { "Front", "Panel", "Back" }, HitNames(UIScene.Screen(250, 250)));
        Assert.Equal(new[] { "Panel", "Back" }, HitNames(UIScene.Screen(500, 500)));
        Assert.Equal(new[] { "Back" }, HitNames(UIScene.Screen(900, 900)));
    }

    [Fact]
    public void AHigherSortingOrderCanvas_IsHitFirst_WhateverTheHierarchy()
    {
        using var host = new TestHost();
        // Created before the other canvas, so only its sorting order can put it in front.
        Canvas top = UIScene.Canvas("Top", sortingOrder: 10);
        UIScene.Image("TopImage", top.Transform, 0, 0, 400, 400);
        Canvas bottom = UIScene.Canvas("Bottom", sortingOrder: 0);
        UIScene.Image("BottomImage", bottom.Transform, 0, 0, 400, 400);

        RectTransform nested = UIScene.Stretched("Popup", bottom.Transform);
        Canvas popup = nested.SceneObject.AddComponent<Canvas>();
        popup.overrideSorting = true;
        popup.sortingOrder = 20;
        UIScene.Image("PopupImage", nested, 0, 0, 200, 200);

        Assert.Equal(new[] { "PopupImage", "TopImage", "BottomImage" }, HitNames(UIScene.Screen(100, 100)));
        // Without the override the nested canvas sorts with its parent at 0 and its own 20 is
        // ignored. It falls behind Top but stays ahead of BottomImage, which comes earlier in the
        // hierarchy.
        popup.overrideSorting = false;
        Assert.Equal(new[] { "TopImage", "PopupImage", "BottomImage" }, HitNames(UIScene.Screen(100, 100)));

        var results = new List<RaycastResult>();
        EventSystem.Current.RaycastAll(new PointerEventData { position = UIScene.Screen(100, 100) }, results);
        // A result carries the sorting order and the canvas it was hit through.
        Assert.Equal(10, results[0].sortingOrder);
        Assert.Same(top, results[0].canvas);
    }

    [Fact]
    public void WhatIsNotHit_RaycastTargetOff_Inactive_Disabled_AGroupNotBlocking_OrAnOffRaycaster()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Image a = UIScene.Image("A", canvas.Transform, 0, 0, 100, 100);
        Image b = UIScene.Image("B", canvas.Transform, 0, 0, 100, 100);
        Image c = UIScene.Image("C", canvas.Transform, 0, 0, 100, 100);
        Image d = UIScene.Image("D", canvas.Transform, 0, 0, 100, 100);
        Vec2 p = UIScene.Screen(50, 50);
        Assert.Equal(new[] { "D", "C", "B", "A" }, HitNames(p));

        // Three switches at once, one for each image: the raycast flag, the inactive object and
        // the disabled component. A is left as the control.
        d.raycastTarget = false;
        c.SceneObject.SetActive(false);
        b.Enabled = false;
        Assert.Equal(new[] { "A" }, HitNames(p));

        a.SceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Assert.Empty(HitNames(p));

        // Turned on again first, so that the empty result below can come only from the raycaster.
        a.GetComponent<CanvasGroup>()!.blocksRaycasts = true;
        GraphicRaycaster raycaster = canvas.SceneObject.AddComponent<GraphicRaycaster>();
        // Adding an enabled raycaster changes nothing; disabling it takes the whole canvas out of
        // the hits.
        Assert.Equal(new[] { "A" }, HitNames(p));
        raycaster.Enabled = false;
        Assert.Empty(HitNames(p));
    }

    [Fact]
    public void AnInvisibleGraphic_StillBlocks_AndAGraphicTurnedAwayDoesNot()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        UIScene.Image("Under", canvas.Transform, 0, 0, 100, 100);
        Image ghost = UIScene.Image("Ghost", canvas.Transform, 0, 0, 100, 100);
        // Alpha plays no part in the hit test; a graphic with alpha 0 still comes first.
        ghost.color = new Rgba(1, 1, 1, 0);
        Assert.Equal("Ghost", HitNames(UIScene.Screen(50, 50))[0]);

        // Half a turn about the y axis makes the graphic face away, and the one behind it is hit
        // alone.
        ghost.Transform.LocalEulerAngles = new Vec3(0, 180, 0);
        Assert.Equal(new[] { "Under" }, HitNames(UIScene.Screen(50, 50)));
    }

    [Fact]
    public void AGraphicScaledToNothing_IsNotHit_TillItGrows()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        UIScene.Image("Under", canvas.Transform, 0, 0, 100, 100);
        RectTransform holder = UIScene.Rect("Holder", canvas.Transform, 0, 0, 100, 100);
        UIScene.Image("Button", holder, 0, 0, 100, 100);
        // A scale of zero has no inverse with which to map the pointer back into the rectangle, so
        // this case must end as a miss and not as a hit from meaningless numbers.
        holder.LocalScale = new Vec3(0f, 0f, 1f);
        Assert.Equal(new[] { "Under" }, HitNames(UIScene.Screen(50, 50)));

        // Growing about its bottom-left corner, half grown it covers the lower-left quarter.
        holder.LocalScale = new Vec3(0.5f, 0.5f, 1f);
        // At half scale the 100-unit button reaches to 50, so 25 is inside and 75 is outside.
        Assert.Equal(new[] { "Button", "Under" }, HitNames(UIScene.Screen(25, 25)));
        Assert.Equal(new[] { "Under" }, HitNames(UIScene.Screen(75, 75)));
    }

    [Fact]
    public void AMask_LimitsHitsToItsRectangle()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform viewport = UIScene.Rect("Viewport", canvas.Transform, 0, 0, 200, 200);
        viewport.SceneObject.AddComponent<RectMask2D>();
        UIScene.Image("Item", viewport, 0, 0, 600, 100);
        // 150 lies inside both the item and the 200-unit viewport; 300 is still on the item but
        // past the viewport's edge.
        Assert.Equal(new[] { "Item" }, HitNames(UIScene.Screen(150, 50)));
        Assert.Empty(HitNames(UIScene.Screen(300, 50)));
        Assert.True(RectMask2D.TryGetClipRect(viewport.GetChild(0).SceneObject, out Rect clip));
        // The clip rectangle is in screen pixels, so 200 canvas units become 100. It is the mask's
        // whole rectangle, not cut down to the item, which is only 50 pixels high.
        Assert.Equal(new Rect(0, 0, 100, 100), clip);
    }

    [Fact]
    public void AClickOnAButtonUnderATransparentBlocker_GoesToTheBlocker()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Button button = UIScene.Button("BtnPlayGame", canvas.Transform, 400, 800, 300, 120);
        int buttonClicks = 0;
        button.onClick.AddListener(() => buttonClicks++);

        RectTransform blockerRect = UIScene.Stretched("[Blocker]", canvas.Transform);
        Canvas blockerCanvas = blockerRect.SceneObject.AddComponent<Canvas>();
        blockerCanvas.overrideSorting = true;
        blockerCanvas.sortingOrder = 29999;
        Image blockerImage = blockerRect.SceneObject.AddComponent<Image>();
        blockerImage.color = new Rgba(1, 1, 1, 0);
        Button blocker = blockerRect.SceneObject.AddComponent<Button>();
        int blockerClicks = 0;
        blocker.onClick.AddListener(() => blockerClicks++);
        // As first sibling the blocker would be behind the button by hierarchy; its own canvas
        // with the higher sorting order puts it in front all the same.
        blockerRect.SetAsFirstSibling();

        // The middle of the button: 400 + 300 / 2 and 800 + 120 / 2.
        Vec2 onButton = UIScene.Screen(550, 860);
        UIScene.Tap(host, onButton);
        Assert.Equal((0, 1), (buttonClicks, blockerClicks));
        Assert.True(EventSystem.Current.IsPointerOverGameObject());

        blockerRect.SceneObject.SetActive(false);
        // With the blocker inactive the same tap reaches the button, and the blocker's count stays
        // at 1.
        UIScene.Tap(host, onButton);
        Assert.Equal((1, 1), (buttonClicks, blockerClicks));
    }

    [Fact]
    public void AGroupAtAlphaZeroNotBlockingRaycasts_LetsClicksThroughToWhatIsBehind()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Button behind = UIScene.Button("Behind", canvas.Transform, 0, 0, 400, 400);
        int behindClicks = 0;
        behind.onClick.AddListener(() => behindClicks++);
        RectTransform panel = UIScene.Rect("Panel", canvas.Transform, 0, 0, 400, 400);
        Button front = UIScene.Button("Front", panel, 0, 0, 400, 400);
        int frontClicks = 0;
        front.onClick.AddListener(() => frontClicks++);
        CanvasGroup group = panel.SceneObject.AddComponent<CanvasGroup>();

        Vec2 p = UIScene.Screen(200, 200);
        // Alpha hides the panel but does not open it to clicks: Front still gets this one, though
        // its drawn alpha is 0.
        group.alpha = 0f;
        UIScene.Tap(host, p);
        Assert.Equal((0, 1), (behindClicks, frontClicks));
        Assert.Equal(0f, front.GetComponent<Image>()!.GetDrawColor().a);

        // Only this flag lets the pointer through to the button behind.
        group.blocksRaycasts = false;
        UIScene.Tap(host, p);
        Assert.Equal((1, 1), (behindClicks, frontClicks));
    }

    [Fact]
    public void IsPointerOverGameObject_IsTrueOverAnyHitGraphic_AndFreshInTheFrameOfATouch()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        UIScene.Image("Hud", canvas.Transform, 0, 1720, 1080, 200);
        var seen = new List<bool>();
        var probe = new SceneObject("Probe").AddComponent<PointerOverProbe>();
        probe.seen = seen;

        // The Hud covers y from 1720 to 1920, so this press is over it and the one at 500 is not.
        InputScript.PointerDown(UIScene.Screen(500, 1800));
        host.Step();
        InputScript.PointerUp();
        host.Step();
        InputScript.PointerDown(UIScene.Screen(500, 500));
        host.Step();
        InputScript.PointerUp();
        host.Step();

        // One entry for each press, taken in Update: the answer already belongs to the frame of
        // the touch, not the one before.
        Assert.Equal(new[] { true, false }, seen);
        InputScript.PointerMove(UIScene.Screen(10, 1900));
        // The move is only queued here. The answer comes from the last processed frame and changes
        // with the next step.
        Assert.False(EventSystem.Current.IsPointerOverGameObject());
        host.Step();
        Assert.True(EventSystem.Current.IsPointerOverGameObject());
    }

    private sealed class PointerOverProbe : Behaviour
    {
        public List<bool> seen = new();

        protected override void Update()
        {
            // Limited to the first frame of a touch, so that holding the pointer would not add
            // more entries.
            if (CannonSquad.Engine.Input.TouchCount > 0 && CannonSquad.Engine.Input.GetTouch(0).phase == TouchPhase.Began)
                seen.Add(EventSystem.Current.IsPointerOverGameObject());
        }
    }

    [Fact]
    public void ProcessingThePointerEachFrame_AllocatesNothing()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform panel = UIScene.Rect("Panel", canvas.Transform, 0, 0, 1080, 1920);
        panel.SceneObject.AddComponent<CanvasGroup>();
        for (int i = 0; i < 20; i++)
        {
            Button b = UIScene.Button("Btn" + i, panel, i * 50, i * 90, 40, 80);
            UIScene.Image("Icon", b.Transform, 0, 0, 20, 20);
        }
        UIScene.Rect("Viewport", panel, 0, 0, 500, 500).SceneObject.AddComponent<RectMask2D>();
        // Lands on the icon of Btn1, which starts at (50, 90), so the measured frames have a hit,
        // a parent button and a held press to deal with.
        InputScript.PointerDown(UIScene.Screen(60, 100));
        host.Step(3);

        // One more frame before counting, so that one-time allocations of the first frames stay
        // outside the measurement.
        EventSystem.ProcessFrame();
        // The counter covers this thread only, so allocations on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) EventSystem.ProcessFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
