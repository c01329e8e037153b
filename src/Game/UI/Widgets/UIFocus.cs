using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Buttons without a pointer: in the window on top (one with a backdrop, or the home screen), the arrow keys or a
/// gamepad's d-pad move a visible focus to the nearest button that way, and Enter or the pad's A presses it; the
/// pad's B presses the window's close button. The battle itself keeps those keys for the cannon.
/// </summary>
public sealed class UIFocus : Behaviour
{
    public static readonly Rgba FrameColour = new(1f, 0.85f, 0.2f, 0.45f);
    private const float FrameMargin = 14f;

    /// <summary>The picture of the focus frame (a plain white square, tinted).</summary>
    public string frameSprite = "";

    /// <summary>The focused button, or null.</summary>
    [NonSerialized] public Button? focused;
    [NonSerialized] private Image? frame;
    [NonSerialized] private readonly List<Button> scratch = new();

    /// <summary>The scene's window that takes the keys now, when there is one.</summary>
    public static Transform? NavigableWindow()
    {
        if (UIManager.Instance is not { } ui) return null;
        for (int i = ui.Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform window = ui.Transform.GetChild(i);
            if (!window.SceneObject.ActiveSelf) continue;
            if (IsModal(window) || window.SceneObject.GetComponent<UIHome>() != null) return window;
        }
        return null;
    }

    // A window with a backdrop holds the screen: the pointer cannot reach past it, and neither do the keys.
    private static bool IsModal(Transform window) =>
        window.Find("Mask") is { } mask && mask.SceneObject.ActiveSelf || window.Find("ImgMask") is { } dim && dim.SceneObject.ActiveSelf;

    protected override void Update()
    {
        Transform? window = NavigableWindow();
        if (window == null || (focused.IsValid() && !focused.Transform.IsChildOf(window)))
        {
            Focus(null);
            if (window == null) return;
        }
        Vec2 direction = PressedDirection();
        if (direction != Vec2.Zero) Focus(Next(window, direction));
        if (focused.IsValid() && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.GamepadA)) && focused.IsInteractable())
            focused.onClick.Invoke();
        else if (Input.GetKeyDown(KeyCode.GamepadB) && CloseButtonOf(window) is { } close)
            close.onClick.Invoke();
    }

    private static Vec2 PressedDirection()
    {
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.GamepadLeft)) return new Vec2(-1f, 0f);
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.GamepadRight)) return new Vec2(1f, 0f);
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.GamepadUp)) return new Vec2(0f, 1f);
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.GamepadDown)) return new Vec2(0f, -1f);
        return Vec2.Zero;
    }

    // The nearest button that way (sideways distance counting double); the first button when none is focused yet.
    private Button? Next(Transform window, Vec2 direction)
    {
        scratch.Clear();
        foreach (Button b in window.SceneObject.GetComponentsInChildren<Button>())
            if (b.SceneObject.Name is not ("Mask" or "ImgMask") && b.IsInteractable()) scratch.Add(b);
        if (scratch.Count == 0) return null;
        if (!focused.IsValid()) return scratch[0];
        Vec2 from = At(focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (Button b in scratch)
        {
            Vec2 d = At(b) - from;
            float along = d.x * direction.x + d.y * direction.y;
            if (b == focused || along <= 1f) continue;
            float across = MathF.Abs(d.x * direction.y - d.y * direction.x);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best ?? focused;
    }

    private static Vec2 At(Component c) => new(c.Transform.Position.x, c.Transform.Position.y);

    private static Button? CloseButtonOf(Transform window)
    {
        foreach (Button b in window.SceneObject.GetComponentsInChildren<Button>())
            if (b.SceneObject.Name == "BtnClose" && b.IsInteractable()) return b;
        return null;
    }

    // The frame rides on the focused button, drawn over it and a little larger.
    private void Focus(Button? button)
    {
        focused = button;
        if (button == null)
        {
            if (frame.IsValid()) frame.SceneObject.SetActive(false);
            return;
        }
        if (!frame.IsValid())
        {
            frame = SceneObject.Create<RectTransform>("FocusFrame").AddComponent<Image>();
            frame.sprite = Resources.Load<Sprite>(frameSprite);
            frame.type = ImageType.Sliced;
            frame.color = FrameColour;
            frame.raycastTarget = false;
        }
        var rect = (RectTransform)frame.Transform;
        rect.SetParent(button.Transform, false);
        rect.SetAsLastSibling();
        rect.anchorMin = Vec2.Zero;
        rect.anchorMax = Vec2.One;
        rect.offsetMin = new Vec2(-FrameMargin, -FrameMargin);
        rect.offsetMax = new Vec2(FrameMargin, FrameMargin);
        frame.SceneObject.SetActive(true);
    }
}
