using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A vertical scrolling list of any number of rows that keeps only as many row objects as fit in its view, plus
/// <see cref="margin"/>: as the list scrolls, a row that leaves the view is moved to where a new one comes in and
/// <see cref="onRefreshRow"/> fills it for its new index. Row i always lives in object i modulo the pool size, so
/// scrolling by one row refills one object. It also pages: a page is as many whole rows as the view holds.
/// Put it beside a vertical <see cref="ScrollRect"/>; it lays the content and the rows out from the top.
/// </summary>
public sealed class UIRecycleList : Behaviour
{
    /// <summary>The scroll view; this object's own when unset.</summary>
    public ScrollRect? scrollRect;

    /// <summary>The row copied for every row object; the content's first child when unset (it is then hidden).</summary>
    public SceneObject? rowTemplate;

    public float rowHeight = 100f;

    /// <summary>Canvas units between two rows.</summary>
    public float spacing;

    /// <summary>Row objects kept beyond those the view can show at once, so a quick scroll finds them ready.</summary>
    public int margin = 2;

    /// <summary>Fills a row object for the row with the given index.</summary>
    [NonSerialized] public Action<int, SceneObject>? onRefreshRow;

    [SerializeField] private int _rowCount;
    [NonSerialized] private readonly List<SceneObject> rows = new();
    [NonSerialized] private readonly List<int> boundRows = new();
    [NonSerialized] private RectTransform? content;
    [NonSerialized] private int windowStart = -1;
    [NonSerialized] private int windowSize = -1;
    [NonSerialized] private float viewHeight = -1f;

    /// <summary>The number of rows; a negative count is taken as 0.</summary>
    public int rowCount
    {
        get => _rowCount;
        set
        {
            _rowCount = Math.Max(value, 0);
            Rebuild();
        }
    }

    /// <summary>Row objects made so far (shown or kept hidden for reuse).</summary>
    public int RowObjectCount => rows.Count;

    /// <summary>How many times a row object was filled for a row, since the list was made.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>Distance from one row's top to the next one's.</summary>
    public float Stride => MathF.Max(rowHeight + spacing, 1f);

    /// <summary>The height of all the rows.</summary>
    public float ContentHeight => _rowCount == 0 ? 0f : _rowCount * Stride - spacing;

    /// <summary>How far the list can scroll down.</summary>
    public float MaxOffset => MathF.Max(ContentHeight - ViewHeight, 0f);

    /// <summary>How far the list is scrolled down from its top (outside 0..<see cref="MaxOffset"/> while pulled past an end).</summary>
    public float ScrollOffset => content != null ? content.anchoredPosition.y : 0f;

    /// <summary>Whole rows the view shows at once (at least one).</summary>
    public int RowsPerPage => Math.Max(1, (int)MathF.Floor((ViewHeight + spacing) / Stride));

    /// <summary>The number of pages; 0 for an empty list.</summary>
    public int pageCount => (_rowCount + RowsPerPage - 1) / RowsPerPage;

    /// <summary>The page nearest the scroll position; the last one whenever the list is scrolled to its end.</summary>
    public int currentPage
    {
        get
        {
            int pages = pageCount;
            if (pages == 0) return 0;
            if (ScrollOffset >= MaxOffset - 0.5f) return pages - 1;
            int nearest = (int)MathF.Round(MathF.Max(ScrollOffset, 0f) / (RowsPerPage * Stride));
            return Math.Clamp(nearest, 0, pages - 1);
        }
    }

    private float ViewHeight => scrollRect != null ? scrollRect.viewRect.rect.height : 0f;

    protected override void Awake()
    {
        FindParts();
        Rebuild();
    }

    protected override void LateUpdate()
    {
        if (ViewHeight != viewHeight) Rebuild();
        else UpdateWindow(false);
    }

    /// <summary>Scrolls so the page starts at the top (the last page scrolls to the end); pages out of range are clamped.</summary>
    public void PageTo(int page)
    {
        int pages = pageCount;
        if (pages == 0) return;
        page = Math.Clamp(page, 0, pages - 1);
        SetOffset(page * RowsPerPage * Stride);
    }

    public void NextPage() => PageTo(currentPage + 1);

