/*
 * Gives the scene's other code one place to reach windows, through Instance, which Awake sets and
 * OnDestroy clears. GetWindow searches the direct children first and falls back to mTemplateList,
 * so a window made once is found again on later calls; it only switches the object on or off, and
 * callers then run the window's own Open. The blocker and the click delays are separate helpers:
 * LockUserTouch and UnlockUserTouch switch one shared object, while Update counts down the delays
 * that ResetClickDelay starts and IsClickDelay reads.
 */
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Owns a scene's windows (its direct children): finds one by its screen type, makes it once from a template when
/// missing, wires buttons and toggles to their window's handlers, and holds a full-screen touch blocker.
/// </summary>
public sealed class UIManager : Behaviour
{
    public const int BlockerSortingOrder = 29999;

    private static readonly WorldLocal<UIManager?> instance = new();

    public static UIManager? Instance { get => instance.Value; private set => instance.Value = value; }

    public bool hideOnStart;
    public List<SceneObject> mTemplateList = new();
    public List<SceneObject> mEnterList = new();
    public SceneObject? mBlocker;
    [NonSerialized] public int dialogNums;
    [NonSerialized] public readonly Dictionary<string, float> clickDelay = new(StringComparer.Ordinal);
    /// <summary>
    /// The keys of clickDelay, each once. RefreshClickDelay walks this list and indexes the
    /// dictionary without a check, so a key may be added only together with its entry.
    /// </summary>
    [NonSerialized] public readonly List<string> allClickKeys = new();

    protected override void Awake()
    {
        Instance = this;
        if (hideOnStart)
        {
            // The children are copied first, because switching one on or off can run code that
            // adds or reorders children during the loop.
            foreach (Transform child in Transform.Children.ToArray())
                child.SceneObject.SetActive(mEnterList.Contains(child.SceneObject));
        }
        mBlocker ??= CreateBlocker(BlockerSortingOrder);
        LockUserTouch(false);
    }

    protected override void OnDestroy()
    {
        // Another manager may already have put itself in Instance, and its registration must
        // survive this one's end.
        if (Instance == this) Instance = null;
    }

    protected override void Update() => RefreshClickDelay();

    /// <summary>The window carrying a T (made from its template when there is none), shown or hidden as asked.</summary>
    public T? GetWindow<T>(bool autoActive) where T : class
    {
        foreach (Transform child in Transform.Children)
        {
            // Hidden children are searched too, which is how a closed window is reused rather than
            // made twice; the first match in child order wins.
            T? found = child.SceneObject.GetComponent<T>();
            if (found == null) continue;
            child.SceneObject.SetActive(autoActive);
            return found;
        }
        SceneObject? template = GetFromTemplate<T>();
        if (template == null) return null;
        SceneObject copy = EngineObject.Instantiate(template, Transform);
        copy.Transform.LocalScale = Vec3.One;
        copy.Transform.LocalRotation = Quat.Identity;
        copy.Transform.LocalPosition = Vec3.Zero;
        if (copy.Transform is RectTransform rect)
        {
            rect.offsetMin = Vec2.Zero;
            rect.offsetMax = Vec2.Zero;
        }
        copy.SetActive(autoActive);
        // Keep the blocker above every window.
        if (mBlocker.IsValid() && mBlocker.ActiveSelf) mBlocker.Transform.SetAsLastSibling();
        return copy.GetComponent<T>();
    }

    public T? OpenWindow<T>() where T : class => GetWindow<T>(true);

