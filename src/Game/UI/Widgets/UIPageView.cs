using System.Collections;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A horizontal scroll view that holds one page per view width and snaps to pages: after a drag it glides to
/// the nearest page, or to the next one for a quick short swipe. Pages are copies of <see cref="cellTemplate"/>
/// under <see cref="content"/>; an optional <see cref="UIPageHandle"/> shows a dot per page. Put it on the
/// scroll view's object, with a content anchored and pivoted at its left edge.
/// </summary>
public sealed class UIPageView : Behaviour, IBeginDragHandler, IEndDragHandler
{
    [NonSerialized] public ScrollRect? scrollRect;

    /// <summary>The scrolled rectangle; the scroll view's content when unset.</summary>
    public RectTransform? content;

    /// <summary>The normalised horizontal scroll position of each page.</summary>
    [NonSerialized] public List<float> posList = new();

    /// <summary>The page shown, −1 before the first one.</summary>
    [NonSerialized] public int currentPageIndex = -1;

    /// <summary>Called with the new page whenever the page changes.</summary>
    [NonSerialized] public Action<int>? OnPageChanged;

    /// <summary>The scroll position being glided to.</summary>
    [NonSerialized] public float targethorizontal;

    [NonSerialized] public bool isDrag;
    [NonSerialized] public bool stopMove = true;

    /// <summary>How fast the glide closes in: it ends after 1 / this seconds.</summary>
    public float smooting = 4f;

    /// <summary>A swipe shorter than half a page turns one page when it covers more than this share of a page.</summary>
    public float sensitivity = 0.15f;

    [NonSerialized] public float startTime;
    [NonSerialized] public bool _isInitFinished;

    /// <summary>On: the owner calls <see cref="InitPage"/>; off: the view sets itself up on its first frame.</summary>
    public bool manualInit;

    public SceneObject? cellTemplate;
    public int cellTemplateFillCount;
    [NonSerialized] public float startDragHorizontal;
    public UIPageHandle? mPageHandle;
    [NonSerialized] private int pendingPage = -1;
    [NonSerialized] private bool pendingNoEffect;

    /// <summary>The page shown (0 before the first one).</summary>
    public int page => Math.Max(currentPageIndex, 0);

    /// <summary>The number of pages.</summary>
    public int PageCount => posList.Count;

    private RectTransform ViewRect => scrollRect != null ? scrollRect.viewRect : RectTransform.Of(SceneObject);

    protected override void Awake() => FindParts();

    protected override void OnEnable()
    {
        if (pendingPage < 0) return;
        int index = pendingPage;
        pendingPage = -1;
        StartRoutine(PageToWhenReady(index, pendingNoEffect));
    }

    // The automatic start takes the fill count as its page count, so a view set up with one works unaided.
    protected override void Start()
    {
        if (!manualInit) InitPage(0, 0);
    }

    /// <summary>
    /// Sets the view up for <paramref name="n"/> pages (the current fill count when 0), filling the content with
    /// that many cells, and shows <paramref name="startPage"/>.
    /// </summary>
    public void InitPage(int startPage, int n)
    {
        FindParts();
        if (n != 0) cellTemplateFillCount = Math.Max(n, 0);
        int count = cellTemplateFillCount;
        Vec2 view = ViewRect.rect.Size;
        // Sized first: resizing the content afterwards would move the cells placed in it.
        if (content != null) content.sizeDelta = new Vec2(view.x * count, view.y);
        FillCells(count);
        posList.Clear();
        float hidden = view.x * count - view.x;
        float divisor = hidden == 0f ? 0.1f : hidden;
        for (int i = 0; i < count; i++) posList.Add(view.x * i / divisor);
        if (mPageHandle != null)
        {
            mPageHandle.Init(startPage, count);
            mPageHandle.onTabChange.RemoveListener(PageToAnimated);
            mPageHandle.onTabChange.AddListener(PageToAnimated);
        }
        PageTo(startPage, true);
        _isInitFinished = true;
    }