    public void BackPage() => PageTo(currentPage - 1);

    /// <summary>Scrolls so the row is at the top, or as near as the list's end allows.</summary>
    public void ScrollToRow(int row) => SetOffset(Math.Max(row, 0) * Stride);

    /// <summary>Fills every shown row object again (after the rows' data changed).</summary>
    public void Refresh() => UpdateWindow(true);

    /// <summary>The object showing row <paramref name="row"/>, or null when that row has no object now.</summary>
    public SceneObject? GetRowObject(int row)
    {
        if (windowSize <= 0 || row < windowStart || row >= windowStart + windowSize) return null;
        int slot = row % windowSize;
        return slot < rows.Count ? rows[slot] : null;
    }

    private void FindParts()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        content = scrollRect != null && scrollRect.content.IsValid() ? scrollRect.content : null;
        if (content == null) return;
        if (rowTemplate == null && content.ChildCount > 0) rowTemplate = content.GetChild(0).SceneObject;
        if (rowTemplate != null && rowTemplate.Transform.Parent == content) rowTemplate.SetActive(false);
    }

    private void SetOffset(float offset)
    {
        if (content == null) return;
        scrollRect?.StopMovement();
        content.anchoredPosition = content.anchoredPosition with { y = Mathf.Clamp(offset, 0f, MaxOffset) };
        UpdateWindow(false);
    }

    // The content hangs from the view's top and is as tall as the rows; the window is filled anew.
    private void Rebuild()
    {
        if (content == null) return;
        viewHeight = ViewHeight;
        content.anchorMin = new Vec2(0f, 1f);
        content.anchorMax = new Vec2(1f, 1f);
        content.pivot = new Vec2(0.5f, 1f);
        content.sizeDelta = new Vec2(0f, ContentHeight);
        if (content.anchoredPosition.y > MaxOffset) content.anchoredPosition = content.anchoredPosition with { y = MaxOffset };
        UpdateWindow(true);
    }

    private int PoolSize()
    {
        int visible = (int)MathF.Ceiling(MathF.Max(ViewHeight, 0f) / Stride) + 1;
        return Math.Min(_rowCount, visible + Math.Max(margin, 0));
    }

    private void UpdateWindow(bool force)
    {
        if (content == null) return;
        int size = PoolSize();
        int first = (int)MathF.Floor(ScrollOffset / Stride);
        int start = Math.Clamp(first - Math.Max(margin, 0) / 2, 0, Math.Max(_rowCount - size, 0));
        if (!force && start == windowStart && size == windowSize) return;
        bool resized = size != windowSize;
        EnsureRows(size);
        windowStart = start;
        windowSize = size;
        for (int row = start; row < start + size; row++)
        {
            int slot = row % size;
            if (!force && !resized && boundRows[slot] == row) continue;
            Bind(slot, row);
        }
    }

    // Objects past the pool size are hidden, not destroyed, so a list that grows again reuses them.
    private void EnsureRows(int size)
    {
        if (rowTemplate != null)
        {
            while (rows.Count < size)
            {
                SceneObject row = EngineObject.Instantiate(rowTemplate, content);
                row.Name = rowTemplate.Name;
                rows.Add(row);
                boundRows.Add(-1);
            }
        }
        for (int i = 0; i < rows.Count; i++)
        {
            bool used = i < size;
            if (!used) boundRows[i] = -1;
            if (rows[i].ActiveSelf != used) rows[i].SetActive(used);
        }
    }

    private void Bind(int slot, int row)
    {
        if (slot >= rows.Count) return;
        SceneObject target = rows[slot];
        var rect = RectTransform.Of(target);
        rect.anchorMin = new Vec2(0f, 1f);
        rect.anchorMax = new Vec2(1f, 1f);
        rect.pivot = new Vec2(0.5f, 1f);
        rect.sizeDelta = new Vec2(0f, rowHeight);
        rect.anchoredPosition = new Vec2(0f, -row * Stride);
        boundRows[slot] = row;
        RefreshCount++;
        try { onRefreshRow?.Invoke(row, target); }
        catch (Exception e) { Log.Exception(e, $"filling row {row} of {SceneObject.Name}"); }
    }
}
