/*
 * Checks how scripted pointer input becomes events on interface objects: enter, exit, press,
 * click, drag, scroll and selection. InputScript or the UIScene helpers queue input, and a host
 * step makes the event system process it, so a test steps before it looks at results. Recorder and
 * DragOnly write into a list that a test can share between several objects, which lets one
 * comparison check both the order and the receiver of the events. The remaining helpers count
 * clicks or note the selection from inside Update.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// Handles the whole range of pointer events, so an object with it is the nearest handler for
    /// whatever reaches it. Each entry starts with the object's name, which tells the recorders
    /// apart in a shared log.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> log = new();

        private void Add(string what) => log.Add($"{Name}.{what}");

        public void OnPointerDown(PointerEventData e) => Add("Down");
        public void OnPointerUp(PointerEventData e) => Add("Up");
        public void OnPointerClick(PointerEventData e) => Add("Click" + e.clickCount);
        public void OnPointerEnter(PointerEventData e) => Add("Enter");
        public void OnPointerExit(PointerEventData e) => Add("Exit");
        public void OnInitializePotentialDrag(PointerEventData e) => Add("InitDrag");
        /// <summary>
        /// The position is logged in whole pixels, to show at which point of the movement the event
        /// was sent.
        /// </summary>
        public void OnBeginDrag(PointerEventData e) => Add($"BeginDrag@{e.position.x:0}");
        public void OnDrag(PointerEventData e) => Add($"Drag@{e.position.x:0}");
        public void OnEndDrag(PointerEventData e) => Add("EndDrag");
        public void OnScroll(PointerEventData e) => Add($"Scroll{e.scrollDelta.y:0}");
    }

    /// <summary>
    /// Has no pointer-down handler, so a press on it can be claimed only on the strength of its
    /// click handler.
    /// </summary>
    private sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        public int clicks;

        public void OnPointerClick(PointerEventData e) => clicks++;
    }

    private static Recorder AddRecorder(Component on, List<string> log)
    {
        Recorder r = on.SceneObject.AddComponent<Recorder>();
        // Swaps the component's own list for the caller's, so that events from several objects end
        // up in one sequence.
        r.log = log;
        return r;
    }

    [Fact]
    public void TapOnAnElement_SendsEnterDownUpClick_ToTheNearestHandlerAbove()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Canvas canvas = UIScene.Canvas();
        Image panel = UIScene.Image("Panel", canvas.Transform, 0, 0, 500, 500);
        AddRecorder(panel, log);
        // The icon lies under the tap but has no handler, so the events climb to the panel.
        UIScene.Image("Icon", panel.Transform, 100, 100, 100, 100);

        UIScene.Tap(host, UIScene.Screen(150, 150));
        Assert.Equal(new[] { "Panel.Enter", "Panel.Down", "Panel.InitDrag", "Panel.Up", "Panel.Click1" }, log);
    }

    [Fact]
    public void AClick_NeedsDownAndUpOnTheSameObject()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Button a = UIScene.Button("A", canvas.Transform, 0, 0, 200, 200);
        Button b = UIScene.Button("B", canvas.Transform, 300, 0, 200, 200);
        int aClicks = 0, bClicks = 0;
        a.onClick.AddListener(() => aClicks++);
        b.onClick.AddListener(() => bClicks++);

        // Pressed on A and released on B: neither has both halves of the click.
        InputScript.PointerDown(UIScene.Screen(100, 100));
        host.Step();
        InputScript.PointerUp(UIScene.Screen(400, 100));
        host.Step();
        Assert.Equal((0, 0), (aClicks, bClicks));

        InputScript.PointerDown(UIScene.Screen(100, 100));
        host.Step();
        // Leaving A with the pointer down does not give up the press. Coming back before the
        // release still clicks, as the button has no drag handler above it to take the press over.
        InputScript.PointerMove(UIScene.Screen(400, 100));
        host.Step();
        InputScript.PointerMove(UIScene.Screen(110, 100));
        host.Step();
        InputScript.PointerUp();
        host.Step();
        Assert.Equal((1, 0), (aClicks, bClicks));

        UIScene.Tap(host, UIScene.Screen(400, 100));
        Assert.Equal((1, 1), (aClicks, bClicks));
    }

    [Fact]
    public void AnElementWithOnlyAClickHandler_TakesThePressAndTheClick()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Image image = UIScene.Image("Tile", canvas.Transform, 0, 0, 200, 200);
        ClickOnly handler = image.SceneObject.AddComponent<ClickOnly>();
        InputScript.PointerDown(UIScene.Screen(50, 50));
        host.Step();
        // The press belongs to the object that will get the click, although it has no handler for
        // the press itself.
        Assert.Same(image.SceneObject, EventSystem.Current.PointerData.pointerPress);
        InputScript.PointerUp();
        host.Step();
        Assert.Equal(1, handler.clicks);
    }

    [Fact]
    public void Drag_BeginsOnlyPastTheThreshold_ThenFollows_AndEndsOnRelease_WithoutAClick()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Canvas canvas = UIScene.Canvas();
        AddRecorder(UIScene.Image("Card", canvas.Transform, 0, 0, 1080, 400), log);

        // These positions are plain screen pixels, not canvas units: the drag threshold is
        // measured on the screen.
        InputScript.PointerDown(new Vec2(100, 100));
        host.Step();
        // 6 pixels from the press is still under the threshold, so no drag event is sent.
        InputScript.PointerMove(new Vec2(106, 100));
        host.Step();
        // 12 pixels from the press is past it, so BeginDrag and the first Drag come in the same
        // frame, both at 112.
        InputScript.PointerMove(new Vec2(112, 100));
        host.Step();
        // A frame without movement must not send another Drag; the log has nothing between 112 and
        // 130.
        host.Step();
        InputScript.PointerMove(new Vec2(130, 100));
        host.Step();
        InputScript.PointerUp(new Vec2(130, 100));
        host.Step();

        // Card.Up comes before Card.EndDrag, and there is no Click, although press and release
        // were on the same object.
        Assert.Equal(new[]
        {
            "Card.Enter", "Card.Down", "Card.InitDrag",
            "Card.BeginDrag@112", "Card.Drag@112", "Card.Drag@130",
            "Card.Up", "Card.EndDrag",
        }, log);
    }

    [Fact]
    public void DraggingAButtonInsideAScrollView_TakesThePressAwayFromTheButton()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Canvas canvas = UIScene.Canvas();
        Image list = UIScene.Image("List", canvas.Transform, 0, 0, 1080, 1000);
        list.SceneObject.AddComponent<DragOnly>().log = log;
        Button item = UIScene.Button("Item", list.Transform, 0, 0, 400, 200);
        item.onClick.AddListener(() => log.Add("Item.Click"));
        // A disabled recorder must be passed over. If it counted, it would be the nearest drag
        // handler and the list would get nothing.
        AddRecorder(item, log).Enabled = false;

        // The move covers 200 canvas units in 4 steps, so the first step is already past the
        // threshold: Begin once, then one Drag per step.
        UIScene.Drag(host, UIScene.Screen(100, 100), UIScene.Screen(100, 300), steps: 4);
        Assert.Equal(new[] { "List.Begin", "List.Drag", "List.Drag", "List.Drag", "List.Drag", "List.End" }, log);
        Assert.Null(EventSystem.Current.PointerData.pointerPress);

        log.Clear();
        UIScene.Tap(host, UIScene.Screen(100, 100));
        // The drag leaves nothing behind that would hold back the next tap's click.
        Assert.Equal(new[] { "Item.Click" }, log);
    }

    /// <summary>
    /// Handles the drag but neither press nor click, so the press goes to the button while the drag
    /// goes to this parent.
    /// </summary>
    private sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> log = new();

        public void OnBeginDrag(PointerEventData e) => log.Add("List.Begin");
        public void OnDrag(PointerEventData e) => log.Add("List.Drag");
        public void OnEndDrag(PointerEventData e) => log.Add("List.End");
    }

    [Fact]
    public void EnterAndExit_FollowThePointerAcrossNestedElements()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Canvas canvas = UIScene.Canvas();
        Image outer = UIScene.Image("Outer", canvas.Transform, 0, 0, 500, 500);
        AddRecorder(outer, log);
        Image inner = UIScene.Image("Inner", outer.Transform, 0, 0, 100, 100);
        AddRecorder(inner, log);

        // From Outer to Inner, its child, back to Outer, then outside both.
        foreach (Vec2 p in new[] { UIScene.Screen(300, 300), UIScene.Screen(50, 50), UIScene.Screen(300, 300), UIScene.Screen(900, 900) })
        {
            InputScript.PointerMove(p);
            host.Step();
        }
        // A parent counts as entered while the pointer is over its child. Moving onto Inner
        // therefore sends no Outer.Exit, and moving back sends no second Outer.Enter.
        Assert.Equal(new[] { "Outer.Enter", "Inner.Enter", "Inner.Exit", "Outer.Exit" }, log);
    }

    [Fact]
    public void Scroll_GoesToTheElementUnderThePointer_AndACancelledTouchDoesNotClick()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Canvas canvas = UIScene.Canvas();
        AddRecorder(UIScene.Image("Box", canvas.Transform, 0, 0, 400, 400), log);

        InputScript.PointerMove(UIScene.Screen(100, 100));
        // Move and scroll are handled in one step; the move comes first, so Enter precedes Scroll
        // and the scroll finds the box.
        InputScript.Scroll(new Vec2(0, 2));
        host.Step();
        InputScript.PointerDown(UIScene.Screen(100, 100));
        host.Step();
        // Cancelling sends the Up that balances the Down, but no Click. The release that follows
        // has no press left to end and adds nothing.
        InputScript.Cancel();
        host.Step();
        InputScript.PointerUp();
        host.Step();
        Assert.Equal(new[] { "Box.Enter", "Box.Scroll2", "Box.Down", "Box.InitDrag", "Box.Up" }, log);
    }

    [Fact]
    public void AQuickSecondTap_CountsAsADoubleClick()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Canvas canvas = UIScene.Canvas();
        AddRecorder(UIScene.Image("Box", canvas.Transform, 0, 0, 400, 400), log);
        UIScene.Tap(host, UIScene.Screen(100, 100));
        UIScene.Tap(host, UIScene.Screen(100, 100));
        // A second's pause is too long for a series of clicks, so the count starts again at 1.
        host.StepSeconds(1f);
        UIScene.Tap(host, UIScene.Screen(100, 100));
        Assert.Equal(new[] { "Box.Click1", "Box.Click2", "Box.Click1" }, log.Where(l => l.Contains("Click")));
    }

    [Fact]
    public void Buttons_ClickOnlyWhileInteractable_ItselfAndThroughItsGroups()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        RectTransform panel = UIScene.Rect("Panel", canvas.Transform, 0, 0, 400, 400);
        CanvasGroup group = panel.SceneObject.AddComponent<CanvasGroup>();
        Button button = UIScene.Button("Btn", panel, 0, 0, 400, 400);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Vec2 p = UIScene.Screen(100, 100);

        // The button's own flag is tried first, then the group's with the button's flag back on,
        // so each is shown to stop the click by itself.
        button.interactable = false;
        UIScene.Tap(host, p);
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
        button.interactable = true;
        group.interactable = false;
        UIScene.Tap(host, p);
        Assert.Equal(0, clicks);
        // The tint for the disabled state applies as well when only the group forbids interaction.
        Assert.Equal(button.colors.disabledColor, button.GetComponent<Image>()!.GetDrawColor());

        // This group sits on the button's own object and cuts it off from the groups above. The
        // panel's group is still not interactable, yet the click now arrives.
        var inner = panel.SceneObject.GetComponentInChildren<Button>()!.SceneObject.AddComponent<CanvasGroup>();
        inner.ignoreParentGroups = true;
        UIScene.Tap(host, p);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressingASelectable_SelectsIt_BeforeTheFramesUpdates_AndPressingElsewhereDeselects()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Button start = UIScene.Button("ActivateGameButton", canvas.Transform, 0, 0, 300, 300);
        var probe = new SceneObject("Probe").AddComponent<SelectionProbe>();

        InputScript.PointerDown(UIScene.Screen(100, 100));
        host.Step();
        // The probe reads the selection in its Update during the frame of the press, so the
        // selection must already be set before behaviours are updated.
        Assert.Same(start.SceneObject, probe.selectedAtBegan);
        Assert.Equal(SelectionState.Pressed, start.currentSelectionState);
        InputScript.PointerUp();
        host.Step();
        Assert.Same(start.SceneObject, EventSystem.Current.currentSelectedGameObject);
        Assert.Equal(SelectionState.Selected, start.currentSelectionState);

        UIScene.Tap(host, UIScene.Screen(900, 1500));
        Assert.Null(EventSystem.Current.currentSelectedGameObject);
        // The probe held the start button until now; null shows it ran again on the second press
        // and found the selection already cleared.
        Assert.Null(probe.selectedAtBegan);
    }

    private sealed class SelectionProbe : Behaviour
    {
        public SceneObject? selectedAtBegan;

        protected override void Update()
        {
            // A touch is in the Began phase for its first frame only, so the field keeps what was
            // selected at the latest press and not in the frames after it.
            if (CannonSquad.Engine.Input.TouchCount > 0 && CannonSquad.Engine.Input.GetTouch(0).phase == TouchPhase.Began)
                selectedAtBegan = EventSystem.Current.currentSelectedGameObject;
        }
    }

    [Fact]
    public void AHandlerThatThrows_IsLogged_AndTheOthersStillRun()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Button button = UIScene.Button("Btn", canvas.Transform, 0, 0, 300, 300);
        int after = 0;
        // Added first, so the second listener is reached only if the exception is caught for each
        // listener separately.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => after++);
        UIScene.Tap(host, UIScene.Screen(100, 100));
        Assert.Equal(1, after);
        Assert.True(host.Logs.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void ExecuteHierarchy_ReturnsTheObjectThatHandledIt()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Image parent = UIScene.Image("Parent", canvas.Transform, 0, 0, 300, 300);
        ClickOnly handler = parent.SceneObject.AddComponent<ClickOnly>();
        Image child = UIScene.Image("Child", parent.Transform, 0, 0, 30, 30);

        var data = new PointerEventData();
        // The child has no click handler, so the search climbs to the parent and returns the
        // object that handled the event, not the one it started from.
        Assert.Same(parent.SceneObject, UIEvents.ExecuteHierarchy(child.SceneObject, data, UIEvents.PointerClickHandler));
        Assert.Equal(1, handler.clicks);
        Assert.Same(parent.SceneObject, UIEvents.GetEventHandler<IPointerClickHandler>(child.SceneObject));
        // Looking up a handler that no object on the way up has gives null.
        Assert.Null(UIEvents.GetEventHandler<IDragHandler>(child.SceneObject));
        handler.Enabled = false;
        // A disabled handler counts as none, so nothing handles the event and the result is null.
        Assert.Null(UIEvents.ExecuteHierarchy(child.SceneObject, data, UIEvents.PointerClickHandler));
    }

    [Fact]
    public void AfterASceneLoad_TheOldInterfaceIsGone_AndTheNewOneTakesClicks()
    {
        using var host = new TestHost();
        int oldClicks = 0, newClicks = 0;
        host.LoadScene("Home", _ =>
        {
            Canvas canvas = UIScene.Canvas();
            UIScene.Button("Old", canvas.Transform, 0, 0, 400, 400).onClick.AddListener(() => oldClicks++);
        });
        // Taken before the second load, to check below that the same instance lives on.
        EventSystem events = EventSystem.Current;
        host.LoadScene("Game", _ =>
        {
            Canvas canvas = UIScene.Canvas();
            UIScene.Button("New", canvas.Transform, 200, 200, 100, 100).onClick.AddListener(() => newClicks++);
        });

        // Only the old button covered (50, 50), while at (250, 250) both would lie under the
        // pointer. The count of (0, 1) shows the old one is gone from both places.
        UIScene.Tap(host, UIScene.Screen(50, 50));
        UIScene.Tap(host, UIScene.Screen(250, 250));
        Assert.Equal((0, 1), (oldClicks, newClicks));
        Assert.Same(events, EventSystem.Current);
        // The event system belongs to the persistent scene, which is why loading another scene
        // does not destroy it.
        Assert.Equal(SceneManager.PersistentScene, events.SceneObject.Scene);
    }
}