    /// <summary>Turns to page <paramref name="index"/> (gliding, or at once with <paramref name="noEffect"/>) once the view is set up; a page that does not exist is ignored.</summary>
    public void PageTo(int index, bool noEffect = false)
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(PageToWhenReady(index, noEffect));
        else
        {
            // Asked while hidden (or while its scene is still being built): turned once the view is shown.
            pendingPage = index;
            pendingNoEffect = noEffect;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!_isInitFinished || scrollRect == null) return;
        isDrag = true;
        startDragHorizontal = scrollRect.horizontalNormalizedPosition;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_isInitFinished || scrollRect == null || !isDrag) return;
        isDrag = false;
        int count = posList.Count;
        if (count == 0) return;
        float position = scrollRect.horizontalNormalizedPosition;
        int target = PageAfterDrag(startDragHorizontal, position);
        SetPage(target);
        GlideTo(posList[target]);
    }

    /// <summary>
    /// The page a drag from <paramref name="start"/> to <paramref name="end"/> lands on: the nearest page to the
    /// end, turned one further in the drag's direction for a swipe of more than <see cref="sensitivity"/> of a page
    /// and less than half a page.
    /// </summary>
    public int PageAfterDrag(float start, float end)
    {
        int count = posList.Count;
        if (count == 0) return 0;
        float p = Mathf.Clamp01(end);
        float moved = MathF.Abs(end - start);
        float span = 1f / count;
        int nudge = moved / span > sensitivity && moved < span * 0.5f ? (end > start ? 1 : -1) : 0;
        int nearest = 0;
        for (int i = 1; i < count; i++)
            if (MathF.Abs(posList[i] - p) < MathF.Abs(posList[nearest] - p)) nearest = i;
        return Math.Clamp(nearest + nudge, 0, count - 1);
    }

    protected override void Update()
    {
        if (isDrag || stopMove || scrollRect == null) return;
        startTime += Time.DeltaTime;
        float k = Mathf.Clamp01(startTime * smooting);
        float position = scrollRect.horizontalNormalizedPosition;
        scrollRect.horizontalNormalizedPosition = position + (targethorizontal - position) * k;
        if (startTime * smooting >= 1f) stopMove = true;
    }

    private void FindParts()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        if (scrollRect != null) content ??= scrollRect.content;
    }

    private void PageToAnimated(int index) => PageTo(index);

    private IEnumerator PageToWhenReady(int index, bool noEffect)
    {
        while (!_isInitFinished) yield return null;
        if (index < 0 || index >= posList.Count) yield break;
        if (noEffect)
        {
            scrollRect?.StopMovement();
            if (scrollRect != null) scrollRect.horizontalNormalizedPosition = posList[index];
        }
        else GlideTo(posList[index]);
        SetPage(index);
    }

    private void GlideTo(float position)
    {
        targethorizontal = position;
        isDrag = false;
        startTime = 0f;
        stopMove = false;
        scrollRect?.StopMovement();
    }

    private void SetPage(int index)
    {
        if (index != currentPageIndex)
        {
            currentPageIndex = index;
            OnPageChanged?.Invoke(index);
        }
        mPageHandle?.SelectPage(index);
    }

    // One cell per page: copies of the template are added, or the cells past the count removed; each cell then
    // sits in the middle of its page.
    private void FillCells(int count)
    {
        if (content == null) return;
        float width = ViewRect.rect.width;
        if (cellTemplate != null)
        {
            while (content.ChildCount < count)
            {
                SceneObject cell = EngineObject.Instantiate(cellTemplate, content);
                cell.Transform.LocalScale = cellTemplate.Transform.LocalScale;
                cell.Transform.LocalPosition = cellTemplate.Transform.LocalPosition;
                cell.SetActive(true);
            }
        }
        for (int i = content.ChildCount - 1; i >= count; i--)
        {
            // Taken out at once, so the page count is right before the end of the frame destroys it.
            Transform extra = content.GetChild(i);
            extra.SetParent(null, false);
            EngineObject.Destroy(extra.SceneObject);
        }
        for (int i = 0; i < content.ChildCount; i++)
        {
            Transform cell = content.GetChild(i);
            cell.LocalPosition = cell.LocalPosition with { x = width * (cell.GetSiblingIndex() + 0.5f) };
        }
    }
}