    /// <summary>
    /// Unlike GetWindow this neither makes a window nor changes its visibility, so the pass reward
    /// can read the coin counter without showing it.
    /// </summary>
    public T? GetWindowComponent<T>() where T : class
    {
        foreach (Transform child in Transform.Children)
        {
            T? found = child.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool IsWindowOpen<T>() where T : class
    {
        foreach (T window in SceneObject.GetComponentsInChildren<T>())
            if (window is Component c && c.SceneObject.ActiveSelf) return true;
        return false;
    }

    public SceneObject? GetFromTemplate<T>() where T : class =>
        mTemplateList.FirstOrDefault(t => t.GetComponent<T>() != null);

    public SceneObject? GetWindowByName(string name) =>
        Transform.Children.FirstOrDefault(c => c.SceneObject.Name == name)?.SceneObject;

    /// <summary>Every button below <paramref name="root"/> calls "OnBtnClick" on root's components with its own object.</summary>
    public static void AddBtnListener(SceneObject root)
    {
        // Each call adds another listener, so wire a root once, as the windows do from Start; a
        // second call would run OnBtnClick twice per press.
        foreach (Button button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            SceneObject node = button.SceneObject;
            button.onClick.AddListener(() => root.SendMessage("OnBtnClick", node));
        }
    }

    public static void AddToggleListener(SceneObject root)
    {
        foreach (Toggle toggle in root.GetComponentsInChildren<Toggle>(includeInactive: true))
            AddTgOnValueChangedListener(root, toggle);
    }

    public static void AddTgOnValueChangedListener(SceneObject root, Toggle toggle) =>
        toggle.onValueChanged.AddListener(_ => root.SendMessage("OnToggle", toggle));

    /// <summary>Whether the pointer (or, on a phone, the first finger) is over an interface element.</summary>
    public static bool IsTouchedUI()
    {
        // With no finger down there is no touch to test, so mobile answers false before asking the
        // event system.
        if (Application.IsMobilePlatform && Input.TouchCount == 0) return false;
        return EventSystem.Current.IsPointerOverGameObject();
    }

    /// <summary>A transparent full-screen button on its own top canvas that swallows every tap.</summary>
    public SceneObject CreateBlocker(int sortingOrder)
    {
        Canvas? parentCanvas = GetComponentInParent<Canvas>(includeInactive: true);
        SceneObject blocker = SceneObject.Create<RectTransform>("[Blocker]");
        // Without a canvas above, the blocker becomes a child of this manager and then counts
        // among Transform.Children.
        blocker.Transform.SetParent(parentCanvas?.Transform ?? Transform, false);
        var canvas = blocker.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
        blocker.AddComponent<GraphicRaycaster>();
        var image = blocker.AddComponent<Image>();
        image.color = new Rgba(1, 1, 1, 0);
        var rect = (RectTransform)blocker.Transform;
        rect.anchorMin = Vec2.Zero;
        rect.anchorMax = Vec2.One;
        rect.offsetMin = Vec2.Zero;
        rect.offsetMax = Vec2.Zero;
        blocker.AddComponent<Button>();
        return blocker;
    }

    public void LockUserTouch(bool locked)
    {
        if (!mBlocker.IsValid()) return;
        mBlocker.Transform.SetAsLastSibling();
        mBlocker.SetActive(locked);
    }

    /// <summary>Blocks every tap for <paramref name="seconds"/> of game time.</summary>
    public void LockUserTouch(float seconds)
    {
        if (!mBlocker.IsValid()) return;
        mBlocker.Transform.SetAsLastSibling();
        mBlocker.SetActive(true);
        // Restarts the countdown: a 2 s lock followed after 1 s by a 3 s lock ends at 4 s, where
        // the first timer would have ended it at 2 s.
        CancelInvoke(nameof(UnlockUserTouch));
        Invoke(nameof(UnlockUserTouch), seconds);
    }

    public void UnlockUserTouch()
    {
        if (mBlocker.IsValid()) mBlocker.SetActive(false);
    }

    public static void SetupSortingOrder(SceneObject uiRoot, bool blocker, int sortingOrder)
    {
        Canvas canvas = uiRoot.GetComponent<Canvas>() ?? uiRoot.AddComponent<Canvas>();
        GraphicRaycaster raycaster = uiRoot.GetComponent<GraphicRaycaster>() ?? uiRoot.AddComponent<GraphicRaycaster>();
        if (uiRoot.GetComponent<CanvasGroup>() == null) uiRoot.AddComponent<CanvasGroup>();
        // The blocker flag decides only whether this canvas receives touches; its drawing order is
        // set either way.
        raycaster.Enabled = blocker;
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
    }

    public void RefreshDialogNums() => dialogNums = Transform.Children.Count(c => c.SceneObject.ActiveSelf) - 1;

    public bool IsClickDelay(string key) => clickDelay.TryGetValue(key, out float left) && left > 0f;

    public void ResetClickDelay(string key, float seconds)
    {
        // A key listed twice would lose dt twice a frame and run out in half its time.
        if (!clickDelay.ContainsKey(key)) allClickKeys.Add(key);
        clickDelay[key] = seconds;
    }

    public void RefreshClickDelay()
    {
        // An entry stops falling once it is at or below zero: 0.01 left minus a 0.02 frame gives
        // -0.01, which IsClickDelay reads as over.
        float dt = Time.DeltaTime;
        foreach (string key in allClickKeys)
            if (clickDelay[key] > 0f) clickDelay[key] -= dt;
    }
}
